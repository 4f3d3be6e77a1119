/*
 * Extension methods that add a body or a circle collider to a scene object, or place it.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Tests.Air;

/// <summary>Gives test objects the physics the game's templates would carry.</summary>
internal static class Bodies
{
    /// <summary>
    /// The default is a dynamic body without gravity, so an object stays where a test put it unless
    /// it is given a velocity or a push.
    /// </summary>
    public static Rigidbody2D Body(this SceneObject o, BodyKind kind = BodyKind.Dynamic, float gravityScale = 0, Vector2 velocity = default)
    {
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Kind = kind;
        rb.GravityScale = gravityScale;
        rb.Velocity = velocity;
        return rb;
    }

    public static CircleCollider2D Circle(this SceneObject o, float radius, bool trigger)
    {
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>
    /// Returns the object itself, so placing can be chained onto CreateObject.
    /// </summary>
    public static SceneObject At(this SceneObject o, Vector3 position)
    {
        o.Transform.Position = position;
        return o;
    }
}
