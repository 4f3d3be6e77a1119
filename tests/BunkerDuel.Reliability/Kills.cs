using System.Diagnostics;
using System.Globalization;

namespace BunkerDuel.Reliability;

/// <summary>
/// The game as a process, in a battle with the built-in player, killed with SIGKILL at random moments, again and again
/// in the same data folder. While it runs the save file is read over and over by an independent reader; after each kill
/// the save file and its backup must read whole with values the game writes, the file must hold the last save that
/// completed (no older than anything seen while it ran) and the backup the one before it, and the game must read both.
/// </summary>
internal static class Kills
{
    public static bool Run(TextWriter output, int rounds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("bunkerduel-kills-");
        var random = new Random(seed);
        bool ok = true;
        try
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kills: {rounds} runs of 'BunkerDuel --headless --autoplay --scene Stage1' killed with SIGKILL (kill times from seed {seed}), one data folder"));
            string file = Path.Combine(folder.FullName, "TanksData.sst"), backup = file + ".bak";
            for (int round = 1; round <= rounds; round++)
            {
                var before = SaveRecord.Read(file, out _);
                var backupBefore = SaveRecord.Read(backup, out _);
                int delay = random.Next(300, 2500);
                var (seen, damagedWhileRunning) = RunAndKill(folder.FullName, round, delay);
                var problems = new List<string>();
                if (damagedWhileRunning is not null) problems.Add("while it ran the save file read as damaged: " + damagedWhileRunning);
                Check(file, backup, before, backupBefore, seen, problems, out var after, out var afterBackup);
                var show = GameProcess.Run(["save", "show", "--data-dir", folder.FullName], TimeSpan.FromSeconds(30));
                if (show.Code != 0) problems.Add("the game cannot read the save file it left: " + show.Err.Trim());
                foreach (var aside in Directory.GetFiles(folder.FullName, "*.damaged-*")) problems.Add("a file was set aside as damaged: " + Path.GetFileName(aside));
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  run {round,2}: killed after {delay,4} ms; play time in the file {Text(before)} -> {Text(after)} s, in the backup {Text(backupBefore)} -> {Text(afterBackup)} s, newest seen while it ran {seen:0.#} s{(problems.Count == 0 ? "" : ": FAILED")}"));
                foreach (var p in problems) output.WriteLine("    " + p);
                ok &= problems.Count == 0;
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        output.WriteLine(ok ? "kills: passed" : "kills: FAILED");
        return ok;
    }

    private static string Text(SaveRecord? r) => r is null ? "none" : r.PlayTime.ToString("0.#", CultureInfo.InvariantCulture);

    // Runs the game until the delay is up and kills it, reading the save file all the while: the newest play time seen
    // in a file that read whole, and the first problem met in one that did not.
    private static (float Seen, string? Damaged) RunAndKill(string folder, int round, int delayMilliseconds)
    {
        using var game = GameProcess.Start(["--headless", "--autoplay", "--scene", "Stage1", "--seconds", "100000",
            "--seed", round.ToString(CultureInfo.InvariantCulture), "--data-dir", folder]);
        game.StandardInput.Close();
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        string file = Path.Combine(folder, "TanksData.sst");
        float seen = 0;
        string? damaged = null;
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < delayMilliseconds && !game.HasExited)
        {
            if (File.Exists(file))
            {
                if (SaveRecord.Read(file, out var problem) is { } record) seen = Math.Max(seen, record.PlayTime);
                else if (File.Exists(file)) damaged ??= problem;
            }
            Thread.Sleep(2);
        }
        // Process.Kill sends SIGKILL on Linux: no handler of the game's runs.
        if (!game.HasExited) game.Kill();
        game.WaitForExit();
        return (seen, damaged);
    }

    private static void Check(string file, string backup, SaveRecord? before, SaveRecord? backupBefore, float seen, List<string> problems,
        out SaveRecord? after, out SaveRecord? afterBackup)
    {
        after = SaveRecord.Read(file, out var fileProblem);
        afterBackup = File.Exists(backup) ? SaveRecord.Read(backup, out var backupProblem) : null;
        if (after is null)
        {
            problems.Add("the save file does not read: " + fileProblem);
            return;
        }
        if (File.Exists(backup) && afterBackup is null) problems.Add("the backup does not read: " + SaveRecord.Read(backup, out var why) + why);
        float floor = Math.Max(before?.PlayTime ?? 0, seen);
        if (after.PlayTime < floor)
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"the save file went back to {after.PlayTime} s of play, below {floor} s already saved"));
        bool fileUnchanged = before is not null && after.Bytes.AsSpan().SequenceEqual(before.Bytes);
        if (fileUnchanged)
        {
            // No save completed: the backup is as it was, or already holds what the file holds.
            bool backupAsItWas = backupBefore is not null && afterBackup is not null && afterBackup.Bytes.AsSpan().SequenceEqual(backupBefore.Bytes);
            bool backupIsFile = afterBackup is not null && afterBackup.Bytes.AsSpan().SequenceEqual(after.Bytes);
            if (backupBefore is not null && !backupAsItWas && !backupIsFile) problems.Add("no save completed, yet the backup changed to another record");
            return;
        }
        if (before is not null && afterBackup is null) problems.Add("a save completed over an earlier one and left no backup");
        if (afterBackup is not null && (afterBackup.PlayTime > after.PlayTime || afterBackup.PlayTime < (before?.PlayTime ?? 0)))
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"the backup holds {afterBackup.PlayTime} s of play: neither the file before this run ({before?.PlayTime} s) nor a save since"));
    }
}
