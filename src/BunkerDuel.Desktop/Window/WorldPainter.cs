using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using Raylib_cs;
using Transform = BunkerDuel.Engine.Transform;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Draws the sky and every shown look through the scene's first camera, the world's y axis pointing up:
/// looks by order, then by creation.
/// </summary>
internal sealed class WorldPainter
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly List<Look> found = new();
    private readonly List<(Look Look, int Index)> looks = new();

    public void Draw(Scene scene, int width, int height)
    {
        var view = scene.FindObjectOfType<CameraView>();
        if (view is null)
        {
            Raylib.ClearBackground(Paint.Of(Palette.PanelSolid));
            return;
        }
        Raylib.DrawRectangleGradientV(0, 0, width, height, Paint.Of(view.SkyTop), Paint.Of(view.SkyBottom));

        var camera = CameraFor(view, width, height);

        // Filled again every frame, never made anew: a steady frame allocates nothing.
        looks.Clear();
        scene.FindObjectsOfType(found);
        for (int i = 0; i < found.Count; i++)
            if (found[i] is { Visible: true, Opacity: > 0 } look) looks.Add((look, looks.Count));
        found.Clear();
        looks.Sort(static (a, b) => a.Look.Order != b.Look.Order ? a.Look.Order.CompareTo(b.Look.Order) : a.Index.CompareTo(b.Index));

        Raylib.BeginMode2D(camera);
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i].Look;
            var m = ObjectToWorld(look.Transform) * FlipY;
            var shapes = look.Shapes;
            for (int j = 0; j < shapes.Count; j++) ShapePainter.Draw(shapes[j], m, look.Tint, look.Opacity);
        }
        looks.Clear();
        Raylib.EndMode2D();
    }

    /// <summary>The view's camera in a window of this size: its centre in the middle, the world's y flipped to point down.</summary>
    public static Camera2D CameraFor(CameraView view, int width, int height)
    {
        var at = view.Transform.Position;
        return new Camera2D
        {
            Offset = new Vector2(width / 2f, height / 2f),
            Target = new Vector2(at.X, -at.Y),
            Rotation = 0,
            Zoom = view.PixelsPerUnit(width, height),
        };
    }

    /// <summary>
    /// Each frame of the chain in turn, as the transform maps points: a child of a mirrored or unevenly scaled
    /// parent is drawn where its colliders and muzzles really are.
    /// </summary>
    public static Matrix3x2 ObjectToWorld(Transform t)
    {
        var m = Matrix3x2.Identity;
        for (var frame = t; frame is not null; frame = frame.Parent)
        {
            var scale = frame.LocalScale;
            var p = frame.LocalPosition;
            m *= Matrix3x2.CreateScale(scale.X, scale.Y)
                 * Matrix3x2.CreateRotation(frame.LocalRotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
        return m;
    }
}
