using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes;

/// <summary>The field both scenes stand on: sky, hills, ground, the player's castle and the enemy bunker.</summary>
internal static class Backdrop
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(FieldLayout.CameraX, FieldLayout.CameraY, 0);
        var view = camera.AddComponent<CameraView>();
        view.Height = FieldLayout.CameraHeight;
        view.SkyTop = Palette.SkyTop;
        view.SkyBottom = Palette.SkyBottom;

        var hills = scene.CreateObject("Hills").AddComponent<Look>();
        hills.Order = -20;
        hills.Add(Shape.Circle(-20, -10, 30, Palette.Hills))
            .Add(Shape.Circle(0, -14, 34, Palette.Hills.Mix(Palette.SkyBottom, 0.25f)))
            .Add(Shape.Circle(22, -11, 30, Palette.Hills));

        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        var groundLook = ground.AddComponent<Look>();
        groundLook.Order = -10;
        groundLook.Add(Shape.Rect(0, FieldLayout.GroundY - 4, 120, 8, Palette.Ground))
            .Add(Shape.Rect(0, FieldLayout.GroundY - 0.2f, 120, 0.4f, Palette.GroundEdge));

        Castle(scene.CreateObject("CastleLook"), new Vector3(FieldLayout.CastleX, FieldLayout.GroundY, 0));
        Bunker(scene.CreateObject("BunkerLook"), new Vector3(FieldLayout.BunkerX, FieldLayout.GroundY, 0));
    }

    private static void Castle(SceneObject o, Vector3 at)
    {
        o.Transform.Position = at;
        var body = Palette.PlayerBody;
        var dark = body.Mix(Colour.Black, 0.35f);
        var look = o.AddComponent<Look>();
        look.Add(Shape.Rect(0, 2.2f, 4.4f, 4.4f, body))
            .Add(Shape.Rect(-2.2f, 3f, 1.4f, 6f, body.Mix(Colour.Black, 0.1f)))
            .Add(Shape.Rect(2.2f, 3f, 1.4f, 6f, body.Mix(Colour.Black, 0.1f)));
        foreach (var x in new[] { -2.6f, -1.8f, 1.8f, 2.6f })
            look.Add(Shape.Rect(x, 6.25f, 0.5f, 0.5f, body));
        foreach (var x in new[] { -1.2f, 0f, 1.2f })
            look.Add(Shape.Rect(x, 4.65f, 0.6f, 0.5f, body));
        look.Add(Shape.Rect(0, 0.9f, 1.4f, 1.8f, dark))
            .Add(Shape.Circle(0, 1.8f, 1.4f, dark))
            .Add(Shape.Rect(-2.2f, 4.6f, 0.4f, 0.8f, dark))
            .Add(Shape.Rect(2.2f, 4.6f, 0.4f, 0.8f, dark))
            .Add(Shape.Line(new Vector2(2.2f, 6.5f), new Vector2(2.2f, 8.2f), 0.08f, dark))
            .Add(Shape.Polygon(Palette.PlayerHighlight, new Vector2(2.25f, 8.2f), new Vector2(2.25f, 7.4f), new Vector2(3.4f, 7.8f)));
    }

    private static void Bunker(SceneObject o, Vector3 at)
    {
        o.Transform.Position = at;
        var body = Palette.EnemyBody;
        var dark = body.Mix(Colour.Black, 0.4f);
        var look = o.AddComponent<Look>();
        look.Add(Shape.Polygon(body, new Vector2(-3.2f, 0), new Vector2(3.2f, 0), new Vector2(2.4f, 2.8f), new Vector2(-2.4f, 2.8f)))
            .Add(Shape.Circle(0.3f, 2.8f, 3.2f, body.Mix(Colour.Black, 0.12f)))
            .Add(Shape.Rect(0, 1.7f, 3.2f, 0.35f, Palette.EnemyHighlight))
            .Add(Shape.Rect(-2.6f, 3.6f, 2.8f, 0.35f, dark, -8f))
            .Add(Shape.Rect(0, 0.5f, 6.8f, 1f, dark))
            .Add(Shape.Line(new Vector2(1.2f, 4.2f), new Vector2(1.2f, 5.6f), 0.08f, dark))
            .Add(Shape.Polygon(Palette.EnemyHighlight, new Vector2(1.15f, 5.6f), new Vector2(1.15f, 4.9f), new Vector2(0.1f, 5.25f)));
    }
}
