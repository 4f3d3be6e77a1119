using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>Where an object and its children are drawn: the box around their looks' shapes, in the field and on the screen.</summary>
internal static class FieldBounds
{
    /// <summary>
    /// Around every shape, in the coordinates of the object's own position (a template's are its own); a text as the
    /// window draws it, its width from the font's measure.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Of(SceneObject root)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var origin = root.Transform.Position;
        foreach (var o in root.SelfAndDescendants())
            foreach (var look in o.GetComponents<Look>())
                foreach (var shape in look.Shapes)
                    foreach (var p in Points(shape))
                    {
                        var at = o.Transform.TransformPoint(new Vector3(p, 0)) - origin;
                        min = Vector2.Min(min, new Vector2(at.X, at.Y));
                        max = Vector2.Max(max, new Vector2(at.X, at.Y));
                    }
        return (min, max);
    }

    /// <summary>A box of the field, from its lower left to its upper right corner, on the screen.</summary>
    public static UiRect OnScreen(CameraView camera, Vector2 min, Vector2 max, int width, int height)
    {
        var topLeft = camera.ToScreen(new Vector2(min.X, max.Y), width, height);
        var bottomRight = camera.ToScreen(new Vector2(max.X, min.Y), width, height);
        return new UiRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private static IEnumerable<Vector2> Points(Shape shape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Rectangle or ShapeKind.Circle:
                var half = shape.Size / 2;
                // A turned rectangle stays inside the circle around it.
                if (shape.Kind == ShapeKind.Rectangle && shape.Rotation != 0) half = new Vector2(half.Length());
                yield return shape.Centre - half;
                yield return shape.Centre + half;
                break;
            case ShapeKind.Polygon:
                foreach (var p in shape.Points ?? []) yield return shape.Centre + p;
                break;
            case ShapeKind.Line:
                yield return shape.Centre;
                yield return shape.Centre + shape.Size;
                break;
            case ShapeKind.Text when !string.IsNullOrEmpty(shape.Text):
                var text = new Vector2(LayoutCheck.TextWidth(shape.Text, shape.Size.Y) / 2, shape.Size.Y / 2);
                yield return shape.Centre - text;
                yield return shape.Centre + text;
                break;
        }
    }
}
