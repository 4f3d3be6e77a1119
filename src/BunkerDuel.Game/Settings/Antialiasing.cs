namespace BunkerDuel.Game.Settings;

/// <summary>Whether the window smooths the edges it draws (4x multisampling); it takes effect when the window opens.</summary>
public enum Antialiasing
{
    /// <summary>On, unless the renderer draws in software, where it costs a third of the frames.</summary>
    Auto,
    On,
    Off,
}
