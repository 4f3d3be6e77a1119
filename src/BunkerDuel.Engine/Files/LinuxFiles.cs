using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BunkerDuel.Engine.Files;

/// <summary>
/// The few system calls .NET does not offer on Linux: an open that never follows a link nor waits on a pipe, the
/// kind and identity of what was opened, and a lock released by the system when the process ends.
/// </summary>
internal static partial class LinuxFiles
{
    public const int EWOULDBLOCK = 11;
    public const int ELOOP = 40;
    public const int EISDIR = 21;
    public const int ENXIO = 6;
    public const int ENOENT = 2;
    public const int EINVAL = 22;

    private const int OpenReadOnly = 0, OpenWriteOnly = 1, OpenReadWrite = 2;
    private const int OpenCreate = 0x40, OpenExclusive = 0x80, OpenNoTerminal = 0x100, OpenNonBlocking = 0x800, OpenCloseOnExec = 0x80000;
    private const int AtFdCwd = -100, AtEmptyPath = 0x1000, AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1, StatxIno = 0x100, StatxSize = 0x200;
    private const int LockExclusive = 2, LockNonBlocking = 4;

    // The generic table (arm64) and x86's differ on this one flag.
    private static readonly int OpenNoFollow =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public static bool Supported => OperatingSystem.IsLinux();

    /// <summary>Opens what is at the path itself, never a link's target, and without waiting for a pipe's other end.</summary>
    /// <returns>The handle, or null with the system's error number.</returns>
    public static SafeFileHandle? Open(string path, FileAccess access, bool create, out int errno)
    {
        if (HasNul(path, out errno)) return null;
        int flags = OpenNoFollow | OpenNonBlocking | OpenCloseOnExec | OpenNoTerminal
                    | (access switch { FileAccess.Read => OpenReadOnly, FileAccess.Write => OpenWriteOnly, _ => OpenReadWrite })
                    | (create ? OpenCreate : 0);
        int fd = open(path, flags, 0b110_110_110);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>A new file that was not there before, made by this call (never through a link).</summary>
    public static SafeFileHandle? CreateNew(string path, out int errno)
    {
        if (HasNul(path, out errno)) return null;
        int fd = open(path, OpenNoFollow | OpenCloseOnExec | OpenNoTerminal | OpenWriteOnly | OpenCreate | OpenExclusive, 0b110_110_110);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>The kind and identity of an open file; false with the error number.</summary>
    public static bool Status(SafeFileHandle handle, out FileStatus status, out int errno)
    {
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, out status, out errno);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>The kind and identity of what is at the path, following links when asked.</summary>
    public static bool Status(string path, bool followLinks, out FileStatus status, out int errno)
    {
        status = default;
        return !HasNul(path, out errno) && Statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, out status, out errno);
    }

    /// <summary>Takes the exclusive lock of the file without waiting; false with the error number (EWOULDBLOCK: held).</summary>
    public static bool TryLock(SafeFileHandle handle, out int errno)
    {
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            int result = flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking);
            errno = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            return result == 0;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    // The system would read the name only up to its first NUL: another name than the one asked for.
    private static bool HasNul(string path, out int errno)
    {
        errno = path.Contains('\0') ? EINVAL : 0;
        return errno != 0;
    }

    private static unsafe bool Statx(int dirFd, string path, int flags, out FileStatus status, out int errno)
    {
        // The layout of struct statx is the same on every architecture.
        byte* buffer = stackalloc byte[256];
        if (statx(dirFd, path, flags, StatxType | StatxIno | StatxSize, buffer) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            status = default;
            return false;
        }
        var bytes = new ReadOnlySpan<byte>(buffer, 256);
        int mode = BinaryPrimitives.ReadUInt16LittleEndian(bytes[28..]);
        status = new FileStatus(
            (mode & 0xF000) switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Folder,
                0xA000 => FileKind.SymbolicLink,
                0x1000 => FileKind.Pipe,
                0xC000 => FileKind.Socket,
                _ => FileKind.Device,
            },
            new FileIdentity(((ulong)BinaryPrimitives.ReadUInt32LittleEndian(bytes[136..]) << 32) | BinaryPrimitives.ReadUInt32LittleEndian(bytes[140..]),
                BinaryPrimitives.ReadUInt64LittleEndian(bytes[32..])),
            BinaryPrimitives.ReadUInt32LittleEndian(bytes[16..]));
        errno = 0;
        return true;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int fd, int operation);
}
