/*
 * Checks the arithmetic behind the lab's tables and how it is printed. Spread.Of is tried on small
 * arrays worked out by hand, and one made-up group of five battles is put through both the CSV and
 * the Markdown writer, which must agree on the same figures.
 */
using System.Globalization;
using BunkerDuel.Desktop.Balance;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Tests.Balance;

public sealed class BalanceTableTests
{
    /// <summary>
    /// Quartiles lie at rank p × (n − 1) of the sorted values. For 1, 2, 3, 4 the lower one is at
    /// rank 0.75, giving 1.75, and the upper at 2.25, giving 3.25. An empty array gives NaN
    /// throughout, which Equals, unlike ==, takes as equal to itself.
    /// </summary>
    public static TheoryData<double[], Spread> Spreads => new()
    {
        { [], new Spread(double.NaN, double.NaN, double.NaN, double.NaN, double.NaN) },
        { [5], new Spread(5, 5, 5, 5, 5) },
        { [4, 1, 3, 2], new Spread(2.5, 1.75, 3.25, 1, 4) },
        { [9, 1, 7, 3, 5], new Spread(5, 3, 7, 1, 9) },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void A_spread_is_the_median_the_quartiles_between_ranks_and_the_extremes(double[] values, Spread expected) =>
        Assert.Equal(expected, Spread.Of(values));

    // Five battles whose bunker falls are 1 to 5 (in no order): median 3, quartiles 2 and 4.
    private static readonly BalanceGroup Group = new(BalanceProfile.New, Step: null, PilotKind.Auto,
        new[] { 4, 1, 5, 2, 3 }.Select((falls, seed) => new BalanceResult(new BalanceJob(BalanceProfile.New, PilotKind.Auto, seed),
            new BattleRecord(1, 600, 1, 300, 0, falls, 0, 0, 10, Finished: true), Errors: 0)).ToArray());

    [Fact]
    public void The_tables_give_the_median_then_the_lower_then_the_upper_quartile()
    {
        var csv = BalanceTable.Csv([Group]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var header = csv[0].Split(',');
        var row = csv[1].Split(',');
        // Finds the column by its heading, so columns may be reordered; an unknown heading gives
        // index -1 and throws.
        double Cell(string column) => double.Parse(row[Array.IndexOf(header, column)], CultureInfo.InvariantCulture);
        Assert.Equal((3, 2, 4, 1, 5), (Cell("bunker_falls_median"), Cell("bunker_falls_q1"), Cell("bunker_falls_q3"),
            Cell("bunker_falls_min"), Cell("bunker_falls_max")));

        var markdown = BalanceTable.Markdown([Group], new BalanceOptions { Seeds = 5 });
        var cells = markdown.Split('\n').Single(l => l.StartsWith("| new")).Split('|').Select(c => c.Trim()).ToArray();
        var heading = markdown.Split('\n').Single(l => l.StartsWith("| Profile")).Split('|').Select(c => c.Trim()).ToArray();
        // Both lines are split on the same bars, so the heading's index is also the cell's.
        Assert.Equal("3 (2–4)", cells[Array.IndexOf(heading, "Bunker falls")]);
    }
}
