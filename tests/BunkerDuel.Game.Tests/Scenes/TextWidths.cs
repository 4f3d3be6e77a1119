namespace BunkerDuel.Game.Tests.Scenes;

/// <summary>
/// How wide the window draws a text: each printable ASCII character's advance, spacing included, in ems, the wider of
/// the two fonts the window may use (the system's DejaVu Sans Condensed Bold, measured through Raylib, and Raylib's
/// built-in font, which is also about as wide as Arial Bold). Anything else counts as the widest character.
/// </summary>
internal static class TextWidths
{
    /// <summary>The window's smallest text in pixels: a text shrinks to fit its box, but never below this.</summary>
    public const float SmallestPixels = 14f;

    private static readonly float[] Advances =
    [
        0.4f, 0.375f, 0.5f, 0.7f, 0.6f, 0.8f, 0.703f, 0.3f, 0.4f, 0.4f, 0.6f, 0.672f, 0.313f, 0.5f, 0.313f, 0.8f,
        0.6f, 0.563f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.328f, 0.328f, 0.672f, 0.672f, 0.672f, 0.7f,
        0.8f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.4f, 0.6f, 0.7f, 0.6f, 0.8f, 0.7f, 0.7f,
        0.7f, 0.7f, 0.7f, 0.7f, 0.8f, 0.7f, 0.8f, 0.875f, 0.7f, 0.7f, 0.7f, 0.375f, 0.8f, 0.375f, 0.672f, 0.6f,
        0.406f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.5f, 0.6f, 0.6f, 0.281f, 0.3f, 0.6f, 0.3f, 0.828f, 0.6f, 0.6f,
        0.6f, 0.6f, 0.6f, 0.6f, 0.5f, 0.6f, 0.6f, 0.734f, 0.6f, 0.6f, 0.6f, 0.578f, 0.313f, 0.578f, 0.672f,
    ];

    private static readonly float Widest = Advances.Max();

    public static float Width(string text, float pixels)
    {
        float ems = 0;
        foreach (char c in text) ems += c is >= ' ' and <= '~' ? Advances[c - ' '] : Widest;
        return ems * pixels;
    }

    /// <summary>The size the window draws a text at in a box this wide: the wanted size, or smaller to fit, never below the smallest.</summary>
    public static float FittedSize(string text, float wantedPixels, float boxWidth)
    {
        float size = MathF.Max(wantedPixels, SmallestPixels);
        float width = Width(text, size);
        return width <= boxWidth || width <= 0 ? size : MathF.Max(SmallestPixels, size * boxWidth / width);
    }
}
