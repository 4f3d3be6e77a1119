/*
 * Paints the frame rate on a translucent backing sized to the measured text, keeping the last
 * number and its string between frames so that a new string is made only when the number changes.
 */
using System.Globalization;
using System.Numerics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Scenes;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>The frames drawn per second, in small print in the top left corner, over everything.</summary>
internal static class FrameRateCounter
{
    /// <summary>
    /// No frame rate is negative, so the first Draw always builds the text.
    /// </summary>
    private static int shown = -1;
    private static string text = "";

    public static void Draw(int width, int height)
    {
        int fps = Raylib.GetFPS();
        if (fps != shown) (shown, text) = (fps, fps.ToString(CultureInfo.InvariantCulture) + " fps");
        float s = UiLayout.Scale(width, height);
        // Small print scales with the canvas but stops shrinking at SmallestPixels.
        float size = MathF.Max(TextFit.SmallestPixels, UiKit.Small * s), pad = 4 * s;
        var at = new Vector2(MathF.Round(6 * s), MathF.Round(6 * s));
        float w = Fonts.Width(text, size);
        Raylib.DrawRectangleRec(new Rectangle(at.X - pad, at.Y - pad / 2, w + 2 * pad, size + pad), Paint.Of(Palette.PanelSolid.WithAlpha(0.8f)));
        Fonts.Draw(text, at, size, Paint.Of(Palette.Text));
    }
}
