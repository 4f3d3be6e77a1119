using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// One pool's projectile: its ammunition code, whose side fires it, the radius of its solid circle (and of its look's
/// head), the mass that turns a barrel's impulse into its speed (speed = power ÷ mass), the share of gravity it falls
/// with, and the length of its trail.
/// </summary>
public sealed record ProjectileRow(string Code, BattleSide Side, float Radius, float Mass, float GravityScale, float TrailLength);
