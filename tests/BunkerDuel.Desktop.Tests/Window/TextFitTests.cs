using BunkerDuel.Desktop.Window;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class TextFitTests
{
    [Theory]
    // wanted size, box width, text width per pixel of size, expected size
    [InlineData(20, 500, 10, 20)] // fits as wanted
    [InlineData(20, 200, 10, 20)] // exactly fits
    [InlineData(20, 150, 10, 15)] // shrunk to fit
    [InlineData(40, 299, 10, 29)] // whole pixels, never wider than the box
    [InlineData(20, 50, 10, 14)] // never below 14, even if it runs over
    [InlineData(9, 500, 10, 14)] // a small window does not make small print unreadable
    [InlineData(20.7, 500, 10, 20)]
    public void Picks_the_largest_readable_size_that_fits(float wanted, float box, float widthPerPixel, float expected)
    {
        Assert.Equal(expected, TextFit.Size(wanted, box, widthPerPixel, static (perPixel, size) => size * perPixel));
    }

    [Fact]
    public void Keeps_shrinking_when_the_width_does_not_fall_in_proportion_to_the_size()
    {
        // A fixed part of the width (padding, rounding) makes the first proportional guess too large.
        static float Width(string text, float size) => text.Length * size + 100;

        float size = TextFit.Size(40, 300, "ten chars!", Width);

        Assert.Equal(20, size);
    }
}
