namespace BunkerDuel.Game.Looks;

/// <summary>
/// Clouds drifting across the sky at three depths, the far ones smaller, paler and slower: the backdrop moves, and its
/// layers move apart. Places are shares of the view: x from its centre in view widths, y above its centre in view
/// heights, so the same clouds fit any field.
/// </summary>
public sealed class DriftingClouds
{
    /// <summary>Where a cloud wraps round: a little past either edge of the view.</summary>
    public const float Edge = 0.7f;

    // View widths a second at depth 1; a near cloud takes about a minute and a half to cross.
    private const float NearSpeed = 0.015f;

    private readonly Cloud[] clouds =
    [
        new(-0.45f, 0.40f, 0.7f, 0.3f), new(0.05f, 0.43f, 0.6f, 0.3f), new(0.5f, 0.37f, 0.8f, 0.3f),
        new(-0.2f, 0.30f, 1.0f, 0.6f), new(0.35f, 0.27f, 0.9f, 0.6f),
        new(-0.6f, 0.20f, 1.3f, 1f), new(0.15f, 0.16f, 1.2f, 1f),
    ];

    public ReadOnlySpan<Cloud> All => clouds;

    public void Update(float seconds)
    {
        for (int i = 0; i < clouds.Length; i++)
        {
            ref var c = ref clouds[i];
            float x = c.X - NearSpeed * c.Depth * seconds;
            c = c with { X = x < -Edge ? x + 2 * Edge : x };
        }
    }

    /// <param name="Depth">1 nearest, smaller farther: how fast it drifts and how much of a shake it shares.</param>
    public readonly record struct Cloud(float X, float Y, float Scale, float Depth);
}
