using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Where one kind of ground unit has its parts, in its root's units, drawn facing +x with the root at the centre of its
/// hull. The solid hull rests on the terrain (its bottom is half its height below the root); the trigger hitbox stands
/// clear of the terrain by <see cref="HitboxClearance"/> and reaches past the hull at the front, back and top, over the
/// turret, so a shell passes the hitbox (damage) before it strikes the hull (back to its pool). Barrel and muzzle
/// places are in the barrel's units: the barrel turns about its pivot, and each muzzle sends one projectile per volley.
/// </summary>
public sealed record GroundUnitRow(
    Vector2 Hull,
    float HitboxTop,
    Vector2 BarrelPivot,
    Vector2[] Muzzles,
    float HealthBarY,
    float HealthBarWidth)
{
    /// <summary>How far the hitbox's bottom stands above the terrain: a unit whose hitbox touches it dies.</summary>
    public const float HitboxClearance = 0.1f;

    /// <summary>
    /// How far the hitbox reaches past the hull at the front and back, out to the muzzles and the tracks' ends: a
    /// shell is in the hitbox no later than it strikes the hull, and two units ram before their hulls push.
    /// </summary>
    public const float HitboxReach = 0.3f;

    public float HullBottom => -Hull.Y / 2;

    public float HitboxBottom => HullBottom + HitboxClearance;

    /// <summary>As wide as the hull and its reach on both sides; it is centred on the root in x, so a mirrored root needs no offset.</summary>
    public Vector2 Hitbox => new(Hull.X + 2 * HitboxReach, HitboxTop - HitboxBottom);

    public Vector2 HitboxOffset => new(0, (HitboxTop + HitboxBottom) / 2);

    /// <summary>The root's height above the terrain when the unit rests on it.</summary>
    public float RestHeight => Hull.Y / 2;
}
