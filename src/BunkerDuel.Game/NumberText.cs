using System.Globalization;

namespace BunkerDuel.Game;

/// <summary>
/// The default text of a number, as every label and log message shows it: integers in plain decimal,
/// floats in the classic 7-significant-digit general format rather than .NET's shortest round-trip text.
/// </summary>
public static class NumberText
{
    private const int Digits = 7;

    // Exponent notation from 10^7 up and for anything under 10^-5.
    private const int LargestFixedExponent = Digits - 1;
    private const int SmallestFixedExponent = -5;

    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value)
    {
        if (float.IsNaN(value))
            return "NaN";
        if (float.IsInfinity(value))
            return value > 0 ? "Infinity" : "-Infinity";
        if (value == 0)
            return "0"; // negative zero too: a label never shows "-0"

        // "E6" rounds to exactly 7 significant digits; the exponent it reports is the one after rounding,
        // so 9999999.5 counts as 1E+07.
        string scientific = value.ToString("E" + (Digits - 1), CultureInfo.InvariantCulture);
        int e = scientific.IndexOf('E');
        int exponent = int.Parse(scientific.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        bool negative = scientific[0] == '-';
        string digits = scientific.Substring(negative ? 1 : 0, e - (negative ? 1 : 0)).Replace(".", "", StringComparison.Ordinal).TrimEnd('0');
        string sign = negative ? "-" : "";

        if (exponent > LargestFixedExponent || exponent < SmallestFixedExponent)
        {
            string mantissa = digits.Length == 1 ? digits : digits[0] + "." + digits[1..];
            return sign + mantissa + "E" + (exponent < 0 ? "-" : "+") + Math.Abs(exponent).ToString("00", CultureInfo.InvariantCulture);
        }
        if (exponent < 0)
            return sign + "0." + new string('0', -exponent - 1) + digits;
        if (digits.Length <= exponent + 1)
            return sign + digits + new string('0', exponent + 1 - digits.Length);
        return sign + digits[..(exponent + 1)] + "." + digits[(exponent + 1)..];
    }
}
