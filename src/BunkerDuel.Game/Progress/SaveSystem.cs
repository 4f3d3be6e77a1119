using System.Globalization;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// Writes the progress store to "TanksData.sst" in the data folder and reads it back. A save goes through a
/// temporary file that is renamed over the old one, which becomes "TanksData.sst.bak"; a file that cannot be
/// read, or holds values the game never writes, is moved aside instead of being overwritten, and one that cannot
/// be opened is left alone. Nothing here throws: failures are logged, and the game's <see cref="SaveWatch"/> hears
/// of every save the store asks for.
/// </summary>
public static class SaveSystem
{
    public const string MissingFileMessage = "Something Went Wrong!";

    /// <summary>The files of a data folder that loading the progress reads, in the order it tries them: the save file,
    /// its backup and the temporary file.</summary>
    public static IReadOnlyList<string> FileNames { get; } =
        [SaveFile.FileName, SaveFile.FileName + SaveFile.BackupSuffix, SaveFile.FileName + SaveFile.TemporarySuffix];

    /// <summary>Every name the save keeps in a data folder: those loading reads, and the second names of replaced files.</summary>
    public static IReadOnlyList<string> KeptFileNames { get; } =
        [.. FileNames, SaveFile.FileName + SaveFile.OldSuffix, SaveFile.FileName + SaveFile.BackupSuffix + SaveFile.OldSuffix];

    [ThreadStatic] private static PlayerData? scratch;

    /// <summary>Writes a snapshot of the store to the data folder of the store's game.</summary>
    public static void SavePlayer(TanksDataSaving store) => TrySavePlayer(store);

    /// <summary>The snapshot in the game's data folder, or null (no file, one that cannot be opened, or one that cannot be read and no readable backup).</summary>
    public static PlayerData? LoadPlayer(Engine.Game game) => LoadPlayer(game.Data.Path, game.Log);

    public static PlayerData? LoadPlayer(string dataFolder, Log log) => Load(dataFolder, log, useBackup: true, out _);

    internal static PlayerData? LoadPlayer(string dataFolder, Log log, out SaveFileProblem problem) =>
        Load(dataFolder, log, useBackup: true, out problem);

    /// <summary>Why the save file of the folder is there but cannot be opened (held by another program, not a file of its
    /// own, its permissions); null when it opens, or is missing or damaged, which loading deals with.</summary>
    public static string? WhyCannotOpen(string dataFolder) =>
        SaveFile.TryRead(SaveFile.PathIn(dataFolder), out _, out var problem, out var reason) || problem != SaveFileProblem.CannotOpen ? null : reason;

    /// <summary>False without writing when the store keeps off a save file it could not open. Either way the game's watch hears of it.</summary>
    internal static bool TrySavePlayer(TanksDataSaving store)
    {
        // A store that keeps off its save file saves nothing; to the player that is a save that failed.
        string? failure = store.LeftAloneBecause;
        bool saved = !store.LeavesSaveFileAlone && Save(new PlayerData(store), store.Game.Data.Path, store.Log, flushToDisk: true, steps: null, out failure);
        store.FindObjectOfType<SaveWatch>()?.Saved(failure);
        return saved;
    }

    /// <summary>The read-back after a save: a damaged file is moved aside but the backup is not used, so the store keeps its values.</summary>
    internal static PlayerData? ReadBack(string dataFolder, Log log) => Load(dataFolder, log, useBackup: false, out _);

    /// <summary>
    /// Reads a save file without touching it, for "save show": the record, or null if it cannot be read. A record
    /// holding values the game never writes comes whole, with the problem, the reason and the values in the notes.
    /// </summary>
    internal static PlayerData? TryReadFile(string path, out SaveFileProblem problem, out string? reason, out PlayerDataReadNotes notes)
    {
        var data = new PlayerData();
        return TryLoad(path, data, out _, out problem, out reason, out notes) || notes.OutOfRange is not null ? data : null;
    }

    /// <summary>The record in a file, or null if the game could not use it.</summary>
    internal static PlayerData? TryReadFile(string path, out string? reason)
    {
        var data = new PlayerData();
        return TryLoad(path, data, out _, out _, out reason, out _) ? data : null;
    }

    internal static bool Save(PlayerData data, string dataFolder, Log log, bool flushToDisk, Action<SaveStep>? steps = null) =>
        Save(data, dataFolder, log, flushToDisk, steps, out _);

    /// <param name="steps">Called before each step that changes the disk; tests stop or fail a save there. Null in the game.</param>
    /// <param name="failure">Why the save failed, in words for the player; null when it succeeded.</param>
    internal static bool Save(PlayerData data, string dataFolder, Log log, bool flushToDisk, Action<SaveStep>? steps, out string? failure)
    {
        var paths = SaveFile.For(dataFolder);

        // A record the reader would take for damage must not become the file, nor later the backup.
        if (PlayerDataLayout.OutOfRange(data) is { } outOfRange)
        {
            log.Error(WriteFailed(paths.File, "the progress holds values the game never writes (" + PlayerDataLayout.Describe(outOfRange) + ")"));
            failure = "the progress holds a value the game never writes";
            return false;
        }
        var bytes = NrbfPlayerDataWriter.Write(data);

        // Only a file that reads becomes the backup; one that is damaged is kept aside, never overwritten, and
        // one that cannot be opened is left where it is and not saved over.
        bool readable = SaveFile.TryRead(paths.File, out var held, out var problem, out var why)
                        && NrbfPlayerDataReader.TryRead(held, scratch ??= new PlayerData(), out why);
        if (problem == SaveFileProblem.CannotOpen)
        {
            log.Error(WriteFailed(paths.File, "it cannot be opened (" + why + ") and is left as it is"));
            failure = CannotOpenForPlayer(paths.File);
            return false;
        }
        if (!readable && problem != SaveFileProblem.Missing && !SetAside(paths.File, why, log))
        {
            log.Error(WriteFailed(paths.File, "the unreadable file in its place could not be moved aside"));
            failure = "a damaged save file is in the way";
            return false;
        }

        Exception? error;
        if (readable)
        {
            // The backup takes what the file holds before the file changes. A save that changes nothing writes
            // nothing once the backup holds the same record too. (Reading the backup reuses the buffer that
            // held is in; past that read, held is only needed when it equals bytes.)
            bool unchanged = held.SequenceEqual(bytes);
            failure = null;
            if (unchanged && SaveFile.TryRead(paths.Backup, out var backup, out _, out _) && backup.SequenceEqual(bytes)) return true;
            if (!SaveFile.TryReplace(paths, backup: true, unchanged ? bytes : held, flushToDisk, steps, out error, log.Warning))
            {
                log.Error(WriteFailed(paths.File, "its backup " + paths.Backup + " could not be replaced first (" + error!.Message + ")"));
                failure = SaveFile.ForPlayer(error);
                return false;
            }
            if (unchanged) return true;
        }

        if (!SaveFile.TryReplace(paths, backup: false, bytes, flushToDisk, steps, out error, log.Warning))
        {
            log.Error(WriteFailed(paths.File, error!.Message));
            failure = SaveFile.ForPlayer(error);
            return false;
        }
        failure = null;
        return true;
    }

    /// <summary>The warnings for what a read accepted although our writer never writes it.</summary>
    internal static IEnumerable<string> Warnings(string path, PlayerDataReadNotes notes)
    {
        if (notes.TrailingBytes == 1)
            yield return "The save file " + path + " has 1 byte after the end of its record; it was ignored.";
        else if (notes.TrailingBytes > 1)
            yield return "The save file " + path + " has " + Text(notes.TrailingBytes) + " bytes after the end of its record; they were ignored.";
    }

    /// <summary>Why the save file that is there cannot be used, in words for the player: what stands there if it is not a file, as the notice is one line.</summary>
    internal static string CannotOpenForPlayer(string path) =>
        SafeFile.KindAt(path) is { } kind and not FileKind.Regular ? Path.GetFileName(path) + " is " + SafeFile.Describe(kind) : "the save file cannot be opened";

    private static PlayerData? Load(string dataFolder, Log log, bool useBackup, out SaveFileProblem problem)
    {
        var paths = SaveFile.For(dataFolder);
        var data = new PlayerData();
        if (TryLoad(paths.File, data, out _, out problem, out var reason, out var notes))
        {
            Warn(log, paths.File, notes);
            return data;
        }
        switch (problem)
        {
            case SaveFileProblem.Missing:
                log.Error(MissingFileMessage);
                return null;
            case SaveFileProblem.CannotOpen:
                log.Error(CannotOpen(paths.File, reason));
                return null;
        }
        bool setAside = SetAside(paths.File, reason, log);
        if (!useBackup) return null;

        data = new PlayerData();
        if (!TryLoad(paths.Backup, data, out var bytes, out var backupProblem, out reason, out notes))
        {
            if (backupProblem == SaveFileProblem.CannotOpen) log.Error(CannotOpen(paths.Backup, reason));
            else if (backupProblem != SaveFileProblem.Missing) SetAside(paths.Backup, reason, log);
            return FromTemporary(paths, log, setAside);
        }
        log.Warning("Loaded the backup save file " + paths.Backup);
        return PutInPlace(paths, log, data, bytes, notes, from: paths.Backup, setAside);
    }

    // With the save file and the backup gone, the temporary file may still hold a whole record: the save file's
    // before the last save, rewritten in place by the next one. An unreadable one is only a save cut short.
    private static PlayerData? FromTemporary(SaveFile.Paths paths, Log log, bool setAside)
    {
        var data = new PlayerData();
        if (!TryLoad(paths.Temporary, data, out var bytes, out var problem, out var reason, out var notes))
        {
            if (problem != SaveFileProblem.Missing)
                log.Info("The temporary save file " + paths.Temporary + " cannot be read either (" + reason + "); a new profile begins.");
            return null;
        }
        log.Warning("Loaded the temporary save file " + paths.Temporary + ": the save file and its backup could not be read");
        return PutInPlace(paths, log, data, bytes, notes, from: paths.Temporary, setAside);
    }

    // Put what was loaded in place at once: direct readers of the file should not find it missing, and the next
    // save must not rewrite the temporary file while it is the only copy. A damaged file that could not be moved
    // aside is not written over.
    private static PlayerData PutInPlace(SaveFile.Paths paths, Log log, PlayerData data, ReadOnlySpan<byte> bytes, PlayerDataReadNotes notes,
        string from, bool setAside)
    {
        Warn(log, from, notes);
        if (setAside && !SaveFile.TryReplace(paths, backup: false, bytes, flushToDisk: true, steps: null, out var error, log.Warning))
            log.Error(WriteFailed(paths.File, error!.Message));
        return data;
    }

    /// <param name="bytes">The file's bytes, in the read buffer of this thread until the next read.</param>
    private static bool TryLoad(string path, PlayerData into, out ReadOnlySpan<byte> bytes, out SaveFileProblem problem, out string? reason,
        out PlayerDataReadNotes notes)
    {
        notes = default;
        if (!SaveFile.TryRead(path, out bytes, out problem, out reason)) return false;
        if (NrbfPlayerDataReader.TryRead(bytes, into, out reason, out notes)) return true;
        problem = SaveFileProblem.Damaged;
        return false;
    }

    private static void Warn(Log log, string path, PlayerDataReadNotes notes)
    {
        // Most reads have nothing to warn of; they build no list of warnings.
        if (notes.TrailingBytes == 0) return;
        foreach (var warning in Warnings(path, notes)) log.Warning(warning);
    }

    private static bool SetAside(string path, string? reason, Log log)
    {
        if (SaveFile.TryMoveAside(path, DateTime.UtcNow, out var movedTo, out var moveReason))
        {
            log.Error("The save file " + path + " cannot be read (" + reason + "); it was moved to " + movedTo);
            return true;
        }
        log.Error("The save file " + path + " cannot be read (" + reason + ") and could not be moved aside: " + moveReason);
        return false;
    }

    private static string CannotOpen(string path, string? reason) => "The save file " + path + " cannot be opened (" + reason + "); it is left as it is.";

    private static string WriteFailed(string path, string? reason) => "The save file " + path + " could not be written: " + reason;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
