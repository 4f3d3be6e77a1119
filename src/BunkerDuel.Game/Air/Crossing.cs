using System.Numerics;

namespace BunkerDuel.Game.Air;

/// <summary>
/// Whether something that keeps its line crosses the fighter's box within a horizon, on the fighter's way up or down to
/// a height or once there, and when first. Both move in straight lines, the fighter's bent once where it arrives; the
/// fighter never moves along x. The pilots weigh every height by it, and the warnings judge the way up by it.
/// </summary>
public static class Crossing
{
    /// <param name="at">The other's centre, <paramref name="half"/> half its size, <paramref name="velocity"/> its motion.</param>
    /// <param name="me">The fighter's centre, <paramref name="myHalf"/> half its size, <paramref name="speed"/> its climb and dive.</param>
    /// <param name="y">The height the fighter goes to and stays at.</param>
    /// <param name="slack">How much closer than touching still counts.</param>
    public static bool Meets(Vector2 at, Vector2 half, Vector2 velocity, Vector2 me, Vector2 myHalf, float speed, float y, float slack,
        float horizon, out float when)
    {
        when = 0;
        float approach = -velocity.X;
        float enter, leave;
        if (MathF.Abs(at.X - me.X) < half.X + myHalf.X)
        {
            enter = 0;
            leave = approach > 0.01f ? (at.X + half.X - (me.X - myHalf.X)) / approach
                : approach < -0.01f ? (me.X + myHalf.X - (at.X - half.X)) / -approach : horizon;
        }
        else if (approach > 0.01f && at.X > me.X)
        {
            enter = (at.X - half.X - (me.X + myHalf.X)) / approach;
            leave = (at.X + half.X - (me.X - myHalf.X)) / approach;
        }
        else return false;
        leave = MathF.Min(leave, horizon);
        if (enter > leave) return false;
        float reach = myHalf.Y + half.Y + slack;
        float arrive = MathF.Abs(y - me.Y) / speed;
        float climb = MathF.Sign(y - me.Y) * speed;
        // The gap between the two heights is straight on [0, arrive] and on [arrive, horizon].
        float d0 = me.Y - at.Y, theirY = at.Y, theirClimb = velocity.Y;
        float Gap(float moment) => moment <= arrive ? d0 + (climb - theirClimb) * moment : y - (theirY + theirClimb * moment);
        return Close(enter, MathF.Min(leave, arrive), out when) || Close(MathF.Max(enter, arrive), leave, out when);

        bool Close(float from, float to, out float moment)
        {
            moment = from;
            if (from > to) return false;
            float a = Gap(from), b = Gap(to);
            if (MathF.Abs(a) < reach) return true;
            if (MathF.Sign(a) == MathF.Sign(b) && MathF.Abs(b) >= reach) return false;
            // It closes in over the piece: the first moment the gap falls within reach.
            float target = a > 0 ? reach : -reach;
            moment = from + (to - from) * (a - target) / (a - b);
            return true;
        }
    }
}
