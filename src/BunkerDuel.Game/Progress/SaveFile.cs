using System.Globalization;
using BunkerDuel.Engine.Files;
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
/// process is killed and whichever step fails. Every write goes into a temporary file made new for it (what was
/// left at that name is removed first, so a link or a pipe put there is never written through), and a replaced
/// file keeps a second name (".old", ".bak.old"; a hard link, or a copy where there are none) and becomes the
/// temporary file once the name it was replaced under has moved on, so that between saves it holds the save
/// file from before the last save.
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
        bool read = SafeFile.TryRead(path, MaxFileBytes, ref readBuffer, out int length, out var found, out reason);
        bytes = read ? readBuffer.AsSpan(0, length) : default;
        problem = found switch
        {
            FileProblem.None => SaveFileProblem.None,
            FileProblem.Missing => SaveFileProblem.Missing,
            FileProblem.TooLarge => SaveFileProblem.Damaged,
            // A link, a pipe or a folder in the save's place is not ours to move or to read through.
            _ => SaveFileProblem.CannotOpen,
        };
        return read;
    }

    /// <summary>
    /// Puts <paramref name="bytes"/> in place of the save file (<paramref name="backup"/> false) or of the backup:
    /// writes and flushes the temporary file, renames it over the target and keeps the replaced target as the
    /// next temporary file. False with the error if the target was not replaced.
    /// </summary>
    /// <param name="warn">Told, in a sentence, of what stood at a name and was not a file.</param>
    public static bool TryReplace(Paths paths, bool backup, ReadOnlySpan<byte> bytes, bool flushToDisk, Action<SaveStep>? steps, out Exception? error,
        Action<string>? warn = null)
    {
        string target = backup ? paths.Backup : paths.File;
        string replaced = backup ? paths.OldBackup : paths.OldFile;
        bool kept;
        try
        {
            steps?.Invoke(backup ? SaveStep.WritingBackup : SaveStep.WritingFile);
            // A new file every time: whatever was left at the temporary name (a link, a pipe) is removed, never written through.
            using (SafeFileHandle handle = OpenTemporary(paths, warn))
            {
                RandomAccess.Write(handle, bytes, 0);
                if (flushToDisk) RandomAccess.FlushToDisk(handle);
            }

            steps?.Invoke(backup ? SaveStep.ReplacingBackup : SaveStep.ReplacingFile);
            var standing = SafeFile.KindAt(target);
            kept = standing == FileKind.Regular;
            if (kept)
            {
                switch (SafeFile.KindAt(replaced))
                {
                    case FileKind.Folder:
                        throw new RefusedFileException(replaced, FileKind.Folder, "a folder is in the way: " + replaced);
                    case { } other and not FileKind.Regular:
                        // The replace takes its name; what it leads to is not touched.
                        warn?.Invoke(replaced + " was " + SafeFile.Describe(other) + "; it was removed, and nothing was written through it");
                        break;
                }
                File.Replace(paths.Temporary, target, replaced);
            }
            else
            {
                // A link or a pipe at the target's name is replaced by the rename, and what it points at is left alone.
                if (standing is { } kind and not FileKind.Folder)
                    warn?.Invoke(target + " was " + SafeFile.Describe(kind) + "; the save replaced it without following it");
                SafeFile.Rename(paths.Temporary, target);
            }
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
        // Short: the notice is one line. The log names the whole path.
        RefusedFileException refused => Path.GetFileName(refused.Path) + " is " + SafeFile.Describe(refused.Kind),
        // Windows' ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION: another program has the file open.
        IOException { HResult: unchecked((int)0x80070020) or unchecked((int)0x80070021) } => "another program holds the save files",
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

    private static SafeFileHandle OpenTemporary(Paths paths, Action<string>? warn)
    {
        FileKind? removed;
        SafeFileHandle handle;
        try
        {
            handle = SafeFile.CreateNew(paths.Temporary, out removed);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(paths.Folder);
            handle = SafeFile.CreateNew(paths.Temporary, out removed);
        }
        if (removed is { } kind) warn?.Invoke(paths.Temporary + " was " + SafeFile.Describe(kind) + "; it was removed, and nothing was written through it");
        return handle;
    }

    private static bool IsFileError(Exception e) => SafeFile.IsFileError(e);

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
