using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Colours a health bar's fill by how much is left: the side's highlight, amber below half, red below a quarter.
/// The bar's x scale is the fraction left (negative on a mirrored unit).
/// </summary>
public sealed class HealthBarTint : Behaviour
{
    public Colour Full;
    public Colour Half;
    public Colour Low;

    private Look? look;
    private int band = -1;

    protected override void OnStart() => look = GetComponent<Look>();

    protected override void OnFrame()
    {
        if (look is null) return;
        float left = MathF.Abs(Transform.LocalScale.X);
        int now = left < 0.25f ? 2 : left < 0.5f ? 1 : 0;
        if (now == band) return;
        band = now;
        var colour = now switch { 0 => Full, 1 => Half, _ => Low };
        for (int i = 0; i < look.Shapes.Count; i++) look.Shapes[i] = look.Shapes[i] with { Fill = colour };
    }
}
