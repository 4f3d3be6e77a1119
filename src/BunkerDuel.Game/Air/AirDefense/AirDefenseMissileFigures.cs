namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>One air-defense missile's motion and multipliers at one level.</summary>
internal readonly record struct AirDefenseMissileFigures(float RotationalSpeed, float Speed, float HealthMultiplier, float DamageMultiplier);
