/*
 * Checks how the game starts when its save file cannot be opened, by running the built program
 * against data folders prepared here. Run gives each of its two checks a subfolder of one
 * temporary root and a shared list of problems, and the result is a pass only if that list stays
 * empty. Hold must come before the game is started, since it writes a real save and then blocks
 * its name; Release puts the save back. Briefly releases while the game is starting, ForGood only
 * after its last run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Reliability;

/// <summary>
/// A save file that cannot be opened when the game starts (a folder stands in its place, as another program's hold
/// would keep it from being opened): held for a quarter second, the game must wait for it and play the saved progress,
/// every save working; held for good, a headless run must play nothing and say why, and the window must ask before it
/// plays without saving, and never touch the file. The window needs Xvfb and xdotool; without them it is skipped.
/// </summary>
internal static class HeldSave
{
    /// <summary>
    /// Limit in real time for a run to end. Briefly asks for 300 s of play within these 90 s, so it
    /// relies on the headless game running faster than the clock.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static bool Run(TextWriter output)
    {
        var root = Directory.CreateTempSubdirectory("bunkerduel-held-");
        try
        {
            output.WriteLine("held save: the save file cannot be opened at start, for a quarter second and for good");
            var problems = new List<string>();
            Briefly(output, Path.Combine(root.FullName, "briefly"), problems);
            ForGood(output, Path.Combine(root.FullName, "for-good"), problems);
            foreach (var p in problems) output.WriteLine("  " + p);
            output.WriteLine(problems.Count == 0 ? "held save: passed" : "held save: FAILED");
            return problems.Count == 0;
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Returns the save's usual path, where an empty folder now stands; the real save waits beside
    /// it under the same name plus ".held". The move throws if no profile was written, so a check
    /// cannot go on without a save to hold.
    /// </summary>
    private static string Hold(string folder)
    {
        BalanceProfiles.Write(folder, BalanceProfile.Mid, new Log());
        string save = Path.Combine(folder, "TanksData.sst");
        File.Move(save, save + ".held");
        Directory.CreateDirectory(save);
        return save;
    }

    /// <summary>
    /// The folder has to go first, because the move needs the name free. The delete is not
    /// recursive, so it throws if anything was put inside the folder.
    /// </summary>
    private static void Release(string save)
    {
        Directory.Delete(save);
        File.Move(save + ".held", save);
    }

    private static void Briefly(TextWriter output, string folder, List<string> problems)
    {
        string save = Hold(folder);
        // Read from the ".held" name, as the save's own path is a folder by now. This play time is
        // the baseline for the comparison at the end.
        var before = SaveRecord.Read(save + ".held", out _)!;
        using var game = GameProcess.Start(["--headless", "--autoplay", "--scene", "Stage1", "--seconds", "300", "--data-dir", folder]);
        game.StandardInput.Close();
        // Both streams are drained while the game runs; a full pipe would otherwise block it and
        // look like a hang.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        Thread.Sleep(250);
        Release(save);
        if (!game.WaitForExit(Timeout)) game.Kill();
        // Also needed after a kill: the exit code can be read only once the process has ended.
        game.WaitForExit();
        var after = SaveRecord.Read(save, out var why);
        string line = stdout.Result.Trim().Split('\n').LastOrDefault() ?? "";
        // The count comes from the JSON object on the last line of stdout. Without such a line it
        // is -1, which is not 0 and so is reported as a problem too.
        int failures = line.StartsWith('{') ? JsonDocument.Parse(line).RootElement.GetProperty("saveFailures").GetInt32() : -1;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  held 0.25 s: exit {game.ExitCode}, {failures} saves failed, play time in the file {before.PlayTime:0} -> {after?.PlayTime.ToString("0", CultureInfo.InvariantCulture) ?? "unreadable"} s"));
        if (game.ExitCode != 0) problems.Add("held briefly: exit " + game.ExitCode + ": " + stderr.Result.Trim().Split('\n').Last());
        if (failures != 0) problems.Add("held briefly: " + failures + " saves failed");
        // Of the 300 s asked for, at least 200 must be added to the old play time: from 1000, a
        // file at 1200 passes, while one at 300, as a fresh profile might leave, fails.
        if (after is null) problems.Add("held briefly: the save does not read: " + why);
        else if (after.PlayTime < before.PlayTime + 200) problems.Add("held briefly: the saved progress was not played on (a new profile?)");
    }

    private static void ForGood(TextWriter output, string folder, List<string> problems)
    {
        // One hold serves the headless run and both window runs. If the window part is skipped it
        // is never released, and Run's recursive delete clears it away.
        string save = Hold(folder);
        var clock = Stopwatch.StartNew();
        var headless = GameProcess.Run(["--headless", "--seconds", "5", "--data-dir", folder], Timeout);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  held for good, headless: exit {headless.Code} after {clock.Elapsed.TotalSeconds:0.0} s: {headless.Err.Trim().Split('\n').Last()}"));
        if (headless.Code != 1) problems.Add("held for good, headless: exit " + headless.Code + ", not 1");
        if (!headless.Err.Contains("The save file " + save + " cannot be opened (it is a folder, not a file); nothing was played", StringComparison.Ordinal))
            problems.Add("held for good, headless: stderr does not say why nothing was played");
        if (!headless.InTime) problems.Add("held for good, headless: it did not end");

        if (VirtualScreen.Missing("xdotool") is { } missing)
        {
            output.WriteLine("  held for good, in the window: SKIPPED: " + missing + " is not installed");
            return;
        }
        using var screen = VirtualScreen.Start(1280, 720);
        var environment = new Dictionary<string, string> { ["DISPLAY"] = screen.Display };
        // Each row holds the answer as reported, the key name xdotool sends and the exit code that
        // answer must lead to.
        foreach (var (answer, key, code) in new[] { ("Quit (Esc)", "Escape", 1), ("Play without saving (Enter)", "Return", 0) })
        {
            using var game = GameProcess.Start(["--scene", "Stage1", "--seconds", "4", "--data-dir", folder], environment);
            game.StandardInput.Close();
            var stderr = game.StandardError.ReadToEndAsync();
            var question = screen.WaitForWindow("BunkerDuel", game, TimeSpan.FromSeconds(30));
            if (question is not null) screen.Tool("xdotool", "key", "--window", question, key);
            // Agreed, the game's own window follows and plays its seconds.
            bool played = code == 0 && screen.WaitForWindow("BunkerDuel", game, TimeSpan.FromSeconds(30)) is not null;
            if (!game.WaitForExit(Timeout)) game.Kill();
            game.WaitForExit();
            output.WriteLine($"  held for good, in the window, answered {answer}: {(question is null ? "no question" : "asked")}, exit {game.ExitCode}");
            if (question is null) problems.Add("held for good, in the window: nothing was asked: " + stderr.Result.Trim().Split('\n').Last());
            if (game.ExitCode != code) problems.Add($"held for good, answered {answer}: exit {game.ExitCode}, not {code}");
            if (code == 0 && !played) problems.Add("held for good, answered to play: the game's window did not follow");
            // Checked after each answer: the folder must still be there, neither removed nor
            // replaced by a file.
            if (!Directory.Exists(save) || File.Exists(save)) problems.Add("held for good: what stood at the save's name was changed");
        }
        Release(save);
    }
}
