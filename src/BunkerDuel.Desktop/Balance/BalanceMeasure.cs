namespace BunkerDuel.Desktop.Balance;

/// <summary>One column of the lab's table and chart: a name, its unit, and how it is read off a battle.</summary>
public sealed record BalanceMeasure(string Name, string Key, Func<BalanceResult, double> Of)
{
    public static readonly IReadOnlyList<BalanceMeasure> All =
    [
        new("Battle length, s", "battle_seconds", r => r.Battle.Seconds),
        new("Aircraft lifetime, s", "aircraft_lifetime", r => r.AircraftLifetime),
        new("ZAzuz per minute", "zazuz_per_minute", r => r.ZAzuzPerMinute),
        new("Bunker falls", "bunker_falls", r => r.Battle.BunkerFalls),
        new("Castle falls", "castle_falls", r => r.Battle.CastleFalls),
        new("Continues", "continues", r => r.Battle.Continues),
    ];
}
