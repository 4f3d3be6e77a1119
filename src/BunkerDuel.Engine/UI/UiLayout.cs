namespace BunkerDuel.Engine.UI;

/// <summary>Turns widgets' anchors, offsets and sizes into screen rectangles for a window of a given size.</summary>
public static class UiLayout
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    /// <summary>Design pixels scale with the window's height, and with its width where it is narrower than 16:9.</summary>
    public static float Scale(float screenWidth, float screenHeight) =>
        MathF.Min(screenHeight / DesignHeight, screenWidth / DesignWidth);

    /// <summary>One widget's rectangle on its own: inside its parent widget's, or the screen.</summary>
    public static UiRect RectOf(Widget widget, float screenWidth, float screenHeight)
    {
        var parent = widget.ParentWidget;
        var outer = parent is null ? new UiRect(0, 0, screenWidth, screenHeight) : RectOf(parent, screenWidth, screenHeight);
        return Place(widget, outer, Scale(screenWidth, screenHeight));
    }

    /// <summary>The one placement, for a whole tree (<see cref="UiTree"/>) and a single widget alike.</summary>
    public static UiRect Place(Widget widget, UiRect outer, float scale)
    {
        if (widget.Anchor == Anchor.Stretch)
        {
            float ix = widget.Offset.X * scale, iy = widget.Offset.Y * scale;
            return new UiRect(outer.X + ix, outer.Y + iy, MathF.Max(0, outer.Width - 2 * ix), MathF.Max(0, outer.Height - 2 * iy));
        }
        var (fx, fy) = Fraction(widget.Anchor);
        float w = widget.Size.X * scale, h = widget.Size.Y * scale;
        float ax = outer.X + outer.Width * fx + widget.Offset.X * scale;
        float ay = outer.Y + outer.Height * fy + widget.Offset.Y * scale;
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
