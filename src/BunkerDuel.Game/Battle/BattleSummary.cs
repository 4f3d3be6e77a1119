namespace BunkerDuel.Game.Battle;

/// <summary>The battle report as a headless run prints it: units by kind and side, shots, missiles, rewards and falls.</summary>
public sealed record BattleSummary(
    BySide<IReadOnlyDictionary<string, int>> Deployed,
    BySide<IReadOnlyDictionary<string, int>> Destroyed,
    BySide<int> Shots,
    BySide<int> Missiles,
    float ZazuzEarned,
    float Score,
    float HighScore,
    int BunkerFalls,
    int CastleFalls,
    int Continues,
    int PoolMembers);
