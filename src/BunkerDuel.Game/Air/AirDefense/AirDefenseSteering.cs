using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// How air-defense missiles home: along their local +y axis, turning by the sine of the angle between that axis and
/// the bearing of the target. Recomputed from scratch every tick; nothing is integrated here.
/// </summary>
internal static class AirDefenseSteering
{
    /// <summary>Sets the body's turn and velocity for one tick. A negative factor turns the missile towards the target.</summary>
    public static void Steer(Rigidbody2D rb, Vector3 targetPosition, float rotationalSpeed, float speed)
    {
        var at = rb.Transform.Position;
        var d = new Vector2(targetPosition.X - at.X, targetPosition.Y - at.Y);
        float length = d.Length();
        d = length > 0 ? d / length : Vector2.Zero;
        var right = rb.Transform.Right;
        var up = new Vector2(-right.Y, right.X);
        float turn = d.X * up.Y - d.Y * up.X;
        rb.AngularVelocity = turn * rotationalSpeed;
        rb.Velocity = up * speed;
    }

    /// <summary>A target that was never set, was destroyed, or is not in the missile's scene.</summary>
    public static bool IsGone(SceneObject? target, Scene? scene) => target is null || target.IsDestroyed || target.Scene != scene;
}
