using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// Writes the progress store to "TanksData.sst" in the data folder and reads it back. A save goes through a
/// temporary file that is renamed over the old one, which is kept as "TanksData.sst.bak"; a file that cannot
/// be read is moved aside instead of being overwritten. Nothing here throws: failures are logged.
/// </summary>
public static class SaveSystem
{
    public const string MissingFileMessage = "Something Went Wrong!";

    [ThreadStatic] private static PlayerData? scratch;

    /// <summary>Writes a snapshot of the store to the data folder of the store's game.</summary>
    public static void SavePlayer(TanksDataSaving store) => TrySavePlayer(store);

    /// <summary>The snapshot in the game's data folder, or null (no file, or one that cannot be read and no readable backup).</summary>
    public static PlayerData? LoadPlayer(Engine.Game game) => LoadPlayer(game.Data.Path, game.Log);

    public static PlayerData? LoadPlayer(string dataFolder, Log log) => Load(dataFolder, log, useBackup: true);

    internal static bool TrySavePlayer(TanksDataSaving store) =>
        Save(new PlayerData(store), store.Game.Data.Path, store.Log, flushToDisk: true);

    /// <summary>The read-back after a save: a damaged file is moved aside but the backup is not used, so the store keeps its values.</summary>
    internal static PlayerData? ReadBack(string dataFolder, Log log) => Load(dataFolder, log, useBackup: false);

    /// <summary>Reads a save file without touching it; for tools.</summary>
    internal static PlayerData? TryReadFile(string path, out string? reason)
    {
        var data = new PlayerData();
        return TryLoad(path, data, out _, out reason) ? data : null;
    }

    internal static bool Save(PlayerData data, string dataFolder, Log log, bool flushToDisk)
    {
        var paths = SaveFile.For(dataFolder);
        var bytes = NrbfPlayerDataWriter.Write(data);

        // Only a file that reads becomes the backup; one that does not is kept aside, never overwritten.
        bool replace = TryLoad(paths.File, scratch ??= new PlayerData(), out bool missing, out var why);
        if (!replace && !missing)
        {
            if (!SetAside(paths.File, why, log))
            {
                log.Error(WriteFailed(paths.File, "the unreadable file in its place could not be moved aside"));
                return false;
            }
        }

        if (!SaveFile.TryWriteTemporary(paths, bytes, flushToDisk, recycleBackup: replace, out var reason)
            || !SaveFile.TryCommit(paths, keepBackup: replace, out reason))
        {
            log.Error(WriteFailed(paths.File, reason));
            return false;
        }
        return true;
    }

    private static PlayerData? Load(string dataFolder, Log log, bool useBackup)
    {
        var paths = SaveFile.For(dataFolder);
        var data = new PlayerData();
        if (TryLoad(paths.File, data, out bool missing, out var reason)) return data;
        if (missing)
        {
            log.Error(MissingFileMessage);
            return null;
        }
        SetAside(paths.File, reason, log);
        if (!useBackup) return null;

        data = new PlayerData();
        if (!SaveFile.TryRead(paths.Backup, out var bytes, out missing, out reason) || !NrbfPlayerDataReader.TryRead(bytes, data, out reason))
        {
            if (!missing) SetAside(paths.Backup, reason, log);
            return null;
        }
        log.Warning("Loaded the backup save file " + paths.Backup);

        // Put the backup in place at once: direct readers of the file should not find it missing.
        if (!SaveFile.TryWriteTemporary(paths, bytes, flushToDisk: true, recycleBackup: false, out reason)
            || !SaveFile.TryCommit(paths, keepBackup: false, out reason))
            log.Error(WriteFailed(paths.File, reason));
        return data;
    }

    private static bool TryLoad(string path, PlayerData into, out bool missing, out string? reason) =>
        SaveFile.TryRead(path, out var bytes, out missing, out reason) && NrbfPlayerDataReader.TryRead(bytes, into, out reason);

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

    private static string WriteFailed(string path, string? reason) => "The save file " + path + " could not be written: " + reason;
}
