using System.Diagnostics;
using BunkerDuel.Engine;

namespace BunkerDuel.Desktop.Headless;

/// <summary>Runs the scenes without a window for a number of seconds of frames, then prints the summary.</summary>
internal static class HeadlessRun
{
    /// <param name="terminal">Where progress goes on a long run; null when stderr is not a terminal.</param>
    public static int Run(GameServices services, string scene, double seconds, TextWriter stdout, TextWriter? terminal)
    {
        var wall = Stopwatch.StartNew();
        var game = new Engine.Game(services);
        game.LoadSceneNow(scene);
        var host = new HeadlessHost(game);
        var progress = terminal is null ? null : new ProgressLine(terminal, seconds);
        host.RunSeconds(seconds, progress is null ? null : progress.Report);
        progress?.Finish();
        game.Shutdown();
        stdout.WriteLine(RunSummary.Of(game, host.Frames, wall.Elapsed.TotalSeconds, services.Seed).ToJson());
        return Launcher.Ok;
    }
}
