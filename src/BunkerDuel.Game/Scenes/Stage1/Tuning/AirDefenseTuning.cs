using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the two air-defense stations: where they stand (x
/// from <see cref="FieldTuning"/>), their launch rails and their three radar zones, and their missiles' triggers. Enemy
/// aircraft enter at heights 6.5, 8.5 and 10.5: zone 1 sees only the lowest, zone 2 the lower two, zone 3 (the highest
/// levels' choice) all three, and the spacecraft's lane too.
/// </summary>
public static class AirDefenseTuning
{
    /// <summary>
    /// The player's station stands on the ground by the castle; the enemy's on the bunker's flat roof, left of its
    /// dome, where it shows against the sky instead of vanishing into the bunker's wall.
    /// </summary>
    public const float PlayerStationY = 0f;
    public const float EnemyStationY = 2.1f;

    /// <summary>Where a salvo leaves the station: the top of its rail, on the side towards the field.</summary>
    public static readonly Vector2 LauncherAt = new(0.3f, 1.3f);

    /// <summary>Radii of zones 1 to 3 around the station.</summary>
    public static readonly float[] ZoneRadii = [7.5f, 9.5f, 12f];

    /// <summary>Trigger radii of the ADSS1 to ADSS3 missiles.</summary>
    public static readonly float[] MissileRadius = [0.12f, 0.14f, 0.16f];
}
