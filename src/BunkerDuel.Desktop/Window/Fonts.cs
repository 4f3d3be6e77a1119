using System.Numerics;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>Raylib's built-in font, so the game needs no font file; spacing grows with size as DrawText's does.</summary>
internal static class Fonts
{
    private const float BaseSize = 10f;

    public static float Width(string text, float size) =>
        Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, size / BaseSize).X;

    public static void Draw(string text, Vector2 topLeft, float size, Color colour) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, topLeft, size, size / BaseSize, colour);

    public static void DrawCentred(string text, Vector2 centre, float size, float degrees, Color colour)
    {
        var font = Raylib.GetFontDefault();
        var measured = Raylib.MeasureTextEx(font, text, size, size / BaseSize);
        Raylib.DrawTextPro(font, text, centre, measured / 2, degrees, size, size / BaseSize, colour);
    }
}
