using System.Numerics;

namespace BunkerDuel.Game.Air;

/// <summary>
/// A homing missile's course ahead, flown tick by tick by its own steering rule at an aim that holds still: when it
/// would first strike a box, and how many of the fighter's bullets it would meet on the way. Nothing in the battle
/// is touched.
/// </summary>
public static class MissileCourse
{
    /// <summary>Followed in physics ticks, as the missiles fly.</summary>
    public const float TickSeconds = 0.02f;

    // Arrived at an aim that is not the box: it goes no further.
    private const float AimReached = 0.3f;

    /// <param name="rotation">The missile's rotation now, in degrees.</param>
    /// <param name="boxCentre">The centre of what it may strike.</param>
    /// <param name="reach">Half the size of what it may strike, grown by the missile's own half size.</param>
    /// <param name="bulletsMet">How many bullets of <paramref name="guns"/> meet it before it strikes.</param>
    /// <returns>Seconds until it strikes the box, or NaN when it does not within <paramref name="horizon"/> seconds.</returns>
    public static float SecondsToStrike(Vector2 at, float rotation, FlightAxis axis, float factor, float speedAlongAxis, Vector2 aim,
        Vector2 boxCentre, Vector2 reach, float horizon, GunStream guns, out float bulletsMet)
    {
        bulletsMet = 0;
        float streamMet = 0;
        float degrees = rotation;
        int ticks = (int)MathF.Ceiling(horizon / TickSeconds);
        for (int i = 1; i <= ticks; i++)
        {
            float radians = degrees * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            var along = axis == FlightAxis.LocalX ? right : new Vector2(-right.Y, right.X);
            float turn = Steering.Turn(at, aim, along);
            if (axis == FlightAxis.LocalY) turn = -turn;
            var velocity = along * speedAlongAxis;
            at += velocity * TickSeconds;
            degrees += turn * factor * TickSeconds;
            var gap = at - boxCentre;
            if (MathF.Abs(gap.X) < reach.X && MathF.Abs(gap.Y) < reach.Y)
            {
                bulletsMet = streamMet / guns.Spacing;
                return i * TickSeconds;
            }
            // The bullets rush on to the right: in the stream, it meets as much of it as the two close on each other.
            if (guns.Holds(at.X, at.Y)) streamMet += MathF.Max(0, guns.BulletSpeed - velocity.X) * TickSeconds;
            if (Vector2.Distance(at, aim) < AimReached) break;
        }
        return float.NaN;
    }
}
