using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// The X server going away (killed, a remote desktop dropped) reaches the program only through Xlib's handler of a
/// broken connection, whose default prints a line and ends the process at once. Ours runs the game's last words
/// first (its final save, a line in the log), then ends the process with the run's failure: Xlib never returns to a
/// connection it has given up.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Action? lastWords;

    /// <summary>From now on a lost display runs <paramref name="onLost"/> on the game's thread, then exits with <see cref="Launcher.Failed"/>.</summary>
    public static void Watch(Action onLost)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setHandler)) return;
        lastWords = onLost;
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)setHandler)((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnConnectionLost);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        try
        {
            Interlocked.Exchange(ref lastWords, null)?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may leave this handler; the process ends below either way.
            Console.Error.WriteLine("BunkerDuel: while the lost display was dealt with: " + e.Message);
        }
        Environment.Exit(Launcher.Failed);
        return 0;
    }
}
