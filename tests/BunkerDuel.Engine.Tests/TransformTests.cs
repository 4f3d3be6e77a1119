/*
 * Checks how scene objects nested under one another turn local positions, rotations and scales
 * into world values and back. Each test builds its objects directly, without starting a game,
 * writes local or world values through Transform, then reads the other side. Positions are
 * compared through AssertNear and angles, in degrees, to three decimals, because rotation leaves
 * small rounding errors.
 */
using System.Numerics;

namespace BunkerDuel.Engine.Tests;

public sealed class TransformTests
{
    /// <summary>
    /// Each frame scales first, then rotates, then moves. With the parent at (10, 0, 0), turned 180
    /// and scaled (1, 3, 1), the child point (1, 0, 0) becomes (2, 0, 0), then (0, -2, 0), then (0,
    /// -1, 0) in the child's frame. The parent makes that (0, -3, 0), then (0, 3, 0), then (10, 3,
    /// 0).
    /// </summary>
    public sealed record Chain(Vector3 ParentPosition, float ParentRotation, Vector3 ParentScale,
        Vector3 ChildPosition, float ChildRotation, Vector3 ChildScale, Vector3 Point, Vector3 Expected);

    // The grandchild point goes through the child's frame first, then the parent's.
    public static TheoryData<Chain> Chains => new()
    {
        new Chain(new(1, 2, 0), 0, Vector3.One, new(3, 0, 0), 0, Vector3.One, new(1, 0, 0), new(5, 2, 0)),
        new Chain(Vector3.Zero, 90, Vector3.One, new(2, 0, 0), 0, Vector3.One, Vector3.Zero, new(0, 2, 0)),
        new Chain(Vector3.Zero, 0, new(2, 1, 1), Vector3.Zero, 90, Vector3.One, new(1, 0, 0), new(0, 1, 0)),
        new Chain(Vector3.Zero, 90, new(2, 1, 1), new(1, 0, 0), 0, Vector3.One, Vector3.Zero, new(0, 2, 0)),
        new Chain(new(10, 0, 0), 180, new(1, 3, 1), new(0, 1, 0), -90, new(2, 2, 1), new(1, 0, 0), new(10, 3, 0)),
        new Chain(Vector3.Zero, 0, new(-1, 1, 1), new(2, 0, 0), 30, Vector3.One, Vector3.Zero, new(-2, 0, 0)),
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void World_points_follow_every_parent_rotation_and_scale_and_map_back(Chain c)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = c.ParentPosition;
        parent.Transform.LocalRotation = c.ParentRotation;
        parent.Transform.LocalScale = c.ParentScale;
        var child = parent.CreateChild("child", c.ChildPosition);
        child.Transform.LocalRotation = c.ChildRotation;
        child.Transform.LocalScale = c.ChildScale;
        var grandchild = child.CreateChild("grandchild", c.Point);

        AssertNear(c.Expected, child.Transform.TransformPoint(c.Point));
        AssertNear(c.Expected, grandchild.Transform.Position);
        AssertNear(c.Point, child.Transform.InverseTransformPoint(c.Expected));

        // The shifted target differs from the present position, so a setter that did nothing would
        // fail here.
        grandchild.Transform.Position = c.Expected + new Vector3(0.5f, -0.25f, 0);
        AssertNear(c.Expected + new Vector3(0.5f, -0.25f, 0), grandchild.Transform.Position);
        // The grandchild has no turn of its own, so its world angle is the plain sum of the two
        // above it, even under the mirrored parent.
        Assert.Equal(c.ParentRotation + c.ChildRotation, grandchild.Transform.Rotation, 3);
    }

    [Fact]
    public void Setting_world_rotation_under_a_rotated_parent_sets_the_difference_locally()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalRotation = 30;
        var child = parent.CreateChild("child");
        // The setter has to take off the parent's turn: 100 - 30 = 70.
        child.Transform.Rotation = 100;
        Assert.Equal(70, child.Transform.LocalRotation, 3);
        Assert.Equal(100, child.Transform.Rotation, 3);
    }

    [Fact]
    public void SetParent_keeps_the_world_place_by_default_and_the_local_values_when_asked()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var kept = new SceneObject("kept");
        kept.Transform.LocalPosition = new Vector3(1, 0, 0);
        kept.Transform.LocalRotation = 10;
        var moved = new SceneObject("moved");
        moved.Transform.LocalPosition = new Vector3(1, 0, 0);

        kept.Transform.SetParent(parent.Transform);
        // Keeping the local (1, 0, 0) moves the object: scaled to (2, 0, 0), turned to (0, 2, 0),
        // then shifted by (5, 5, 0) to (5, 7, 0).
        moved.Transform.SetParent(parent.Transform, keepWorld: false);

        AssertNear(new Vector3(1, 0, 0), kept.Transform.Position);
        Assert.Equal(10, kept.Transform.Rotation, 3);
        AssertNear(new Vector3(5, 7, 0), moved.Transform.Position);
        // The kept object already hangs under this parent, so the reverse link would close a loop
        // and must be refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(kept.Transform));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(90, 0, 1)]
    [InlineData(180, -1, 0)]
    [InlineData(-90, 0, -1)]
    public void Right_is_the_local_x_axis_in_the_world(float rotation, float x, float y)
    {
        var o = new SceneObject("o");
        o.Transform.Rotation = rotation;
        Assert.Equal(x, o.Transform.Right.X, 4);
        Assert.Equal(y, o.Transform.Right.Y, 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN coordinate fails too, since comparing NaN with the tolerance gives false.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
