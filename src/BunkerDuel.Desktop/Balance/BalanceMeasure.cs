namespace BunkerDuel.Desktop.Balance;

/// <summary>One column of the lab's table and chart: a name, its unit, and how it is read off a battle.</summary>
/// <param name="Logarithmic">Spread over orders of magnitude between profiles: the chart draws it on a log axis.</param>
/// <param name="Censored">A battle whose value is only a lower bound (no fighter lost: each lived at least that long); the chart draws those apart.</param>
public sealed record BalanceMeasure(string Name, string Key, Func<BalanceResult, double> Of, bool Logarithmic = false,
    Func<BalanceResult, bool>? Censored = null)
{
    public static readonly IReadOnlyList<BalanceMeasure> All =
    [
        new("Battle length, s", "battle_seconds", r => r.Battle.Seconds),
        new("Aircraft lifetime, s", "aircraft_lifetime", r => r.AircraftLifetime, Censored: r => r.Battle.AircraftLost == 0),
        new("ZAzuz per minute", "zazuz_per_minute", r => r.ZAzuzPerMinute, Logarithmic: true),
        new("Bunker falls", "bunker_falls", r => r.Battle.BunkerFalls),
        new("Castle falls", "castle_falls", r => r.Battle.CastleFalls),
        new("Continues", "continues", r => r.Battle.Continues),
    ];
}
