using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>The window of Raylib on the display that <see cref="DisplayProbe"/> checked.</summary>
internal sealed class RaylibWindowSystem : IWindowSystem
{
    public IDisposable? HoldDisplay(out string reason) => DisplayProbe.Open(out reason);

    public bool OpenWindow(int width, int height, string title, Log log, out string reason)
    {
        reason = "";
        RaylibTraceLog.Attach(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        // Ready only once the window's OpenGL context is current.
        if (Raylib.IsWindowReady()) return true;
        reason = "the window or its OpenGL context could not be made";
        return false;
    }

    public int? Ask(string message, IReadOnlyList<string> choices, TimeSpan? timeout, Log log) => NoticeWindow.Ask(this, message, choices, timeout, log);
}
