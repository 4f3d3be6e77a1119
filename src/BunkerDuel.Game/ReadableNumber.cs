using System.Globalization;

namespace BunkerDuel.Game;

/// <summary>
/// A number as the game's own texts show it to a player (armory cards and dialogs, banners, tokens, the end panels'
/// short report, buttons): thousands separated by commas, at most two decimals, no exponent. Labels whose text the
/// rules give keep <see cref="NumberText"/>.
/// </summary>
public static class ReadableNumber
{
    public static string Of(double value) =>
        double.IsFinite(value) ? Math.Round(value, 2).ToString("#,0.##", CultureInfo.InvariantCulture) : NumberText.Of((float)value);
}
