using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Balance;

/// <summary>The battles of one profile (with one step more of a weapon, if any) flown by one pilot, and what the table says of them.</summary>
public sealed record BalanceGroup(BalanceProfile Profile, string? Step, PilotKind Pilot, IReadOnlyList<BalanceResult> Results)
{
    /// <summary>"mid", or "mid+Bunker1" with a step.</summary>
    public string Start => new BalanceJob(Profile, Pilot, 0, Step).Start;

    public string Name => Start + " " + BalanceJob.Name(Pilot);

    /// <summary>Battles still going when the lab's time ran out.</summary>
    public int Cut => Results.Count(r => !r.Battle.Finished);

    public int StoppedBeforeAFall => Results.Count(r => r.StoppedBeforeAFall);

    /// <summary>All battle seconds over all fighters lost, the group's battles taken as one.</summary>
    public double PooledLifetime => Results.Sum(r => r.Battle.Seconds) / Math.Max(1, Results.Sum(r => r.Battle.AircraftLost));

    /// <summary>All ZAzuz earned over all battle minutes, the group's battles taken as one.</summary>
    public double PooledZAzuzPerMinute => Results.Sum(r => (double)r.Battle.ZAzuzEarned) / Math.Max(1e-9, Results.Sum(r => r.Battle.Seconds) / 60);

    public Spread SpreadOf(BalanceMeasure measure) => Spread.Of(Results.Select(measure.Of));

    /// <summary>The groups in the order of the options: profiles, each with its steps, then pilots.</summary>
    public static IReadOnlyList<BalanceGroup> Of(IEnumerable<BalanceResult> results, BalanceOptions options)
    {
        var all = results.ToArray();
        return (from profile in options.Profiles
                from step in BalanceLab.StepsOf(profile, options)
                from pilot in options.Pilots
                select new BalanceGroup(profile, step, pilot, all.Where(r => r.Job.Profile == profile && r.Job.Step == step && r.Job.Pilot == pilot)
                    .OrderBy(r => r.Job.Seed).ToArray())).ToArray();
    }
}
