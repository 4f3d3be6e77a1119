using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// The save file on disk: its paths, a bounded read, the replace-through-a-temporary-file write and the
/// moving aside of a file that cannot be read. Reports failures as reasons; never throws for I/O.
/// </summary>
internal static class SaveFile
{
    public const string FileName = "TanksData.sst";
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Far above any real save (about 3.5 KB); anything longer is not read at all.</summary>
    public const int MaxFileBytes = 1 << 20;

    [ThreadStatic] private static byte[]? readBuffer;
    [ThreadStatic] private static Paths? lastPaths;

    /// <summary>Runs between the written temporary file and the rename; lets tests look at the disk mid-save.</summary>
    [ThreadStatic] internal static Action<Paths>? BeforeCommit;

    /// <summary>The data folder followed by "/TanksData.sst", by plain concatenation.</summary>
    public static string PathIn(string folder) => For(folder).File;

    /// <summary>The three paths of a folder; kept for the last folder so a save every few seconds builds no strings.</summary>
    public static Paths For(string folder)
    {
        var paths = lastPaths;
        if (paths is null || !string.Equals(paths.Folder, folder, StringComparison.Ordinal))
            lastPaths = paths = new Paths(folder);
        return paths;
    }

    /// <summary>
    /// Reads the whole file into a buffer of this thread, valid until the next read on it. False with the reason
    /// if it is missing (<paramref name="missing"/>), cannot be opened or read, or is larger than <see cref="MaxFileBytes"/>.
    /// </summary>
    public static bool TryRead(string path, out ReadOnlySpan<byte> bytes, out bool missing, out string? reason)
    {
        bytes = default;
        missing = false;
        try
        {
            using SafeFileHandle handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(handle);
            if (length > MaxFileBytes)
            {
                reason = "the file is larger than " + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes";
                return false;
            }
            var buffer = readBuffer;
            if (buffer is null || buffer.Length < length)
                readBuffer = buffer = new byte[Math.Max(4096, (int)length)];
            int total = 0;
            while (total < length)
            {
                int read = RandomAccess.Read(handle, buffer.AsSpan(total, (int)length - total), total);
                if (read == 0) break;
                total += read;
            }
            bytes = buffer.AsSpan(0, total);
            reason = null;
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            missing = true;
            reason = e.Message;
            return false;
        }
        catch (Exception e) when (IsFileError(e))
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Writes the bytes to the temporary file of <paramref name="paths"/>, flushed to disk if asked. With
    /// <paramref name="recycleBackup"/> the old backup, about to be replaced anyway, becomes the temporary file.
    /// </summary>
    public static bool TryWriteTemporary(Paths paths, ReadOnlySpan<byte> bytes, bool flushToDisk, bool recycleBackup, out string? reason)
    {
        try
        {
            // Rewriting blocks already on disk costs a fraction of a new file on file systems that force
            // allocation when a fresh file is renamed over another (ext4 does).
            if (recycleBackup) TryRename(paths.Backup, paths.Temporary);
            SafeFileHandle handle;
            try
            {
                handle = File.OpenHandle(paths.Temporary, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (DirectoryNotFoundException)
            {
                Directory.CreateDirectory(paths.Folder);
                handle = File.OpenHandle(paths.Temporary, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            using (handle)
            {
                RandomAccess.Write(handle, bytes, 0);
                if (RandomAccess.GetLength(handle) != bytes.Length) RandomAccess.SetLength(handle, bytes.Length);
                if (flushToDisk) RandomAccess.FlushToDisk(handle);
            }
            reason = null;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            reason = e.Message;
            TryDelete(paths.Temporary);
            return false;
        }
    }

    /// <summary>
    /// Renames the temporary file over the save file. With <paramref name="keepBackup"/> the file it replaces
    /// becomes the backup; at no moment is there no save file.
    /// </summary>
    public static bool TryCommit(Paths paths, bool keepBackup, out string? reason)
    {
        BeforeCommit?.Invoke(paths);
        try
        {
            if (keepBackup) File.Replace(paths.Temporary, paths.File, paths.Backup);
            else File.Move(paths.Temporary, paths.File, overwrite: true);
            reason = null;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            reason = e.Message;
            TryDelete(paths.Temporary);
            return false;
        }
    }

    /// <summary>Renames a file that cannot be read to its name followed by ".damaged-" and a UTC timestamp.</summary>
    public static bool TryMoveAside(string path, DateTime utcNow, out string movedTo, out string? reason)
    {
        string stem = path + DamagedSuffix + utcNow.ToString("yyyyMMdd'T'HHmmss'.'fff'Z'", CultureInfo.InvariantCulture);
        movedTo = stem;
        try
        {
            for (int n = 2; File.Exists(movedTo) || Directory.Exists(movedTo); n++)
                movedTo = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            File.Move(path, movedTo);
            reason = null;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            reason = e.Message;
            return false;
        }
    }

    private static void TryRename(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Nothing to recycle: the temporary file is made afresh.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // A stale temporary file is harmless: the next save truncates it.
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or System.Security.SecurityException;

    internal sealed class Paths(string folder)
    {
        public string Folder { get; } = folder;
        public string File { get; } = folder + "/" + FileName;
        public string Backup { get; } = folder + "/" + FileName + BackupSuffix;
        public string Temporary { get; } = folder + "/" + FileName + TemporarySuffix;
    }
}
