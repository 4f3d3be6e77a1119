using System.Numerics;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// A little shake of the picture after a big blast or a hit on a base: each adds to a shock that fades in about half
/// a second, and the picture moves by the square of it, so small hits barely show and big ones do. It moves in real
/// time, so a pause brings it to rest. Off, it never moves the picture.
/// </summary>
public sealed class CameraShake
{
    /// <summary>The farthest the picture moves, in world units (about 8 pixels in a 720-line window).</summary>
    public const float Largest = 0.2f;

    public const float FadePerSecond = 2f;

    private float shock;
    private float time;

    public bool Off { get; set; }

    /// <summary>0 at rest, 1 at the most.</summary>
    public float Shock => shock;

    public Vector2 Offset => Off || shock <= 0
        ? Vector2.Zero
        : Largest * shock * shock * new Vector2(Wave(time, 31, 53), Wave(time + 1.7f, 37, 59));

    public void Add(float amount) => shock = Math.Clamp(shock + amount, 0, 1);

    public void Update(float realSeconds)
    {
        time += realSeconds;
        shock = Math.Max(0, shock - FadePerSecond * realSeconds);
    }

    public void Reset() => shock = 0;

    // Two unrelated sines: a tremble that never repeats visibly, from no random source.
    private static float Wave(float t, float a, float b) => (MathF.Sin(t * a) + 0.6f * MathF.Sin(t * b)) / 1.6f;
}
