using BunkerDuel.Engine.Drawing;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.FighterSilhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// The enemy spacecraft: a wide armoured saucer with a glass dome, a ring of amber lights, a glow beneath and twin
/// guns at its prow, which points left (−x): it is drawn facing its way of flight, its root is not mirrored.
/// </summary>
public static class SpacecraftSilhouette
{
    public static Shape[] Shapes()
    {
        var p = SidePalette.Enemy;
        var hull = p.Body.Mix(Colour.Black, 0.15f);
        var shapes = new List<Shape>
        {
            Shape.Circle(0f, -0.55f, 2.6f, p.Highlight.WithAlpha(0.22f)),
            Shape.Circle(0f, -0.55f, 1.4f, p.Highlight.WithAlpha(0.3f)),
            Shape.Circle(0.15f, 0.55f, 1.5f, p.Glass.WithAlpha(0.85f)),
            Shape.Circle(0.35f, 0.75f, 0.5f, Colour.White.WithAlpha(0.6f)),
            Shape.Polygon(hull, V(-1.8f, 0.28f), V(-1.1f, 0.62f), V(1.3f, 0.62f), V(1.9f, 0.28f)),
            Shape.Polygon(p.Body, V(-2.55f, 0.02f), V(-1.9f, 0.32f), V(1.9f, 0.32f), V(2.4f, 0.08f), V(2.3f, -0.2f),
                V(1.6f, -0.5f), V(-1.6f, -0.5f), V(-2.3f, -0.22f)),
            Shape.Rect(0f, -0.08f, 4.6f, 0.16f, p.Dark),
            Shape.Rect(-2.42f, 0.12f, 0.34f, 0.09f, p.Track),
            Shape.Rect(-2.42f, -0.28f, 0.34f, 0.09f, p.Track),
            Shape.Rect(-0.7f, -0.5f, 0.4f, 0.14f, p.Track),
            Shape.Rect(0.7f, -0.5f, 0.4f, 0.14f, p.Track),
            Shape.Circle(2.35f, 0.2f, 0.22f, Exhaust(p)),
            Shape.Circle(2.3f, -0.2f, 0.22f, Exhaust(p)),
        };
        for (int i = 0; i < 7; i++) shapes.Add(Shape.Circle(-1.8f + i * 0.6f, -0.08f, 0.13f, p.Highlight));
        return shapes.ToArray();
    }
}
