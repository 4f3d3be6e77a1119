using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// The left mouse button's presses and releases, every one of them. Raylib keeps only the button's state at each
/// frame, so a tap whose press and release both arrive between two frames (a touchpad's tap-to-click, nearly always)
/// leaves no trace there. On an X display the button's own events are read besides (<see cref="RawButtons"/>) and
/// count while the pointer is over the window; elsewhere the events are read from Raylib's edges and such a tap is lost.
/// </summary>
internal static class MouseButtonEvents
{
    private const int Capacity = 64;
    private static readonly List<bool> Arrived = new(Capacity);
    private static RawButtons? raw;

    public static bool Hooked => raw is not null;

    /// <summary>After the window opens. Logs once when only Raylib's edges can be read.</summary>
    public static void Hook(Log log)
    {
        if (raw is not null) return;
        string reason = "this is not an X display";
        if (OperatingSystem.IsLinux()) raw = RawButtons.Open(out reason);
        if (raw is null) log.Info("Mouse clicks are read once a frame here (" + reason + "); a tap shorter than a frame may be missed.");
    }

    /// <summary>When the window closes.</summary>
    public static void Unhook()
    {
        raw?.Dispose();
        raw = null;
    }

    /// <summary>The events since the last call, oldest first, appended to <paramref name="into"/>.</summary>
    public static void Read(List<PointerEvent> into)
    {
        var at = Raylib.GetMousePosition();
        if (raw is null)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) into.Add(new PointerEvent(true, at.X, at.Y));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) into.Add(new PointerEvent(false, at.X, at.Y));
            return;
        }
        Arrived.Clear();
        raw.Drain(Arrived);
        // Raw events come from the whole screen: a press counts over the window only; a release always lets go, as the
        // window's own would, wherever the pointer went meanwhile.
        bool over = Raylib.IsCursorOnScreen();
        foreach (bool down in Arrived)
            if (over || !down) Record(into, down, at.X, at.Y);
    }

    /// <summary>Keeps one event; past the capacity (nobody read them) the newest are dropped.</summary>
    internal static void Record(List<PointerEvent> arrived, bool down, float x, float y)
    {
        if (arrived.Count < Capacity) arrived.Add(new PointerEvent(down, x, y));
    }
}
