using System.Runtime.InteropServices;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Raylib crashes the process inside InitWindow when its windowing library finds no display, so on Linux
/// the X display is tried first, the same way that library will.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>False with the reason when no window could be opened.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no display is set (DISPLAY is empty)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            reason = "the X11 library (libX11.so.6) is not installed";
            return false;
        }
        var display = ((delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)open)(null);
        if (display == IntPtr.Zero)
        {
            reason = "the display " + Environment.GetEnvironmentVariable("DISPLAY") + " cannot be reached";
            return false;
        }
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(display);
        return true;
    }
}
