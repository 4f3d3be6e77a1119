using System.Globalization;

namespace BunkerDuel.Reliability;

/// <summary>
/// The window under a virtual screen of 3840x2160, in a battle with the built-in player and no sound device: resized to
/// its minimum and to the whole screen, losing and regaining the focus, it must go on drawing frames in every phase (the
/// software renderer's own frame counter says how many), come back to its first size and close on its own when its
/// time is up, with the last frame written as a picture. Needs Xvfb, xdotool and xwininfo; without them it says it was
/// skipped.
/// </summary>
internal static class WindowCheck
{
    private const double PhaseSeconds = 4;
    private const double MinimumFramesPerSecond = 2;

    public static bool Run(TextWriter output)
    {
        if (VirtualScreen.Missing("xdotool", "xwininfo") is { } missing)
        {
            output.WriteLine("window: SKIPPED: " + missing + " is not installed (Debian: xvfb, xdotool, x11-utils)");
            return true;
        }
        var folder = Directory.CreateTempSubdirectory("bunkerduel-window-");
        try
        {
            using var screen = VirtualScreen.Start(3840, 2160);
            return Phases(output, folder.FullName, screen);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Phases(TextWriter output, string folder, VirtualScreen screen)
    {
        var problems = new List<string>();
        string hud = Directory.CreateDirectory(Path.Combine(folder, "hud")).FullName, shot = Path.Combine(folder, "last-frame.png");
        string noAlsa = Path.Combine(folder, "no-sound-devices.conf");
        File.WriteAllText(noAlsa, "");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = screen.Display,
            // Mesa's own counter: frames per half second, written to a file.
            ["GALLIUM_HUD"] = "fps",
            ["GALLIUM_HUD_PERIOD"] = "0.5",
            ["GALLIUM_HUD_DUMP_DIR"] = hud,
            // No sound device, whatever the machine has.
            ["ALSA_CONFIG_PATH"] = noAlsa,
            ["PULSE_SERVER"] = "unix:/nonexistent",
        };
        double seconds = PhaseSeconds * 6 + 4;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window: a battle with the built-in player for {seconds} s on a virtual 3840x2160 screen ({screen.Display}), without a sound device"));
        using var game = GameProcess.Start(["--scene", "Stage1", "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(folder, "data"), "--screenshot", shot], environment);
        game.StandardInput.Close();
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        string? window = screen.WaitForWindow("BunkerDuel", game, TimeSpan.FromSeconds(20));
        if (window is null)
        {
            if (!game.HasExited) game.Kill();
            output.WriteLine("window: FAILED: no window appeared: " + stderr.Result.Trim());
            return false;
        }
        string root = screen.Tool("xwininfo", "-root")!.Split('\n').First(l => l.Contains("Window id")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        var phases = new (string Name, string[] Act, string? Size)[]
        {
            ("as it opened", [], "1280x720"),
            ("at its minimum 1024x576", ["windowsize", window, "1024", "576"], "1024x576"),
            ("at 3840x2160", ["windowsize", window, "3840", "2160"], "3840x2160"),
            ("without the focus", ["windowfocus", root], null),
            ("with the focus again", ["windowfocus", window], null),
            ("back at 1280x720", ["windowsize", window, "1280", "720"], "1280x720"),
        };
        string fps = Path.Combine(hud, "fps");
        foreach (var (name, act, size) in phases)
        {
            if (act.Length > 0) screen.Tool("xdotool", act);
            int before = Lines(fps);
            Thread.Sleep(TimeSpan.FromSeconds(PhaseSeconds));
            var counts = File.Exists(fps) ? File.ReadAllLines(fps).Skip(before).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToList() : [];
            // The first half second may still be the old size's.
            double rate = counts.Count > 1 ? counts.Skip(1).Average() : 0;
            string geometry = screen.Tool("xdotool", "getwindowgeometry", window)?.Split('\n').FirstOrDefault(l => l.Contains("Geometry"))?.Trim() ?? "gone";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-24}: {rate,5:0.0} frames per second, {geometry}"));
            if (game.HasExited) problems.Add(name + ": the game had ended");
            else if (rate < MinimumFramesPerSecond) problems.Add(name + ": it stopped drawing");
            if (size is not null && !geometry.EndsWith(size, StringComparison.Ordinal)) problems.Add(name + ": the window is not " + size);
        }
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(30));
        if (!ended)
        {
            game.Kill();
            problems.Add("the game did not close when its time was up");
        }
        else if (game.ExitCode != 0) problems.Add("the game exited with " + game.ExitCode + ": " + stderr.Result.Trim());
        if (!stderr.Result.Contains("without sound", StringComparison.Ordinal)) problems.Add("the game did not run without a sound device: " + stderr.Result.Trim());
        if (!File.Exists(shot) || new FileInfo(shot).Length < 1000) problems.Add("the last frame was not written");
        GC.KeepAlive(stdout);
        foreach (var p in problems) output.WriteLine("  " + p);
        output.WriteLine(problems.Count == 0 ? "window: passed" : "window: FAILED");
        return problems.Count == 0;
    }

    private static int Lines(string path) => File.Exists(path) ? File.ReadAllLines(path).Length : 0;
}
