namespace BunkerDuel.Game.Battle;

/// <summary>One figure of the battle report for each side.</summary>
public sealed record BySide<T>(T Player, T Enemy);
