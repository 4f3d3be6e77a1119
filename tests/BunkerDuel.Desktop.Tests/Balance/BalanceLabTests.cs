/*
 * Runs the balance command end to end through Launcher.Run and reads back what it leaves on disk.
 * Each test points --out at its own temporary folder, checks the exit code and, in two of them,
 * the "balance: wrote" lines, then parses the tables, CSV files and chart. Cells are picked by
 * position, so a column moved in the lab's output has to be moved here too. The runs are kept
 * short by few seeds and low limits, and the expected row counts follow from those arguments.
 */
using System.Globalization;
using BunkerDuel.Desktop.Balance;
using BunkerDuel.Desktop.Tests.Window;

namespace BunkerDuel.Desktop.Tests.Balance;

/// <summary>
/// The test framework builds a new instance for each test, so each one gets its own folder and its
/// own clean-up.
/// </summary>
public sealed class BalanceLabTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the folder comes into being when the lab writes to it. The Guid
    /// keeps tests that run at the same time apart.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "bunkerduel-balance-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each test, passed or failed, and takes the lab's files with it.
    /// </summary>
    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is what a run that failed before
        // writing would leave.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Three profiles by default, one pilot and two seeds make six battles, grouped into three
    /// rows.
    /// </summary>
    [Fact]
    public void The_lab_writes_a_table_that_parses_every_battle_and_a_chart_that_is_a_real_picture()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Launcher.Run(["balance", "--seeds", "2", "--seconds", "30", "--out", root], stdout, stderr, stderrIsTerminal: false,
            new ScriptedWindows());

        // The lab's error text serves as the failure message, which a plain comparison of exit
        // codes would not show.
        Assert.True(code == 0, stderr.ToString());
        string[] names = [BalanceLab.Table, BalanceLab.Summary, BalanceLab.Battles, BalanceLab.Chart];
        // Order counts as well as names: the files must be reported as table, summary, battles,
        // chart.
        Assert.Equal(names.Select(n => "balance: wrote " + Path.Combine(root, n)), stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var table = File.ReadAllLines(Path.Combine(root, BalanceLab.Table)).Where(l => l.StartsWith('|')).ToArray();
        Assert.Equal(2 + 3, table.Length); // heading, rule, a row per profile
        // Equal counts of bars mean that no row has a cell too many or too few, which would shift
        // its columns.
        Assert.All(table, row => Assert.Equal(table[0].Count(c => c == '|'), row.Count(c => c == '|')));
        // A row starts with a bar, so Split gives an empty cell 0 and the profile's name is in
        // cell 1.
        Assert.Equal(["new", "mid", "late"], table[2..].Select(row => row.Split('|')[1].Trim()));

        var summary = File.ReadAllLines(Path.Combine(root, BalanceLab.Summary));
        var columns = summary[0].Split(',');
        // A header and one row for each of the three profiles.
        Assert.Equal(4, summary.Length);
        foreach (var row in summary[1..])
        {
            var cells = row.Split(',');
            Assert.Equal(columns.Length, cells.Length);
            // The first two cells are left out of the number check; the rest must parse with a
            // point as the decimal mark, whatever the machine's culture.
            Assert.All(cells[2..], cell => Assert.True(double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _), cell));
        }
        var battles = File.ReadAllLines(Path.Combine(root, BalanceLab.Battles));
        Assert.Equal(1 + 3 * 2, battles.Length);
        // The upper bound is the --seconds limit given above; the lower one fails a battle that
        // stops early.
        Assert.All(battles[1..], row => Assert.InRange(double.Parse(row.Split(',')[3], CultureInfo.InvariantCulture), 20, 30));
        // The lab plays its battles side by side in one process: each is the battle it would be alone.
        var alone = BalanceBattle.Run(new BalanceJob(Game.Balance.BalanceProfile.Late, Game.Autoplay.PilotKind.Auto, 2), 30, null, alone: true, out _)!;
        // Element 0 of the split CSV is its header, so element 1 is the lone battle. The whole
        // line must be found, so one differing column is enough to fail.
        Assert.Contains(BalanceTable.BattlesCsv([alone]).Split('\n', StringSplitOptions.RemoveEmptyEntries)[1], battles);

        var png = File.ReadAllBytes(Path.Combine(root, BalanceLab.Chart));
        // The first four bytes of the PNG signature; the check after it decodes the picture
        // itself.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.True(PngColours.Distinct(png) > 10, "the chart is nearly one flat colour");
    }

    // Another run's battles again, or more beside them: the seeds named in the table, the list and the chart.
    [Fact]
    public void The_first_seed_starts_the_lab_s_seeds_where_it_is_told()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Launcher.Run(["balance", "--seeds", "2", "--first-seed", "7001", "--profiles", "new", "--seconds", "5", "--out", root],
            stdout, stderr, stderrIsTerminal: false, new ScriptedWindows());

        Assert.True(code == 0, stderr.ToString());
        // The header line is dropped, and column 2 holds the seed: 7001 and the one after it.
        var seeds = File.ReadAllLines(Path.Combine(root, BalanceLab.Battles))[1..].Select(row => row.Split(',')[2]);
        Assert.Equal(["7001", "7002"], seeds);
        Assert.StartsWith("Each cell: median (quartiles). 2 seeds (7001-7002), battles of at most 5 s.", File.ReadAllText(Path.Combine(root, BalanceLab.Table)));
    }

    /// <summary>
    /// 0.05 hours is 3 minutes of play, so the hour table has just one row, for an hour that is
    /// barely begun.
    /// </summary>
    [Fact]
    public void A_campaign_of_a_few_minutes_on_one_seed_writes_its_table_its_samples_and_its_chart()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Launcher.Run(["balance", "--campaign", "0.05", "--seeds", "1", "--first-seed", "3", "--out", root], stdout, stderr,
            stderrIsTerminal: false, new ScriptedWindows());

        Assert.True(code == 0, stderr.ToString());
        string[] names = [CampaignLab.Table, CampaignLab.Samples, CampaignLab.Chart];
        Assert.Equal(names.Select(n => "balance: wrote " + Path.Combine(root, n)), stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var table = File.ReadAllLines(Path.Combine(root, CampaignLab.Table));
        Assert.Equal("# Campaign", table[0]);
        // Single also fails the test if the row for hour 1 is missing or written twice.
        var hour = table.Single(l => l.StartsWith("| 1 |", StringComparison.Ordinal));
        Assert.Equal(table.First(l => l.StartsWith("| Hour", StringComparison.Ordinal)).Count(c => c == '|'), hour.Count(c => c == '|'));

        // A sample at the start and one a minute: three minutes of play.
        var samples = File.ReadAllLines(Path.Combine(root, CampaignLab.Samples));
        Assert.Equal(1 + 4, samples.Length);
        Assert.Equal(["0", "1", "2", "3"], samples[1..].Select(row => row.Split(',')[1]));
        // Column 0 is the seed, here the 3 given as --first-seed.
        Assert.All(samples[1..], row => Assert.Equal("3", row.Split(',')[0]));
        // The menu's advert is ready at the start of a new game: the player watches it before the first battle.
        Assert.Equal(10000, double.Parse(samples[^1].Split(',')[4], CultureInfo.InvariantCulture));

        var png = File.ReadAllBytes(Path.Combine(root, CampaignLab.Chart));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.True(PngColours.Distinct(png) > 10, "the chart is nearly one flat colour");
    }

    // What each purchase or upgrade is worth: a group per step beside the profile alone, the largest first.
    [Fact]
    public void With_steps_the_table_ranks_every_weapon_s_next_step_against_the_profile_alone()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Launcher.Run(["balance", "--steps", "--profiles", "mid", "--seeds", "1", "--seconds", "5", "--out", root], stdout, stderr,
            stderrIsTerminal: false, new ScriptedWindows());

        Assert.True(code == 0, stderr.ToString());
        var table = File.ReadAllLines(Path.Combine(root, BalanceLab.Table));
        // The main table has a "| mid |" row as well, so everything before the steps heading is
        // skipped first.
        var steps = table.SkipWhile(l => l != "## One step more").Where(l => l.StartsWith("| mid |", StringComparison.Ordinal)).ToArray();
        Assert.Equal(18, steps.Length);
        var times = steps.Select(l => double.Parse(l.Split('|')[5], CultureInfo.InvariantCulture)).ToArray();
        // Sorting a copy and comparing it with the column as written proves the order, largest
        // first.
        Assert.Equal(times.OrderDescending(), times);
        var battles = File.ReadAllLines(Path.Combine(root, BalanceLab.Battles))[1..].Select(row => row.Split(',')[0]).ToArray();
        // The 18 steps and the profile alone, one battle each, since there is one seed and one
        // pilot.
        Assert.Equal(19, battles.Length);
        // A step's battles are listed under the profile's name, a plus sign and the weapon.
        Assert.Contains("mid+Bunker1", battles);
    }
}
