/*
 * Describes one drawable piece as data; Kind decides how Centre, Size and Points are to be read,
 * and each factory sets the ones its kind needs.
 */
using System.Numerics;

namespace BunkerDuel.Engine.Drawing;

/// <summary>One piece of a look, in the object's local units.</summary>
public sealed record Shape
{
    public ShapeKind Kind { get; init; }
    public Vector2 Centre { get; init; }
    public Vector2 Size { get; init; } = Vector2.One;
    public float Rotation { get; init; }
    public Colour Fill { get; init; } = Colour.White;
    public Colour? Outline { get; init; }
    public float Thickness { get; init; } = 0.05f;
    public Vector2[]? Points { get; init; }
    public string? Text { get; init; }

    public static Shape Rect(float x, float y, float w, float h, Colour fill, float rotation = 0) =>
        new() { Kind = ShapeKind.Rectangle, Centre = new(x, y), Size = new(w, h), Fill = fill, Rotation = rotation };

    public static Shape Circle(float x, float y, float diameter, Colour fill) =>
        new() { Kind = ShapeKind.Circle, Centre = new(x, y), Size = new(diameter, diameter), Fill = fill };

    /// <summary>
    /// Keeps an array passed to it without copying, so later changes to that array show in the
    /// shape. Record equality compares Points by reference, not point by point.
    /// </summary>
    public static Shape Polygon(Colour fill, params Vector2[] points) =>
        new() { Kind = ShapeKind.Polygon, Points = points, Fill = fill };

    /// <summary>
    /// Size is the offset to the end and may be negative: (1, 2) to (4, 0) gives Size (3, -2).
    /// </summary>
    public static Shape Line(Vector2 from, Vector2 to, float thickness, Colour colour) =>
        new() { Kind = ShapeKind.Line, Centre = from, Size = to - from, Thickness = thickness, Fill = colour };

    public static Shape Label(float x, float y, float height, string text, Colour colour) =>
        new() { Kind = ShapeKind.Text, Centre = new(x, y), Size = new(0, height), Text = text, Fill = colour };
}
