using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests.Physics;

public sealed class ColliderTests
{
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
        var (game, slider, ground) = OnGround(new Vector2(0, 0.75f), gravityScale: 1);
        game.Run(5);
        slider.Velocity = new Vector2(3, 0);

        (onGround ? (Collider2D)ground : slider.GetComponent<BoxCollider2D>()!).Friction = 0;
        game.Run(30);

        Assert.Equal(3f, slider.Velocity.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bounciness_set_on_a_running_collider_takes_effect_at_once(bool onGround)
    {
        // Close enough above the ground that the library has made the pair before the fall.
        var (game, ball, ground) = OnGround(new Vector2(0, 0.8f), gravityScale: 0);
        game.Run(2);

        (onGround ? (Collider2D)ground : ball.GetComponent<BoxCollider2D>()!).Bounciness = 1;
        ball.Velocity = new Vector2(0, -5);
        game.Run(30);

        Assert.True(ball.Velocity.Y > 4, $"bounced back at {ball.Velocity.Y}");
    }
}
