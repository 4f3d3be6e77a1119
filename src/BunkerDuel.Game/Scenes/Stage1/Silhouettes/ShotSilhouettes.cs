using BunkerDuel.Engine.Drawing;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.FighterSilhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>The aircraft's gun bullets, each with a short streak behind it, and the two bombs.</summary>
public static class ShotSilhouettes
{
    /// <summary>A bright round with its streak on the side it came from.</summary>
    public static Shape[] Bullet(SidePalette side, bool fliesLeft)
    {
        float d = fliesLeft ? 1 : -1;
        return
        [
            Shape.Rect(0.14f * d, 0f, 0.3f, 0.05f, side.Highlight.WithAlpha(0.55f)),
            Shape.Circle(0f, 0f, 0.15f, side.Highlight.Mix(Colour.White, 0.55f)),
        ];
    }

    /// <summary>The aircraft's bomb: a dark steel drop, nose down, with light fins.</summary>
    public static Shape[] PlayerBomb()
    {
        var p = SidePalette.Player;
        var steel = p.Track;
        return
        [
            Shape.Polygon(p.Highlight, V(-0.12f, 0.24f), V(0.12f, 0.24f), V(0.06f, 0.1f), V(-0.06f, 0.1f)),
            Shape.Polygon(steel, V(-0.08f, 0.13f), V(0.08f, 0.13f), V(0.11f, -0.04f), V(0f, -0.17f), V(-0.11f, -0.04f)),
        ];
    }

    /// <summary>The spacecraft's bomb: a glowing amber orb.</summary>
    public static Shape[] SpacecraftBomb()
    {
        var p = SidePalette.Enemy;
        return
        [
            Shape.Circle(0f, 0f, 0.46f, p.Highlight.WithAlpha(0.35f)),
            Shape.Circle(0f, 0f, 0.28f, p.Highlight),
            Shape.Circle(0f, 0f, 0.13f, Colour.White.WithAlpha(0.9f)),
        ];
    }
}
