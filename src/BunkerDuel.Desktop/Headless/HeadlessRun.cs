using System.Diagnostics;
using BunkerDuel.Desktop.Replay;
using BunkerDuel.Engine;
using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop.Headless;

/// <summary>Runs the scenes without a window for a number of seconds of frames, then prints the summary.</summary>
internal static class HeadlessRun
{
    /// <param name="seconds">Seconds of frames to run; null only with <paramref name="replay"/>, which then runs to its end.</param>
    /// <param name="terminal">Where progress goes on a long run; null when stderr is not a terminal.</param>
    /// <param name="autoplay">The built-in player's settings, or null when nobody plays.</param>
    /// <param name="recorder">Hears the run for a replay, after everyone else has acted.</param>
    /// <param name="replay">Plays a recorded run instead of anyone else; its frames last as the recorded ones did.</param>
    public static int Run(GameServices services, string scene, double? seconds, AutoplaySettings? autoplay, TextWriter stdout,
        TextWriter? terminal, ReplayRecorder? recorder = null, ReplayPlayer? replay = null)
    {
        var wall = Stopwatch.StartNew();
        var game = new Engine.Game(services);
        game.LoadSceneNow(scene);
        var host = new HeadlessHost(game);
        var player = autoplay is null ? null : new Autoplayer(autoplay, game.Input);
        if (player is not null) host.Sources.Add(player);
        recorder?.Attach(game);
        if (recorder is not null) host.Sources.Add(recorder);
        replay?.Attach(game);
        double length = replay is null ? seconds!.Value : Math.Min(seconds ?? double.PositiveInfinity, replay.Run.Seconds);
        var progress = terminal is null ? null : new ProgressLine(terminal, length);
        if (replay is null) host.RunSeconds(length, progress is null ? null : progress.Report);
        else replay.RunHeadless(host, seconds, progress is null ? null : progress.Report);
        progress?.Finish();
        player?.Finish(game);
        game.Shutdown();
        stdout.WriteLine(RunSummary.Of(game, host.Frames, wall.Elapsed.TotalSeconds, services.Seed, player?.Report).ToJson());
        return Launcher.Ok;
    }
}
