namespace BunkerDuel.Desktop.Window;

/// <summary>Font sizes that keep a text inside its box without ever going below a readable size.</summary>
internal static class TextFit
{
    public const float SmallestPixels = 14f;

    /// <summary>
    /// Whole pixels: the wanted size if the text fits the width, else the largest size that fits, but never
    /// below <see cref="SmallestPixels"/> (the text then runs over rather than becoming unreadable).
    /// </summary>
    public static float Size(float wantedPixels, float boxWidth, Func<float, float> widthAt)
    {
        float size = MathF.Floor(MathF.Max(wantedPixels, SmallestPixels));
        float width = widthAt(size);
        if (width <= boxWidth || width <= 0) return size;
        // Widths grow almost linearly with size; the loop absorbs the font's rounding.
        size = MathF.Max(SmallestPixels, MathF.Floor(size * boxWidth / width));
        while (size > SmallestPixels && widthAt(size) > boxWidth) size--;
        return size;
    }
}
