/*
 * Holds an RGBA colour of four bytes that compares by value; parsing, fading and mixing each
 * return a new one.
 */
using System.Globalization;

namespace BunkerDuel.Engine.Drawing;

public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Colour White = new(255, 255, 255);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Transparent = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not a colour.");
        // Two hex digits make one channel, so "#FF8000" gives 255, 128, 0 and, having no alpha
        // pair, alpha 255.
        byte Part(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Colour(Part(0), Part(2), Part(4), h.Length == 8 ? Part(6) : (byte)255);
    }

    /// <summary>
    /// Clamping after scaling keeps the cast within a byte: 0.5 becomes 128, and 2 becomes 255.
    /// </summary>
    public Colour WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Straight mix towards another colour, t from 0 to 1.</summary>
    public Colour Mix(Colour other, float t)
    {
        t = Math.Clamp(t, 0, 1);
        // The bytes widen to int, so b - a can be negative: 200 towards 100 at 0.25 gives 175.
        byte L(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
        return new Colour(L(R, other.R), L(G, other.G), L(B, other.B), L(A, other.A));
    }
}
