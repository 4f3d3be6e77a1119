using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// One number of a weapon's card, in the units the battle uses: a stat of the sheet (its slider holds the value now) or
/// a number the battle takes from the weapon's level or from what else is owned.
/// </summary>
/// <param name="At">The number for a weapon as it stands or as a choice would leave it; null where there is none.</param>
/// <param name="Stat">The stat slider, for a stat of the sheet: what it holds is the number now.</param>
/// <param name="Key">Names the row's objects after the weapon's: the stat's name in its slider's name for a stat of the
/// sheet ("Health", "_WS_Time"), a name of its own for a number of the battle ("FireInterval").</param>
internal sealed record CardLine(string Key, string Label, string Unit, StatSense Sense, bool InBattle, Func<WeaponProspect, float?> At,
    Slider? Stat = null)
{
    /// <summary>The number now: the slider's value for a stat of the sheet.</summary>
    public float? Now(WeaponProspect now) => Stat?.Value ?? At(now);

    /// <summary>"10 → 20", "0.2 s", "0 → 35%": the number now, and what the choice makes of it when that differs.</summary>
    public string Text(float? now, float? next)
    {
        if (now is not { } n) return next is { } only ? WithUnit(ReadableNumber.Of(only)) : "-";
        return next is { } x && x != n ? WithUnit(ReadableNumber.Of(n) + " → " + ReadableNumber.Of(x)) : WithUnit(ReadableNumber.Of(n));
    }

    /// <summary>True when the choice makes a number that is plainly better one way worse.</summary>
    public bool Worse(float? now, float? next) => now is { } n && next is { } x && Sense switch
    {
        StatSense.MoreIsBetter => x < n,
        StatSense.LessIsBetter => x > n,
        _ => false,
    };

    private string WithUnit(string numbers) => Unit.Length == 0 ? numbers : Unit == "%" ? numbers + Unit : numbers + " " + Unit;
}
