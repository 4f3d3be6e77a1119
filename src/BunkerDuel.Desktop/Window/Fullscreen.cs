using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>F11: fullscreen at the monitor's own size, and back to the window size the player had.</summary>
internal sealed class Fullscreen
{
    private int windowWidth;
    private int windowHeight;

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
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
