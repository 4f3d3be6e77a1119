using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// The save file on disk: its paths, a bounded read, the replace-through-a-temporary-file write with its backup,
/// and the moving aside of a file that cannot be read. Reports failures as reasons; never throws for I/O.
/// </summary>
/// <remarks>
/// The save file and the backup only ever change by one rename of a whole, flushed file over them, and a save
/// first makes the backup hold what the save file holds, then replaces the save file. So both are always
/// there and whole, and the backup holds the last or the one before last completed save, whenever the
/// process is killed and whichever step fails. The temporary file is the only one written in place (rewriting
/// blocks on disk costs a fraction of a fresh file on file systems that force allocation when a fresh file is
/// renamed over another, as ext4 does). It is never another name of the save file or the backup: a replaced
/// file keeps a second name (".old", ".bak.old"; a hard link, or a copy where there are none) and becomes the
/// temporary file only once the name it was replaced under has moved on.
/// </remarks>
internal static class SaveFile
{
    public const string FileName = "TanksData.sst";
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";
    public const string OldSuffix = ".old";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Far above any real save (about 3.5 KB); anything longer is not read at all.</summary>
    public const int MaxFileBytes = 1 << 20;

    [ThreadStatic] private static byte[]? readBuffer;
    [ThreadStatic] private static Paths? lastPaths;

    /// <summary>The data folder followed by "/TanksData.sst", by plain concatenation.</summary>
    public static string PathIn(string folder) => For(folder).File;

    /// <summary>The paths of a folder; kept for the last folder so a save every few seconds builds no strings.</summary>
    public static Paths For(string folder)
    {
        var paths = lastPaths;
        if (paths is null || !string.Equals(paths.Folder, folder, StringComparison.Ordinal))
            lastPaths = paths = new Paths(folder);
        return paths;
    }

    /// <summary>
    /// Reads the whole file into a buffer of this thread, valid until the next read on it. False with the
    /// problem and its reason if it is missing, cannot be opened or read, or is larger than <see cref="MaxFileBytes"/>.
    /// </summary>
    public static bool TryRead(string path, out ReadOnlySpan<byte> bytes, out SaveFileProblem problem, out string? reason)
    {
        bytes = default;
        try
        {
            using SafeFileHandle handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(handle);
            if (length > MaxFileBytes)
            {
                problem = SaveFileProblem.Damaged;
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
            problem = SaveFileProblem.None;
            reason = null;
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = SaveFileProblem.Missing;
            reason = e.Message;
            return false;
        }
        catch (Exception e) when (IsFileError(e))
        {
            problem = SaveFileProblem.CannotOpen;
            reason = Directory.Exists(path) ? "it is a folder" : e.Message;
            return false;
        }
    }

    /// <summary>
    /// Puts <paramref name="bytes"/> in place of the save file (<paramref name="backup"/> false) or of the backup:
    /// writes and flushes the temporary file, renames it over the target and keeps the replaced target as the
    /// next temporary file. False with the error if the target was not replaced.
    /// </summary>
    public static bool TryReplace(Paths paths, bool backup, ReadOnlySpan<byte> bytes, bool flushToDisk, Action<SaveStep>? steps, out Exception? error)
    {
        string target = backup ? paths.Backup : paths.File;
        string replaced = backup ? paths.OldBackup : paths.OldFile;
        bool kept;
        try
        {
            steps?.Invoke(backup ? SaveStep.WritingBackup : SaveStep.WritingFile);
            using (SafeFileHandle handle = OpenTemporary(paths))
            {
                RandomAccess.Write(handle, bytes, 0);
                if (RandomAccess.GetLength(handle) != bytes.Length) RandomAccess.SetLength(handle, bytes.Length);
                if (flushToDisk) RandomAccess.FlushToDisk(handle);
            }

            steps?.Invoke(backup ? SaveStep.ReplacingBackup : SaveStep.ReplacingFile);
            kept = File.Exists(target);
            if (kept) File.Replace(paths.Temporary, target, replaced);
            else File.Move(paths.Temporary, target, overwrite: false);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // A half-written temporary file is only read when the save file and the backup both cannot be, and
            // then only if it reads whole; it stays for the next save to rewrite.
            error = e;
            return false;
        }
        error = null;
        if (!kept) return true;
        try
        {
            steps?.Invoke(backup ? SaveStep.RecyclingOldBackup : SaveStep.RecyclingOldFile);
            File.Move(replaced, paths.Temporary, overwrite: true);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Nothing lost: the next save makes a fresh temporary file.
        }
        return true;
    }

    /// <summary>Why a write failed, in words for the player; the log keeps the system's own message.</summary>
    public static string ForPlayer(Exception error) => error switch
    {
        UnauthorizedAccessException => "writing to the data folder is not allowed",
        // ENOSPC and EROFS come as their errno on Unix (EDQUOT, a full quota, is a full disk to the player);
        // Windows gives ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL as HRESULTs.
        IOException { HResult: 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => "the disk is full",
        IOException { HResult: 30 } => "the data folder is read-only",
        _ => "the data folder cannot be written",
    };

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

    private static SafeFileHandle OpenTemporary(Paths paths)
    {
        try
        {
            return File.OpenHandle(paths.Temporary, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(paths.Folder);
        }
        catch (UnauthorizedAccessException) when (File.Exists(paths.Temporary))
        {
            // An old backup that we may not write to; a fresh file takes its place.
            File.Delete(paths.Temporary);
        }
        return File.OpenHandle(paths.Temporary, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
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
        public string OldFile { get; } = folder + "/" + FileName + OldSuffix;
        public string OldBackup { get; } = folder + "/" + FileName + BackupSuffix + OldSuffix;
    }
}
