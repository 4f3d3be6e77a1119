/*
 * Checks that changes to a collider or to the transforms above it reach the running physics world.
 * Tests build a small scene, let it run a few frames so that bodies and contacts exist, then
 * change one property and run on. The outcome is read from the body's velocity or from the
 * contacts the rig has noted. Where a change must count from the next step, the test runs just one
 * frame as long as a physics step.
 */
using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests.Physics;

public sealed class ColliderTests
{
    /// <summary>
    /// Puts a box of side 0.5 over wide static ground. The ground is 1 high and centred on the
    /// origin, so its top is at 0.5 and the box rests with its centre at 0.5 + 0.25 = 0.75. The
    /// objects are caught in locals because the scene is filled in a callback; they are set once
    /// Start returns.
    /// </summary>
    private static (Game Game, Rigidbody2D Mover, BoxCollider2D Ground) OnGround(Vector2 at, float gravityScale)
    {
        Rigidbody2D? mover = null;
        BoxCollider2D? ground = null;
        var game = TestGames.Start(scene =>
        {
            ground = scene.CreateObject("ground").AddComponent<BoxCollider2D>();
            ground.Size = new Vector2(40, 1);
            var o = scene.CreateObject("mover");
            o.Transform.Position = new Vector3(at, 0);
            mover = o.AddComponent<Rigidbody2D>();
            mover.GravityScale = gravityScale;
            // Without turning, the box can only slide or bounce, so its velocity shows friction or
            // bounciness alone.
            mover.FreezeRotation = true;
            o.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        });
        return (game, mover!, ground!);
    }

    // Set on either side while the two already touch: the library mixes both into the contact when it is made.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Friction_set_on_a_running_collider_takes_effect_at_once_on_a_contact_that_goes_on(bool onGround)
    {
        // At 0.75 the box touches the ground from the start, and gravity keeps it there, so the
        // contact already exists when friction changes.
        var (game, slider, ground) = OnGround(new Vector2(0, 0.75f), gravityScale: 1);
        game.Run(5);
        slider.Velocity = new Vector2(3, 0);

        (onGround ? (Collider2D)ground : slider.GetComponent<BoxCollider2D>()!).Friction = 0;
        game.Run(30);

        // Any friction left in the contact would slow the box over 30 frames; the speed must still
        // be 3 to one decimal.
        Assert.Equal(3f, slider.Velocity.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bounciness_set_on_a_running_collider_takes_effect_at_once(bool onGround)
    {
        // Close enough above the ground that the library has made the pair before the fall.
        var (game, ball, ground) = OnGround(new Vector2(0, 0.8f), gravityScale: 0);
        // Without gravity the ball hovers 0.05 above the ground during these frames, so the pair
        // is made but nothing bounces yet.
        game.Run(2);

        (onGround ? (Collider2D)ground : ball.GetComponent<BoxCollider2D>()!).Bounciness = 1;
        ball.Velocity = new Vector2(0, -5);
        game.Run(30);

        // The ball came down at 5, so more than 4 upwards shows that nearly all of the speed was
        // returned. With no gravity it keeps that speed until it is read.
        Assert.True(ball.Velocity.Y > 4, $"bounced back at {ball.Velocity.Y}");
    }

    // An enemy unit is mirrored; a hitbox offset towards its front must sit at its front, whatever carries it.
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    [InlineData(false, -1f)]
    public void A_collider_offset_on_its_own_object_follows_the_objects_mirroring(bool withBody, float mirror)
    {
        var rig = new Rig();
        var game = TestGames.Start(scene =>
        {
            var unit = scene.CreateObject("unit");
            // A scale of -1 on x turns the offset of 2 into -2, which puts the box on the left
            // body in place of the right one.
            unit.Transform.LocalScale = new Vector3(mirror, 1, 1);
            // Without a rigidbody the collider is carried by a static body, and mirroring has to
            // work there as well.
            if (withBody) unit.AddComponent<Rigidbody2D>().GravityScale = 0;
            var box = unit.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.5f, 0.5f);
            box.Offset = new Vector2(2, 0);
            box.IsTrigger = true;
            rig.Body(scene, "right", new Vector2(2, 0), BodyKind.Kinematic, radius: 0.2f);
            rig.Body(scene, "left", new Vector2(-2, 0), BodyKind.Kinematic, radius: 0.2f);
        });
        game.Run(3);
        // The expected side comes first and the other is appended, so a contact on the wrong side
        // makes the list too long.
        Assert.Equal(mirror > 0 ? ["right.enter unit"] : ["left.enter unit"], rig.Contacts(mirror > 0 ? "right" : "left").Concat(
            rig.Contacts(mirror > 0 ? "left" : "right")));
    }

    public enum Change { MuzzleMoved, PivotTurned, PivotMoved, PivotScaled, MuzzleStretched, BodyScaled }

    // A tank body carries a pivot carrying a muzzle with a small trigger, which starts inside the "start" zone. Each
    // change brings the muzzle's trigger into the "target" zone relative to the body, which does not move.
    [Theory]
    [InlineData(Change.MuzzleMoved, 3f, 0f, true)]
    [InlineData(Change.PivotTurned, 0f, 1f, true)]
    [InlineData(Change.PivotMoved, 1f, 2f, true)]
    [InlineData(Change.PivotScaled, 3f, 0f, true)]
    [InlineData(Change.MuzzleStretched, 3f, 0f, false)]
    [InlineData(Change.BodyScaled, 3f, 0f, true)]
    public void A_collider_on_a_child_follows_its_place_relative_to_the_body_from_the_next_step(Change change, float x, float y, bool leavesStart)
    {
        var rig = new Rig();
        SceneObject? tank = null, pivot = null, muzzle = null;
        var game = TestGames.Start(scene =>
        {
            rig.Zone(scene, "start", new Vector2(1, 0), new Vector2(0.4f, 0.4f));
            rig.Zone(scene, "target", new Vector2(x, y), new Vector2(0.4f, 0.4f));
            tank = scene.CreateObject("tank");
            tank.AddComponent<Rigidbody2D>().GravityScale = 0;
            pivot = tank.CreateChild("pivot");
            muzzle = pivot.CreateChild("muzzle", new Vector3(1, 0, 0));
            var box = muzzle.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.2f, 0.2f);
            box.IsTrigger = true;
            rig.Watch(muzzle);
        });
        game.Run(3);
        // The start contact must exist before the change, or the exit checked below would mean
        // nothing.
        Assert.Equal(new[] { "muzzle.enter start" }, rig.Contacts("muzzle"));

        switch (change)
        {
            case Change.MuzzleMoved: muzzle!.Transform.LocalPosition = new Vector3(3, 0, 0); break;
            // A quarter turn of the pivot carries the muzzle from (1, 0) to (0, 1).
            case Change.PivotTurned: pivot!.Transform.LocalRotation = 90; break;
            // The muzzle keeps its own offset of 1, so it lands at (1, 2).
            case Change.PivotMoved: pivot!.Transform.LocalPosition = new Vector3(0, 2, 0); break;
            case Change.PivotScaled: pivot!.Transform.LocalScale = new Vector3(3, 3, 1); break;
            // Stretching leaves the muzzle's centre at x = 1 but makes the box 0.2 * 25 = 5 wide,
            // from -1.5 to 3.5. It reaches the target at 3 while still covering the start zone,
            // hence no exit in this case.
            case Change.MuzzleStretched: muzzle!.Transform.LocalScale = new Vector3(25, 1, 1); break;
            default: tank!.Transform.LocalScale = new Vector3(3, 3, 1); break;
        }
        game.Run(1, GameClock.PhysicsStep);

        var expected = leavesStart ? new[] { "muzzle.enter start", "muzzle.exit start", "muzzle.enter target" } : ["muzzle.enter start", "muzzle.enter target"];
        // Both lists are sorted because the order of exit and enter within one step is not part of
        // the rule.
        Assert.Equal(expected.Order(), rig.Contacts("muzzle").Order());
        // The hitbox must have moved relative to the body; a body that was shifted could give the
        // same contacts.
        Assert.Equal(Vector3.Zero, tank!.Transform.Position);
    }

    /// <summary>
    /// Says which body carries the collider and whether the object itself or its parent is scaled.
    /// </summary>
    public enum Holder { OwnRigidbody, RigidbodyUnderScaledParent, StaticOwnBody, StaticUnderScaledParent }

    // The collider sits on its object's own body (a rigidbody's, or the static one made for it); scaling the object
    // or a parent grows it into the shell two units away.
    [Theory]
    [InlineData(Holder.OwnRigidbody)]
    [InlineData(Holder.RigidbodyUnderScaledParent)]
    [InlineData(Holder.StaticOwnBody)]
    [InlineData(Holder.StaticUnderScaledParent)]
    public void A_collider_on_its_own_body_follows_a_scale_change_from_the_next_step(Holder holder)
    {
        var rig = new Rig();
        SceneObject? scaled = null;
        var game = TestGames.Start(scene =>
        {
            // The shell's near edge is at 2 - 0.1 = 1.9. The radar reaches 0.5 before scaling and
            // 0.5 * 4 = 2 afterwards, so only the scaled circle touches it.
            rig.Body(scene, "shell", new Vector2(2, 0), trigger: true, radius: 0.1f);
            var parent = scene.CreateObject("parent");
            var radar = parent.CreateChild("radar");
            if (holder is Holder.OwnRigidbody or Holder.RigidbodyUnderScaledParent)
                radar.AddComponent<Rigidbody2D>().GravityScale = 0;
            var circle = radar.AddComponent<CircleCollider2D>();
            circle.Radius = 0.5f;
            circle.IsTrigger = true;
            rig.Watch(radar);
            // The parent has no body or collider of its own, so scaling it must be noticed through
            // the child's world scale.
            scaled = holder is Holder.OwnRigidbody or Holder.StaticOwnBody ? radar : parent;
        });
        game.Run(3);
        Assert.Empty(rig.Contacts("radar"));

        scaled!.Transform.LocalScale = new Vector3(4, 4, 1);
        game.Run(1, GameClock.PhysicsStep);

        Assert.Equal(new[] { "radar.enter shell" }, rig.Contacts("radar"));
        Assert.Equal(new[] { "shell.enter radar" }, rig.Contacts("shell"));
    }
}
