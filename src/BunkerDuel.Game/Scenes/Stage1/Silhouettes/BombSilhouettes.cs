using BunkerDuel.Engine.Drawing;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.FighterSilhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>The two bombs, drawn upright as they fall.</summary>
public static class BombSilhouettes
{
    /// <summary>The aircraft's bomb: a dark steel drop, nose down, with light fins.</summary>
    public static Shape[] PlayerBomb()
    {
        var p = SidePalette.Player;
        return
        [
            Shape.Polygon(p.Highlight, V(-0.12f, 0.24f), V(0.12f, 0.24f), V(0.06f, 0.1f), V(-0.06f, 0.1f)),
            Shape.Polygon(p.Track, V(-0.08f, 0.13f), V(0.08f, 0.13f), V(0.11f, -0.04f), V(0f, -0.17f), V(-0.11f, -0.04f)),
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
