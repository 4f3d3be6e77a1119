using BunkerDuel.Desktop.Balance;
using BunkerDuel.Desktop.Headless;
using BunkerDuel.Desktop.Replay;
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop;

/// <summary>Turns the command line into a run: the window, a headless run, or a subcommand. Returns the exit code.</summary>
internal static class Launcher
{
    public const int Ok = 0;
    public const int Failed = 1;
    /// <summary>
    /// FileToWriteProblem reserves this name too: --screenshot and --record may not point at it
    /// inside the data folder.
    /// </summary>
    public const string LogFileName = "BunkerDuel.log";

    /// <summary>The program's folder under the user's data folder, unless --data-dir names another.</summary>
    public const string GameFolderName = "BunkerDuel";

    /// <param name="windows">Where a window run gets its window.</param>
    /// <summary>How the log names the temporary folder a replay or the tour plays in.</summary>
    public const string TemporaryFolderLine = "This run plays in the temporary folder ";

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, bool stderrIsTerminal, IWindowSystem windows)
    {
        var parsed = CommandLine.Parse(args);
        switch (parsed.Kind)
        {
            case CommandKind.Help:
                stdout.WriteLine(parsed.HelpText);
                return Ok;
            case CommandKind.Error:
                return Usage(stderr, parsed.Error!);
        }
        if (PathProblem(parsed) is { } problem) return Usage(stderr, problem);
        if (parsed.Kind == CommandKind.SaveShow)
            return SaveShowCommand.Run(parsed.SubcommandArgs, stdout, stderr, DataFolderOf(parsed.Options).Path);
        if (parsed.Kind == CommandKind.DesktopEntry) return DesktopEntry.Install(DesktopEntry.DataHome(), DesktopEntry.ThisProgram(Environment.ProcessPath ?? "BunkerDuel"), stdout, stderr);
        if (parsed.Kind == CommandKind.Balance)
            return parsed.Balance switch
            {
                { One: { } one, CampaignHours: { } hours } => CampaignRun.Play(one.Pilot, one.Seed, hours, parsed.Balance.AdvertWait, stdout),
                { One: { } one } => BalanceBattle.Play(one, parsed.Balance.Seconds, parsed.Balance.AdvertWait, stdout, stderr),
                _ => BalanceLab.Run(parsed.Balance, stdout, stderr, stderrIsTerminal),
            };
        var options = parsed.Options;
        string? replayProblem = null;
        using var replay = options.Replay is { } replayFile ? ReplaySession.Open(replayFile, options.DataDir, out replayProblem) : null;
        if (replayProblem is not null)
        {
            stderr.WriteLine("BunkerDuel: " + replayProblem);
            return Failed;
        }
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
        string scene = replay?.Run.Scene ?? options.Scene ?? (scenes.Count > 0 ? scenes.NameOf(0) : "");
        if (scenes.IndexOf(scene) < 0 && replay is not null)
        {
            // The file is wrong, not the command line.
            stderr.WriteLine($"BunkerDuel: the replay file '{options.Replay}' starts on the scene '{scene}', which this build does not have; nothing was played.");
            return Failed;
        }
        if (scenes.IndexOf(scene) < 0)
            return Usage(stderr, $"there is no scene named '{scene}'; the scenes are: {string.Join(", ", scenes.Names)}");

        // The tour plays from a folder of its own, so the player's progress is never touched.
        var data = replay?.Data
            ?? (options.Tour is null ? DataFolderOf(options) : new DataFolder(Directory.CreateTempSubdirectory("bunkerduel-tour-").FullName));
        var log = new Log();
        log.AddSink(new ConsoleLogSink(stderr));
        if (replay is { OwnsFolder: true } || options.Tour is not null) log.Info(TemporaryFolderLine + data.Path + ", removed when it ends.");
        if (!data.Ensure(out var folderError))
            log.Warning("The data folder " + data.Path + " cannot be created (" + folderError + "); progress will not be saved.");
        // Before anything in the folder is touched: a second copy must not even start the log over the first one's.
        using var folderLock = HoldFolder(data, options.Headless, stderr, windows, log, out bool refused);
        if (refused) return Failed;
        using var logFile = new FileLogSink(Path.Combine(data.Path, LogFileName));
        if (logFile.OpenError is null) log.AddSink(logFile);
        else log.Warning("The log file cannot be written (" + logFile.OpenError + "); logging to stderr only.");
        if (logFile.Replaced is { } replaced) log.Warning(replaced + ".");
        if (replay is null && options.Tour is null && !SaveCanBeUsed(data, options.Headless, windows, log)) return Failed;

        if (options.Tour is { } tour && !StartTour(tour, data, log))
        {
            Directory.Delete(data.Path, recursive: true);
            return Failed;
        }

        int seed = replay?.Run.Seed ?? options.Seed ?? Environment.TickCount;
        string? recordProblem = null;
        var recorder = options.Record is { } recordFile ? ReplayRecorder.Start(OutputPath.Target(recordFile), data, seed, scene, out recordProblem) : null;
        if (recordProblem is not null)
        {
            log.Error("--record: " + recordProblem + "; nothing was run.");
            return Failed;
        }
        GameServices Services(IAudioDevice audio, bool headless) => new()
        {
            Scenes = scenes,
            Data = data,
            Log = log,
            Seed = seed,
            Audio = audio,
            Adverts = GameAdverts.Create(data, log),
            // A scene that switches on the same frame in every run is what lets a replay repeat its recording.
            WaitForSceneLoads = headless || recorder is not null || replay is not null,
            CollectAfterSceneLoads = true,
        };
        try
        {
            int code = options.Headless
                ? HeadlessRun.Run(Services(new SilentAudio(), headless: true), scene, options.Seconds, AutoplayOf(options, seed), stdout,
                    stderrIsTerminal ? stderr : null, recorder, replay?.Player)
                : DesktopHost.Run(windows, audio => Services(audio, headless: false), scene, options, log, recorder, replay?.Player,
                    AutoplayOf(options, seed), SettingsFile.Read(data.Path, new Log()).Antialiasing);
            if (recorder is not null && !recorder.Save(log)) code = Failed;
            return replay is null ? code : Math.Max(code, replay.Verdict(stderr));
        }
        catch (Exception e)
        {
            log.Error("BunkerDuel stopped on an unexpected error: " + e);
            return Failed;
        }
        finally
        {
            if (options.Tour is not null) Directory.Delete(data.Path, recursive: true);
        }
    }

    /// <summary>How long a refused copy's message stays on screen when nobody closes it.</summary>
    private static readonly TimeSpan RefusalSeconds = TimeSpan.FromSeconds(8);

    /// <summary>How long a save file that cannot be opened at start is tried again: another program may hold it for a moment.</summary>
    private static readonly TimeSpan HeldSaveWait = TimeSpan.FromSeconds(5);

    /// <summary>The data folder's lock for the run; <paramref name="refused"/> when another copy holds it (told on stderr, and on screen for a window run).</summary>
    private static DataFolderLock? HoldFolder(DataFolder data, bool headless, TextWriter stderr, IWindowSystem windows, Log log, out bool refused)
    {
        var taken = DataFolderLock.TryTake(data.Path, out refused, out int? holder, out string? problem);
        if (refused)
        {
            string message = DataFolderLock.HeldMessage(data.Path, holder);
            stderr.WriteLine(message);
            if (!headless) windows.Ask(message, ["Close"], RefusalSeconds, log);
        }
        else if (taken?.Replaced is { } replaced) log.Warning(replaced + ".");
        else if (taken is null)
            log.Warning("The data folder " + data.Path + " cannot be locked for this run (" + problem + "); another copy of the game could use it at the same time.");
        return taken;
    }

    /// <summary>
    /// False when the save file is there but cannot be opened, even after a few seconds, and the run must not go on:
    /// headless always, the window unless the player agrees to play without saving. Never a new profile unasked.
    /// </summary>
    private static bool SaveCanBeUsed(DataFolder data, bool headless, IWindowSystem windows, Log log)
    {
        string? why = SaveSystem.WhyCannotOpen(data.Path);
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); why is not null && clock.Elapsed < HeldSaveWait; why = SaveSystem.WhyCannotOpen(data.Path))
            Thread.Sleep(100);
        if (why is null) return true;
        string problem = "The save file " + Path.Combine(data.Path, SaveSystem.FileNames[0]) + " cannot be opened (" + why + ")";
        if (headless)
        {
            log.Error(problem + "; nothing was played, so that it is not overwritten.");
            return false;
        }
        if (windows.Ask(problem + ". You can play without saving: the file is left as it is, and nothing you earn is kept.",
                ["Play without saving", "Quit"], timeout: null, log) == 0)
        {
            log.Warning(problem + "; the player chose to play without saving.");
            return true;
        }
        log.Error(problem + "; the game was not started.");
        return false;
    }

    /// <summary>Halfway through the campaign, where the armory has levels to show and the castle falls within minutes.</summary>
    private static bool StartTour(string folder, DataFolder data, Log log)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("--tour: the folder " + folder + " cannot be made: " + e.Message);
            return false;
        }
        // The pictures go to the folder made above, while the starting progress is written to the
        // separate data folder the tour plays from.
        return BalanceProfiles.Write(data.Path, BalanceProfile.Mid, log);
    }

    // The pilot's own random source follows the game's seed, so a seeded run flies the same every time.
    private static AutoplaySettings? AutoplayOf(LaunchOptions options, int seed) =>
        options.Autoplay ? new AutoplaySettings(options.Battles, options.Pilot, PilotSeed: seed) : null;

    /// <summary>What the command line names on disk that cannot be used as it asks; found before anything is written.</summary>
    private static string? PathProblem(ParsedCommandLine parsed)
    {
        var options = parsed.Options;
        // A file where a folder should be is a mistake on the command line, not a folder to do without.
        if (options.DataDir is { } dataDir && File.Exists(dataDir)) return $"--data-dir: '{dataDir}' is a file, not a folder";
        if (parsed.Kind == CommandKind.Balance && File.Exists(parsed.Balance.Out)) return $"--out: '{parsed.Balance.Out}' is a file, not a folder";
        if (parsed.Kind == CommandKind.Balance && parsed.Balance.One is null && BalanceLab.Problem(parsed.Balance, DataFolderOf(options).Path) is { } lab)
            return lab;
        if (options.Replay is { } replay && !File.Exists(replay))
            return Directory.Exists(replay) ? $"--replay: '{replay}' is a folder, not a replay file" : $"--replay: there is no file '{replay}'";
        if (options.Tour is { } tour && File.Exists(tour)) return $"--tour: '{tour}' is a file, not a folder";
        if (options.Replay is not null && options.DataDir is { } replayDir && ReplaySession.DataDirProblem(replayDir) is { } held) return held;
        string data = DataFolderOf(options).Path;
        if (options.Screenshot is { } shot && OutputPath.Problem("--screenshot", shot, data, options.Force, "a PNG picture", OutputPath.PngStart) is { } shotProblem)
            return shotProblem;
        if (options.Record is { } record && OutputPath.Problem("--record", record, data, options.Force, "a replay", OutputPath.ReplayStart) is { } recordProblem)
            return recordProblem;
        return null;
    }

    /// <summary>
    /// The path checks, "save show" and a normal run all resolve the folder here, so they agree on
    /// which one is meant.
    /// </summary>
    private static DataFolder DataFolderOf(LaunchOptions options) =>
        options.DataDir is { } dir ? new DataFolder(Path.GetFullPath(dir)) : DataFolder.Default(GameFolderName);

    /// <summary>
    /// Keeps mistakes on the command line apart from runs that failed: these return the usage exit
    /// code, the others Failed.
    /// </summary>
    private static int Usage(TextWriter stderr, string error)
    {
        stderr.WriteLine("BunkerDuel: " + error);
        stderr.WriteLine("Run 'BunkerDuel --help' for the options.");
        return CommandLine.UsageExitCode;
    }
}
