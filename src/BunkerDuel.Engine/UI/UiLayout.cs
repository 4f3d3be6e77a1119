/*
 * Converts a widget's design-pixel anchor, offset and size into window pixels. RectOf recurses up
 * to the top-level widget, then places each level inside its parent's result; UiTree instead calls
 * Place itself while walking down, so both must keep using the same formula and scale. Nothing is
 * cached, so a changed widget or window size shows in the next call.
 */
namespace BunkerDuel.Engine.UI;

/// <summary>Turns widgets' anchors, offsets and sizes into screen rectangles for a window of a given size.</summary>
public static class UiLayout
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    /// <summary>Design pixels scale with the window's height, and with its width where it is narrower than 16:9.</summary>
    public static float Scale(float screenWidth, float screenHeight) =>
        MathF.Min(screenHeight / DesignHeight, screenWidth / DesignWidth);

    public static UiRect RectOf(Widget widget, float screenWidth, float screenHeight)
    {
        var parent = widget.ParentWidget;
        var outer = parent is null ? new UiRect(0, 0, screenWidth, screenHeight) : RectOf(parent, screenWidth, screenHeight);
        return Place(widget.Anchor, widget.Offset.X, widget.Offset.Y, widget.Size.X, widget.Size.Y, outer, Scale(screenWidth, screenHeight));
    }

    public static UiRect Place(Anchor anchor, float offsetX, float offsetY, float width, float height, UiRect outer, float scale)
    {
        // Size is ignored here; an inset above half the outer size gives zero width or height, not
        // a negative one.
        if (anchor == Anchor.Stretch)
        {
            float ix = offsetX * scale, iy = offsetY * scale;
            return new UiRect(outer.X + ix, outer.Y + iy, MathF.Max(0, outer.Width - 2 * ix), MathF.Max(0, outer.Height - 2 * iy));
        }
        var (fx, fy) = Fraction(anchor);
        float w = width * scale, h = height * scale;
        float ax = outer.X + outer.Width * fx + offsetX * scale;
        float ay = outer.Y + outer.Height * fy + offsetY * scale;
        // Taking off the same fraction of the widget's own size puts its matching point on the
        // anchor: TopRight, offset -10, width 100, scale 1 in a 1280-wide window gives x = 1280 -
        // 10 - 100 = 1170.
        return new UiRect(ax - w * fx, ay - h * fy, w, h);
    }

    private static (float, float) Fraction(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => (0f, 0f),
        Anchor.Top => (0.5f, 0f),
        Anchor.TopRight => (1f, 0f),
        Anchor.Left => (0f, 0.5f),
        Anchor.Right => (1f, 0.5f),
        Anchor.BottomLeft => (0f, 1f),
        Anchor.Bottom => (0.5f, 1f),
        Anchor.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
