namespace BunkerDuel.Desktop.Window;

/// <summary>Font sizes that keep a text inside its box without ever going below a readable size.</summary>
internal static class TextFit
{
    public const float SmallestPixels = 14f;

    /// <summary>
    /// Whole pixels: the wanted size if the text fits the width, else the largest size that fits, but never
    /// below <see cref="SmallestPixels"/> (the text then runs over rather than becoming unreadable).
    /// </summary>
    /// <param name="text">Handed to <paramref name="widthAt"/> with each size tried, so that a static function
    /// (such as <see cref="Fonts.Width"/>) measures it and nothing is allocated for the call.</param>
    /// <param name="widthAt">The width of a text at a size in pixels.</param>
    public static float Size<TText>(float wantedPixels, float boxWidth, TText text, Func<TText, float, float> widthAt)
    {
        float size = MathF.Floor(MathF.Max(wantedPixels, SmallestPixels));
        float width = widthAt(text, size);
        if (width <= boxWidth || width <= 0) return size;
        // Widths grow almost linearly with size; the loop absorbs the font's rounding.
        size = MathF.Max(SmallestPixels, MathF.Floor(size * boxWidth / width));
        while (size > SmallestPixels && widthAt(text, size) > boxWidth) size--;
        return size;
    }
}
