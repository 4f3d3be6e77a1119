namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the aircraft missiles: their triggers by family
/// and kind, and the trail every missile leaves, air-defense ones and the strike weapon included. Missiles fly on
/// bodies without gravity; the mass only matters to a blast.
/// </summary>
public static class AircraftMissileTuning
{
    /// <summary>Trigger radii of kinds 1 to 3: the air-to-air missiles are slim, the surface missiles heavier.</summary>
    public static readonly float[] AirToAirRadius = [0.12f, 0.13f, 0.14f];
    public static readonly float[] AirToSurfaceRadius = [0.15f, 0.16f, 0.18f];

    public const float Mass = 1f;

    /// <summary>Puffs laid behind a missile, one every <see cref="TrailSpacing"/> units of its path: about a missile's length and a half.</summary>
    public const int TrailPuffs = 7;
    public const float TrailSpacing = 0.2f;

    /// <summary>The newest puff's diameter and opacity, down to the oldest's.</summary>
    public const float TrailFirstSize = 0.24f;
    public const float TrailLastSize = 0.1f;
    public const float TrailFirstOpacity = 0.85f;
    public const float TrailLastOpacity = 0.15f;
}
