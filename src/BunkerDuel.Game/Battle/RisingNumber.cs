namespace BunkerDuel.Game.Battle;

/// <summary>
/// A number on the HUD that counts up to a rise instead of jumping, in whole numbers and at least one more from the
/// first frame, over the same real seconds for every rise; a fall shows at once.
/// </summary>
internal struct RisingNumber
{
    private float from, to;
    private double since;

    /// <summary>The number shown now.</summary>
    public float Shown { get; private set; }

    /// <summary>Shows <paramref name="value"/> at once, as the number to count on from.</summary>
    public void Set(float value) => Shown = to = value;

    /// <summary>The number to show at <paramref name="now"/> (real seconds) on the way to <paramref name="target"/>.</summary>
    public float Follow(float target, double now, float seconds)
    {
        if (target <= Shown)
        {
            to = target;
            return Shown = target;
        }
        if (!target.Equals(to))
        {
            (from, to) = (Shown, target);
            since = now;
        }
        float t = (float)((now - since) / seconds);
        if (t >= 1f) return Shown = target;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        return Shown = MathF.Min(target, MathF.Max(MathF.Ceiling(from + (target - from) * eased), Shown + 1f));
    }
}
