using System.Diagnostics;
using System.Globalization;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Progress;
using BunkerDuel.Tests;

namespace BunkerDuel.Reliability;

/// <summary>
/// A battle with the built-in player whose data folder is a small tmpfs that fills up and is then made read-only while
/// the battle runs. Through each fault the battle must go on, the player must be told on screen why progress cannot be
/// saved and then that it is saved again, and what was saved before must still read. Mounting needs root; without it
/// the check says it was skipped.
/// </summary>
internal static class DiskFaults
{
    private const double PhaseSeconds = 30;

    public static bool Run(TextWriter output)
    {
        var mountPoint = Directory.CreateTempSubdirectory("bunkerduel-disk-");
        try
        {
            if (Mount(mountPoint.FullName, "-t", "tmpfs", "-o", "size=512k", "tmpfs") is { } refused)
            {
                output.WriteLine("disk faults: SKIPPED: a tmpfs cannot be mounted here (" + refused + "); run as root to check a full disk and a read-only folder");
                return true;
            }
            try
            {
                return Faults(output, mountPoint.FullName);
            }
            finally
            {
                // The read-only mount over it, if a failure left it, and the tmpfs.
                while (Run("umount", mountPoint.FullName) is null)
                {
                }
            }
        }
        finally
        {
            mountPoint.Delete(recursive: true);
        }
    }

    private static bool Faults(TextWriter output, string folder)
    {
        output.WriteLine("disk faults: a battle with the built-in player, its data folder a 512 KB tmpfs at " + folder);
        if (!BalanceProfiles.Write(folder, BalanceProfile.Mid, new Log()))
        {
            output.WriteLine("disk faults: FAILED: the profile could not be written");
            return false;
        }
        var problems = new List<string>();
        string filler = Path.Combine(folder, "filler");
        using var game = new HeadlessGame(folder, seed: 5);
        var saved = Phase(output, game, "saves work", expectFailures: false, expectedNotice: null, problems, null);
        TinyDisk.Fill(filler);
        // A save rewrites the temporary file in place and renames it: with it there, a full disk takes nothing from a save.
        saved = Phase(output, game, "disk full", expectFailures: false, expectedNotice: null, problems, saved);
        // Without it a save needs room of its own.
        File.Delete(filler);
        File.Delete(Path.Combine(folder, "TanksData.sst.tmp"));
        TinyDisk.Fill(filler);
        saved = Phase(output, game, "disk full, no temporary file", expectFailures: true, SaveWatch.FailurePrefix + "the disk is full", problems, saved);
        File.Delete(filler);
        saved = Phase(output, game, "space again", expectFailures: false, SaveWatch.WorkingAgainText, problems, saved);
        // The log file stays open for writing, so the folder turns read-only through a read-only mount over it.
        if ((Mount(folder, "--bind", folder) ?? Mount(folder, "-o", "remount,ro,bind")) is { } roRefused)
            problems.Add("the folder could not be made read-only: " + roRefused);
        saved = Phase(output, game, "read-only", expectFailures: true, SaveWatch.FailurePrefix + "the data folder is read-only", problems, saved);
        if (Run("umount", folder) is { } rwRefused) problems.Add("the folder could not be made writable again: " + rwRefused);
        Phase(output, game, "writable again", expectFailures: false, SaveWatch.WorkingAgainText, problems, saved);
        foreach (var (message, count) in game.Errors) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  error line x{count}: {message}"));
        foreach (var message in game.UnexpectedErrors("The save file " + Path.Combine(folder, "TanksData.sst") + " could not be written: "))
            problems.Add("an error line the rules do not call for: " + message);
        foreach (var p in problems) output.WriteLine("  " + p);
        output.WriteLine(problems.Count == 0 ? "disk faults: passed" : "disk faults: FAILED");
        return problems.Count == 0;
    }

    // Runs a stretch of battle and checks that it went on, what the saves did and what the player was told.
    private static SaveRecord? Phase(TextWriter output, HeadlessGame game, string name, bool expectFailures, string? expectedNotice,
        List<string> problems, SaveRecord? savedBefore)
    {
        var watch = game.Watch;
        int failuresBefore = watch?.Failures ?? 0;
        double timeBefore = game.Game.Time.UnscaledTime;
        string? shown = null;
        try
        {
            // Frame by frame, to catch the notice on screen while it shows.
            for (int i = 0; i < PhaseSeconds * 60; i++)
            {
                game.Host.RunFrames(1);
                shown ??= ShownNotice(game);
            }
        }
        catch (Exception e)
        {
            problems.Add(name + ": the game threw: " + e);
            return savedBefore;
        }
        watch = game.Watch;
        int failures = (watch?.Failures ?? 0) - failuresBefore;
        var record = SaveRecord.Read(Path.Combine(game.Game.Data.Path, "TanksData.sst"), out var problem);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-28}: {game.Game.Time.UnscaledTime - timeBefore:0} s of battle, {failures} saves failed, notice \"{shown ?? "none"}\", play time in the file {record?.PlayTime.ToString("0.#", CultureInfo.InvariantCulture) ?? "unreadable"} s"));
        if (game.Game.Time.UnscaledTime - timeBefore < PhaseSeconds - 1) problems.Add(name + ": the battle did not go on");
        if (expectFailures != failures > 0) problems.Add(name + (expectFailures ? ": no save failed" : ": saves failed"));
        if (expectedNotice is not null && shown != expectedNotice) problems.Add(name + ": the player was shown \"" + shown + "\", not \"" + expectedNotice + "\"");
        if (record is null) problems.Add(name + ": the save file does not read: " + problem);
        else if (savedBefore is not null && record.PlayTime < savedBefore.PlayTime) problems.Add(name + ": the save file lost progress saved before");
        else if (!expectFailures && savedBefore is not null && record.PlayTime <= savedBefore.PlayTime) problems.Add(name + ": nothing new was saved");
        if (SaveRecord.Read(Path.Combine(game.Game.Data.Path, "TanksData.sst.bak"), out var backupProblem) is null)
            problems.Add(name + ": the backup does not read: " + backupProblem);
        return record ?? savedBefore;
    }

    // The text of the save notice box of the running scene, while it shows.
    private static string? ShownNotice(HeadlessGame game)
    {
        var notice = game.Game.Scene?.FindObjectOfType<SaveNotice>();
        return notice is { Box.Object.ActiveInHierarchy: true, Message: { } text } ? text.Value : null;
    }

    private static string? Mount(string point, params string[] args) => Run("mount", [.. args, point]);

    /// <summary>Null when the command succeeded, else what it said.</summary>
    private static string? Run(string command, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? null : err.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
