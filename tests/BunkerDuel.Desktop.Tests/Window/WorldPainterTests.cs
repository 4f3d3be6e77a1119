/*
 * Checks that what the window draws lands where the engine's own geometry puts it. One test
 * compares ObjectToWorld with TransformPoint for a child of a scaled or turned parent, the other
 * compares the camera from CameraFor with CameraView.ToScreen. Each sends the same points down
 * both routes and takes the engine's answer as the expected one.
 */
using System.Numerics;
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class WorldPainterTests
{
    /// <summary>
    /// Parent scale x and y, parent turn, child turn. Mirroring reverses the child's turn and
    /// uneven scale skews it, so simply adding the two angles would fail these rows.
    /// </summary>
    public static TheoryData<float, float, float, float> Parents => new()
    {
        { 1, 1, 0, 20 },
        { -1, 1, 0, 20 },
        { -1, 1, 30, 55 },
        { 2, 0.5f, 45, -10 },
    };

    // An enemy unit is mirrored; its tilted barrel must be drawn where its muzzle really is.
    [Theory]
    [MemberData(nameof(Parents))]
    public void A_look_is_drawn_where_the_transform_puts_its_points(float scaleX, float scaleY, float parentTurn, float childTurn)
    {
        var parent = new SceneObject("Unit");
        parent.Transform.Position = new Vector3(3, 1, 0);
        parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        parent.Transform.LocalRotation = parentTurn;
        var barrel = parent.CreateChild("Barrel", new Vector3(0.5f, 0.4f, 0));
        barrel.Transform.LocalRotation = childTurn;

        var m = WorldPainter.ObjectToWorld(barrel.Transform);
        // The second point lies off the x axis; the first alone could not reveal a wrong y axis.
        foreach (var local in new[] { new Vector2(1, 0), new Vector2(0.3f, -0.7f) })
        {
            var expected = barrel.Transform.TransformPoint(new Vector3(local, 0));
            var drawn = Vector2.Transform(local, m);
            Assert.Equal(expected.X, drawn.X, 4);
            Assert.Equal(expected.Y, drawn.Y, 4);
        }
    }

    // The game's layout checks place the field on the screen with CameraView; the window must draw it in the same place.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 900)]
    [InlineData(2560, 1080)]
    public void The_camera_draws_a_world_point_where_the_view_says_it_lies(int width, int height)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 5, 0);
        var view = camera.AddComponent<CameraView>();
        view.Height = 17;
        // At 800 by 900 a view 17 high would be only about 15.1 wide, under 27.5, so that row
        // brings the minimum width into play.
        view.MinWidth = 27.5f;
        // The camera's centre, then a point to the lower left and one to the upper right, so a
        // flipped axis or a wrong zoom shows.
        foreach (var world in new[] { new Vector2(0, 5), new Vector2(-10, 0), new Vector2(12.5f, 10.4f) })
        {
            // Raylib's y grows downwards, so world y is negated here, and CameraFor must use the
            // same flip. The call is plain matrix arithmetic and needs no window.
            var drawn = Raylib_cs.Raylib.GetWorldToScreen2D(new Vector2(world.X, -world.Y), WorldPainter.CameraFor(view, width, height));
            var expected = view.ToScreen(world, width, height);
            Assert.Equal(expected.X, drawn.X, 2);
            Assert.Equal(expected.Y, drawn.Y, 2);
        }
    }
}
