using System.Numerics;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>Pieces the ground units' silhouettes share: tracks, wheels, outlined plates and gun tubes.</summary>
internal static class SilhouetteKit
{
    public const float Edge = 0.03f;

    /// <summary>A convex plate in the side's colour with a dark edge, so that it stands out against sky and ground alike.</summary>
    public static Shape Plate(Colour fill, SidePalette p, params Vector2[] points) =>
        Shape.Polygon(fill, points) with { Outline = p.Dark, Thickness = Edge };

    public static Shape Box(float x, float y, float w, float h, Colour fill, SidePalette p) =>
        Shape.Rect(x, y, w, h, fill) with { Outline = p.Dark, Thickness = Edge };

    /// <summary>A track run: a band with rounded ends standing on <paramref name="bottom"/>, and its road wheels.</summary>
    public static IEnumerable<Shape> Tracks(float length, float height, float bottom, int wheels, SidePalette p, float centreX = 0f)
    {
        float y = bottom + height / 2;
        yield return Shape.Rect(centreX, y, length - height, height, p.Track);
        yield return Shape.Circle(centreX - (length - height) / 2, y, height, p.Track);
        yield return Shape.Circle(centreX + (length - height) / 2, y, height, p.Track);
        float span = length - height;
        float d = height * 0.62f;
        for (int i = 0; i < wheels; i++)
        {
            float x = centreX - span / 2 + span * i / Math.Max(wheels - 1, 1);
            yield return Shape.Circle(x, y, d, p.Dark);
            yield return Shape.Circle(x, y, d * 0.4f, p.Highlight.Mix(p.Dark, 0.35f));
        }
    }

    /// <summary>A spoked wheel standing on <paramref name="bottom"/>.</summary>
    public static IEnumerable<Shape> Wheel(float x, float bottom, float diameter, SidePalette p)
    {
        float y = bottom + diameter / 2;
        yield return Shape.Circle(x, y, diameter, p.Track);
        yield return Shape.Circle(x, y, diameter * 0.72f, p.Dark);
        yield return Shape.Line(new Vector2(x - diameter * 0.3f, y), new Vector2(x + diameter * 0.3f, y), diameter * 0.08f, p.Body);
        yield return Shape.Line(new Vector2(x, y - diameter * 0.3f), new Vector2(x, y + diameter * 0.3f), diameter * 0.08f, p.Body);
        yield return Shape.Circle(x, y, diameter * 0.26f, p.Highlight);
    }

    /// <summary>A gun tube from the pivot to <paramref name="length"/> at height <paramref name="y"/>, with a muzzle brake at its end.</summary>
    public static IEnumerable<Shape> Tube(float length, float thickness, float y, SidePalette p, bool brake = true)
    {
        yield return Shape.Rect(length / 2, y, length, thickness, p.Dark) with { Outline = p.Track, Thickness = Edge * 0.6f };
        if (brake) yield return Shape.Rect(length - thickness * 0.6f, y, thickness * 1.2f, thickness * 1.45f, p.Track);
    }

    /// <summary>A thin band of the side's highlight: the mark that says whose unit it is.</summary>
    public static Shape Stripe(float x, float y, float w, float h, SidePalette p) => Shape.Rect(x, y, w, h, p.Highlight);
}
