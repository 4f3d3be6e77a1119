using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Reliability;

/// <summary>
/// Two copies of the game on one data folder, each way round: a headless battle running while a second headless copy
/// and a window start on its folder, and a window running while a headless copy and a second window start. The second
/// copy must be refused at once with the message that names the folder and the first copy's process, show it in a
/// window of its own when it was started for the window, and write nothing; the first must lose nothing: every ZAzuz
/// its battles earned is in the save at the end. The windows need Xvfb and xdotool; without them they are skipped.
/// </summary>
internal static class TwoCopies
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static bool Run(TextWriter output)
    {
        var root = Directory.CreateTempSubdirectory("bunkerduel-copies-");
        try
        {
            output.WriteLine("two copies: a second copy started on the data folder of a running one, headless and in the window");
            var problems = new List<string>();
            string? missing = VirtualScreen.Missing("xdotool");
            using var screen = missing is null ? VirtualScreen.Start(1280, 720) : null;
            if (screen is null) output.WriteLine("  the windows: SKIPPED: " + missing + " is not installed");
            foreach (bool firstInWindow in screen is null ? [false] : new[] { false, true })
                Round(output, Path.Combine(root.FullName, firstInWindow ? "window-first" : "headless-first"), firstInWindow, screen, problems);
            foreach (var p in problems) output.WriteLine("  " + p);
            output.WriteLine(problems.Count == 0 ? "two copies: passed" : "two copies: FAILED");
            return problems.Count == 0;
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static void Round(TextWriter output, string folder, bool firstInWindow, VirtualScreen? screen, List<string> problems)
    {
        BalanceProfiles.Write(folder, BalanceProfile.Mid, new Log());
        string save = Path.Combine(folder, "TanksData.sst");
        var before = SaveRecord.Read(save, out _)!;
        var environment = screen is null ? null : new Dictionary<string, string> { ["DISPLAY"] = screen.Display };
        string[] first = firstInWindow
            ? ["--scene", "Stage1", "--autoplay", "--seconds", "25", "--data-dir", folder]
            : ["--headless", "--scene", "Stage1", "--autoplay", "--seconds", "4000", "--data-dir", folder];
        using var running = GameProcess.Start(first, environment);
        running.StandardInput.Close();
        var firstOut = running.StandardOutput.ReadToEndAsync();
        var firstErr = running.StandardError.ReadToEndAsync();
        // The first copy holds its folder once it has saved.
        for (var clock = Stopwatch.StartNew(); (SaveRecord.Read(save, out _)?.PlayTime ?? 0) <= before.PlayTime && clock.Elapsed < Timeout && !running.HasExited;)
            Thread.Sleep(50);
        string name = firstInWindow ? "window first" : "headless first";
        string expected = "BunkerDuel is already running with the data folder " + folder + " (process " + running.Id + ")";
        var seconds = new List<(string What, string[] Args)> { ("a second headless copy", ["--headless", "--seconds", "5", "--data-dir", folder]) };
        if (screen is not null) seconds.Add(("a second window", ["--seconds", "5", "--data-dir", folder]));
        foreach (var (what, args) in seconds)
        {
            var clock = Stopwatch.StartNew();
            using var second = GameProcess.Start(args, environment);
            second.StandardInput.Close();
            var err = second.StandardError.ReadToEndAsync();
            bool shown = false;
            if (args[0] != "--headless")
            {
                // Its own small window says it too; closing it ends the copy at once.
                var window = screen!.WaitForWindow("BunkerDuel", second, TimeSpan.FromSeconds(20), except: firstInWindow ? 1 : 0);
                shown = window is not null;
                if (window is not null) screen.Tool("xdotool", "key", "--window", window, "Escape");
            }
            bool ended = second.WaitForExit(Timeout);
            if (!ended) second.Kill();
            second.WaitForExit();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name}, {what}: exit {second.ExitCode} after {clock.Elapsed.TotalSeconds:0.0} s{(args[0] != "--headless" ? shown ? ", its message in a window" : ", no window" : "")}: {err.Result.Trim()}"));
            if (!ended) problems.Add(name + ", " + what + ": it did not end");
            if (second.ExitCode != 1) problems.Add(name + ", " + what + ": exit " + second.ExitCode + ", not 1");
            if (err.Result.Trim() != expected) problems.Add(name + ", " + what + ": stderr is not \"" + expected + "\"");
            if (args[0] != "--headless" && !shown) problems.Add(name + ", " + what + ": its message was not shown in a window");
        }
        if (!running.WaitForExit(Timeout * 2)) running.Kill();
        running.WaitForExit();
        var after = SaveRecord.Read(save, out var why);
        if (running.ExitCode != 0) problems.Add(name + ": the first copy exited " + running.ExitCode + ": " + firstErr.Result.Trim().Split('\n').Last());
        if (after is null)
        {
            problems.Add(name + ": the save does not read: " + why);
            return;
        }
        float earned = (float)after["UZazuz_ValueInPlayerData"] - (float)before["UZazuz_ValueInPlayerData"];
        string line = firstOut.Result.Trim().Split('\n').LastOrDefault() ?? "";
        float? reported = firstInWindow || line.Length == 0 ? null : JsonDocument.Parse(line).RootElement.GetProperty("autoplay").GetProperty("zazuzEarned").GetSingle();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name}: the first copy earned {reported?.ToString("0", CultureInfo.InvariantCulture) ?? "(not reported in the window)"} ZAzuz, the save gained {earned:0}; play time {before.PlayTime:0} -> {after.PlayTime:0} s"));
        if (after.PlayTime <= before.PlayTime) problems.Add(name + ": the save holds no more play than before");
        if (reported is { } r && earned < r) problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name}: {r - earned:0} ZAzuz earned were lost"));
    }
}
