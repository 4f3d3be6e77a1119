using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace BunkerDuel.Engine.Files;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on "BunkerDuel.lock" in the folder, held until disposed
/// (flock on Linux, an exclusive handle on Windows), which the system releases when the process ends however it
/// ends. The holder writes its process id into the file, so the copy that is refused can say which process holds it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "BunkerDuel.lock";

    // The holder writes its id just after it takes the lock: a copy refused in between waits this long for it.
    private static readonly TimeSpan HolderWait = TimeSpan.FromSeconds(1);

    private readonly SafeFileHandle handle;

    private DataFolderLock(SafeFileHandle handle) => this.handle = handle;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The sentence a copy refused for <paramref name="folder"/> says.</summary>
    public static string HeldMessage(string folder, int? holder) =>
        "BunkerDuel is already running with the data folder " + folder + " (process "
        + (holder?.ToString(CultureInfo.InvariantCulture) ?? "unknown") + ")";

    /// <summary>
    /// Takes the folder's lock. Null when it is not taken: <paramref name="held"/> true when another process holds it
    /// (<paramref name="holder"/> its id, if it wrote one), false with the <paramref name="problem"/> when the lock file
    /// cannot be made (a read-only folder, a folder in its place).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool held, out int? holder, out string? problem)
    {
        (held, holder, problem) = (false, null, null);
        string path = PathIn(folder);
        string? replaced = null;
        try
        {
            // A link or a pipe left at the lock's name holds nothing: it makes way for a file of our own.
            if (SafeFile.KindAt(path) is { } kind and not FileKind.Regular)
            {
                if (kind == FileKind.Folder)
                {
                    problem = "a folder is in the way: " + path;
                    return null;
                }
                File.Delete(path);
                replaced = path + " was " + SafeFile.Describe(kind) + "; it was replaced by a lock file of the game's own";
            }
            var handle = Open(path, out problem);
            if (handle is null) return null;
            if (TryLock(handle))
            {
                RandomAccess.SetLength(handle, 0);
                RandomAccess.Write(handle, Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"), 0);
                return new DataFolderLock(handle) { Replaced = replaced };
            }
            handle.Dispose();
            held = true;
            holder = Holder(path);
            return null;
        }
        catch (IOException e) when (!LinuxFiles.Supported && IsSharingViolation(e))
        {
            held = true;
            holder = Holder(path);
            return null;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            problem = e.Message;
            return null;
        }
    }

    // Windows' ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION; .NET's lock elsewhere fails with EWOULDBLOCK.
    private static bool IsSharingViolation(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or LinuxFiles.EWOULDBLOCK or 35;

    /// <summary>What stood at the lock's name and was not a file (a link, a pipe), in a sentence for the log; null when nothing such.</summary>
    public string? Replaced { get; private init; }

    public void Dispose() => handle.Dispose();

    private static SafeFileHandle? Open(string path, out string? problem)
    {
        problem = null;
        if (!LinuxFiles.Supported)
            // Windows shares the file for reading only, so that a second copy's open fails and it can still read the holder's id;
            // on other systems .NET locks a file opened without sharing.
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, OperatingSystem.IsWindows() ? FileShare.Read : FileShare.None);
        var handle = LinuxFiles.Open(path, FileAccess.ReadWrite, create: true, out int errno);
        if (handle is null)
        {
            problem = System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno) + " (" + path + ")";
            return null;
        }
        if (LinuxFiles.Status(handle, out var status, out _) && status.Kind == FileKind.Regular) return handle;
        handle.Dispose();
        problem = path + " is " + SafeFile.Describe(status.Kind) + ", not a file";
        return null;
    }

    private static bool TryLock(SafeFileHandle handle)
    {
        if (!LinuxFiles.Supported) return true;
        if (LinuxFiles.TryLock(handle, out int errno)) return true;
        if (errno == LinuxFiles.EWOULDBLOCK) return false;
        throw new IOException("the lock cannot be taken: " + System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno), errno);
    }

    private static int? Holder(string path)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            if (SafeFile.TryReadAll(path, 64, out _, out _) is { } bytes
                && int.TryParse(Encoding.ASCII.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                return id;
            if (clock.Elapsed > HolderWait) return null;
        }
    }
}
