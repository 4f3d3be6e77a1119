using System.Diagnostics;
using System.Globalization;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;
using BunkerDuel.Reliability;

namespace BunkerDuel.Bench;

/// <summary>
/// The late battle drawn in the window under a virtual screen of 1280x720, as the program runs it with the built-in
/// player: frames per second and frame time from the software renderer's own counter (Mesa's), and the share of one
/// core the game's thread (the process's first) used, from /proc. Software rendering is slow and noisy: it is reported,
/// not chased.
/// </summary>
internal static class WindowRun
{
    private const double Seconds = 24, SettleSeconds = 4;

    public sealed record Figures(double FramesPerSecond, double SlowestHalfSecond, double FrameMilliseconds, double WorstFrameMilliseconds,
        double GameThreadShare, double ProcessShare);

    /// <summary>The figures, or null with why the window could not be measured.</summary>
    public static Figures? Measure(out string? skipped)
    {
        skipped = VirtualScreen.Missing("xdotool") is { } missing ? missing + " is not installed" : null;
        if (skipped is not null) return null;
        var folder = Directory.CreateTempSubdirectory("bunkerduel-bench-window-");
        try
        {
            BalanceProfiles.Write(Path.Combine(folder.FullName, "data"), BalanceProfile.Late, new Log());
            string hud = Directory.CreateDirectory(Path.Combine(folder.FullName, "hud")).FullName;
            using var screen = VirtualScreen.Start(1280, 720);
            using var game = GameProcess.Start(["--scene", "Stage1", "--autoplay", "--seconds", Seconds.ToString(CultureInfo.InvariantCulture), "--seed", "1",
                "--data-dir", Path.Combine(folder.FullName, "data")], new Dictionary<string, string>
            {
                ["DISPLAY"] = screen.Display,
                ["GALLIUM_HUD"] = "fps,frametime",
                ["GALLIUM_HUD_PERIOD"] = "0.5",
                ["GALLIUM_HUD_DUMP_DIR"] = hud,
            });
            game.StandardInput.Close();
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var (thread0, process0, wall0) = Cpu(game.Id);
            Thread.Sleep(TimeSpan.FromSeconds(Seconds - SettleSeconds - 4));
            var (thread1, process1, wall1) = Cpu(game.Id);
            if (!game.WaitForExit(TimeSpan.FromSeconds(60))) game.Kill();
            // The first periods are the window opening and the battle being built.
            var fps = Numbers(Path.Combine(hud, "fps")).Skip((int)(SettleSeconds * 2)).ToList();
            var frameTimes = Numbers(Path.Combine(hud, "frametime_(ms)")).Skip((int)(SettleSeconds * 2)).ToList();
            if (fps.Count == 0 || frameTimes.Count == 0)
            {
                skipped = "the renderer wrote no frame counts (it is not Mesa's)";
                return null;
            }
            double wall = wall1 - wall0;
            return new Figures(fps.Average(), fps.Min(), frameTimes.Average(), frameTimes.Max(), (thread1 - thread0) / wall, (process1 - process0) / wall);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static IEnumerable<double> Numbers(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => double.Parse(l, CultureInfo.InvariantCulture)) : [];

    // CPU seconds of the process's first thread and of the whole process, and the wall clock.
    private static (double Thread, double Process, double Wall) Cpu(int pid)
    {
        static double Seconds(string stat)
        {
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }
        return (Seconds(File.ReadAllText($"/proc/{pid}/task/{pid}/stat")), Seconds(File.ReadAllText($"/proc/{pid}/stat")),
            Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    }
}
