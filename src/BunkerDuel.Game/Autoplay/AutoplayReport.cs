namespace BunkerDuel.Game.Autoplay;

/// <summary>What the built-in player did over a whole run: the counts a headless run prints, and every battle.</summary>
public sealed class AutoplayReport
{
    private readonly List<BattleRecord> battles = new();

    public int ArmoryVisits { get; internal set; }
    public int Purchases { get; internal set; }
    public int Upgrades { get; internal set; }
    public IReadOnlyList<BattleRecord> Battles => battles;

    public int Continues => battles.Sum(b => b.Continues);
    public int AircraftLost => battles.Sum(b => b.AircraftLost);
    public double BattleSeconds => battles.Sum(b => b.Seconds);
    public float ZAzuzEarned => battles.Sum(b => b.ZAzuzEarned);

    internal void Add(BattleRecord battle) => battles.Add(battle);
}
