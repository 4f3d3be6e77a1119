using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BunkerDuel.Engine.Files;

/// <summary>
/// The one way the game opens its files: only files of their own (never a link's target, a pipe, a device or a
/// folder), read up to a hard limit of bytes whatever length they report, written by making a new file and renaming
/// it, so that nothing standing at a name is ever written through. On Linux what was opened is checked after the
/// open, so nothing can be swapped in between a check and the open; elsewhere the checks come just before it.
/// </summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>"a symbolic link", "a named pipe" ...: what stands at a name, in words.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.Device => "a device",
        _ => "a file",
    };

    /// <summary>What is at the path itself (a link is a link); null when nothing is, or it cannot be known.</summary>
    public static FileKind? KindAt(string path)
    {
        if (LinuxFiles.Supported) return LinuxFiles.Status(path, followLinks: false, out var status, out _) ? status.Kind : null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && !Directory.Exists(path)) return info.LinkTarget is null ? null : FileKind.SymbolicLink;
            if (info.LinkTarget is not null || (info.Attributes & FileAttributes.ReparsePoint) != 0) return FileKind.SymbolicLink;
            return (info.Attributes & FileAttributes.Directory) != 0 ? FileKind.Folder : FileKind.Regular;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a whole file of at most <paramref name="maxBytes"/> bytes into <paramref name="buffer"/> (grown as needed,
    /// kept for the next read). False with the problem and its reason in words ("it is a symbolic link ...").
    /// </summary>
    public static bool TryRead(string path, int maxBytes, ref byte[]? buffer, out int length, out FileProblem problem, out string? reason)
    {
        length = 0;
        SafeFileHandle? handle = null;
        try
        {
            handle = OpenToRead(path, out problem, out reason);
            if (handle is null) return false;
            long reported = RandomAccess.GetLength(handle);
            int want = (int)Math.Clamp(reported + 1, 1, (long)maxBytes + 1);
            if (buffer is null || buffer.Length < want) buffer = new byte[Math.Max(4096, want)];
            // The length a file reports is only a hint: read until it ends, and no further than the limit.
            while (length <= maxBytes)
            {
                if (length == buffer.Length) Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)maxBytes + 1));
                int read = RandomAccess.Read(handle, buffer.AsSpan(length), length);
                if (read == 0) break;
                length += read;
            }
            if (length > maxBytes)
            {
                length = 0;
                problem = FileProblem.TooLarge;
                reason = "it is larger than " + maxBytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes";
                return false;
            }
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            length = 0;
            problem = FileProblem.Unreadable;
            reason = e.Message;
            return false;
        }
        finally
        {
            handle?.Dispose();
        }
    }

    /// <summary>The whole file as a new array, or null with the problem and why.</summary>
    public static byte[]? TryReadAll(string path, int maxBytes, out FileProblem problem, out string? reason)
    {
        byte[]? buffer = null;
        return TryRead(path, maxBytes, ref buffer, out int length, out problem, out reason) ? buffer!.AsSpan(0, length).ToArray() : null;
    }

    /// <summary>
    /// A file made new by this call, open for writing. What was left at the name (a file, a link, a pipe) is removed
    /// first, never written through; a folder in the way is refused. Throws <see cref="IOException"/> (or
    /// <see cref="UnauthorizedAccessException"/>) when it cannot be made.
    /// </summary>
    public static SafeFileHandle CreateNew(string path) => CreateNew(path, out _);

    /// <param name="removed">What was at the name and was removed, when it was not a file (a link, a pipe, a device): worth a word in the log.</param>
    public static SafeFileHandle CreateNew(string path, out FileKind? removed)
    {
        removed = null;
        if (KindAt(path) is { } leftover)
        {
            if (leftover == FileKind.Folder) throw InTheWay(path);
            File.Delete(path);
            if (leftover != FileKind.Regular) removed = leftover;
        }
        if (!LinuxFiles.Supported) return File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        return LinuxFiles.CreateNew(path, out int errno) ?? throw Error(path, errno);
    }

    /// <summary>Puts a new file holding <paramref name="bytes"/> at the path: written whole as the path followed by ".tmp", then renamed over it.</summary>
    public static void WriteReplacing(string path, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var handle = CreateNew(temporary))
            {
                RandomAccess.Write(handle, bytes, 0);
                if (flushToDisk) RandomAccess.FlushToDisk(handle);
            }
            Rename(temporary, path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // What was written never became the file; a folder in the temporary file's way stays for its owner.
            if (e is not RefusedFileException { Kind: FileKind.Folder } refused || refused.Path != temporary) TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Renames a file over another name: whatever stood there is replaced, never written to; a folder there is refused.</summary>
    public static void Rename(string from, string to)
    {
        if (KindAt(to) == FileKind.Folder) throw InTheWay(to);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>Opens a file of its own at the path for appending, made if missing; refused (with the name) when anything else stands there.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (KindAt(path) is { } kind and not FileKind.Regular) throw Refused(path, kind);
        if (!LinuxFiles.Supported) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        var handle = LinuxFiles.Open(path, FileAccess.Write, create: true, out int errno) ?? throw Error(path, errno);
        try
        {
            if (!LinuxFiles.Status(handle, out var status, out errno)) throw Error(path, errno);
            if (status.Kind != FileKind.Regular) throw Refused(path, status.Kind);
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The file a path leads to (through links), as the system knows it; null where nothing is there or the system does not say.</summary>
    public static FileIdentity? IdentityOf(string path) =>
        LinuxFiles.Supported && LinuxFiles.Status(path, followLinks: true, out var status, out _) ? status.Identity : null;

    /// <summary>Removes a name (a link goes, its target stays); false when it could not be removed.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            if (KindAt(path) is null or FileKind.Folder) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return false;
        }
    }

    public static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;

    private static SafeFileHandle? OpenToRead(string path, out FileProblem problem, out string? reason)
    {
        // Looked at first, so that a device is not even opened; on Linux checked again on what was opened.
        var kind = KindAt(path);
        if (kind is null && !LinuxFiles.Supported && !File.Exists(path))
        {
            (problem, reason) = (FileProblem.Missing, "there is no file " + path);
            return null;
        }
        if (kind is { } found && found != FileKind.Regular)
        {
            (problem, reason) = (FileProblem.NotAFile, What(found));
            return null;
        }
        (problem, reason) = (FileProblem.None, null);
        if (!LinuxFiles.Supported) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var handle = LinuxFiles.Open(path, FileAccess.Read, create: false, out int errno);
        if (handle is null)
        {
            (problem, reason) = errno switch
            {
                LinuxFiles.ENOENT => (FileProblem.Missing, "there is no file " + path),
                LinuxFiles.ELOOP => (FileProblem.NotAFile, What(FileKind.SymbolicLink)),
                _ => (FileProblem.Unreadable, Marshal.GetPInvokeErrorMessage(errno)),
            };
            return null;
        }
        if (LinuxFiles.Status(handle, out var status, out errno) && status.Kind == FileKind.Regular) return handle;
        handle.Dispose();
        (problem, reason) = errno == 0 ? (FileProblem.NotAFile, What(status.Kind)) : (FileProblem.Unreadable, Marshal.GetPInvokeErrorMessage(errno));
        return null;
    }

    private static string What(FileKind kind) =>
        "it is " + Describe(kind) + (kind == FileKind.SymbolicLink ? ", which is not followed" : ", not a file");

    private static RefusedFileException InTheWay(string path) => new(path, FileKind.Folder, "a folder is in the way: " + path);

    private static RefusedFileException Refused(string path, FileKind kind) =>
        kind == FileKind.Folder ? InTheWay(path) : new(path, kind, path + " " + What(kind)[3..]);

    private static Exception Error(string path, int errno) => errno switch
    {
        LinuxFiles.ELOOP => Refused(path, FileKind.SymbolicLink),
        LinuxFiles.EISDIR => InTheWay(path),
        LinuxFiles.ENOENT => new DirectoryNotFoundException("The folder of '" + path + "' does not exist."),
        // A pipe opened for writing with nobody reading it.
        LinuxFiles.ENXIO => Refused(path, FileKind.Pipe),
        1 or 13 => new UnauthorizedAccessException("Access to the path '" + path + "' is denied: " + Marshal.GetPInvokeErrorMessage(errno)),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(errno) + " : '" + path + "'", errno),
    };
}
