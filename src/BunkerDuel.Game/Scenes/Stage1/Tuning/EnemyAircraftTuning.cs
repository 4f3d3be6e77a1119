using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the enemy's fighters EA1 to EA3, in the units of
/// their silhouettes (nose towards +x; the root is mirrored so they face left). Muzzles and the missile launch point
/// lie outside the aircraft's own box.
/// </summary>
public static class EnemyAircraftTuning
{
    /// <param name="Box">
    /// The trigger box on the root, centred on it. With any fighter's (<see cref="FighterAircraftTuning"/>) its half
    /// height stays under 0.48, so the lowest lane (6.5) passes clear of a fighter hovering where it comes in (7),
    /// the shapes' skins of 0.01 included.
    /// </param>
    /// <param name="Muzzles">One bullet from each, every volley.</param>
    /// <param name="MissileLauncher">Both missile kinds leave from here, below and ahead of the aircraft.</param>
    public sealed record Row(Vector2 Box, Vector2[] Muzzles, Vector2 MissileLauncher, Vector2 BarAt, float BarWidth);

    /// <summary>
    /// The gun interval: a volley about every 0.9 s. A person's fighter must sit in an aircraft's lane to shoot it and
    /// sees its bullets a quarter second late; at a volley every 0.4 s it was shot down in well under a minute, and at
    /// 0.65 s bullets still did most of the damage it took in its first seconds out.
    /// </summary>
    public const float TimeForFire = 1.0f;

    public static readonly Row[] Kinds =
    [
        new(new Vector2(1.7f, 0.42f), [new(0.98f, -0.02f)], new Vector2(0.3f, -0.42f), new Vector2(0, 0.62f), 1.2f),
        new(new Vector2(1.9f, 0.46f), [new(1.08f, 0.06f), new(1.08f, -0.1f)], new Vector2(0.3f, -0.46f), new Vector2(0, 0.68f), 1.3f),
        new(new Vector2(2.2f, 0.48f), [new(1.22f, 0.1f), new(1.22f, -0.12f)], new Vector2(0.3f, -0.5f), new Vector2(0, 0.74f), 1.5f),
    ];

    /// <summary>The gun bullet's trigger, used by the spacecraft's guns too.</summary>
    public const float BulletRadius = 0.08f;

    /// <summary>The streak behind a bullet, as long as the player's.</summary>
    public const float BulletTrail = 0.35f;
}
