using BunkerDuel.Engine.Drawing;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>Colours as Raylib takes them, and the UI's fixed colours.</summary>
internal static class Paint
{
    public static readonly Colour PanelSlate = Colour.FromHex("#1F2A36");
    public static readonly Colour TextWhite = Colour.FromHex("#F3F5F7");
    public static readonly Colour TextGrey = Colour.FromHex("#A9B4C0");
    public static readonly Colour Gold = Colour.FromHex("#F5C542");
    public static readonly Colour Disabled = Colour.FromHex("#5A6672");

    public static Color Of(Colour c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A look's fill after its tint (mixed in by the tint's alpha) and its opacity.</summary>
    public static Color Of(Colour fill, Colour tint, float opacity)
    {
        var c = tint.A == 0 ? fill : fill.Mix(tint with { A = fill.A }, tint.A / 255f);
        return Of(c.WithAlpha(c.A / 255f * Math.Clamp(opacity, 0, 1)));
    }
}
