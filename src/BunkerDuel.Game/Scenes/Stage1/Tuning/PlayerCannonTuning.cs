using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the player's cannons Cannon1 to Cannon3: low
/// carriages with long barrels that lob from behind the tanks. Cannon1 is a field gun, Cannon2 a heavy gun on a
/// four-wheel carriage, Cannon3 a gun on tracks.
/// </summary>
public static class PlayerCannonTuning
{
    /// <summary>The barrel's tilt until its first random one, within its 45 to 75 degrees: no first shell goes out flat.</summary>
    public const float StartTilt = 60f;

    public static readonly GroundUnitRow[] Kinds =
    [
        new(Hull: new(1.1f, 0.36f), HitboxTop: 0.58f, BarrelPivot: new(0.05f, 0.2f),
            Muzzles: [new(1.0f, 0f)], HealthBarY: 0.98f, HealthBarWidth: 1.0f),
        new(Hull: new(1.3f, 0.4f), HitboxTop: 0.62f, BarrelPivot: new(0f, 0.24f),
            Muzzles: [new(1.15f, 0f)], HealthBarY: 1.06f, HealthBarWidth: 1.1f),
        new(Hull: new(1.5f, 0.44f), HitboxTop: 0.66f, BarrelPivot: new(-0.15f, 0.34f),
            Muzzles: [new(1.3f, 0f)], HealthBarY: 1.12f, HealthBarWidth: 1.2f),
    ];
}
