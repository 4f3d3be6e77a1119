using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using Raylib_cs;
using Transform = BunkerDuel.Engine.Transform;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Draws the world through the scene's first camera, the world's y axis pointing up: the sky, and looks in the order
/// they are handed over.
/// </summary>
internal sealed class WorldPainter
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>The camera of the last <see cref="Sky"/>; none when its scene had no view.</summary>
    public Camera2D? Camera { get; private set; }

    /// <summary>The view of the last <see cref="Sky"/>.</summary>
    public CameraView? View { get; private set; }

    /// <summary>The sky of the scene's view, or the plain panel colour when it has none; the camera for this frame, moved by the shake.</summary>
    public void Sky(Scene? scene, int width, int height, Vector2 shake)
    {
        View = scene?.FindObjectOfType<CameraView>();
        if (View is null)
        {
            Camera = null;
            Raylib.ClearBackground(Paint.Of(Palette.PanelSolid));
            return;
        }
        Raylib.DrawRectangleGradientV(0, 0, width, height, Paint.Of(View.SkyTop), Paint.Of(View.SkyBottom));
        var camera = CameraFor(View, width, height);
        camera.Target += new Vector2(shake.X, -shake.Y);
        Camera = camera;
    }

    /// <summary>The looks from <paramref name="from"/> up to <paramref name="to"/>, in their order, through the camera (inside a 2D mode).</summary>
    public static void Looks(IReadOnlyList<Look> looks, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var look = looks[i];
            var m = ObjectToWorld(look.Transform) * FlipY;
            var shapes = look.Shapes;
            for (int j = 0; j < shapes.Count; j++) ShapePainter.Draw(shapes[j], m, look.Tint, look.Opacity);
        }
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
