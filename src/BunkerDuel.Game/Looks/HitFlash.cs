using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Looks;

/// <summary>Flashes a unit's look whenever its health bar shrinks (or its HUD bar falls), so that every hit shows.</summary>
public sealed class HitFlash : Behaviour
{
    public const float Seconds = 0.12f;

    /// <summary>For the big targets that take several hits a second: the full flash would keep them white.</summary>
    public static readonly Colour Soft = Colour.White.WithAlpha(0.18f);

    public SceneObject? HealthBar;
    public Slider? Bar;
    public Colour Flash = Colour.White.WithAlpha(0.7f);

    private Look? look;
    private float lastLeft = float.NaN;
    private float flashLeft;

    protected override void OnStart() => look = GetComponent<Look>();

    protected override void OnFrame()
    {
        if (look is null) return;
        float left = Bar is not null ? Bar.Value : HealthBar is not null ? MathF.Abs(HealthBar.Transform.LocalScale.X) : float.NaN;
        if (left < lastLeft)
        {
            flashLeft = Seconds;
            look.Tint = Flash;
        }
        lastLeft = left;
        if (flashLeft <= 0) return;
        flashLeft -= Time.UnscaledDeltaTime;
        if (flashLeft <= 0) look.Tint = Colour.Transparent;
    }
}
