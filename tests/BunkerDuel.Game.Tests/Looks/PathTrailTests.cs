/*
 * Checks that a trail of puffs follows the path its object really took, corners included. Mover
 * drives a missile by a fixed step per frame, and PathTrail places four child puffs behind it. The
 * helpers read each puff's position and visibility in array order, which is also the order from
 * newest to oldest.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Looks;

public sealed class PathTrailTests
{
    private const float Spacing = 0.5f;

    /// <summary>Moves its object by a fixed step every frame, along x and then, once past x 3, along y.</summary>
    private sealed class Mover : Behaviour
    {
        protected override void OnFrame()
        {
            // The step depends on frames and not on time, so 10 frames are one unit of path and
            // positions follow from the frame count.
            var p = Transform.Position;
            Transform.Position = p.X < 3 ? p with { X = p.X + 0.1f } : p with { Y = p.Y + 0.1f };
        }
    }

    private static SceneObject Missile()
    {
        var o = new SceneObject("Missile");
        o.AddComponent<Mover>();
        var trail = o.AddComponent<PathTrail>();
        trail.Spacing = Spacing;
        trail.Puffs = Enumerable.Range(0, 4).Select(i =>
        {
            var puff = o.CreateChild("Puff" + i);
            puff.AddComponent<Look>().Add(Shape.Circle(0, 0, 0.2f, Colour.White));
            return (SceneObject?)puff;
        }).ToArray();
        return o;
    }

    private static Vector3[] Puffs(SceneObject missile) =>
        missile.GetComponent<PathTrail>()!.Puffs.Select(p => p!.Transform.Position).ToArray();

    /// <summary>
    /// A waiting puff is hidden through its Look; the helper reads that flag, not whether the
    /// object is active.
    /// </summary>
    private static bool[] Shown(SceneObject missile) =>
        missile.GetComponent<PathTrail>()!.Puffs.Select(p => p!.GetComponent<Look>()!.Visible).ToArray();

    [Fact]
    public void Puffs_lie_on_the_path_behind_newest_first_and_wait_hidden_until_the_path_reaches_them()
    {
        using var rig = new BattleRig(director: false);
        rig.Start();
        var missile = rig.Spawn(Missile(), Vector3.Zero);
        rig.Frames(1);
        Assert.Equal([true, false, false, false], Shown(missile));

        rig.Frames(10);
        // After 11 frames the path is about one unit long, enough for puffs at spacings 0, 0.5 and
        // 1; the fourth would need 1.5.
        Assert.Equal([true, true, true, false], Shown(missile));
        var puffs = Puffs(missile);
        Assert.True(puffs[0].X > puffs[1].X && puffs[1].X > puffs[2].X, "not newest first");
        Assert.Equal(0f, puffs[2].X);
        Assert.True(puffs[0].X <= missile.Transform.Position.X);

        // Round the corner: the trail follows the turn instead of trailing straight behind.
        rig.Frames(40);
        puffs = Puffs(missile);
        Assert.All(Shown(missile), Assert.True);
        // About 30 steps go along x, leaving some 20 along y. That is two units, longer than the
        // trail, so all puffs are now past the corner and share the missile's x.
        Assert.All(puffs, p => Assert.Equal(missile.Transform.Position.X, p.X, 3));
        Assert.True(puffs[0].Y > puffs[3].Y);
        // Positions come in steps of 0.1, so a gap may exceed the spacing by up to one step; the
        // extra 0.01 allows for rounding.
        for (int i = 1; i < puffs.Length; i++) Assert.InRange(puffs[i - 1].Y - puffs[i].Y, Spacing - 0.01f, Spacing + 0.11f);
    }
}
