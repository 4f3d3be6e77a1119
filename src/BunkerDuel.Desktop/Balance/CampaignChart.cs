/*
 * Draws six panels, in two rows of three, from the campaigns' samples and saves them as one PNG.
 * Save describes each panel as a list of Series, each with a function that reads one value off a
 * sample; Panel runs it over all records, takes the Spread at each sample index and draws the
 * result. Samples are matched by index, not by time, so the records must be sampled at the same
 * moments, and there must be at least one record.
 */
using ScottPlot;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// The campaign's chart over hours of play: for each measure the seeds' median as a line and their least to most as a
/// band, ZAzuz from battles and from adverts side by side.
/// </summary>
public static class CampaignChart
{
    public const int Width = 1500, Height = 900;

    /// <summary>The window each point of the earnings-per-window panel sums, in minutes.</summary>
    public const double WindowMinutes = 10;

    /// <summary>
    /// Battles also colours the first series of the panels that do not split earnings by source.
    /// </summary>
    private static readonly Color Battles = Color.FromHex("#3B6EA8"), Adverts = Color.FromHex("#D9A21B"), Enemy = Color.FromHex("#B5482F"),
        Armory = Color.FromHex("#3FA36B");

    /// <summary>
    /// Of receives the record as well as the sample because a windowed value has to look back at an
    /// earlier sample.
    /// </summary>
    private sealed record Series(string Label, Color Colour, Func<CampaignRecord, CampaignSample, double> Of);

    public static void Save(string path, IReadOnlyList<CampaignRecord> records, BalanceOptions options)
    {
        var chart = new Multiplot();
        chart.AddPlots(6);
        chart.Layout = new ScottPlot.MultiplotLayouts.Grid(2, 3);
        string seeds = BalanceTable.SeedsText(options) + ", pilot " + BalanceJob.Name(options.Pilots[0]);
        Panel(chart.GetPlot(0), "ZAzuz held", records, [new("held", Battles, (_, s) => s.ZAzuz)]);
        Panel(chart.GetPlot(1), "ZAzuz earned so far", records,
            [new("from battles", Battles, (_, s) => s.BattleZAzuz), new("from adverts", Adverts, (_, s) => s.AdvertZAzuz)]);
        // The samples hold running totals, so Window subtracts: 500 at minute 30 less 380 at
        // minute 20 gives 120. A sample at minute 4 asks the record for minute -6.
        Panel(chart.GetPlot(2), "ZAzuz earned in each " + WindowMinutes + " minutes", records,
            [new("from battles", Battles, (r, s) => Window(r, s, x => x.BattleZAzuz)), new("from adverts", Adverts, (r, s) => Window(r, s, x => x.AdvertZAzuz))]);
        // AdvertShare is a fraction, so 0.25 is drawn as 25.
        Panel(chart.GetPlot(3), "Adverts' share of all ZAzuz earned, %", records, [new("adverts' share", Adverts, (_, s) => 100 * s.AdvertShare)]);
        Panel(chart.GetPlot(4), "Universal levels", records,
            [new("player (play time)", Battles, (_, s) => s.PlayerLevel), new("enemy (ZAzuz earned)", Enemy, (_, s) => s.EnemyLevel)]);
        Panel(chart.GetPlot(5), "Armory", records,
            [new("weapons owned", Battles, (_, s) => s.WeaponsOwned), new("upgrades bought", Armory, (_, s) => s.Upgrades)]);
        // Replaces the title Panel has just set, so it must come after that call; only the first
        // plot names the seeds and the pilot.
        chart.GetPlot(0).Title("ZAzuz held, " + seeds, size: 15);
        chart.SavePng(path, Width, Height);
    }

    // What came in over the window that ends at the sample, so that battles and adverts compare at every moment.
    private static double Window(CampaignRecord record, CampaignSample sample, Func<CampaignSample, float> of) =>
        of(sample) - of(record.At(sample.Minutes - WindowMinutes));

    private static void Panel(Plot plot, string title, IReadOnlyList<CampaignRecord> records, Series[] series)
    {
        plot.Title(title, size: 15);
        plot.XLabel("hours of play");
        // The shortest record sets the length, so no index runs past its samples: counts of 61, 61
        // and 58 draw 58 points.
        int points = records.Min(r => r.Samples.Count);
        var hours = Enumerable.Range(0, points).Select(i => records[0].Samples[i].Minutes / 60).ToArray();
        foreach (var line in series)
        {
            var spreads = Enumerable.Range(0, points).Select(i => Spread.Of(records.Select(r => line.Of(r, r.Samples[i])))).ToArray();
            // With a single record the least equals the most, and the band would have no height.
            if (records.Count > 1)
            {
                var band = plot.Add.FillY(hours, spreads.Select(s => s.Min).ToArray(), spreads.Select(s => s.Max).ToArray());
                band.FillColor = line.Colour.WithAlpha(0.2);
                band.LineWidth = 0;
            }
            var median = plot.Add.ScatterLine(hours, spreads.Select(s => s.Median).ToArray(), line.Colour);
            median.LineWidth = 2;
            if (series.Length > 1) median.LegendText = line.Label;
        }
        if (series.Length > 1) plot.ShowLegend(Alignment.UpperLeft);
        // AutoScale has to run first, since the top it finds is kept while the bottom is moved to
        // 0; a panel of nothing but zeros still gets an axis up to at least 1.
        plot.Axes.AutoScale();
        var limits = plot.Axes.GetLimits();
        plot.Axes.SetLimitsY(0, Math.Max(1, limits.Top));
    }
}
