using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace BunkerDuel.Desktop;

/// <summary>
/// On Windows the program is a window program, so that starting it opens no console window beside the game's. Started
/// from a terminal, it writes to that terminal all the same (the log, a headless run's summary, <c>save show</c>,
/// <c>balance</c>): its output and errors go to the console of the process that started it, unless they already go
/// somewhere (a file, a pipe).
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1, StandardOutput = -11, StandardError = -12;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (GetStdHandle(StandardOutput) != 0 && GetStdHandle(StandardError) != 0) return;
        // Fails when nobody started it from a console (a double click): then there is nothing to write to, as wanted.
        AttachConsole(AttachParentProcess);
    }

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
