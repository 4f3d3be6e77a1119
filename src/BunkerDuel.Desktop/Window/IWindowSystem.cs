using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Desktop.Window;

/// <summary>Where the window comes from: the display is checked and held first, then the window is opened on it.</summary>
internal interface IWindowSystem
{
    /// <summary>The display held until disposed, or null with the reason when no window could be opened on it.</summary>
    IDisposable? HoldDisplay(out string reason);

    /// <summary>Opens the window with its OpenGL context; false with the reason when it did not open.</summary>
    /// <param name="log">Where the window library's own warnings go.</param>
    bool OpenWindow(int width, int height, string title, Antialiasing antialiasing, Log log, out string reason);

    /// <summary>
    /// Says something in a small window of its own before the game's window opens, with a button for each choice;
    /// the choice pressed, or null when the window was closed, <paramref name="timeout"/> passed or none could be opened.
    /// </summary>
    int? Ask(string message, IReadOnlyList<string> choices, TimeSpan? timeout, Log log);
}
