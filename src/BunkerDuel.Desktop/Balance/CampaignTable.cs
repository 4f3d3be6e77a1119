/*
 * Turns finished campaign records into text: Markdown builds the report and Csv lists the samples,
 * and CampaignLab writes both strings to the results folder. An hour's earnings come from
 * subtracting the running totals at its two ends, which CampaignRecord.At looks up, and Cell and
 * Ratio then reduce one number per seed to one table cell. Nothing is kept between calls. Numbers
 * are formatted here in the invariant culture, so a machine's locale does not change the decimal
 * mark.
 */
using System.Globalization;
using System.Text;

namespace BunkerDuel.Desktop.Balance;

/// <summary>The campaign's tables: per hour of play the seeds' medians (markdown), and every seed's sample a minute (CSV).</summary>
public static class CampaignTable
{
    /// <summary>A purchase or an upgrade is to come at least this often, in minutes of play.</summary>
    public const double DealEvery = 20;

    /// <summary>Battles are to pay at least this many times what the adverts pay, in every hour.</summary>
    public const double BattlesOverAdverts = 2;

    /// <summary>
    /// Needs at least one record, since the purchase list reads records[0], and options with
    /// CampaignHours set, or reading its Value throws. The text opens with "# Campaign", the same
    /// start that CampaignLab.Outputs lists for this table, so change the two together.
    /// </summary>
    public static string Markdown(IReadOnlyList<CampaignRecord> records, BalanceOptions options)
    {
        double hours = options.CampaignHours!.Value;
        var text = new StringBuilder("# Campaign\n\n");
        text.Append("A new game played for ").Append(hours.ToString("0.##", CultureInfo.InvariantCulture)).Append(" hours of play by the built-in player with the ")
            .Append(BalanceJob.Name(options.Pilots[0])).Append(" pilot, ").Append(BalanceTable.SeedsText(options))
            .AppendLine(": after every battle the main menu, its advert whenever one is ready, and the armory. Each cell: median over the seeds (least–most); battles / adverts: all the seeds' together (the least of one seed).")
            .AppendLine();
        text.AppendLine("| Hour | ZAzuz held | From battles in the hour | From adverts in the hour | Battles / adverts | Adverts' share, all so far | Player level | Enemy level | Weapons owned | Upgrades | Longest wait for a purchase, min |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        // A part hour gets a row of its own: 2.5 hours make 3 rows. The small subtraction keeps a
        // rounding error just above a whole number from adding an empty row.
        int rows = (int)Math.Ceiling(hours - 1e-9);
        for (int hour = 1; hour <= rows; hour++)
        {
            // The last row stops where play stopped: with 2.5 hours, row 3 runs from minute 120 to
            // 150.
            double from = (hour - 1) * 60, to = Math.Min(hour, hours) * 60;
            var now = records.Select(r => r.At(to)).ToArray();
            var before = records.Select(r => r.At(from)).ToArray();
            // Both arrays keep the order of the records, so Zip pairs a seed with itself. For hour
            // 1 the earlier sample is the campaign's first.
            var battles = now.Zip(before, (n, b) => (double)(n.BattleZAzuz - b.BattleZAzuz)).ToArray();
            var adverts = now.Zip(before, (n, b) => (double)(n.AdvertZAzuz - b.AdvertZAzuz)).ToArray();
            // Only the two earnings columns and their ratio cover the hour alone. The other cells
            // give the state at its end, and the longest wait is counted from the start of play.
            text.Append("| ").Append(hour.ToString(CultureInfo.InvariantCulture)).Append(" | ")
                .Append(Cell(now.Select(s => (double)s.ZAzuz))).Append(" | ")
                .Append(Cell(battles)).Append(" | ")
                .Append(Cell(adverts)).Append(" | ")
                .Append(Ratio(battles, adverts)).Append(" | ")
                .Append(Cell(now.Select(s => 100 * s.AdvertShare), percent: true)).Append(" | ")
                .Append(Cell(now.Select(s => (double)s.PlayerLevel))).Append(" | ")
                .Append(Cell(now.Select(s => (double)s.EnemyLevel))).Append(" | ")
                .Append(Cell(now.Select(s => (double)s.WeaponsOwned))).Append(" | ")
                .Append(Cell(now.Select(s => (double)s.Upgrades))).Append(" | ")
                .Append(Cell(records.Select(r => r.LongestWaitForADeal(to)))).AppendLine(" |");
        }
        text.AppendLine();
        bool paid = true, bought = true;
        for (int hour = 1; hour <= rows; hour++)
            foreach (var r in records)
            {
                var (n, b) = (r.At(Math.Min(hour, hours) * 60), r.At((hour - 1) * 60));
                // Tested seed by seed, so one poor hour of one seed turns the answer to "no" even
                // when the row's medians look good. Written as a product, not a division, it also
                // holds when an hour had no adverts: 0 >= 2 * 0 passes.
                paid &= n.BattleZAzuz - b.BattleZAzuz >= BattlesOverAdverts * (n.AdvertZAzuz - b.AdvertZAzuz);
            }
        foreach (var r in records) bought &= r.LongestWaitForADeal(hours * 60) <= DealEvery;
        text.Append("- Battles paid at least ").Append(Number(BattlesOverAdverts)).Append(" times what adverts paid in every hour of every seed: ")
            .AppendLine(paid ? "yes." : "no.");
        text.Append("- Something new was bought at least every ").Append(Number(DealEvery)).Append(" minutes of play on every seed: ")
            .AppendLine(bought ? "yes." : "no.");
        text.Append("- Per seed: battles ").Append(Cell(records.Select(r => (double)r.Battles))).Append(", menu adverts watched ")
            .Append(Cell(records.Select(r => (double)r.MenuAdverts))).Append(", continues ").Append(Cell(records.Select(r => (double)r.Continues)))
            .Append(", error lines ").Append(Cell(records.Select(r => (double)r.Errors))).AppendLine(".");
        // Purchases differ from seed to seed and have no median, so the first record's list stands
        // as the example.
        text.AppendLine().Append("## Purchases and upgrades, seed ").Append(records[0].Seed.ToString(CultureInfo.InvariantCulture)).AppendLine().AppendLine();
        text.AppendLine("| Minute | Weapon | Bought or level |").AppendLine("|---|---|---|");
        foreach (var deal in records[0].Deals)
            text.Append("| ").Append(Number(deal.Seconds / 60)).Append(" | ").Append(deal.Weapon).Append(" | ")
                .Append(deal.Purchase ? "bought" : "level " + deal.Level.ToString(CultureInfo.InvariantCulture)).AppendLine(" |");
        return text.ToString();
    }

    /// <summary>
    /// One row per sample, seed after seed. The header must keep the order of the values joined
    /// below, and its opening "seed,minutes," is repeated in CampaignLab.Outputs.
    /// </summary>
    public static string Csv(IEnumerable<CampaignRecord> records)
    {
        var text = new StringBuilder("seed,minutes,zazuz,battle_zazuz,advert_zazuz,advert_share,player_level,enemy_level,weapons_owned,upgrades\n");
        foreach (var r in records)
            foreach (var s in r.Samples)
                text.AppendJoin(',', Invariant(r.Seed), Invariant(s.Minutes), Invariant(s.ZAzuz), Invariant(s.BattleZAzuz), Invariant(s.AdvertZAzuz),
                    Invariant(s.AdvertShare), Invariant(s.PlayerLevel), Invariant(s.EnemyLevel), Invariant(s.WeaponsOwned), Invariant(s.Upgrades)).Append('\n');
        return text.ToString();
    }

    private static string Cell(IEnumerable<double> values, bool percent = false)
    {
        // Spread gives NaN for an empty group, which Number prints as "-". The values 10, 20 and
        // 40 give "20 (10–40)".
        var s = Spread.Of(values);
        string Of(double v) => Number(v) + (percent ? "%" : "");
        return Of(s.Median) + " (" + Of(s.Min) + "–" + Of(s.Max) + ")";
    }

    // All seeds' battles over all their adverts, then the least of any seed that watched one.
    private static string Ratio(double[] battles, double[] adverts)
    {
        double paid = adverts.Sum();
        if (paid <= 0) return "no adverts";
        // A seed without adverts has no ratio of its own and drops out here, though its battles
        // still count in the total. Battles of 300 and 100 against adverts of 100 and 0 print "4.0
        // (least 3.0)". The check above leaves at least one seed with adverts, so Min has
        // something to read.
        var each = battles.Zip(adverts, (b, a) => a > 0 ? b / a : double.NaN).Where(r => !double.IsNaN(r)).ToArray();
        return (battles.Sum() / paid).ToString("0.0", CultureInfo.InvariantCulture) + " (least " + each.Min().ToString("0.0", CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>
    /// From 10 up, whole numbers with thousands separators (1234.6 becomes "1,235"); below that, at
    /// most one decimal, dropped when it is zero.
    /// </summary>
    private static string Number(double value) => double.IsNaN(value) ? "-"
        : Math.Abs(value) >= 10 ? Math.Round(value).ToString("#,0", CultureInfo.InvariantCulture)
        : value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Four decimals hide the tail a float shows once widened to double: 0.1f is written as 0.1.
    /// </summary>
    private static string Invariant(double value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);
}
