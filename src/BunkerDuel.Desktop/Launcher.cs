using BunkerDuel.Desktop.Headless;
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop;

/// <summary>Turns the command line into a run: the window, a headless run, or a subcommand. Returns the exit code.</summary>
internal static class Launcher
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const string LogFileName = "BunkerDuel.log";

    /// <summary>The program's folder under the user's data folder, unless --data-dir names another.</summary>
    public const string GameFolderName = "BunkerDuel";

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, bool stderrIsTerminal)
    {
        var parsed = CommandLine.Parse(args);
        switch (parsed.Kind)
        {
            case CommandKind.Help:
                stdout.WriteLine(CommandLine.Usage);
                return Ok;
            case CommandKind.Error:
                return Usage(stderr, parsed.Error!);
        }
        // A file where the data folder should be is a mistake on the command line, not a folder to do without.
        if (parsed.Options.DataDir is { } dataDir && File.Exists(dataDir))
            return Usage(stderr, $"--data-dir: '{dataDir}' is a file, not a folder");
        if (parsed.Kind == CommandKind.SaveShow)
            return SaveShowCommand.Run(parsed.SubcommandArgs, stdout, stderr, DataFolderOf(parsed.Options).Path);

        var options = parsed.Options;
        SceneRegistry scenes;
        try
        {
            scenes = GameScenes.Create();
        }
        catch (Exception e)
        {
            stderr.WriteLine("BunkerDuel: the scenes could not be set up: " + e);
            return Failed;
        }
        string scene = options.Scene ?? (scenes.Count > 0 ? scenes.NameOf(0) : "");
        if (scenes.IndexOf(scene) < 0)
            return Usage(stderr, $"there is no scene named '{scene}'; the scenes are: {string.Join(", ", scenes.Names)}");
        if (options.Screenshot is { } shot && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(shot))))
            return Usage(stderr, $"--screenshot: the folder of '{shot}' does not exist");

        var data = DataFolderOf(options);
        var log = new Log();
        log.AddSink(new ConsoleLogSink(stderr));
        if (!data.Ensure(out var folderError))
            log.Warning("The data folder " + data.Path + " cannot be created (" + folderError + "); progress will not be saved.");
        using var logFile = new FileLogSink(Path.Combine(data.Path, LogFileName));
        if (logFile.OpenError is null) log.AddSink(logFile);
        else log.Warning("The log file cannot be written (" + logFile.OpenError + "); logging to stderr only.");

        int seed = options.Seed ?? Environment.TickCount;
        GameServices Services(IAudioDevice audio, bool headless) => new()
        {
            Scenes = scenes,
            Data = data,
            Log = log,
            Seed = seed,
            Audio = audio,
            Adverts = new HouseAdverts(HouseAdverts.DefaultSeconds, Ad_Manager.BannerPlacement),
            WaitForSceneLoads = headless,
        };
        try
        {
            return options.Headless
                ? HeadlessRun.Run(Services(new SilentAudio(), headless: true), scene, options.Seconds!.Value, stdout, stderrIsTerminal ? stderr : null)
                : DesktopHost.Run(audio => Services(audio, headless: false), scene, options, log);
        }
        catch (Exception e)
        {
            log.Error("BunkerDuel stopped on an unexpected error: " + e);
            return Failed;
        }
    }

    private static DataFolder DataFolderOf(LaunchOptions options) =>
        options.DataDir is { } dir ? new DataFolder(Path.GetFullPath(dir)) : DataFolder.Default(GameFolderName);

    private static int Usage(TextWriter stderr, string error)
    {
        stderr.WriteLine("BunkerDuel: " + error);
        stderr.WriteLine("Run 'BunkerDuel --help' for the options.");
        return CommandLine.UsageExitCode;
    }
}
