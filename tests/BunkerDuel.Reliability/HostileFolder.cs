using System.Globalization;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;
using BunkerDuel.Tests;

namespace BunkerDuel.Reliability;

/// <summary>
/// A data folder someone else can write to: at every name the game keeps there, a link out of the folder, a link to
/// /dev/zero, a dangling link, a named pipe, a device node (as root) and a folder, one at a time beside a good save, and
/// a battle of the built-in player run on it as a process. Each run must end in time and under 200 MB, write nothing
/// outside, keep the save it found, and name what it refused on stderr; where the save file itself is not a file, a
/// headless run plays nothing and says why. Then the files the command line writes, given through links: never the
/// data folder's own, and a file of another kind only with --force.
/// </summary>
internal static class HostileFolder
{
    private const long MemoryLimit = 200L << 20;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private static readonly string[] Places =
    [
        "TanksData.sst", "TanksData.sst.bak", "TanksData.sst.tmp", "TanksData.sst.old", "TanksData.sst.bak.old", "BunkerDuel.log",
        "settings.json", "settings.json.tmp", "adverts.json", "adverts.json.tmp", DataFolderLock.FileName,
    ];

    // The names a short headless battle surely reads or writes: what stands there must be named. (The settings are read by
    // the window and the menu's panel; their own tests cover them.)
    private static readonly string[] Touched =
        ["TanksData.sst", "TanksData.sst.bak", "TanksData.sst.tmp", "BunkerDuel.log", "adverts.json", DataFolderLock.FileName];

    public static bool Run(TextWriter output)
    {
        var root = Directory.CreateTempSubdirectory("bunkerduel-hostile-");
        try
        {
            bool places = Names(output, root.FullName);
            bool outputs = Outputs(output, root.FullName);
            bool ok = places && outputs;
            output.WriteLine(ok ? "hostile folder: passed" : "hostile folder: FAILED");
            return ok;
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static bool Names(TextWriter output, string root)
    {
        var kinds = HostileEntry.Kinds().ToList();
        output.WriteLine($"hostile folder: {string.Join(", ", kinds)} at each of {Places.Length} names of the data folder, a 30 s battle on each");
        int cases = 0, played = 0, refused = 0, failed = 0;
        long peak = 0;
        foreach (var place in Places)
            foreach (var how in kinds)
            {
                cases++;
                string folder = Path.Combine(root, "case"), outside = Path.Combine(root, "outside");
                foreach (var d in new[] { folder, outside })
                {
                    if (Directory.Exists(d)) Directory.Delete(d, recursive: true);
                    Directory.CreateDirectory(d);
                }
                BalanceProfiles.Write(folder, BalanceProfile.Mid, new Log());
                string save = Path.Combine(folder, "TanksData.sst");
                var before = SaveRecord.Read(save, out _)!;
                string path = Path.Combine(folder, place);
                if (File.Exists(path)) File.Delete(path);
                var entry = HostileEntry.Make(how, path, outside);

                var run = GameProcess.RunWatched(["--headless", "--autoplay", "--scene", "Stage1", "--seconds", "30", "--data-dir", folder], Timeout);
                peak = Math.Max(peak, run.PeakBytes);
                var problems = new List<string>();
                if (!run.InTime) problems.Add("it did not end within " + Timeout.TotalSeconds + " s");
                if (run.PeakBytes > MemoryLimit) problems.Add($"it held {run.PeakBytes >> 20} MB");
                if (entry.Harm() is { } harm) problems.Add(harm);
                if (run.Err.Contains("Unhandled exception", StringComparison.Ordinal)) problems.Add("it threw: " + run.Err.Trim().Split('\n')[0]);
                bool saveRefused = place == "TanksData.sst";
                if (saveRefused)
                {
                    if (run.Code != 1) problems.Add("a save file that is not a file was played over (exit " + run.Code + ")");
                    else refused++;
                    if (!run.Err.Contains("The save file " + path + " cannot be opened", StringComparison.Ordinal)) problems.Add("stderr does not say why nothing was played");
                }
                else
                {
                    if (run.Code != 0) problems.Add("exit " + run.Code + ": " + run.Err.Trim().Split('\n').LastOrDefault());
                    else played++;
                    var after = SaveRecord.Read(save, out var why);
                    if (after is null) problems.Add("the save file does not read: " + why);
                    else if (after.PlayTime < before.PlayTime) problems.Add("the save went back from " + before.PlayTime + " s of play to " + after.PlayTime);
                    if (Touched.Contains(place) && !run.Err.Contains(path, StringComparison.Ordinal)) problems.Add("nothing on stderr names " + place);
                }
                entry.Remove();
                if (problems.Count == 0) continue;
                failed++;
                foreach (var p in problems) output.WriteLine($"    {how} as {place}: {p}");
            }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  data folder: {cases} cases, {played} played on (nothing written through), {refused} refused to play over the save file, {failed} with problems, at most {peak >> 20} MB"));
        return failed == 0;
    }

    private static bool Outputs(TextWriter output, string root)
    {
        string home = Path.Combine(root, "home"), data = Path.Combine(home, "BunkerDuel");
        Directory.CreateDirectory(data);
        BalanceProfiles.Write(data, BalanceProfile.Mid, new Log());
        string save = Path.Combine(data, "TanksData.sst");
        var saveBytes = File.ReadAllBytes(save);
        string toSave = Path.Combine(root, "to-save"), toData = Path.Combine(root, "to-data"), notes = Path.Combine(root, "notes.txt");
        File.CreateSymbolicLink(toSave, save);
        Directory.CreateSymbolicLink(toData, data);
        File.WriteAllText(notes, "my notes");
        string lab = Path.Combine(root, "lab");
        Directory.CreateDirectory(lab);
        File.CreateSymbolicLink(Path.Combine(lab, "balance.png"), save);
        // The lab and a plain run use the per-user data folder: here, the one made above.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = home, ["DISPLAY"] = "" };
        var cases = new (string What, string[] Args, int Code)[]
        {
            ("--record through a link to the save file", ["--headless", "--seconds", "1", "--record", toSave], 2),
            ("--record through a link to the data folder, into settings.json", ["--headless", "--seconds", "1", "--record", Path.Combine(toData, "settings.json")], 2),
            ("--record into the data folder's lock", ["--headless", "--seconds", "1", "--record", Path.Combine(toData, DataFolderLock.FileName)], 2),
            ("--screenshot through a link to the save file", ["--seconds", "1", "--screenshot", toSave + ".png"], 2),
            ("--record over notes", ["--headless", "--seconds", "1", "--record", notes], 2),
            ("balance --out holding a link to the save file as its chart", ["balance", "--seeds", "1", "--out", lab], 2),
            ("balance --seeds 2147483647", ["balance", "--seeds", "2147483647", "--out", Path.Combine(root, "lab2")], 2),
            ("--record over notes with --force", ["--headless", "--seconds", "1", "--record", notes, "--force"], 0),
        };
        File.CreateSymbolicLink(toSave + ".png", save);
        int failed = 0;
        foreach (var (what, args, code) in cases)
        {
            var run = GameProcess.Run(args, Timeout, environment: environment);
            var problems = new List<string>();
            if (!run.InTime) problems.Add("it did not end in time");
            if (run.Code != code) problems.Add("exit " + run.Code + ", not " + code + ": " + run.Err.Trim().Split('\n')[0]);
            if (!File.ReadAllBytes(save).AsSpan().SequenceEqual(saveBytes)) problems.Add("the save file was written");
            if (code == 2 && run.Err.Trim().Length == 0) problems.Add("nothing says why");
            if (problems.Count == 0) continue;
            failed++;
            foreach (var p in problems) output.WriteLine($"    {what}: {p}");
        }
        if (!File.ReadAllText(notes).StartsWith("BunkerDuel replay ", StringComparison.Ordinal))
        {
            failed++;
            output.WriteLine("    --force did not write the replay over the notes");
        }
        output.WriteLine($"  files to write: {cases.Length} command lines through links and over other files, {failed} with problems");
        return failed == 0;
    }
}
