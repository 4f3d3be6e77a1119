using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Scenes;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// The game's icon painted into an image on the processor, without a window: for the window's title bar and task bar,
/// and as the picture file of the desktop entry.
/// </summary>
internal static unsafe class IconImage
{
    /// <summary>A square image of <paramref name="size"/> pixels; the caller unloads it.</summary>
    public static Image Of(int size)
    {
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        float unit = size / (2 * GameIcon.HalfSide);
        // The icon's units, y up, onto the image's pixels, y down.
        var toImage = Matrix3x2.CreateScale(unit, -unit) * Matrix3x2.CreateTranslation(size / 2f, size / 2f);
        foreach (var shape in GameIcon.Shapes()) Draw(&image, shape, toImage, unit);
        return image;
    }

    private static void Draw(Image* image, Shape shape, Matrix3x2 toImage, float unit)
    {
        var m = Matrix3x2.CreateRotation(shape.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(shape.Centre) * toImage;
        var colour = Paint.Of(shape.Fill);
        switch (shape.Kind)
        {
            // Upright, one rectangle: two triangles would leave a seam along their diagonal.
            case ShapeKind.Rectangle when shape.Rotation == 0:
                var a = Vector2.Transform(-shape.Size / 2, m);
                var b = Vector2.Transform(shape.Size / 2, m);
                var corner = Vector2.Min(a, b);
                var far = Vector2.Max(a, b);
                Raylib.ImageDrawRectangle(image, (int)MathF.Round(corner.X), (int)MathF.Round(corner.Y),
                    (int)MathF.Round(far.X) - (int)MathF.Round(corner.X), (int)MathF.Round(far.Y) - (int)MathF.Round(corner.Y), colour);
                break;
            case ShapeKind.Rectangle:
                float hw = shape.Size.X / 2, hh = shape.Size.Y / 2;
                Fill(image, [new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)], m, colour);
                break;
            case ShapeKind.Polygon when shape.Points is { Length: >= 3 } points:
                Fill(image, points, m, colour);
                break;
            case ShapeKind.Circle:
                Raylib.ImageDrawCircleV(image, Vector2.Transform(Vector2.Zero, m), (int)MathF.Round(shape.Size.X / 2 * unit), colour);
                break;
            case ShapeKind.Line:
                Raylib.ImageDrawLineEx(image, Vector2.Transform(Vector2.Zero, m), Vector2.Transform(shape.Size, m),
                    Math.Max(1, (int)MathF.Round(shape.Thickness * unit)), colour);
                break;
        }
    }

    // A convex polygon as a fan of triangles, each turned the way Raylib fills.
    private static void Fill(Image* image, ReadOnlySpan<Vector2> points, Matrix3x2 m, Color colour)
    {
        var first = Vector2.Transform(points[0], m);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vector2 b = Vector2.Transform(points[i], m), c = Vector2.Transform(points[i + 1], m);
            float turn = (b.X - first.X) * (c.Y - first.Y) - (b.Y - first.Y) * (c.X - first.X);
            if (turn > 0) (b, c) = (c, b);
            Raylib.ImageDrawTriangle(image, first, b, c, colour);
        }
    }
}
