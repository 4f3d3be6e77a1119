using SkiaSharp;

namespace BunkerDuel.Desktop.Tests.Balance;

/// <summary>How many colours a PNG shows, counted on a grid of its pixels: one means it is flat.</summary>
internal static class PngColours
{
    public static int Distinct(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidDataException("not a picture");
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bitmap.Height; y += 7)
            for (int x = 0; x < bitmap.Width; x += 7)
                colours.Add(bitmap.GetPixel(x, y));
        return colours.Count;
    }
}
