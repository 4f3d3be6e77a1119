using System.Globalization;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// Writes the progress store to "TanksData.sst" in the data folder and reads it back. A save goes through a
/// temporary file that is renamed over the old one, which becomes "TanksData.sst.bak"; a file that cannot be
/// read is moved aside instead of being overwritten, and one that cannot be opened is left alone. Nothing here
/// throws: failures are logged.
/// </summary>
public static class SaveSystem
{
    public const string MissingFileMessage = "Something Went Wrong!";

    [ThreadStatic] private static PlayerData? scratch;

    /// <summary>Writes a snapshot of the store to the data folder of the store's game.</summary>
    public static void SavePlayer(TanksDataSaving store) => TrySavePlayer(store);

    /// <summary>The snapshot in the game's data folder, or null (no file, one that cannot be opened, or one that cannot be read and no readable backup).</summary>
    public static PlayerData? LoadPlayer(Engine.Game game) => LoadPlayer(game.Data.Path, game.Log);

    public static PlayerData? LoadPlayer(string dataFolder, Log log) => Load(dataFolder, log, useBackup: true, out _);

    internal static PlayerData? LoadPlayer(string dataFolder, Log log, out SaveFileProblem problem) =>
        Load(dataFolder, log, useBackup: true, out problem);

    /// <summary>False without writing when the store keeps off a save file it could not open.</summary>
    internal static bool TrySavePlayer(TanksDataSaving store) =>
        !store.LeavesSaveFileAlone && Save(new PlayerData(store), store.Game.Data.Path, store.Log, flushToDisk: true);

    /// <summary>The read-back after a save: a damaged file is moved aside but the backup is not used, so the store keeps its values.</summary>
    internal static PlayerData? ReadBack(string dataFolder, Log log) => Load(dataFolder, log, useBackup: false, out _);

    /// <summary>Reads a save file without touching it; for tools.</summary>
    internal static PlayerData? TryReadFile(string path, out SaveFileProblem problem, out string? reason, out PlayerDataReadNotes notes)
    {
        var data = new PlayerData();
        return TryLoad(path, data, out problem, out reason, out notes) ? data : null;
    }

    internal static PlayerData? TryReadFile(string path, out string? reason) => TryReadFile(path, out _, out reason, out _);

    /// <param name="steps">Called before each step that changes the disk; tests stop or fail a save there. Null in the game.</param>
    internal static bool Save(PlayerData data, string dataFolder, Log log, bool flushToDisk, Action<SaveStep>? steps = null)
    {
        var paths = SaveFile.For(dataFolder);
        var bytes = NrbfPlayerDataWriter.Write(data);

        // Only a file that reads becomes the backup; one that is damaged is kept aside, never overwritten, and
        // one that cannot be opened is left where it is and not saved over.
        bool readable = SaveFile.TryRead(paths.File, out var held, out var problem, out var why)
                        && NrbfPlayerDataReader.TryRead(held, scratch ??= new PlayerData(), out why);
        if (problem == SaveFileProblem.CannotOpen)
        {
            log.Error(WriteFailed(paths.File, "it cannot be opened (" + why + ") and is left as it is"));
            return false;
        }
        if (!readable && problem != SaveFileProblem.Missing && !SetAside(paths.File, why, log))
        {
            log.Error(WriteFailed(paths.File, "the unreadable file in its place could not be moved aside"));
            return false;
        }

        if (readable)
        {
            // The backup takes what the file holds before the file changes. A save that changes nothing writes
            // nothing once the backup holds the same record too. (Reading the backup reuses the buffer that
            // held is in; past that read, held is only needed when it equals bytes.)
            bool unchanged = held.SequenceEqual(bytes);
            if (unchanged && SaveFile.TryRead(paths.Backup, out var backup, out _, out _) && backup.SequenceEqual(bytes)) return true;
            if (!SaveFile.TryReplace(paths, backup: true, unchanged ? bytes : held, flushToDisk, steps, out var backupReason))
            {
                log.Error(WriteFailed(paths.File, "its backup " + paths.Backup + " could not be replaced first (" + backupReason + ")"));
                return false;
            }
            if (unchanged) return true;
        }

        if (!SaveFile.TryReplace(paths, backup: false, bytes, flushToDisk, steps, out var reason))
        {
            log.Error(WriteFailed(paths.File, reason));
            return false;
        }
        return true;
    }

    /// <summary>The warnings for what a read accepted although our writer never writes it.</summary>
    internal static IEnumerable<string> Warnings(string path, PlayerDataReadNotes notes)
    {
        if (notes.OddBooleans == 1)
            yield return "The save file " + path + " holds " + Text(notes.FirstOddBooleanValue) + " in the Boolean member " +
                         PlayerDataLayout.Members[notes.FirstOddBoolean].Name + "; it was read as true.";
        else if (notes.OddBooleans > 1)
            yield return "The save file " + path + " holds values other than 0 and 1 in " + Text(notes.OddBooleans) + " Boolean members, the first " +
                         Text(notes.FirstOddBooleanValue) + " in " + PlayerDataLayout.Members[notes.FirstOddBoolean].Name + "; they were read as true.";
        if (notes.TrailingBytes == 1)
            yield return "The save file " + path + " has 1 byte after the end of its record; it was ignored.";
        else if (notes.TrailingBytes > 1)
            yield return "The save file " + path + " has " + Text(notes.TrailingBytes) + " bytes after the end of its record; they were ignored.";
    }

    private static PlayerData? Load(string dataFolder, Log log, bool useBackup, out SaveFileProblem problem)
    {
        var paths = SaveFile.For(dataFolder);
        var data = new PlayerData();
        if (TryLoad(paths.File, data, out problem, out var reason, out var notes))
        {
            if (notes.Any) Warn(log, paths.File, notes);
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
        if (!SaveFile.TryRead(paths.Backup, out var bytes, out var backupProblem, out reason)
            || !NrbfPlayerDataReader.TryRead(bytes, data, out reason, out notes))
        {
            if (backupProblem == SaveFileProblem.CannotOpen) log.Error(CannotOpen(paths.Backup, reason));
            else if (backupProblem != SaveFileProblem.Missing) SetAside(paths.Backup, reason, log);
            return null;
        }
        log.Warning("Loaded the backup save file " + paths.Backup);
        if (notes.Any) Warn(log, paths.Backup, notes);

        // Put the backup in place at once: direct readers of the file should not find it missing. A damaged
        // file that could not be moved aside is not written over.
        if (setAside && !SaveFile.TryReplace(paths, backup: false, bytes, flushToDisk: true, steps: null, out reason))
            log.Error(WriteFailed(paths.File, reason));
        return data;
    }

    private static bool TryLoad(string path, PlayerData into, out SaveFileProblem problem, out string? reason, out PlayerDataReadNotes notes)
    {
        notes = default;
        if (!SaveFile.TryRead(path, out var bytes, out problem, out reason)) return false;
        if (NrbfPlayerDataReader.TryRead(bytes, into, out reason, out notes)) return true;
        problem = SaveFileProblem.Damaged;
        return false;
    }

    private static void Warn(Log log, string path, PlayerDataReadNotes notes)
    {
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
