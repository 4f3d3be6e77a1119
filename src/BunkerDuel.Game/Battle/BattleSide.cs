namespace BunkerDuel.Game.Battle;

/// <summary>Whose a unit or a shot is, for the battle report.</summary>
public enum BattleSide
{
    Player,
    Enemy,
}
