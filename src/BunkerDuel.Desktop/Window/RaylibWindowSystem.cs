/*
 * Opens the game's window through Raylib in two steps that share the renderer's name: HoldDisplay
 * probes the display and keeps the name, and OpenWindow reads it to decide on multisampling.
 * HoldDisplay has to come first, because without a name the automatic setting does not count as
 * software drawing and asks for 4x. Ask hands this object to the notice window, which goes through
 * the same two steps.
 */
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Settings;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>The window of Raylib on the display that <see cref="DisplayProbe"/> checked.</summary>
internal sealed class RaylibWindowSystem : IWindowSystem
{
    // What the display's probe found drawing there.
    private string? renderer;

    public IDisposable? HoldDisplay(out string reason)
    {
        var probe = DisplayProbe.Open(out reason);
        renderer = probe?.Renderer;
        return probe;
    }

    public bool OpenWindow(int width, int height, string title, Antialiasing antialiasing, Log log, out string reason)
    {
        reason = "";
        RaylibTraceLog.Attach(log);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (Multisampling.Wanted(antialiasing, renderer)) flags |= ConfigFlags.Msaa4xHint;
        else if (antialiasing == Antialiasing.Auto)
            log.Info("The picture is drawn without antialiasing: " + renderer + " draws in software (\"Antialiasing\": \"On\" in the settings file turns it on).");
        // Raylib reads these flags while it creates the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        // Ready only once the window's OpenGL context is current.
        if (Raylib.IsWindowReady()) return true;
        reason = "the window or its OpenGL context could not be made";
        return false;
    }

    public int? Ask(string message, IReadOnlyList<string> choices, TimeSpan? timeout, Log log) => NoticeWindow.Ask(this, message, choices, timeout, log);
}
