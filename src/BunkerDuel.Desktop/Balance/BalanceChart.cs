using System.Globalization;
using ScottPlot;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// The lab's chart: one box plot per measure, a box per group (quartiles, median, whiskers to the extremes), one colour
/// per pilot with a legend. A lower bound (a lifetime in a battle that lost no fighter) is drawn apart as an open
/// triangle beside its box, out of the box; a measure spread over orders of magnitude goes on a log axis.
/// </summary>
public static class BalanceChart
{
    public const int Width = 1500, Height = 900;

    private static readonly Color[] Colours = [Color.FromHex("#3B6EA8"), Color.FromHex("#B5482F"), Color.FromHex("#3FA36B"),
        Color.FromHex("#F2A541"), Color.FromHex("#8E6BB8"), Color.FromHex("#5A6672")];

    private const double CensoredOffset = 0.38;

    public static void Save(string path, IReadOnlyList<BalanceGroup> groups, BalanceOptions options)
    {
        var chart = new Multiplot();
        var measures = BalanceMeasure.All;
        chart.AddPlots(measures.Count);
        chart.Layout = new ScottPlot.MultiplotLayouts.Grid(2, (measures.Count + 1) / 2);
        string seeds = BalanceTable.SeedsText(options);
        for (int m = 0; m < measures.Count; m++)
        {
            var measure = measures[m];
            var plot = chart.GetPlot(m);
            plot.Title(measure.Name + (measure.Logarithmic ? " (log)" : "") + ", " + seeds, size: 15);
            var ticks = new ScottPlot.TickGenerators.NumericManual();
            double top = measure.Logarithmic ? 0 : 1, bottom = 0;
            for (int g = 0; g < groups.Count; g++)
            {
                // Two lines, so that nine groups still fit under a plot a third of the picture wide.
                ticks.AddMajor(g, groups[g].Start.Replace("+", "\n+", StringComparison.Ordinal) + "\n" + BalanceJob.Name(groups[g].Pilot));
                var colour = Colours[(int)groups[g].Pilot % Colours.Length];
                double Scale(double v) => measure.Logarithmic ? Math.Log10(Math.Max(1, v)) : v;
                var results = groups[g].Results;
                var exact = results.Where(r => measure.Censored?.Invoke(r) != true).Select(r => Scale(measure.Of(r))).ToArray();
                var bounds = results.Where(r => measure.Censored?.Invoke(r) == true).Select(r => Scale(measure.Of(r))).ToArray();
                foreach (double v in exact.Concat(bounds)) (top, bottom) = (Math.Max(top, v), measure.Logarithmic ? bottom : Math.Min(bottom, v));
                var s = Spread.Of(exact);
                if (!double.IsNaN(s.Median))
                {
                    var box = plot.Add.Box(new Box
                    {
                        Position = g, BoxMin = s.Low, BoxMax = s.High, BoxMiddle = s.Median, WhiskerMin = s.Min, WhiskerMax = s.Max, Width = 0.6,
                    });
                    box.FillColor = colour.WithAlpha(0.6);
                    box.LineColor = colour;
                }
                if (bounds.Length > 0)
                    plot.Add.Markers(bounds.Select(_ => g + CensoredOffset).ToArray(), bounds, MarkerShape.OpenTriangleUp, 9, colour);
            }
            plot.Axes.Bottom.TickGenerator = ticks;
            plot.Axes.Bottom.TickLabelStyle.FontSize = 12;
            if (measure.Logarithmic)
            {
                var powers = new ScottPlot.TickGenerators.NumericManual();
                for (int p = 0; p <= Math.Ceiling(top); p++)
                    powers.AddMajor(p, Math.Pow(10, p).ToString("#,0", CultureInfo.InvariantCulture));
                plot.Axes.Left.TickGenerator = powers;
                plot.Axes.SetLimitsY(0, Math.Max(1, Math.Ceiling(top)));
            }
            // Counts and times start at nothing: a box near the top of a cut-off axis would read as a spread.
            else plot.Axes.SetLimitsY(Math.Min(0, bottom), Math.Max(1, top * 1.05));
            plot.Axes.SetLimitsX(-0.6, groups.Count - 0.4);
        }
        // Over the bunker falls, whose boxes keep to the bottom of their plot.
        int falls = measures.Select((measure, i) => (measure, i)).First(x => x.measure.Key == "bunker_falls").i;
        chart.GetPlot(falls).ShowLegend(Legend(groups), Alignment.UpperLeft);
        chart.SavePng(path, Width, Height);
    }

    private static IEnumerable<LegendItem> Legend(IReadOnlyList<BalanceGroup> groups)
    {
        foreach (var pilot in groups.Select(g => g.Pilot).Distinct())
        {
            var colour = Colours[(int)pilot % Colours.Length];
            yield return new LegendItem { LabelText = "pilot " + BalanceJob.Name(pilot), FillColor = colour.WithAlpha(0.6), LineColor = colour };
        }
        yield return new LegendItem
        {
            LabelText = "no fighter lost: lived at least this long", MarkerShape = MarkerShape.OpenTriangleUp, MarkerSize = 9,
            MarkerLineColor = Colors.Black, LineWidth = 0,
        };
    }
}
