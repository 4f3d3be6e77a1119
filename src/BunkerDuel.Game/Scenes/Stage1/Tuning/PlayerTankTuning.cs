using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the player's tanks Tank1 to Tank4. Tank1 is the
/// light starter tank; Tank2 has a twin barrel; Tank3 a long barrel on a turret set back; Tank4 a three-tube launcher
/// that fires a spread of three, on the weakest hull.
/// </summary>
public static class PlayerTankTuning
{
    /// <summary>The barrel's tilt until its first random one: the middle of its 0 to 25 degrees.</summary>
    public const float StartTilt = 12f;

    public static readonly GroundUnitRow[] Kinds =
    [
        new(Hull: new(1.2f, 0.44f), HitboxTop: 0.62f, BarrelPivot: new(0.1f, 0.34f),
            Muzzles: [new(0.8f, 0f)], HealthBarY: 0.88f, HealthBarWidth: 1.1f),
        new(Hull: new(1.35f, 0.46f), HitboxTop: 0.66f, BarrelPivot: new(0.05f, 0.37f),
            Muzzles: [new(0.85f, 0.055f), new(0.85f, -0.055f)], HealthBarY: 0.94f, HealthBarWidth: 1.2f),
        new(Hull: new(1.4f, 0.44f), HitboxTop: 0.68f, BarrelPivot: new(-0.12f, 0.38f),
            Muzzles: [new(1.1f, 0f)], HealthBarY: 0.96f, HealthBarWidth: 1.2f),
        new(Hull: new(1.5f, 0.5f), HitboxTop: 0.74f, BarrelPivot: new(-0.1f, 0.44f),
            Muzzles: [new(0.72f, 0.085f), new(0.72f, 0f), new(0.72f, -0.085f)], HealthBarY: 1.02f, HealthBarWidth: 1.3f),
    ];
}
