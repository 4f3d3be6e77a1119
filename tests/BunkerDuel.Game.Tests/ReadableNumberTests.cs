/*
 * Pins how ReadableNumber.Of writes a value: commas between thousands, two decimals at most with
 * no trailing zeros (0.9375 becomes 0.94), and NaN as text.
 */
namespace BunkerDuel.Game.Tests;

public sealed class ReadableNumberTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(250000, "250,000")]
    [InlineData(10250000, "10,250,000")]
    [InlineData(2000001000, "2,000,001,000")]
    [InlineData(0.9375, "0.94")]
    [InlineData(1.5, "1.5")]
    [InlineData(-50000, "-50,000")]
    [InlineData(double.NaN, "NaN")]
    public void Shows_thousands_apart_and_at_most_two_decimals(double value, string expected) =>
        Assert.Equal(expected, ReadableNumber.Of(value));
}
