using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Ground;

/// <summary>How a barrel sends off a pooled projectile it has placed and activated.</summary>
internal static class ProjectileLaunch
{
    /// <summary>From one point towards another, made a unit vector in three dimensions, then reduced to x and y.</summary>
    public static Vector2 Direction3(Vector3 from, Vector3 to)
    {
        var d = to - from;
        if (d == Vector3.Zero) return Vector2.Zero;
        d = Vector3.Normalize(d);
        return new Vector2(d.X, d.Y);
    }

    /// <summary>From one point towards another, reduced to x and y, then made a unit vector.</summary>
    public static Vector2 Direction2(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        return d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>
    /// An impulse along the direction and a torque over the next physics step. A reused projectile starts from rest:
    /// one taken back by a boundary in full flight would otherwise add its old speed to the new shot.
    /// </summary>
    public static void Push(SceneObject projectile, Vector2 direction, float power, float torque)
    {
        if (projectile.GetComponent<Rigidbody2D>() is not { } body) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.AddImpulse(direction * power);
        if (torque != 0f) body.AddTorque(torque);
    }
}
