using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the player's fighters FA1 to FA3, in the units of
/// their silhouettes (nose towards +x). Muzzles and the launch point lie outside the aircraft's own box, so nothing it
/// fires starts inside it.
/// </summary>
public static class FighterAircraftTuning
{
    /// <param name="Box">
    /// The trigger box on the root, centred on it: where the aircraft is struck and rams. Low enough that the enemy's
    /// lowest lane passes under it where it comes in (see <see cref="EnemyAircraftTuning"/>): to fight, it climbs or dives.
    /// </param>
    /// <param name="Muzzles">One bullet from each, every volley.</param>
    /// <param name="LaunchPoint">Missiles leave and bombs fall from here, under the wing.</param>
    public sealed record Row(Vector2 Box, Vector2[] Muzzles, Vector2 LaunchPoint, Vector2 BarAt, float BarWidth);

    /// <summary>The volley interval: a volley every 0.1 s (the guns fire once the countdown is below 0.1).</summary>
    public const float TimeForFire = 0.2f;

    public static readonly Row[] Kinds =
    [
        new(new Vector2(1.7f, 0.42f), [new(0.98f, 0f)], new Vector2(0.1f, -0.4f), new Vector2(0, 0.62f), 1.2f),
        new(new Vector2(1.9f, 0.44f), [new(1.08f, 0.06f), new(1.08f, -0.08f)], new Vector2(0.1f, -0.42f), new Vector2(0, 0.66f), 1.3f),
        new(new Vector2(2.0f, 0.44f), [new(1.12f, 0.1f), new(1.12f, -0.1f)], new Vector2(0f, -0.46f), new Vector2(0, 0.7f), 1.4f),
    ];

    /// <summary>The gun bullet's trigger: small, so a volley reads as separate rounds.</summary>
    public const float BulletRadius = 0.08f;

    /// <summary>The streak behind a bullet: a third of the gap between two volleys.</summary>
    public const float BulletTrail = 0.35f;
}
