namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// Five numbers in the order of an enemy unit's stats: a family's factors, a kind's multipliers at one level, or the
/// stats the two give.
/// </summary>
internal readonly record struct EnemyStatRow(float Health, float Speed, float Power, float Weight, float Damage);
