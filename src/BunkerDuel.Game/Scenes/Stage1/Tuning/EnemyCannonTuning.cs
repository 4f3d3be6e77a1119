using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the enemy's cannons EnemyCannon1 and EnemyCannon2,
/// laid out facing +x (their roots are mirrored): a light gun and a heavy one. Their stats by level are the family's
/// own (<c>Ground/Enemy/EnemyRootCannons</c>).
/// </summary>
public static class EnemyCannonTuning
{
    /// <summary>The barrel's tilt until its first random one, within its 45 to 75 degrees: no first shell goes out flat.</summary>
    public const float StartTilt = 60f;

    public static readonly GroundUnitRow[] Kinds =
    [
        new(Hull: new(1.1f, 0.38f), HitboxTop: 0.6f, BarrelPivot: new(0f, 0.22f),
            Muzzles: [new(0.95f, 0f)], HealthBarY: 1.0f, HealthBarWidth: 1.0f),
        new(Hull: new(1.4f, 0.42f), HitboxTop: 0.64f, BarrelPivot: new(-0.05f, 0.27f),
            Muzzles: [new(1.2f, 0f)], HealthBarY: 1.1f, HealthBarWidth: 1.2f),
    ];
}
