namespace BunkerDuel.Desktop.Window;

/// <summary>Whether the window fills the monitor.</summary>
internal interface IWindowMode
{
    bool IsFullscreen { get; }
    void SetFullscreen(bool on);
}
