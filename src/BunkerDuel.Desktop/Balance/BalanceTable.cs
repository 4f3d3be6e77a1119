/*
 * Turns the lab's results into three texts: a markdown table to read, a CSV with a row per group
 * and a CSV with a row per battle. The methods only build strings; BalanceLab writes them to the
 * out folder. In both group tables the headings and the cells come from separate loops over
 * BalanceMeasure.All, so the two loops must keep the same order and the same number of columns.
 * Markdown figures mostly go through Number, which rounds for the eye, and CSV figures through
 * Invariant, which keeps more digits; both ignore the machine's culture.
 */
using System.Globalization;
using System.Text;

namespace BunkerDuel.Desktop.Balance;

/// <summary>The lab's tables: per group the median and spread of every measure (markdown and CSV), and every battle (CSV).</summary>
public static class BalanceTable
{
    public static string Markdown(IReadOnlyList<BalanceGroup> groups, BalanceOptions options)
    {
        var text = new StringBuilder();
        // The opening words "Each cell: " also stand in BalanceLab.Outputs as the start of a table
        // of the lab's making, so the two must change together.
        text.Append("Each cell: median (quartiles). ").Append(SeedsText(options))
            .Append(", battles of at most ").Append(Number(options.Seconds)).Append(" s").Append(WaitText(options)).AppendLine(".").AppendLine();
        text.Append("| Profile | Pilot | Battles (cut) | ");
        foreach (var m in BalanceMeasure.All) text.Append(m.Name).Append(" | ");
        text.AppendLine("Stopped before a bunker fell |");
        text.Append("|---|---|---|");
        foreach (var _ in BalanceMeasure.All) text.Append("---|");
        text.AppendLine("---|");
        foreach (var g in groups)
        {
            // The count takes in the cut battles: 8 battles of which 2 ran out of time read "8
            // (2)".
            text.Append("| ").Append(g.Start).Append(" | ").Append(BalanceJob.Name(g.Pilot)).Append(" | ")
                .Append(g.Results.Count.ToString(CultureInfo.InvariantCulture)).Append(" (").Append(g.Cut.ToString(CultureInfo.InvariantCulture))
                .Append(") | ");
            foreach (var m in BalanceMeasure.All)
            {
                var s = g.SpreadOf(m);
                // Number turns 1234.6 into "1,235" and 3.14 into "3.1", and shows NaN as a dash,
                // so a group without a median still fills its cell.
                text.Append(Number(s.Median)).Append(" (").Append(Number(s.Low)).Append('–').Append(Number(s.High)).Append(')');
                // The pooled figure weighs the battles by their length and losses. A battle of 600
                // s without a loss and one of 300 s with 3 losses have lifetimes of 600 and 100,
                // but pool to 900 / 3 = 300. With no loss in the whole group the divisor is held
                // at 1, so the figure is the total of seconds and only a lower bound, hence the ≥.
                if (m.Key == "aircraft_lifetime")
                    text.Append(g.Results.Sum(r => r.Battle.AircraftLost) == 0 ? "; pooled ≥ " : "; pooled ").Append(Number(g.PooledLifetime));
                text.Append(" | ");
            }
            // A cut battle counts in the total but not in the first number, since
            // StoppedBeforeAFall asks for a finished battle.
            text.Append(g.StoppedBeforeAFall.ToString(CultureInfo.InvariantCulture)).Append(" of ")
                .Append(g.Results.Count.ToString(CultureInfo.InvariantCulture)).AppendLine(" |");
        }
        text.AppendLine().AppendLine("Aircraft lifetime: battle seconds per fighter shot down or crashed (a fighter that left through the ceiling is not lost); "
            + "pooled: all the group's battle seconds over all its fighters lost (≥: none was lost). A cut battle was still going when its time ran out.");
        if (options.Steps) Steps(text, groups);
        return text.ToString();
    }

    // What one more purchase or upgrade does, the largest first: its groups against the same profile and pilot without it.
    private static void Steps(StringBuilder text, IReadOnlyList<BalanceGroup> groups)
    {
        // Both measures are looked up by key, and First throws when no measure has it, so a key
        // renamed in BalanceMeasure must be renamed here too.
        var perMinute = BalanceMeasure.All.First(m => m.Key == "zazuz_per_minute");
        var length = BalanceMeasure.All.First(m => m.Key == "battle_seconds");
        // Each group with a step needs its partner without one in the list, or First throws;
        // BalanceGroup.Of supplies it because BalanceLab.StepsOf yields null before any step. A
        // pooled 1,200 a minute against 800 alone gives times = 1.50. The floor of 1e-9 keeps the
        // division finite when the partner earned nothing.
        var steps = (from g in groups
                     where g.Step is not null
                     let alone = groups.First(b => b.Step is null && b.Profile == g.Profile && b.Pilot == g.Pilot)
                     select (g, alone, times: g.PooledZAzuzPerMinute / Math.Max(1e-9, alone.PooledZAzuzPerMinute)))
            .OrderByDescending(s => s.times).ToArray();
        text.AppendLine().AppendLine("## One step more").AppendLine()
            .AppendLine("Each weapon's next level or purchase on top of the profile, against the profile alone: all the battles' ZAzuz over all their minutes, "
                + "and the medians.").AppendLine();
        text.AppendLine("| Profile | Step | Pilot | ZAzuz per minute, pooled | × alone, pooled | ZAzuz per minute, median | × alone, median | Battle length, s, median |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var (g, alone, times) in steps)
        {
            // The medians are compared beside the pooled rates because one very rich battle can
            // lift a pooled rate while hardly moving the median.
            double median = g.SpreadOf(perMinute).Median, aloneMedian = alone.SpreadOf(perMinute).Median;
            text.Append("| ").Append(BalanceJob.Name(g.Profile)).Append(" | ").Append(g.Step).Append(" | ").Append(BalanceJob.Name(g.Pilot)).Append(" | ")
                .Append(Number(g.PooledZAzuzPerMinute)).Append(" | ").Append(times.ToString("0.00", CultureInfo.InvariantCulture)).Append(" | ")
                .Append(Number(median)).Append(" | ").Append((median / Math.Max(1e-9, aloneMedian)).ToString("0.00", CultureInfo.InvariantCulture))
                .Append(" | ").Append(Number(g.SpreadOf(length).Median)).AppendLine(" |");
        }
    }

    /// <summary>", a wait of 60 s after each advert" when the lab was given one in place of the game's own; else nothing.</summary>
    public static string WaitText(BalanceOptions options) => options.AdvertWait is { } wait
        ? ", a wait of " + Number(wait) + " s after each advert (the game's own: " + Number(Engine.Ads.AdvertPacing.House.WaitSeconds) + " s)"
        : "";

    /// <summary>"8 seeds (1-8)", "1 seed (7001)".</summary>
    public static string SeedsText(BalanceOptions options)
    {
        string first = options.FirstSeed.ToString(CultureInfo.InvariantCulture);
        // The last seed is inclusive, hence the minus one: 3 seeds from 5 give 5 + 3 - 1 = 7,
        // written "3 seeds (5-7)".
        string last = (options.FirstSeed + options.Seeds - 1).ToString(CultureInfo.InvariantCulture);
        return options.Seeds.ToString(CultureInfo.InvariantCulture) + (options.Seeds == 1 ? " seed (" + first + ")" : " seeds (" + first + "-" + last + ")");
    }

    public static string Csv(IReadOnlyList<BalanceGroup> groups)
    {
        // BalanceLab.Outputs knows this file by its first three column names, so a change to them
        // has to be made there as well.
        var text = new StringBuilder("profile,pilot,battles,cut,stopped_before_a_fall,pooled_aircraft_lifetime");
        foreach (var m in BalanceMeasure.All)
            foreach (var part in (string[])["median", "q1", "q3", "min", "max"]) text.Append(',').Append(m.Key).Append('_').Append(part);
        text.AppendLine();
        foreach (var g in groups)
        {
            text.Append(g.Start).Append(',').Append(BalanceJob.Name(g.Pilot)).Append(',')
                .Append(Invariant(g.Results.Count)).Append(',').Append(Invariant(g.Cut)).Append(',').Append(Invariant(g.StoppedBeforeAFall))
                .Append(',').Append(Invariant(g.PooledLifetime));
            foreach (var m in BalanceMeasure.All)
            {
                var s = g.SpreadOf(m);
                // The order here must match the heading parts median, q1, q3, min, max: Low is the
                // first quartile and High the third.
                foreach (double v in (double[])[s.Median, s.Low, s.High, s.Min, s.Max]) text.Append(',').Append(Invariant(v));
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    public static string BattlesCsv(IEnumerable<BalanceResult> results)
    {
        // The leading "profile,pilot,seed," is likewise repeated in BalanceLab.Outputs, and the
        // names must follow the order of the values joined for each row below.
        var text = new StringBuilder(
            "profile,pilot,seed,seconds,aircraft_lost,aircraft_seconds,zazuz_earned,bunker_falls,castle_falls,continues,first_bunker_fall,finished,errors");
        text.AppendLine();
        foreach (var r in results)
        {
            var b = r.Battle;
            // Values are joined without quoting, so none may hold a comma. A bunker that never
            // fell leaves its field empty, which keeps it apart from a fall at 0 seconds.
            text.AppendJoin(',', r.Job.Start, BalanceJob.Name(r.Job.Pilot), Invariant(r.Job.Seed), Invariant(b.Seconds),
                Invariant(b.AircraftLost), Invariant(b.AircraftSeconds), Invariant(b.ZAzuzEarned), Invariant(b.BunkerFalls),
                Invariant(b.CastleFalls), Invariant(b.Continues), b.FirstBunkerFall is { } f ? Invariant(f) : "", b.Finished ? "true" : "false",
                Invariant(r.Errors));
            text.AppendLine();
        }
        return text.ToString();
    }

    // The table reads well with whole numbers from ten up and one decimal below.
    private static string Number(double value) => double.IsNaN(value) ? "-"
        : Math.Abs(value) >= 10 ? Math.Round(value).ToString("#,0", CultureInfo.InvariantCulture)
        : value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole numbers passed as double print without decimals, so counts and measures share this
    /// method: 8 stays "8" and 12.34567 becomes "12.346".
    /// </summary>
    private static string Invariant(double value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);
}
