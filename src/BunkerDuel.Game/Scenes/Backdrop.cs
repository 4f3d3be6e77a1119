using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes;

/// <summary>The field both scenes stand on: sky, hills and ground; the main menu shows the two bases on it too.</summary>
public static class Backdrop
{
    /// <summary>The main menu's picture: the battlefield with its two bases, nothing moving.</summary>
    public static void Build(Scene scene)
    {
        Sky(scene);
        Terrain(scene.CreateObject("Ground"));
        Place(scene.CreateObject("CastleLook"), FieldTuning.CastleX, BaseSilhouettes.Castle());
        Place(scene.CreateObject("BunkerLook"), FieldTuning.BunkerX, BaseSilhouettes.Bunker());
    }

    /// <summary>The camera with its sky, and the far hills.</summary>
    public static void Sky(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(FieldTuning.CameraCentre, 0);
        var view = camera.AddComponent<CameraView>();
        view.Height = FieldTuning.CameraHeight;
        view.MinWidth = FieldTuning.CameraWidth;
        view.SkyTop = Palette.SkyTop;
        view.SkyBottom = Palette.SkyBottom;

        var hills = scene.CreateObject("Hills").AddComponent<Look>();
        hills.Order = DrawOrder.Hills;
        hills.Add(Shape.Circle(-16, -8, 26, Palette.Hills))
            .Add(Shape.Circle(1, -11, 28, Palette.Hills.Mix(Palette.SkyBottom, 0.25f)))
            .Add(Shape.Circle(18, -9, 26, Palette.Hills));
    }

    /// <summary>The ground's look on an object whose top edge is the ground's surface, tagged as the terrain.</summary>
    public static Look Terrain(SceneObject ground)
    {
        ground.Tag = Tags.Ground;
        ground.Transform.Position = new Vector3(0, FieldTuning.GroundY, 0);
        var look = ground.AddComponent<Look>();
        look.Order = DrawOrder.Terrain;
        float width = 2 * FieldTuning.TerrainHalfWidth;
        look.Add(Shape.Rect(0, -FieldTuning.TerrainDepth / 2, width, FieldTuning.TerrainDepth, Palette.Ground))
            .Add(Shape.Rect(0, -0.2f, width, 0.4f, Palette.GroundEdge));
        return look;
    }

    private static void Place(SceneObject o, float x, Shape[] shapes)
    {
        o.Transform.Position = new Vector3(x, FieldTuning.GroundY, 0);
        o.Transform.LocalScale = new Vector3(FieldTuning.BaseScale, FieldTuning.BaseScale, 1);
        var look = o.AddComponent<Look>();
        foreach (var s in shapes) look.Add(s);
    }
}
