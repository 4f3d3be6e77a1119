namespace BunkerDuel.Desktop;

/// <summary>What the command line asked a run of the game to do.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }

    /// <summary>Stop after this many seconds of frames; null runs until the player closes the window.</summary>
    public double? Seconds { get; init; }

    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>The built-in player plays.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With autoplay: battles in a row before it goes back to the main menu.</summary>
    public int Battles { get; init; } = Game.Autoplay.AutoplaySettings.DefaultBattles;
}
