using System.Diagnostics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Reliability;

namespace BunkerDuel.Bench;

/// <summary>
/// Start-up: the program as a process, from its start to its exit after the main menu's first frame (headless, and in
/// the window under a virtual screen when there is one), and in this process the main menu to the battle's first frame.
/// Each the median of five.
/// </summary>
internal static class StartUp
{
    private const int Runs = 5;

    public static double ProcessToFirstFrame(bool window, out string? skipped)
    {
        skipped = null;
        VirtualScreen? screen = null;
        if (window)
        {
            if (VirtualScreen.Missing("xdotool") is { } missing)
            {
                skipped = missing + " is not installed";
                return double.NaN;
            }
            screen = VirtualScreen.Start(1280, 720);
        }
        try
        {
            return Median(() =>
            {
                var folder = Directory.CreateTempSubdirectory("bunkerduel-bench-start-");
                try
                {
                    var clock = Stopwatch.StartNew();
                    var run = GameProcess.Run(window ? ["--seconds", "0.0167", "--data-dir", folder.FullName] : ["--headless", "--seconds", "0.0167", "--data-dir", folder.FullName],
                        TimeSpan.FromSeconds(60), environment: screen is null ? null : new Dictionary<string, string> { ["DISPLAY"] = screen.Display });
                    if (run.Code != 0) throw new InvalidOperationException("The program failed to start: " + run.Err);
                    return clock.Elapsed.TotalMilliseconds;
                }
                finally
                {
                    folder.Delete(recursive: true);
                }
            });
        }
        finally
        {
            screen?.Dispose();
        }
    }

    /// <summary>As the menu's Play does it: the battle built in the background, the frames going on until it runs.</summary>
    public static double MenuToBattle() => Median(() =>
    {
        var folder = Directory.CreateTempSubdirectory("bunkerduel-bench-menu-");
        try
        {
            var game = new Engine.Game(new GameServices
            {
                Scenes = GameScenes.Create(),
                Data = new DataFolder(folder.FullName),
                Audio = new SilentAudio(),
                Adverts = new HouseAdverts(HouseAdverts.DefaultSeconds, Ad_Manager.BannerPlacement),
                WaitForSceneLoads = true,
                CollectAfterSceneLoads = true,
                Seed = 1,
            });
            game.LoadSceneNow(MainMenuScene.Name);
            for (int i = 0; i < 10; i++) game.Frame(HeadlessHost.DefaultFrameSeconds);
            var clock = Stopwatch.StartNew();
            game.LoadScene(Stage1Scene.Name);
            while (game.Scene?.Name != Stage1Scene.Name) game.Frame(HeadlessHost.DefaultFrameSeconds);
            double ms = clock.Elapsed.TotalMilliseconds;
            game.Shutdown();
            return ms;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    });

    private static double Median(Func<double> measure)
    {
        var runs = Enumerable.Range(0, Runs).Select(_ => measure()).Order().ToArray();
        return runs[Runs / 2];
    }
}
