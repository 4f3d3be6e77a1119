using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Scenes;

/// <summary>
/// The scenes' layout rule: every shown widget inside its parent's box (or the screen); no two boxes of one parent and
/// one layer overlapping, unless one sits wholly on the other; and every text, a button's label and key included,
/// inside its box at the size the window draws it, which shrinks a text to its box's width but never below 14 pixels.
/// </summary>
internal static class LayoutCheck
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    /// <summary>
    /// From the smallest window the program allows to a 4K screen, and shapes a window manager may give anyway:
    /// tall and narrow, low and wide, very wide.
    /// </summary>
    public static TheoryData<int, int> EverySize => new()
    {
        { 1024, 576 }, { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 }, { 800, 900 }, { 1280, 500 }, { 2560, 1080 },
    };

    // The window's text rule (Desktop's TextFit) and the key hint's place on a button (Desktop's UiPainter).
    private const float SmallestPixels = 14, KeyHintPixels = 16, ButtonPad = 10;

    /// <summary>
    /// Advance widths at 64 pixels, characters 32 to 126, of the font the window draws with where it has it (DejaVu Sans
    /// Condensed Bold, as Raylib loads it); Raylib adds a thirty-second of the size between characters.
    /// </summary>
    private static readonly int[] Advances =
    [
        17, 22, 25, 41, 34, 49, 43, 15, 22, 22, 25, 41, 18, 20, 18, 18, 34, 34, 34, 34, 34, 34, 34, 34, 34, 34, 19, 19, 41, 41, 41, 28,
        49, 38, 37, 36, 41, 33, 33, 40, 41, 18, 18, 38, 31, 49, 41, 42, 36, 42, 38, 35, 33, 40, 38, 54, 38, 35, 35, 22, 18, 22, 41, 24,
        24, 33, 35, 29, 35, 33, 21, 35, 35, 16, 16, 32, 16, 51, 35, 33, 35, 35, 24, 29, 23, 35, 32, 45, 31, 32, 28, 35, 18, 35, 41,
    ];

    public static void Check(Scene scene, int width, int height, string screen)
    {
        var widgets = scene.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components).OfType<Widget>().ToList();
        var screenRect = new UiRect(0, 0, width, height);
        float scale = UiLayout.Scale(width, height);
        foreach (var w in widgets)
        {
            var rect = UiLayout.RectOf(w, width, height);
            var outer = w.ParentWidget is { } p ? UiLayout.RectOf(p, width, height) : screenRect;
            Assert.True(outer.Encloses(rect), $"{screen}: {w.Object.Name} {rect} leaves {outer}");
            TextStaysInside(w, rect, scale, screen);
        }
        var boxes = widgets.Where(w => w.Anchor != Anchor.Stretch && w is not Text { Value.Length: 0 }).ToList();
        foreach (var a in boxes)
            foreach (var b in boxes)
            {
                if (ReferenceEquals(a, b) || a.ParentWidget != b.ParentWidget || a.SortOrder != b.SortOrder) continue;
                var ra = UiLayout.RectOf(a, width, height);
                var rb = UiLayout.RectOf(b, width, height);
                // A bar drawn on a panel lies on it; anything else that touches another covers it.
                if ((ra.Encloses(rb) && DrawnAfter(b, a, widgets)) || (rb.Encloses(ra) && DrawnAfter(a, b, widgets))) continue;
                Assert.False(Inset(ra).Overlaps(Inset(rb)), $"{screen}: {a.Object.Name} {ra} overlaps {b.Object.Name} {rb}");
            }
    }

    /// <summary>A text's width at a size in pixels, as the window measures it.</summary>
    public static float TextWidth(string text, float size)
    {
        float sum = 0;
        foreach (char c in text) sum += c is >= ' ' and <= '~' ? Advances[c - ' '] : Advances['W' - ' '];
        return sum * size / 64 + Math.Max(0, text.Length - 1) * size / 32;
    }

    /// <summary>The size the window draws a text at: the wanted one if it fits, else the largest that fits, never below 14.</summary>
    public static float DrawnSize(string text, float wantedPixels, float boxWidth)
    {
        float size = MathF.Floor(MathF.Max(wantedPixels, SmallestPixels));
        while (size > SmallestPixels && TextWidth(text, size) > boxWidth) size--;
        return size;
    }

    private static void TextStaysInside(Widget w, UiRect rect, float scale, string screen)
    {
        switch (w)
        {
            case Text { Value.Length: > 0 } text:
                Fits(text.Value, text.FontSize * scale, rect.Width, rect.Height, $"{screen}: the text of {w.Object.Name}");
                break;
            case Button button:
                float pad = ButtonPad * scale, labelWidth = rect.Width - 2 * pad;
                if (!string.IsNullOrEmpty(button.KeyHint))
                {
                    float hintSize = DrawnSize(button.KeyHint, KeyHintPixels * scale, labelWidth / 3);
                    Fits(button.KeyHint, KeyHintPixels * scale, labelWidth / 3, rect.Height - pad / 2, $"{screen}: the key of {w.Object.Name}");
                    labelWidth -= TextWidth(button.KeyHint, hintSize) + pad / 2;
                }
                if (button.Label.Length > 0)
                    Fits(button.Label, button.FontSize * scale, labelWidth, rect.Height, $"{screen}: the label of {w.Object.Name}");
                break;
        }
    }

    private static void Fits(string text, float wantedPixels, float boxWidth, float boxHeight, string what)
    {
        float size = DrawnSize(text, wantedPixels, boxWidth);
        float drawn = TextWidth(text, size);
        Assert.True(drawn <= boxWidth + 0.5f && size <= boxHeight + 0.5f,
            $"{what} (\"{text}\", {drawn:0.#} x {size} pixels) leaves its {boxWidth:0.#} x {boxHeight:0.#} box");
    }

    // Boxes that only meet at an edge, within the layout's rounding, do not overlap.
    private static UiRect Inset(UiRect r) => new(r.X + 0.25f, r.Y + 0.25f, r.Width - 0.5f, r.Height - 0.5f);

    // In the window's drawing order: by layer, then by creation.
    private static bool DrawnAfter(Widget later, Widget earlier, List<Widget> widgets) =>
        later.SortOrder > earlier.SortOrder || (later.SortOrder == earlier.SortOrder && widgets.IndexOf(later) > widgets.IndexOf(earlier));
}
