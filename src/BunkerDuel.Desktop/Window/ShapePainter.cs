using System.Numerics;
using BunkerDuel.Engine.Drawing;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Draws shapes through a 2D transform from their local units to Raylib's drawing space (y down). Every
/// outline goes through the transform, so rotation, mirroring and uneven scale all come out right.
/// </summary>
internal static unsafe class ShapePainter
{
    private const int MaxStackPoints = 64;

    public static void Draw(Shape shape, Matrix3x2 toTarget, Colour tint, float opacity)
    {
        var local = Matrix3x2.CreateRotation(shape.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(shape.Centre);
        var m = local * toTarget;
        var fill = Paint.Of(shape.Fill, tint, opacity);
        float unit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        switch (shape.Kind)
        {
            case ShapeKind.Rectangle:
            {
                float hw = shape.Size.X / 2, hh = shape.Size.Y / 2;
                Span<Vector2> corners = [new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)];
                Polygon(corners, m, fill, shape, tint, opacity, unit);
                break;
            }
            case ShapeKind.Polygon when shape.Points is { Length: >= 3 } points:
                Polygon(points, m, fill, shape, tint, opacity, unit);
                break;
            case ShapeKind.Circle:
            {
                var centre = Vector2.Transform(Vector2.Zero, m);
                float radius = shape.Size.X / 2 * unit;
                if (fill.A > 0) Raylib.DrawCircleV(centre, radius, fill);
                if (shape.Outline is { } outline)
                {
                    float t = shape.Thickness * unit;
                    Raylib.DrawRing(centre, MathF.Max(0, radius - t / 2), radius + t / 2, 0, 360, 36, Paint.Of(outline, tint, opacity));
                }
                break;
            }
            case ShapeKind.Line:
                Raylib.DrawLineEx(Vector2.Transform(Vector2.Zero, m), Vector2.Transform(shape.Size, m), shape.Thickness * unit, fill);
                break;
            case ShapeKind.Text when !string.IsNullOrEmpty(shape.Text):
                Text(shape.Text, m, shape.Size.Y * unit, fill);
                break;
        }
    }

    private static void Polygon(ReadOnlySpan<Vector2> points, Matrix3x2 m, Color fill, Shape shape, Colour tint, float opacity, float unit)
    {
        int n = points.Length;
        Span<Vector2> target = n <= MaxStackPoints ? stackalloc Vector2[n] : new Vector2[n];
        for (int i = 0; i < n; i++) target[i] = Vector2.Transform(points[i], m);
        // Raylib fills counter-clockwise as seen on screen; a mirror or the y flip may have turned the order.
        if (SignedArea(target) > 0) target.Reverse();
        if (fill.A > 0)
            fixed (Vector2* p = target) Raylib.DrawTriangleFan(p, n, fill);
        if (shape.Outline is not { } outline) return;
        var colour = Paint.Of(outline, tint, opacity);
        float thickness = shape.Thickness * unit;
        for (int i = 0; i < n; i++) Raylib.DrawLineEx(target[i], target[(i + 1) % n], thickness, colour);
    }

    // Positive when the points run clockwise on a y-down screen.
    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }

    /// <summary>Text centred on the transform's origin, turned with it but never upside down.</summary>
    private static void Text(string text, Matrix3x2 m, float height, Color colour)
    {
        var origin = Vector2.Transform(Vector2.Zero, m);
        var axis = Vector2.TransformNormal(Vector2.UnitX, m);
        float angle = MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI;
        if (angle > 90) angle -= 180;
        else if (angle < -90) angle += 180;
        Fonts.DrawCentred(text, origin, height, angle, colour);
    }
}
