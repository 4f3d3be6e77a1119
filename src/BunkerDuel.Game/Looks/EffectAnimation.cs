using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Plays an effect over its life: it grows from one scale to another, rises, and fades out over its last part.
/// The effect's own <c>DestroyEffect</c> removes it; this only animates.
/// </summary>
public sealed class EffectAnimation : Behaviour
{
    public float Life = 0.6f;
    public float StartScale = 0.4f;
    public float EndScale = 1.4f;
    public float RiseSpeed;

    /// <summary>The share of the life, at the end, over which it fades out.</summary>
    public float FadeShare = 0.6f;

    private Look? look;
    private float age;
    private Vector3 origin;

    protected override void OnStart()
    {
        look = GetComponent<Look>();
        origin = Transform.Position;
        Apply();
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        float t = Life > 0 ? Math.Clamp(age / Life, 0f, 1f) : 1f;
        float s = StartScale + (EndScale - StartScale) * t;
        Transform.LocalScale = new Vector3(s, s, 1);
        Transform.Position = origin + new Vector3(0, RiseSpeed * age, 0);
        if (look is null) return;
        float fadeFrom = 1f - FadeShare;
        look.Opacity = t <= fadeFrom || FadeShare <= 0 ? 1f : 1f - (t - fadeFrom) / FadeShare;
    }
}
