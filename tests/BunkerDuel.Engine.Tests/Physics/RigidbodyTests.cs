/*
 * Checks body motion against numbers worked out by hand: impulses, torque, gravity, spin units and
 * switches of kind. Each test asks OneBody for a running game with a single circle body, steps it
 * with game.Run, then reads velocity or transform. Tests of a pure impulse or torque turn gravity
 * off first, so nothing else adds to the expected value. Frames default to 1/60 s, so 60 of them
 * make one second; tests that need exact physics steps pass GameClock.PhysicsStep as the frame
 * length.
 */
using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// The scene builder runs inside TestGames.Start, so body is set by the time it returns. setUp
    /// is called last, after the collider exists but before any frame has run.
    /// </summary>
    private static (Game Game, Rigidbody2D Body) OneBody(Action<Rigidbody2D>? setUp = null, Vector2 colliderOffset = default)
    {
        Rigidbody2D? body = null;
        var game = TestGames.Start(scene =>
        {
            var o = scene.CreateObject("body");
            body = o.AddComponent<Rigidbody2D>();
            // Without drag a spin holds its value between steps, which the torque and degrees
            // tests compare.
            body.AngularDrag = 0;
            o.AddComponent<CircleCollider2D>().Offset = colliderOffset;
            setUp?.Invoke(body);
        });
        return (game, body!);
    }

    [Theory]
    [InlineData(1f, 5f, 0f, 5f, 0f)]
    [InlineData(4f, 8f, 4f, 2f, 1f)]
    [InlineData(0.5f, 0f, -3f, 0f, -6f)]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass_at_once(float mass, float jx, float jy, float vx, float vy)
    {
        var (game, body) = OneBody(b =>
        {
            b.GravityScale = 0;
            b.Mass = mass;
        });
        game.Run(1);

        body.AddImpulse(new Vector2(jx, jy));
        AssertNear(new Vector2(vx, vy), body.Velocity);
        var before = body.Transform.Position;
        // The expected shift equals the velocity itself, so these 50 steps stand for one second of
        // travel.
        game.Run(50, GameClock.PhysicsStep);
        AssertNear(before + new Vector3(vx, vy, 0), body.Transform.Position, 0.01f);
    }

    [Fact]
    public void An_impulse_given_before_the_body_is_in_a_scene_is_kept()
    {
        // No frame is run here: the impulse is given while the scene is being built, and the
        // velocity must already read 4 / 2 = 2.
        var (_, body) = OneBody(b =>
        {
            b.Mass = 2;
            b.AddImpulse(new Vector2(4, 0));
        });
        AssertNear(new Vector2(2, 0), body.Velocity);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1f, 25f)]
    [InlineData(2.5f, 3f)]
    public void Gravity_accelerates_by_its_scale_whatever_the_mass(float gravityScale, float mass)
    {
        var (game, body) = OneBody(b =>
        {
            b.GravityScale = gravityScale;
            b.Mass = mass;
        });
        game.Run(60);
        // After one second the speed is the acceleration itself, for example -9.80665 * 2.5, about
        // -24.5, for a mass of 3.
        Assert.Equal(-9.80665f * gravityScale, body.Velocity.Y, 1);
        Assert.Equal(0f, body.Velocity.X, 3);
    }

    [Fact]
    public void Gravity_pulls_at_the_centre_of_mass_so_an_off_centre_collider_does_not_spin()
    {
        // The collider sits one unit to the side of the object's origin, so a pull applied at the
        // origin would turn the body.
        var (game, body) = OneBody(colliderOffset: new Vector2(1, 0));
        game.Run(60);
        Assert.Equal(0f, body.AngularVelocity, 2);
        Assert.Equal(0f, body.Transform.Rotation, 2);
    }

    [Fact]
    public void A_torque_acts_over_one_physics_step_only()
    {
        var (game, body) = OneBody(b => b.GravityScale = 0);
        game.Run(1, GameClock.PhysicsStep);
        body.AddTorque(-30);
        game.Run(1, GameClock.PhysicsStep);
        var spin = body.AngularVelocity;
        // A second step with no new torque: the spin would grow again if the torque were still
        // acting.
        game.Run(1, GameClock.PhysicsStep);

        Assert.True(spin < 0, "negative torque spins clockwise");
        Assert.Equal(spin, body.AngularVelocity, 3);
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second()
    {
        var (game, body) = OneBody(b =>
        {
            b.GravityScale = 0;
            b.AngularVelocity = 90;
        });
        game.Run(60);
        Assert.Equal(90f, body.Transform.Rotation, 0);
        Assert.Equal(90f, body.AngularVelocity, 2);
    }

    [Fact]
    public void Changing_the_kind_keeps_the_velocity_and_a_kinematic_body_keeps_it_against_gravity()
    {
        var (game, body) = OneBody(b => b.Velocity = new Vector2(3, 0));
        game.Run(1);
        body.Kind = BodyKind.Kinematic;
        game.Run(30);
        AssertNear(new Vector2(3, 0), body.Velocity);
        body.Kind = BodyKind.Dynamic;
        game.Run(30);
        Assert.Equal(3f, body.Velocity.X, 2);
        // Half a second of falling gives about -4.9, so -4 leaves room for step rounding.
        Assert.True(body.Velocity.Y < -4, "falls again once dynamic");
    }

    public static TheoryData<string, Action<Rigidbody2D>> Changes => new()
    {
        { "radius", b => b.GetComponent<CircleCollider2D>()!.Radius = 2 },
        { "offset", b => b.GetComponent<CircleCollider2D>()!.Offset = new Vector2(0.5f, 0) },
        { "frozen rotation", b => b.FreezeRotation = true },
        { "added collider", b => b.Object.AddComponent<BoxCollider2D>() },
        { "switched off and on", b => { b.Object.SetActive(false); b.Object.SetActive(true); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Mass_set_on_a_running_body_is_kept_when_its_colliders_change(string change, Action<Rigidbody2D> apply)
    {
        var (game, body) = OneBody(b => b.GravityScale = 0);
        game.Run(1);
        body.Mass = 10;
        apply(body);
        body.AddImpulse(new Vector2(10, 0));
        // Impulse 10 on mass 10 gives 1. A mass worked out again from the changed colliders would
        // show up as another speed.
        Assert.True(Vector2.Distance(new Vector2(1, 0), body.Velocity) < 1e-3f, change);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
