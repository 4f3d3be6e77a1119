using BunkerDuel.Engine.Drawing;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.FighterSilhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// An air-defense station standing on the ground at its origin: a low cabin with a radar dish and an upright
/// launch rail with a missile on it; and the strike weapon's launch rail on the castle.
/// </summary>
public static class StationSilhouettes
{
    /// <summary>The dish behind, the rail towards the field (+x: the enemy's station is mirrored).</summary>
    public static Shape[] Station(SidePalette side)
    {
        const float d = -1;
        return
        [
            Shape.Rect(0f, 0.14f, 1.2f, 0.28f, side.Dark),
            Shape.Rect(0.25f * d, 0.45f, 0.56f, 0.36f, side.Body),
            Shape.Rect(0.25f * d, 0.5f, 0.3f, 0.1f, side.Glass),
            Shape.Line(V(0.3f * d, 0.62f), V(0.3f * d, 0.95f), 0.06f, side.Dark),
            Shape.Circle(0.3f * d, 1f, 0.42f, side.Highlight),
            Shape.Circle(0.3f * d, 1f, 0.16f, side.Dark),
            Shape.Rect(-0.3f * d, 0.7f, 0.12f, 0.9f, side.Dark),
            Shape.Rect(-0.3f * d, 0.95f, 0.08f, 0.42f, side.Highlight.Mix(Colour.White, 0.35f)),
            Shape.Polygon(side.Highlight, V(-0.3f * d - 0.04f, 1.16f), V(-0.3f * d, 1.26f), V(-0.3f * d + 0.04f, 1.16f)),
        ];
    }

    /// <summary>The strike rail on the castle's wall, pointing up towards the enemy.</summary>
    public static Shape[] StrikeRail()
    {
        var red = Palette.Danger;
        return
        [
            Shape.Rect(0f, -0.12f, 0.9f, 0.14f, SidePalette.Player.Dark),
            Shape.Rect(0.05f, 0.02f, 0.9f, 0.08f, red.Mix(Colour.Black, 0.35f), 12f),
            Shape.Circle(0.45f, 0.12f, 0.12f, red),
        ];
    }
}
