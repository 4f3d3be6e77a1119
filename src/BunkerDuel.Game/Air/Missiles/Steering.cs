using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// How every homing missile turns: each tick, from scratch, an angular velocity of the sine of the angle from its
/// flight axis to the target's bearing times its turn-rate factor, and a velocity along that axis. Nothing is integrated.
/// </summary>
public static class Steering
{
    /// <summary>
    /// The sine of the angle from <paramref name="axis"/> (unit length) to the bearing from <paramref name="from"/> to
    /// <paramref name="to"/>: positive when the target lies counter-clockwise of the axis, 0 when the two points meet.
    /// A missile that flies along its axis with a positive factor turns towards its target; one that flies against its
    /// axis needs a negative factor, and one whose rule takes the cross product the other way round negates this.
    /// </summary>
    public static float Turn(Vector2 from, Vector2 to, Vector2 axis)
    {
        var d = to - from;
        float length = d.Length();
        if (length == 0) return 0f;
        d /= length;
        return d.Y * axis.X - d.X * axis.Y;
    }

    /// <summary>
    /// Steers a body whose flight axis is its local +x: angular velocity <see cref="Turn"/> × <paramref name="factor"/>
    /// in degrees per second, velocity axis × <paramref name="speedAlongAxis"/> (negative flies against the axis).
    /// </summary>
    public static void Steer(Rigidbody2D? body, SceneObject target, float factor, float speedAlongAxis)
    {
        if (body is null) return;
        var p = body.Transform.Position;
        var t = target.Transform.Position;
        var r = body.Transform.Right;
        body.AngularVelocity = Turn(new Vector2(p.X, p.Y), new Vector2(t.X, t.Y), r) * factor;
        body.Velocity = r * speedAlongAxis;
    }

    /// <summary>
    /// The target a surface missile should home on: its own while it is there, else the object now carrying the tag
    /// (a fallen bunker's replacement); null when there is none.
    /// </summary>
    public static SceneObject? Retarget(Behaviour missile, SceneObject? target, string tag) =>
        target is { IsDestroyed: false } ? target : missile.FindWithTag(tag);
}
