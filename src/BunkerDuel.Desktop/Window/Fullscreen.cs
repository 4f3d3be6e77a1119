using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>Fullscreen at the monitor's own size, and back to the window size the player had.</summary>
internal sealed class Fullscreen : IWindowMode
{
    private int windowWidth = DesktopHost.DefaultWidth;
    private int windowHeight = DesktopHost.DefaultHeight;

    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        if (!on)
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowWidth, windowHeight);
            return;
        }
        windowWidth = Raylib.GetScreenWidth();
        windowHeight = Raylib.GetScreenHeight();
        // Raylib goes fullscreen at the window's size; without this a small window would change the screen mode.
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
