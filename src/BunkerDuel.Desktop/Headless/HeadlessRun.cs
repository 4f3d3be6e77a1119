using System.Diagnostics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop.Headless;

/// <summary>Runs the scenes without a window for a number of seconds of frames, then prints the summary.</summary>
internal static class HeadlessRun
{
    /// <param name="terminal">Where progress goes on a long run; null when stderr is not a terminal.</param>
    /// <param name="autoplay">The built-in player's settings, or null when nobody plays.</param>
    public static int Run(GameServices services, string scene, double seconds, AutoplaySettings? autoplay, TextWriter stdout,
        TextWriter? terminal)
    {
        var wall = Stopwatch.StartNew();
        var game = new Engine.Game(services);
        game.LoadSceneNow(scene);
        var host = new HeadlessHost(game);
        var player = autoplay is null ? null : new Autoplayer(autoplay, game.Input);
        if (player is not null) host.Sources.Add(player);
        var progress = terminal is null ? null : new ProgressLine(terminal, seconds);
        host.RunSeconds(seconds, progress is null ? null : progress.Report);
        progress?.Finish();
        player?.Finish(game);
        game.Shutdown();
        stdout.WriteLine(RunSummary.Of(game, host.Frames, wall.Elapsed.TotalSeconds, services.Seed, player?.Report).ToJson());
        return Launcher.Ok;
    }
}
