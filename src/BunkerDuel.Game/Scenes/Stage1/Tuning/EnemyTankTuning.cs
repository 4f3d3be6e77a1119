using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the enemy's tanks EnemyTank1 to EnemyTank3, laid
/// out facing +x like the player's (their roots are mirrored to face the castle). Their stats match the player's first
/// three tanks, so their build does too: a light tank, a twin barrel, a long barrel.
/// </summary>
public static class EnemyTankTuning
{
    /// <summary>The barrel's tilt until its first random one: the middle of its 0 to 25 degrees.</summary>
    public const float StartTilt = 12f;

    public static readonly GroundUnitRow[] Kinds =
    [
        new(Hull: new(1.2f, 0.42f), HitboxTop: 0.6f, BarrelPivot: new(0.1f, 0.32f),
            Muzzles: [new(0.8f, 0f)], HealthBarY: 0.86f, HealthBarWidth: 1.1f),
        new(Hull: new(1.35f, 0.46f), HitboxTop: 0.66f, BarrelPivot: new(0f, 0.37f),
            Muzzles: [new(0.85f, 0.055f), new(0.85f, -0.055f)], HealthBarY: 0.94f, HealthBarWidth: 1.2f),
        new(Hull: new(1.45f, 0.44f), HitboxTop: 0.68f, BarrelPivot: new(-0.08f, 0.38f),
            Muzzles: [new(1.05f, 0f)], HealthBarY: 0.96f, HealthBarWidth: 1.2f),
    ];
}
