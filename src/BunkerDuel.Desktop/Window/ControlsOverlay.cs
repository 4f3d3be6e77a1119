/*
 * Lays out a centred panel from top to bottom: title, column headings, one row per entry of
 * ControlLine.All, and a closing line anchored to the bottom edge. Draw moves a running y down and
 * hands each line to Row, which splits it into three cells for Text to fit and paint. Nothing is
 * kept between frames, so the panel follows whatever size it is given.
 */
using System.Numerics;
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Scenes;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>Every control in one panel over a dimmed screen (F1 or "?"), as the control table has them.</summary>
internal static class ControlsOverlay
{
    private const float RowHeight = 30, Width = 1120, Pad = 24;
    /// <summary>
    /// Shares of the inner width in the order of Row's cells; they must add up to 1 to fill the
    /// row.
    /// </summary>
    private static readonly float[] Columns = [0.4f, 0.28f, 0.32f];
    private const string Title = "Controls", Closing = "F1, ? or Esc closes this (gamepad: Back or B)";

    public static void Draw(int width, int height)
    {
        float s = UiLayout.Scale(width, height);
        var lines = ControlLine.All;
        float w = MathF.Min(Width * s, width * 0.94f);
        // With n lines the rows end at 68 + 30(n + 1) units and the closing line starts at 76 +
        // 30(n + 1), so the 28 leaves a gap of 8 between them.
        float h = (Pad * 2 + 44 + RowHeight * (lines.Count + 1) + 28) * s;
        var box = new UiRect((width - w) / 2, (height - h) / 2, w, h);
        Raylib.DrawRectangle(0, 0, width, height, Paint.Of(Palette.Dim));
        Raylib.DrawRectangleRounded(UiPainter.Rect(box), 0.04f, 6, Paint.Of(Palette.PanelSolid));
        Raylib.DrawRectangleRoundedLinesEx(UiPainter.Rect(box), 0.04f, 6, MathF.Max(1, 2 * s), Paint.Of(Palette.Gold));

        float x = box.X + Pad * s, inner = box.Width - 2 * Pad * s, y = box.Y + Pad * s;
        Text(Title, new UiRect(x, y, inner, 36 * s), UiKit.Heading * s, Palette.Gold);
        y += 44 * s;
        Row(x, y, inner, s, "", "Keyboard and mouse", "Gamepad", Palette.SecondaryText);
        for (int i = 0; i < lines.Count; i++)
        {
            // Stepped before drawing, because y is still the top of the row above, at first the
            // headings.
            y += RowHeight * s;
            if (i % 2 == 0) Raylib.DrawRectangleRec(new Rectangle(x - 6 * s, y, inner + 12 * s, RowHeight * s), Paint.Of(Palette.Card));
            Row(x, y, inner, s, lines[i].Does, OrDash(lines[i].Keys), OrDash(lines[i].Pad), Palette.Text);
        }
        Text(Closing, new UiRect(x, box.Bottom - (Pad + 20) * s, inner, 20 * s), UiKit.Small * s, Palette.SecondaryText);
    }

    private static string OrDash(string text) => text.Length == 0 ? "-" : text;

    private static void Row(float x, float y, float width, float s, string does, string keys, string pad, Colour colour)
    {
        string[] cells = [does, keys, pad];
        for (int c = 0; c < cells.Length; c++)
        {
            float w = width * Columns[c];
            // The 8 units taken off keep neighbouring columns apart.
            Text(cells[c], new UiRect(x, y, w - 8 * s, RowHeight * s), UiKit.Small * s, c == 0 ? colour : Palette.SecondaryText.Mix(colour, 0.5f));
            x += w;
        }
    }

    private static void Text(string value, UiRect box, float wanted, Colour colour)
    {
        if (value.Length == 0) return;
        float size = TextFit.Size(wanted, box.Width, value, Fonts.Width);
        Fonts.Draw(value, new Vector2(MathF.Round(box.X), MathF.Round(box.Y + (box.Height - size) / 2)), size, Paint.Of(colour));
    }
}
