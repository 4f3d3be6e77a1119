using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air;

/// <summary>
/// How every homing missile turns: each tick, from scratch, an angular velocity of the sine of the angle between its
/// flight axis and the target's bearing times its turn-rate factor, and a velocity along that axis. Nothing is integrated.
/// </summary>
public static class Steering
{
    /// <summary>
    /// The sine of the angle from <paramref name="axis"/> (unit length) to the bearing from <paramref name="from"/> to
    /// <paramref name="to"/>: positive when the target lies counter-clockwise of the axis, 0 when the two points meet.
    /// A missile that flies along its axis with a positive factor turns towards its target; one that flies against its
    /// axis needs a negative factor.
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
    /// Steers a body for one tick: angular velocity the turn × <paramref name="factor"/> in degrees per second
    /// (counter-clockwise positive), velocity the flight axis × <paramref name="speedAlongAxis"/> (negative flies
    /// against the axis). On <see cref="FlightAxis.LocalY"/> the turn is negated, as that family's rule has it.
    /// </summary>
    public static void Steer(Rigidbody2D? body, Vector3 target, FlightAxis axis, float factor, float speedAlongAxis)
    {
        if (body is null) return;
        var p = body.Transform.Position;
        var right = body.Transform.Right;
        var along = axis == FlightAxis.LocalX ? right : new Vector2(-right.Y, right.X);
        float turn = Turn(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y), along);
        if (axis == FlightAxis.LocalY) turn = -turn;
        body.AngularVelocity = turn * factor;
        body.Velocity = along * speedAlongAxis;
    }

    /// <summary>A target that was never set, was destroyed, or is not in the missile's scene.</summary>
    public static bool IsGone(SceneObject? target, Scene? scene) => target is null || target.IsDestroyed || target.Scene != scene;

    /// <summary>
    /// The target a surface missile should home on: its own while it is there, else the object now carrying the tag
    /// (a fallen bunker's replacement); null when there is none.
    /// </summary>
    public static SceneObject? Retarget(Behaviour missile, SceneObject? target, string tag) =>
        IsGone(target, missile.Scene) ? missile.FindWithTag(tag) : target;
}
