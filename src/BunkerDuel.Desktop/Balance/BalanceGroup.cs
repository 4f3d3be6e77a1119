using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Balance;

/// <summary>The battles of one profile flown by one pilot, and what the table says of them.</summary>
public sealed record BalanceGroup(BalanceProfile Profile, PilotKind Pilot, IReadOnlyList<BalanceResult> Results)
{
    public string Name => BalanceJob.Name(Profile) + " " + BalanceJob.Name(Pilot);

    /// <summary>Battles still going when the lab's time ran out.</summary>
    public int Cut => Results.Count(r => !r.Battle.Finished);

    public int StoppedBeforeAFall => Results.Count(r => r.StoppedBeforeAFall);

    /// <summary>All battle seconds over all fighters lost, the group's battles taken as one.</summary>
    public double PooledLifetime => Results.Sum(r => r.Battle.Seconds) / Math.Max(1, Results.Sum(r => r.Battle.AircraftLost));

    public Spread SpreadOf(BalanceMeasure measure) => Spread.Of(Results.Select(measure.Of));

    /// <summary>The groups in the order of the options: profiles, then pilots.</summary>
    public static IReadOnlyList<BalanceGroup> Of(IEnumerable<BalanceResult> results, BalanceOptions options)
    {
        var all = results.ToArray();
        return options.Profiles.SelectMany(profile => options.Pilots.Select(pilot => new BalanceGroup(profile, pilot,
            all.Where(r => r.Job.Profile == profile && r.Job.Pilot == pilot).OrderBy(r => r.Job.Seed).ToArray()))).ToArray();
    }
}
