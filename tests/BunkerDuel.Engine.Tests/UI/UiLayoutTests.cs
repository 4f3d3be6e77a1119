/*
 * Pins down the pixel rectangles that UiLayout gives to anchored widgets. Design units are scaled
 * by window height over 720, whatever the width, and y grows downwards. The first test places a
 * lone widget against the window, the second places widgets inside a parent widget's rectangle.
 */
using System.Numerics;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests.UI;

public sealed class UiLayoutTests
{
    // A 200x50 widget 10 design pixels in from its anchor, at the design size and at 1.5 times it.
    [Theory]
    [InlineData(Anchor.TopLeft, 1280, 720, 10, 10)]
    [InlineData(Anchor.TopRight, 1280, 720, 1070, 10)]
    [InlineData(Anchor.BottomLeft, 1280, 720, 10, 660)]
    [InlineData(Anchor.BottomRight, 1280, 720, 1070, 660)]
    [InlineData(Anchor.Centre, 1280, 720, 540, 335)]
    [InlineData(Anchor.Top, 1280, 720, 540, 10)]
    [InlineData(Anchor.Right, 1280, 720, 1070, 335)]
    [InlineData(Anchor.TopLeft, 1920, 1080, 15, 15)]
    [InlineData(Anchor.BottomRight, 1920, 1080, 1605, 990)]
    [InlineData(Anchor.Centre, 1920, 1080, 810, 502.5)]
    [InlineData(Anchor.Bottom, 1920, 1080, 810, 990)]
    public void Anchored_widgets_keep_their_corner_and_scale_with_the_window_height(Anchor anchor, float w, float h, float x, float y)
    {
        var widget = new SceneObject("button").AddComponent<Button>();
        widget.Anchor = anchor;
        widget.Size = new Vector2(200, 50);
        // Offsets are signed screen directions, not distances from the edge. At 1920x1080 the
        // bottom right widget gets (-10, -10), so x is 1920 - 300 - 15 = 1605 and y is 1080 - 75 -
        // 15 = 990.
        widget.Offset = Inward(anchor) * 10;

        var rect = UiLayout.RectOf(widget, w, h);

        float scale = h / 720f;
        Assert.Equal(new UiRect(x, y, 200 * scale, 50 * scale), rect);
        Assert.True(new UiRect(0, 0, w, h).Encloses(rect));
    }

    [Fact]
    public void A_child_widget_hangs_from_its_parent_and_stretch_fills_it_less_the_inset()
    {
        var panel = new SceneObject("panel");
        var p = panel.AddComponent<Panel>();
        p.Anchor = Anchor.TopRight;
        p.Size = new Vector2(400, 300);
        var fill = panel.CreateChild("fill").AddComponent<Image>();
        fill.Anchor = Anchor.Stretch;
        fill.Offset = new Vector2(10, 20);
        // The object between panel and label has no widget, so the label must measure from the
        // panel: 0 + 450 - 30 = 420 down.
        var label = panel.CreateChild("plain").CreateChild("label").AddComponent<Text>();
        label.Anchor = Anchor.BottomLeft;
        label.Size = new Vector2(100, 20);

        Assert.Equal(new UiRect(1320, 0, 600, 450), UiLayout.RectOf(p, 1920, 1080));
        // A stretched widget loses its offset on both sides: 600 - 2 * 15 = 570 wide and 450 - 2 *
        // 30 = 390 high.
        Assert.Equal(new UiRect(1335, 30, 570, 390), UiLayout.RectOf(fill, 1920, 1080));
        Assert.Equal(new UiRect(1320, 420, 150, 30), UiLayout.RectOf(label, 1920, 1080));
    }

    /// <summary>
    /// An anchor without an arm gets no offset, which the Centre rows rely on.
    /// </summary>
    private static Vector2 Inward(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => new(1, 1),
        Anchor.Top => new(0, 1),
        Anchor.TopRight => new(-1, 1),
        Anchor.Right => new(-1, 0),
        Anchor.BottomLeft => new(1, -1),
        Anchor.Bottom => new(0, -1),
        Anchor.BottomRight => new(-1, -1),
        _ => Vector2.Zero,
    };
}
