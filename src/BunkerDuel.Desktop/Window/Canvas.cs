namespace BunkerDuel.Desktop.Window;

/// <summary>
/// What the game is laid out and drawn on for a window: the window itself, or, when the window is smaller than the
/// smallest size the layout is made for (a window manager need not keep to the minimum it is given), a canvas of at
/// least that size shown shrunk and centred in the window.
/// </summary>
internal readonly record struct Canvas(int Width, int Height, float Scale, float X, float Y)
{
    public bool Shrunk => Scale < 1;

    public static Canvas For(int windowWidth, int windowHeight, int minimumWidth, int minimumHeight)
    {
        int width = Math.Max(windowWidth, minimumWidth), height = Math.Max(windowHeight, minimumHeight);
        float scale = Math.Clamp(Math.Min(windowWidth / (float)width, windowHeight / (float)height), 0, 1);
        return new Canvas(width, height, scale, (windowWidth - width * scale) / 2, (windowHeight - height * scale) / 2);
    }
}
