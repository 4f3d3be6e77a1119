using ScottPlot;

namespace BunkerDuel.Desktop.Balance;

/// <summary>The lab's chart: one box plot per measure, a box per group (quartiles, median, whiskers to the extremes).</summary>
public static class BalanceChart
{
    public const int Width = 1500, Height = 900;

    private static readonly Color[] Colours = [Color.FromHex("#3B6EA8"), Color.FromHex("#B5482F"), Color.FromHex("#3FA36B"),
        Color.FromHex("#F2A541"), Color.FromHex("#8E6BB8"), Color.FromHex("#5A6672")];

    public static void Save(string path, IReadOnlyList<BalanceGroup> groups)
    {
        var chart = new Multiplot();
        var measures = BalanceMeasure.All;
        chart.AddPlots(measures.Count);
        chart.Layout = new ScottPlot.MultiplotLayouts.Grid(2, (measures.Count + 1) / 2);
        for (int m = 0; m < measures.Count; m++)
        {
            var plot = chart.GetPlot(m);
            plot.Title(measures[m].Name, size: 16);
            var ticks = new ScottPlot.TickGenerators.NumericManual();
            for (int g = 0; g < groups.Count; g++)
            {
                var s = groups[g].SpreadOf(measures[m]);
                // Two lines, so that nine groups still fit under a plot a third of the picture wide.
                ticks.AddMajor(g, BalanceJob.Name(groups[g].Profile) + "\n" + BalanceJob.Name(groups[g].Pilot));
                if (double.IsNaN(s.Median)) continue;
                var box = plot.Add.Box(new Box
                {
                    Position = g, BoxMin = s.Low, BoxMax = s.High, BoxMiddle = s.Median, WhiskerMin = s.Min, WhiskerMax = s.Max, Width = 0.6,
                });
                // One colour per pilot, so that the same pilot reads alike across the profiles.
                var colour = Colours[(int)groups[g].Pilot % Colours.Length];
                box.FillColor = colour.WithAlpha(0.6);
                box.LineColor = colour;
            }
            plot.Axes.Bottom.TickGenerator = ticks;
            plot.Axes.Bottom.TickLabelStyle.FontSize = 12;
            // Counts and times start at nothing: a box near the top of a cut-off axis would read as a spread.
            plot.Axes.AutoScale();
            var limits = plot.Axes.GetLimits();
            plot.Axes.SetLimitsY(0, Math.Max(1, limits.Top));
        }
        chart.SavePng(path, Width, Height);
    }
}
