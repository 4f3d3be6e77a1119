namespace BunkerDuel.Game.Settings;

/// <summary>The player's choices for the program itself, kept apart from the progress.</summary>
public sealed record GameSettings
{
    /// <summary>From 0 (silent) to 1 (full).</summary>
    public float MasterVolume { get; init; } = 1f;

    public bool Muted { get; init; }
    public bool Fullscreen { get; init; }
    public bool ShowFrameRate { get; init; }
}
