using System.Diagnostics;
using System.Globalization;

namespace BunkerDuel.Reliability;

/// <summary>
/// The X server killed in the middle of a battle in the window: the game must save what it played since its last save,
/// say in its log why it stopped, and exit with 1 rather than be ended by the X library. Needs Xvfb and xdotool;
/// without them it says it was skipped.
/// </summary>
internal static class DisplayKill
{
    public static bool Run(TextWriter output)
    {
        if (VirtualScreen.Missing("xdotool") is { } missing)
        {
            output.WriteLine("display lost: SKIPPED: " + missing + " is not installed");
            return true;
        }
        var folder = Directory.CreateTempSubdirectory("bunkerduel-display-");
        try
        {
            var problems = new List<string>();
            string save = Path.Combine(folder.FullName, "TanksData.sst");
            BunkerDuel.Game.Balance.BalanceProfiles.Write(folder.FullName, BunkerDuel.Game.Balance.BalanceProfile.Mid, new BunkerDuel.Engine.Logging.Log());
            var screen = VirtualScreen.Start(1280, 720);
            using var game = GameProcess.Start(["--scene", "Stage1", "--autoplay", "--data-dir", folder.FullName],
                new Dictionary<string, string> { ["DISPLAY"] = screen.Display });
            game.StandardInput.Close();
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            // Into the battle, past a save or two; then the server goes a moment after a save, before the next one.
            float seen = SaveRecord.Read(save, out _)!.PlayTime;
            int changes = 0;
            for (var clock = Stopwatch.StartNew(); changes < 3 && clock.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited; Thread.Sleep(20))
                if (SaveRecord.Read(save, out _) is { } record && record.PlayTime > seen)
                {
                    seen = record.PlayTime;
                    changes++;
                }
            // Most of the way to the next save: the battle's kills since the last one are only in the game's memory.
            Thread.Sleep(4000);
            var last = SaveRecord.Read(save, out _);
            seen = Math.Max(seen, last?.PlayTime ?? 0);
            float earnedBefore = last is null ? 0 : (float)last["UZazuz_ValueInPlayerData"];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"display lost: the X server ({screen.Display}) killed in a battle, {seen:0.#} s of play saved before"));
            screen.Dispose();
            bool ended = game.WaitForExit(TimeSpan.FromSeconds(30));
            if (!ended) game.Kill();
            game.WaitForExit();
            var after = SaveRecord.Read(save, out var why);
            string log = File.ReadAllText(Path.Combine(folder.FullName, "BunkerDuel.log"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  exit {game.ExitCode}, ZAzuz ever earned in the file {earnedBefore:0} before -> {(after is null ? "unreadable" : ((float)after["UZazuz_ValueInPlayerData"]).ToString("0", CultureInfo.InvariantCulture))} after; stderr: {stderr.Result.Trim().Split('\n').Last()}"));
            if (!ended) problems.Add("the game did not end");
            if (game.ExitCode != 1) problems.Add("exit " + game.ExitCode + ", not 1");
            if (after is null) problems.Add("the save does not read: " + why);
            else if ((float)after["UZazuz_ValueInPlayerData"] <= earnedBefore) problems.Add("what was earned since the last save was lost");
            if (!log.Contains("went away", StringComparison.Ordinal)) problems.Add("the log does not say why the game stopped");
            foreach (var p in problems) output.WriteLine("  " + p);
            output.WriteLine(problems.Count == 0 ? "display lost: passed" : "display lost: FAILED");
            return problems.Count == 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
