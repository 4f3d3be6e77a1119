using BunkerDuel.Engine.Drawing;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>Colours as Raylib takes them.</summary>
internal static class Paint
{
    public static Color Of(Colour c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A look's fill after its tint (mixed in by the tint's alpha) and its opacity.</summary>
    public static Color Of(Colour fill, Colour tint, float opacity)
    {
        var c = tint.A == 0 ? fill : fill.Mix(tint with { A = fill.A }, tint.A / 255f);
        return Of(c.WithAlpha(c.A / 255f * Math.Clamp(opacity, 0, 1)));
    }
}
