using System.Globalization;
using BunkerDuel.Engine.Files;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// A run of --replay: the recorded run read from its file, the data folder it plays in with the recorded save files
/// put there before the game starts, and at the end the verdict. The player's own progress is never touched: the
/// folder is a fresh temporary one, removed when the session is disposed, or the --data-dir given, which must hold no
/// save file.
/// </summary>
internal sealed class ReplaySession : IDisposable
{

    private ReplaySession(RecordedRun run, DataFolder data, bool ownFolder)
    {
        Player = new ReplayPlayer(run);
        Data = data;
        OwnsFolder = ownFolder;
    }

    public ReplayPlayer Player { get; }
    public DataFolder Data { get; }

    /// <summary>The folder is a temporary one of its own, removed when the session ends.</summary>
    public bool OwnsFolder { get; }
    public RecordedRun Run => Player.Run;

    /// <summary>Why a folder given with --data-dir cannot hold a replay: a save file of its own is there, which the
    /// replay would read as the recorded one's, or overwrite.</summary>
    public static string? DataDirProblem(string dataDir)
    {
        var found = StartFile.Names.Where(name => SafeFile.KindAt(Path.Combine(dataDir, name)) is not null).ToList();
        return found.Count == 0 ? null
            : $"--data-dir: '{dataDir}' holds a save file ({string.Join(", ", found)}); a replay starts from the save files it "
              + "recorded, so give a folder without one, or no --data-dir for a temporary folder";
    }

    /// <summary>The session, with the recorded save files in place; null and why not (a sentence without "BunkerDuel: ").</summary>
    /// <param name="dataDir">The folder to play in; null for a temporary one.</param>
    public static ReplaySession? Open(string file, string? dataDir, out string? problem)
    {
        if (ReplayReader.TryRead(file, ReplayFormat.Build, out problem) is not { } run)
        {
            problem = $"the replay file '{file}' {problem}; nothing was played.";
            return null;
        }
        if (dataDir is null) RemoveStaleFolders();
        string? folder = null;
        try
        {
            folder = dataDir is null ? Directory.CreateTempSubdirectory(FolderPrefix).FullName : Directory.CreateDirectory(dataDir).FullName;
            foreach (var start in run.StartFiles) SafeFile.WriteReplacing(Path.Combine(folder, start.Name), start.Bytes, flushToDisk: false);
            return new ReplaySession(run, new DataFolder(folder), ownFolder: dataDir is null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (dataDir is null && folder is not null) Remove(folder);
            problem = $"the recorded save files could not be put in {folder ?? dataDir ?? "a temporary folder"} ({e.Message}); nothing was played.";
            return null;
        }
    }

    /// <summary>Says on <paramref name="stderr"/> whether the replay came out as the recording did; the exit code.</summary>
    public int Verdict(TextWriter stderr)
    {
        // The window did not open: nothing was played, and the reason is already told.
        if (Player.Game is not { } game) return Launcher.Ok;
        string frames = Run.Frames.Count.ToString(CultureInfo.InvariantCulture);
        string played = Player.Played.ToString(CultureInfo.InvariantCulture);
        if (Player.Astray is { } astray) return Mismatch(stderr, astray);
        if (Player.Played < Run.Frames.Count)
        {
            if (game.QuitRequested) return Mismatch(stderr, $"the game quit after frame {played} of {frames}");
            stderr.WriteLine($"BunkerDuel: the replay stopped after {played} of its {frames} frames, so its outcome was not compared.");
            return Launcher.Ok;
        }
        ReplayOutcome outcome;
        try
        {
            outcome = ReplayOutcome.Of(game);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Mismatch(stderr, "its save file cannot be read (" + e.Message + ")");
        }
        var differences = outcome.DifferencesFrom(Run.Outcome).ToList();
        if (differences.Count > 0) return Mismatch(stderr, string.Join("; ", differences));
        string what = outcome.Battle is null ? "the same save file" : "the same battle report and save file";
        stderr.WriteLine($"BunkerDuel: the replay matched the recording: {what} after {frames} frames.");
        return Launcher.Ok;
    }

    public void Dispose()
    {
        if (OwnsFolder) Remove(Data.Path);
    }

    private const string FolderPrefix = "BunkerDuel-replay-";

    // A replay that runs holds its folder's lock; one younger than this may be about to take it.
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    /// <summary>Removes the temporary folders that replays killed on the way left behind: those whose lock nobody holds.</summary>
    private static void RemoveStaleFolders()
    {
        try
        {
            foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(FolderPrefix + "*"))
            {
                if (DateTime.UtcNow - folder.LastWriteTimeUtc < StaleAfter || folder.LinkTarget is not null) continue;
                using (var unused = DataFolderLock.TryTake(folder.FullName, out _, out _, out _))
                    if (unused is null) continue;
                Remove(folder.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // What cannot be looked at is left for the system's own clean-up.
        }
    }

    private static int Mismatch(TextWriter stderr, string why)
    {
        stderr.WriteLine("BunkerDuel: the replay did not match the recording: " + why + ".");
        return Launcher.Failed;
    }

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind loses nothing; the system's own clean-up takes it.
        }
    }
}
