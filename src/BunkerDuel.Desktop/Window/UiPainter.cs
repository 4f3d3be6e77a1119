/*
 * Paints a range of laid-out widgets with Raylib, picking a routine by each widget's type. Widgets
 * go down in list order, so a later one covers an earlier one where they overlap. Rectangles
 * arrive already in window pixels; the scale is applied here only to what they don't carry, such
 * as font sizes, padding and line widths. Texts and button labels share one fitting routine, and
 * an image's shapes go through ShapePainter. Nothing is kept between calls.
 */
using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using Raylib_cs;
using Image = BunkerDuel.Engine.UI.Image;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Window;

/// <summary>Draws laid-out widgets in window pixels, scaled with the window.</summary>
internal static class UiPainter
{
    /// <summary>
    /// The hint's font size before scaling. At scale 0.5 it would be 8 pixels, which TextFit raises
    /// to its minimum of 14.
    /// </summary>
    private const float SmallPrint = 16f;

    /// <param name="from">The first of the widgets to draw; they go up to, not including, <paramref name="to"/>.</param>
    /// <param name="hintOf">The key a button names in its corner, for the device in use.</param>
    /// <param name="highlighted">The button the gamepad would press, drawn hovered and ringed.</param>
    public static void Draw(IReadOnlyList<PlacedWidget> placed, int from, int to, float scale, Button? hovered, Button? pressed,
        Func<Button, string?> hintOf, Button? highlighted)
    {
        for (int i = from; i < to; i++)
        {
            var (widget, rect) = placed[i];
            switch (widget)
            {
                case Panel panel:
                    Raylib.DrawRectangleRec(Rect(rect), Paint.Of(panel.Colour));
                    break;
                case Image image:
                    DrawImage(image, rect);
                    break;
                case Text text:
                    DrawText(text.Value, rect, text.FontSize * scale, text.Align, Paint.Of(text.Colour));
                    break;
                case Button button:
                    DrawButton(button, hintOf(button), rect, scale, button == hovered || button == highlighted, button == pressed);
                    // Drawn after the button and around its resting rectangle, so the ring stays
                    // put while a pressed button sinks.
                    if (button == highlighted) Ring(rect, scale);
                    break;
                case Slider slider:
                    DrawSlider(slider, rect);
                    break;
            }
        }
    }

    private static void DrawImage(Image image, UiRect rect)
    {
        // The background colour is painted even when there are shapes, which then lie over it.
        Raylib.DrawRectangleRec(Rect(rect), Paint.Of(image.Colour));
        if (image.Shapes.Count == 0) return;
        // The shapes' unit box, y up, stretched over the rectangle.
        var m = Matrix3x2.CreateScale(rect.Width, -rect.Height)
                * Matrix3x2.CreateTranslation(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        foreach (var shape in image.Shapes) ShapePainter.Draw(shape, m, Colour.Transparent, 1);
    }

    private static void Ring(UiRect rect, float scale)
    {
        float gap = 3 * scale;
        var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.3f, 6, MathF.Max(2, 3 * scale), Paint.Of(Palette.Gold));
    }

    private static void DrawButton(Button button, string? hint, UiRect rect, float scale, bool hovered, bool pressed)
    {
        bool enabled = button.Interactable;
        // Disabled wins over every other state. A button that is pressed while the pointer has
        // slid off it is lightened, not darkened, matching InputRouter, which clicks only when the
        // pointer comes up over the same button.
        var face = !enabled ? Palette.Disabled
            : pressed && hovered ? button.Colour.Mix(Colour.Black, 0.3f)
            : hovered || pressed ? button.Colour.Mix(Colour.White, 0.18f)
            : button.Colour;
        // At least one pixel, so the press still shows in a small window; at scale 2 the button
        // sinks by 4.
        float sink = enabled && pressed && hovered ? MathF.Max(1, 2 * scale) : 0;
        var body = rect with { Y = rect.Y + sink };
        var r = Rect(body);
        Raylib.DrawRectangleRounded(r, 0.25f, 6, Paint.Of(face));
        var edge = enabled ? (hovered ? Palette.Text : face.Mix(Colour.Black, 0.35f)) : Palette.Disabled.Mix(Colour.Black, 0.3f);
        Raylib.DrawRectangleRoundedLinesEx(r, 0.25f, 6, MathF.Max(1, 2 * scale), Paint.Of(edge));

        float pad = 10 * scale;
        var labelBox = body with { X = body.X + pad, Width = body.Width - 2 * pad };
        if (!string.IsNullOrEmpty(hint))
        {
            // The hint gets at most a third of the label's box, unless it is already at the
            // smallest readable size. A button 200 wide at scale 1 has a box of 180, so the hint
            // is fitted to 60.
            float hintSize = TextFit.Size(SmallPrint * scale, labelBox.Width / 3, hint, Fonts.Width);
            float hintWidth = Fonts.Width(hint, hintSize);
            var hintAt = new Vector2(body.Right - pad - hintWidth, body.Bottom - pad / 2 - hintSize);
            Fonts.Draw(hint, hintAt, hintSize, Paint.Of(enabled ? Palette.Text.WithAlpha(0.75f) : Palette.SecondaryText));
            // Only the right side is cut, so the label centres in what is left of the hint: 180
            // less a hint of 20 and half the pad leaves 155.
            labelBox = labelBox with { Width = labelBox.Width - hintWidth - pad / 2 };
        }
        var labelColour = enabled ? button.LabelColour : Palette.SecondaryText;
        DrawText(button.Label, labelBox, button.FontSize * scale, TextAlign.Centre, Paint.Of(labelColour));
    }

    private static void DrawSlider(Slider slider, UiRect rect)
    {
        float radius = 0.5f;
        Raylib.DrawRectangleRounded(Rect(rect), radius, 6, Paint.Of(slider.BackColour));
        // Skipped at zero, so an empty slider shows its back alone; at 0.25 a slider 200 wide is
        // filled for 50.
        if (slider.Fraction > 0)
            Raylib.DrawRectangleRounded(Rect(rect with { Width = rect.Width * slider.Fraction }), radius, 6, Paint.Of(slider.FillColour));
    }

    /// <summary>One line in its box, vertically centred, shrunk to the box's width down to the smallest size.</summary>
    private static void DrawText(string value, UiRect box, float wantedPixels, TextAlign align, Color colour)
    {
        if (string.IsNullOrEmpty(value)) return;
        float size = TextFit.Size(wantedPixels, box.Width, value, Fonts.Width);
        float width = Fonts.Width(value, size);
        // Text that is too wide even at the smallest size runs over: centred, evenly on both sides
        // (120 in a box of 100 starts 10 before it), and right-aligned, past the left edge.
        float x = align switch
        {
            TextAlign.Centre => box.X + (box.Width - width) / 2,
            TextAlign.Right => box.Right - width,
            _ => box.X,
        };
        // Rounded to whole pixels so that the glyphs are not smeared across two.
        Fonts.Draw(value, new Vector2(MathF.Round(x), MathF.Round(box.Y + (box.Height - size) / 2)), size, colour);
    }

    public static Rectangle Rect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);
}
