namespace BunkerDuel.Engine;

/// <summary>The game's one random source. Both ends of every range can be drawn.</summary>
public sealed class GameRandom
{
    private System.Random source;

    public GameRandom(int seed) => source = new System.Random(seed);

    internal GameRandom(System.Random source) => this.source = source;

    public void Reseed(int seed) => source = new System.Random(seed);

    /// <summary>A whole number from min to max, both included.</summary>
    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return (int)source.NextInt64(min, (long)max + 1);
    }

    /// <summary>A float from min to max, both included.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // 2^24 + 1 evenly spaced steps so that max itself is reachable.
        const int steps = 1 << 24;
        int k = (int)source.NextInt64(0, steps + 1);
        if (k == steps) return max;
        return min + (max - min) * (k / (float)steps);
    }
}
