using System.Globalization;
using System.Text;
using BunkerDuel.Engine.Files;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// The balance lab for the game's makers: every profile, pilot and seed played as a battle on a thread of its own in
/// this process, as many at once as there are cores; then the table, every battle and the chart, written to the out
/// folder.
/// </summary>
internal static class BalanceLab
{
    public const string Table = "balance.md", Summary = "balance.csv", Battles = "battles.csv", Chart = "balance.png";

    /// <summary>What the lab keeps of one battle while the others play, with room to spare: the machine's memory bounds the battles.</summary>
    private const long BytesPerBattle = 4096;

    /// <summary>The files the lab writes, each with what a file of its making begins with.</summary>
    internal static readonly (string Name, string Kind, byte[] Start)[] Outputs =
    [
        (Table, "the lab's table", "Each cell: "u8.ToArray()),
        (Summary, "the lab's summary", "profile,pilot,battles,"u8.ToArray()),
        (Battles, "the lab's list of battles", "profile,pilot,seed,"u8.ToArray()),
        (Chart, "a PNG picture", OutputPath.PngStart),
    ];

    /// <summary>Why the lab cannot run as asked, found before any battle: more battles than the machine can hold, or an output in the way.</summary>
    public static string? Problem(BalanceOptions options, string dataFolder)
    {
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 2;
        if (options.CampaignHours is { } hours)
        {
            long campaigns = Math.Max(1, memory / CampaignLab.BytesPerCampaign(hours));
            if (options.Seeds > campaigns)
                return $"--seeds: this machine's memory holds the results of at most {campaigns} campaigns of {hours.ToString(CultureInfo.InvariantCulture)} hours";
        }
        else
        {
            long battles = (long)options.Seeds * options.Profiles.Count * options.Pilots.Count;
            long most = Math.Max(1, memory / BytesPerBattle);
            if (battles > most)
                return $"--seeds: {options.Seeds} seeds make {battles} battles, and this machine's memory holds the results of at most {most} "
                       + $"(--seeds {Math.Max(1, most / (options.Profiles.Count * options.Pilots.Count))} with these profiles and pilots)";
        }
        foreach (var (name, kind, start) in options.CampaignHours is null ? Outputs : CampaignLab.Outputs)
            if (OutputPath.Problem("--out", Path.Combine(options.Out, name), dataFolder, options.Force, kind, start, folderMade: true) is { } problem) return problem;
        return null;
    }

    public static int Run(BalanceOptions options, TextWriter stdout, TextWriter stderr, bool stderrIsTerminal)
    {
        if (options.CampaignHours is not null) return CampaignLab.Run(options, stdout, stderr, stderrIsTerminal);
        var jobs = (from profile in options.Profiles
                    from step in StepsOf(profile, options)
                    from pilot in options.Pilots
                    from seed in Enumerable.Range(options.FirstSeed, options.Seeds)
                    select new BalanceJob(profile, pilot, seed, step)).ToArray();
        var results = InWorkers(jobs.Select(job => (job.ToString(), (Func<(BalanceResult?, string?)>)(() =>
            (BalanceBattle.Run(job, options.Seconds, options.AdvertWait, alone: false, out string? problem), problem)))).ToArray(),
            "battles", stderr, stderrIsTerminal);
        if (results is null) return Launcher.Failed;

        var groups = BalanceGroup.Of(results, options);
        var written = new List<string>
        {
            Write(options.Out, Table, BalanceTable.Markdown(groups, options)),
            Write(options.Out, Summary, BalanceTable.Csv(groups)),
            Write(options.Out, Battles, BalanceTable.BattlesCsv(results)),
            Draw(options.Out, Chart, path => BalanceChart.Save(path, groups, options)),
        };
        foreach (var path in written) stdout.WriteLine("balance: wrote " + Path.GetFullPath(path));
        return Launcher.Ok;
    }

    /// <summary>No step, then with <see cref="BalanceOptions.Steps"/> each one the profile has.</summary>
    internal static IEnumerable<string?> StepsOf(Game.Balance.BalanceProfile profile, BalanceOptions options) =>
        options.Steps ? [null, .. Game.Balance.BalanceProfiles.StepsOf(profile)] : [null];

    /// <summary>
    /// Plays each job on a thread of this process, as many at once as there are cores (a game's state is its own, and
    /// each game runs on the thread that made it), showing the count on a terminal; every record in the jobs' order, or
    /// null once the failures are told.
    /// </summary>
    internal static T[]? InWorkers<T>(IReadOnlyList<(string Name, Func<(T? Record, string? Problem)> Play)> jobs, string what, TextWriter stderr,
        bool stderrIsTerminal) where T : class
    {
        var results = new T?[jobs.Count];
        var failures = new List<string>();
        int done = 0;
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            string? problem;
            try
            {
                (results[i], problem) = jobs[i].Play();
            }
            catch (Exception e)
            {
                problem = "it stopped on an unexpected error: " + e;
            }
            if (results[i] is null)
                lock (failures) failures.Add(jobs[i].Name + ": " + (problem ?? "it gave no record"));
            int now = Interlocked.Increment(ref done);
            if (stderrIsTerminal)
                lock (stderr) stderr.Write("\rbalance: " + now + " of " + jobs.Count + " " + what);
        });
        if (stderrIsTerminal) stderr.WriteLine();
        foreach (var failure in failures) stderr.WriteLine("BunkerDuel balance: " + failure);
        return failures.Count > 0 ? null : results.Select(r => r!).ToArray();
    }

    /// <summary>A text file of the lab's in the out folder: through the end of a link the player made; whatever else stands at the name is replaced, never written through.</summary>
    internal static string Write(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        string path = OutputPath.Target(Path.Combine(folder, name));
        SafeFile.WriteReplacing(path, Encoding.UTF8.GetBytes(text), flushToDisk: false);
        return path;
    }

    /// <summary>A picture of the lab's, drawn into a new file and renamed into place as the text files are.</summary>
    internal static string Draw(string folder, string name, Action<string> draw)
    {
        Directory.CreateDirectory(folder);
        string path = OutputPath.Target(Path.Combine(folder, name)), drawing = path + SafeFile.TemporarySuffix;
        SafeFile.CreateNew(drawing).Dispose();
        draw(drawing);
        SafeFile.Rename(drawing, path);
        return path;
    }
}
