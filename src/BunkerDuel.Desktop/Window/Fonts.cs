using System.Numerics;
using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// The text font: a sans-serif the system already has where there is one (the game ships no font file), else
/// Raylib's built-in pixel font.
/// </summary>
internal static class Fonts
{
    private const int LoadedSize = 64;
    private const float DefaultBaseSize = 10f;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSansCondensed-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSansCondensed-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    // Printable ASCII, and the arrow of the armory's "10 → 20".
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), 0x2192];

    private static Font? loaded;

    private static Font Font => loaded ?? Raylib.GetFontDefault();

    // The built-in font wants spacing that grows with size, as DrawText gives it.
    private static float Spacing(float size) => loaded is null ? size / DefaultBaseSize : size / 32f;

    /// <summary>After the window opens: picks the first system font that loads.</summary>
    public static void Load(Log log)
    {
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, LoadedSize, Codepoints, Codepoints.Length);
            if (!Raylib.IsFontValid(font)) continue;
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            loaded = font;
            return;
        }
        log.Info("No system font found; text uses the built-in font.");
    }

    public static void Unload()
    {
        if (loaded is { } font) Raylib.UnloadFont(font);
        loaded = null;
    }

    public static float Width(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size)).X;

    public static void Draw(string text, Vector2 topLeft, float size, Color colour) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, Spacing(size), colour);

    public static void DrawCentred(string text, Vector2 centre, float size, float degrees, Color colour)
    {
        var measured = Raylib.MeasureTextEx(Font, text, size, Spacing(size));
        Raylib.DrawTextPro(Font, text, centre, measured / 2, degrees, size, Spacing(size), colour);
    }
}
