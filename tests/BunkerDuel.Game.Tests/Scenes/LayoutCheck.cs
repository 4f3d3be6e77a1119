using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Scenes;

/// <summary>
/// The scenes' layout rule: every shown widget inside its parent's box (or the screen), and no two texts, buttons or
/// bars of one box overlapping. Strictly, also every text inside its box at the size the window draws it, and no two
/// boxes of one layer overlapping, panels and images included.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>The smallest and the largest windows, the design size and the odd shapes a player may give the window.</summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 1024, 576 }, { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 }, { 800, 900 }, { 1280, 500 }, { 2560, 1080 },
    };

    // A button's label keeps this far from its edges, as the window draws it (design pixels).
    private const float ButtonPadding = 10, KeyHintPixels = 16;

    /// <param name="strict">Measure the texts and keep the panels apart too (the menus do; the battle is still to).</param>
    public static void Check(Scene scene, int width, int height, string screen, bool strict = false)
    {
        var widgets = scene.Objects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Widget>()).OfType<Widget>().ToList();
        var screenRect = new UiRect(0, 0, width, height);
        float scale = UiLayout.Scale(width, height);
        foreach (var w in widgets)
        {
            var rect = UiLayout.RectOf(w, width, height);
            var outer = w.ParentWidget is { } p ? UiLayout.RectOf(p, width, height) : screenRect;
            Assert.True(outer.Encloses(rect), $"{screen}: {w.Object.Name} {rect} leaves {outer}");
            if (strict) TextFits(w, rect, scale, screen);
        }
        // Texts, buttons and bars that share a box must not cover each other; strictly, neither must the boxes of one layer.
        var boxes = widgets.Where(w => w is Text { Value.Length: > 0 } or Button or Slider || strict && IsBox(w)).ToList();
        foreach (var a in boxes)
            foreach (var b in boxes)
            {
                if (ReferenceEquals(a, b) || a.ParentWidget != b.ParentWidget || Layer(a) != Layer(b)) continue;
                Assert.False(UiLayout.RectOf(a, width, height).Overlaps(UiLayout.RectOf(b, width, height)),
                    $"{screen}: {a.Object.Name} overlaps {b.Object.Name}");
            }
    }

    // A shade fills its parent on purpose; a transparent panel only groups what it holds.
    private static bool IsBox(Widget w) => w switch
    {
        Panel p => p.Anchor != Anchor.Stretch && p.Colour.A > 0,
        Image => true,
        _ => false,
    };

    private static int Layer(Widget w)
    {
        while (w.ParentWidget is { } p) w = p;
        return w.SortOrder;
    }

    private static void TextFits(Widget widget, UiRect rect, float scale, string screen)
    {
        switch (widget)
        {
            case Text { Value.Length: > 0 } text:
                Fits(text.Value, text.FontSize * scale, rect.Width, rect.Height, $"{screen}: {text.Object.Name}");
                break;
            case Button button:
                float pad = ButtonPadding * scale;
                float labelWidth = rect.Width - 2 * pad;
                if (!string.IsNullOrEmpty(button.KeyHint))
                {
                    float hintSize = TextWidths.FittedSize(button.KeyHint, KeyHintPixels * scale, labelWidth / 3);
                    float hintWidth = TextWidths.Width(button.KeyHint, hintSize);
                    Fits(button.KeyHint, hintSize, labelWidth / 3, rect.Height - pad / 2, $"{screen}: {button.Object.Name}'s key");
                    labelWidth -= hintWidth + pad / 2;
                }
                Fits(button.Label, button.FontSize * scale, labelWidth, rect.Height, $"{screen}: {button.Object.Name}");
                break;
        }
    }

    private static void Fits(string text, float wantedPixels, float boxWidth, float boxHeight, string what)
    {
        float size = TextWidths.FittedSize(text, wantedPixels, boxWidth);
        float width = TextWidths.Width(text, size);
        Assert.True(width <= boxWidth + 0.5f && size <= boxHeight + 0.5f,
            $"{what}: \"{text}\" at {size:0.#} px is {width:0} x {size:0} px in a box of {boxWidth:0} x {boxHeight:0}");
    }
}
