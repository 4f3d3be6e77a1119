/*
 * Pins down the text NumberText gives for floats and integers: floats keep at most seven
 * significant digits, integers keep all of theirs, and the culture has no say in either. The float
 * cases sit on both sides of each switch between plain and exponent notation.
 */
using System.Globalization;

namespace BunkerDuel.Game.Tests;

public class NumberTextTests
{
    /// <summary>
    /// Trailing zeros go after rounding: 0.99999997f is stored as about 0.99999994 and gives
    /// 0.9999999, not 1, while 16777217f is stored as 16777216 and gives 1.677722E+07.
    /// </summary>
    public static TheoryData<float, string> Floats => new()
    {
        { 0f, "0" },
        { -0f, "0" },
        { 1f, "1" },
        { 50000f, "50000" },
        { -123.5f, "-123.5" },
        { 2.2f, "2.2" },
        { 0.9375f, "0.9375" },
        // Arithmetic results whose shortest round-trip text is longer than 7 digits.
        { Sum(0.1f, 3), "0.3" },
        { Sum(0.1f, 10), "1" },
        { Product(0.2f, 0.3f), "0.06" },
        { 123.456789f, "123.4568" },
        { 0.99999997f, "0.9999999" },
        // Largest exponent still written out, then the first in exponent notation.
        { 1234567f, "1234567" },
        { 9999999f, "9999999" },
        { 1e7f, "1E+07" },
        { 12345678f, "1.234568E+07" },
        { 16777217f, "1.677722E+07" },
        { -1e20f, "-1E+20" },
        { float.MaxValue, "3.402823E+38" },
        { float.MinValue, "-3.402823E+38" },
        // Exponent -5 is still written out; below it, exponent notation.
        { 0.0001f, "0.0001" },
        { -0.000123f, "-0.000123" },
        { 0.00001f, "0.00001" },
        { 1.2345e-5f, "0.000012345" },
        { 9.9e-6f, "9.9E-06" },
        { -1.5e-7f, "-1.5E-07" },
        { float.Epsilon, "1.401298E-45" },
        { float.NaN, "NaN" },
        { float.PositiveInfinity, "Infinity" },
        { float.NegativeInfinity, "-Infinity" },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Float_text_has_at_most_seven_significant_digits(float value, string expected) =>
        Assert.Equal(expected, NumberText.Of(value));

    /// <summary>
    /// The seven-digit limit is for floats alone: 12345678 stays whole here, where the float of the
    /// same value turns to exponent notation. int.MinValue is tried because its negation does not
    /// fit an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    [InlineData(12345678, "12345678")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Integer_text_is_plain_decimal(int value, string expected) =>
        Assert.Equal(expected, NumberText.Of(value));

    [Fact]
    public void Text_ignores_the_current_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so only a clone can take the odd signs.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NumberDecimalSeparator = ",";
        odd.NumberFormat.NegativeSign = "~";
        odd.NumberFormat.NumberGroupSeparator = "'";
        try
        {
            CultureInfo.CurrentCulture = odd;
            Assert.Equal(["-2.2", "-1.5E-07", "-1234567", "-1234567"],
                [NumberText.Of(-2.2f), NumberText.Of(-1.5e-7f), NumberText.Of(-1234567f), NumberText.Of(-1234567)]);
        }
        finally
        {
            // The thread may go on to run other tests, so the culture is put back even when the
            // assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    // Computed at run time so the compiler cannot fold them into a nicer constant.
    private static float Sum(float value, int times)
    {
        float sum = 0;
        // Each addition rounds: ten times 0.1f ends near 1.0000001, which seven digits turn back
        // into 1.
        for (int i = 0; i < times; i++)
            sum += value;
        return sum;
    }

    private static float Product(float a, float b) => a * b;
}
