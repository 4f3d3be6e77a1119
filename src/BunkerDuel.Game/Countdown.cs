namespace BunkerDuel.Game;

/// <summary>
/// The game's one timer rule. A countdown loses each frame's scaled duration (so a pause holds it) and is due once it
/// falls below 0.1 s, not at 0; the owner acts on it and sets it again. The seconds stay in the owner's own field.
/// </summary>
public static class Countdown
{
    public const float Threshold = 0.1f;

    /// <summary>One frame: the time left falls by <paramref name="elapsed"/>; true when it is now below the threshold.</summary>
    public static bool Run(ref float left, float elapsed)
    {
        left -= elapsed;
        return left < Threshold;
    }

    /// <summary>Whether a countdown with <paramref name="left"/> seconds would be due after <paramref name="elapsed"/> more.</summary>
    public static bool DueAfter(float left, float elapsed) => left - elapsed < Threshold;

    /// <summary>How often a repeating countdown of <paramref name="interval"/> falls due, before the rounding to whole frames.</summary>
    public static float Period(float interval) => MathF.Max(0, interval - Threshold);

    /// <summary>
    /// One frame of a repeating countdown: when due it starts again from <paramref name="interval"/>, dropping any
    /// overshoot, and true is returned.
    /// </summary>
    public static bool Run(ref float left, float elapsed, float interval)
    {
        if (!Run(ref left, elapsed)) return false;
        left = interval;
        return true;
    }
}
