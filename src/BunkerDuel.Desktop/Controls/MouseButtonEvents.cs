using System.Runtime.InteropServices;
using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// The left mouse button's presses and releases as the window system delivers them. Raylib keeps only the button's
/// state at the end of each frame, so a tap whose press and release arrive between two frames (a touchpad's tap,
/// usually) leaves no trace there. On Linux the GLFW window inside Raylib is told to hand every button event to us
/// first; elsewhere, or if that window is not laid out as expected, the events are read from Raylib's edges and such
/// a tap is still lost.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0, Press = 1;

    // GLFW 3.4 keeps a window's callbacks in this order: pos, size, close, refresh, focus, iconify, maximize,
    // framebuffer size, content scale, mouse button, cursor pos, cursor enter, scroll, key, char, char mods, drop.
    // Raylib sets all but close, refresh, framebuffer size and char mods (and content scale only for high DPI).
    private static readonly bool?[] SetByRaylib = [true, true, false, false, true, true, true, false, null, true, true, true, true, true, true, false, true];
    private const int MouseButtonSlot = 9;

    // The callbacks lie near the start of the window's record; the search stops at the first match.
    private const int SearchWords = 256;

    // Raylib's own code lies within this distance of its exported functions.
    private const long CodeReach = 32L << 20;

    private const int Capacity = 64;
    private static readonly List<PointerEvent> Arrived = new(Capacity);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    public static bool Hooked { get; private set; }

    /// <summary>After the window opens. Logs once when only Raylib's edges can be read.</summary>
    public static void Hook(Log log)
    {
        if (Hooked) return;
        nint* slots = OperatingSystem.IsLinux() ? FindCallbacks() : null;
        if (slots is not null)
        {
            raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)slots[MouseButtonSlot];
            slots[MouseButtonSlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            Hooked = true;
            return;
        }
        log.Info("Mouse clicks are read once a frame here; a tap shorter than a frame may be missed.");
    }

    /// <summary>The events since the last call, oldest first, appended to <paramref name="into"/>.</summary>
    public static void Read(List<PointerEvent> into)
    {
        if (Hooked)
        {
            into.AddRange(Arrived);
            Arrived.Clear();
            return;
        }
        var at = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) into.Add(new PointerEvent(true, at.X, at.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) into.Add(new PointerEvent(false, at.X, at.Y));
    }

    /// <summary>Keeps one event; past the capacity (nobody read them) the newest are dropped.</summary>
    internal static void Record(List<PointerEvent> arrived, bool down, float x, float y)
    {
        if (arrived.Count < Capacity) arrived.Add(new PointerEvent(down, x, y));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // The pointer's place as Raylib has it at this event: the cursor's moves arrive in order with the buttons.
        if (button == LeftButton)
        {
            var at = Raylib.GetMousePosition();
            Record(Arrived, action == Press, at.X, at.Y);
        }
        raylibCallback(window, button, action, mods);
    }

    /// <summary>The window's callback slots, found by the pattern Raylib leaves in them; null when it is not there.</summary>
    private static nint* FindCallbacks()
    {
        var window = (nint*)Raylib.GetWindowHandle();
        if (window is null || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var anchor)) return null;
        for (int start = 0; start + SetByRaylib.Length <= SearchWords; start++)
            if (Matches(window + start, anchor)) return window + start;
        return null;
    }

    private static bool Matches(nint* slots, nint anchor)
    {
        for (int i = 0; i < SetByRaylib.Length; i++)
        {
            nint value = slots[i];
            bool set = value != 0;
            if (SetByRaylib[i] is { } expected && set != expected) return false;
            if (set && Math.Abs((long)value - anchor) > CodeReach) return false;
        }
        return true;
    }
}
