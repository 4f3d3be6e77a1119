namespace BunkerDuel.Game.Battle;

/// <summary>A behaviour that tells the battle report what it did; the scene's builder hands it the report (small scenes may not).</summary>
public interface IBattleReporter
{
    BattleReport? Report { get; set; }
}
