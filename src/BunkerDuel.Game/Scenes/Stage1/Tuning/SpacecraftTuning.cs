using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the enemy spacecraft, drawn facing left (its prow
/// at −x), in the units of its silhouette. Its fixed stats and timings are its own (<c>Air/SpaceCraft/SpaceCraft</c>).
/// </summary>
public static class SpacecraftTuning
{
    /// <summary>The trigger box on the root: the hull, not the dome's glow.</summary>
    public static readonly Vector2 Box = new(4.6f, 1.2f);

    /// <summary>Two guns at the prow, clear of the hull.</summary>
    public static readonly Vector2[] Muzzles = [new(-2.55f, 0.12f), new(-2.55f, -0.28f)];

    /// <summary>The two bomb bays under the hull, the first one forward.</summary>
    public static readonly Vector2[] BombBays = [new(-0.7f, -0.82f), new(0.7f, -0.82f)];

    public static readonly Vector2 BarAt = new(0, 1.3f);
    public const float BarWidth = 3f;
}
