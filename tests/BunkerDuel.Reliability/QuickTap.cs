using BunkerDuel.Desktop.Replay;
using BunkerDuel.Engine.Input;

namespace BunkerDuel.Reliability;

/// <summary>
/// A tap whose press and release reach the window together, between two frames (as a touchpad's tap-to-click does),
/// must still press the button under it: in the main menu, on Armory, the game recording what reached it. Needs Xvfb
/// and xdotool; without them it says it was skipped.
/// </summary>
internal static class QuickTap
{
    public static bool Run(TextWriter output)
    {
        if (VirtualScreen.Missing("xdotool") is { } missing)
        {
            output.WriteLine("quick tap: SKIPPED: " + missing + " is not installed");
            return true;
        }
        var folder = Directory.CreateTempSubdirectory("bunkerduel-tap-");
        try
        {
            using var screen = VirtualScreen.Start(1280, 720);
            string replay = Path.Combine(folder.FullName, "tap.replay");
            using var game = GameProcess.Start(["--seconds", "8", "--record", replay, "--data-dir", Path.Combine(folder.FullName, "data")],
                new Dictionary<string, string> { ["DISPLAY"] = screen.Display });
            game.StandardInput.Close();
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            string? window = screen.WaitForWindow("BunkerDuel", game, TimeSpan.FromSeconds(20));
            if (window is null)
            {
                if (!game.HasExited) game.Kill();
                output.WriteLine("quick tap: FAILED: no window appeared: " + stderr.Result.Trim());
                return false;
            }
            // The menu drawn, then one click: xdotool sends its press and release back to back.
            Thread.Sleep(3000);
            screen.Tool("xdotool", "mousemove", "--window", window, "640", "302", "click", "1");
            if (!game.WaitForExit(TimeSpan.FromSeconds(30))) game.Kill();
            game.WaitForExit();
            var run = ReplayReader.TryRead(replay, ReplayFormat.Build, out var problem);
            var acts = run?.Frames.SelectMany(f => f.Acts).Where(a => a.Kind is InputActKind.PointerDown or InputActKind.PointerUp).ToList() ?? [];
            bool pressed = acts.Any(a => a.Kind == InputActKind.PointerDown && a.Target?.EndsWith("ArmoryButton", StringComparison.Ordinal) == true)
                && acts.Any(a => a.Kind == InputActKind.PointerUp && a.Target?.EndsWith("ArmoryButton", StringComparison.Ordinal) == true);
            output.WriteLine("quick tap: a click on Armory with its press and release together: "
                + (run is null ? "no recording (" + problem + ")" : acts.Count + " pointer acts reached the game"));
            output.WriteLine("quick tap: " + (pressed ? "passed" : "FAILED: the tap did not press the button"));
            return pressed;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
