using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop;

/// <summary>What the command line asked a run of the game to do.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }

    /// <summary>Stop after this many seconds of frames; null runs until the player closes the window (or the replay ends).</summary>
    public double? Seconds { get; init; }

    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>A built-in player plays the whole game: menu, armory and battles.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: battles played before it goes back to the main menu.</summary>
    public int Battles { get; init; } = AutoplaySettings.DefaultBattles;

    /// <summary>With <see cref="Autoplay"/>: who flies in its battles.</summary>
    public PilotKind Pilot { get; init; } = PilotKind.Auto;

    /// <summary>Write --record and --screenshot over files that are not a replay or a picture.</summary>
    public bool Force { get; init; }

    /// <summary>Write a replay of the run to this file.</summary>
    public string? Record { get; init; }

    /// <summary>Play this replay back; it holds its own seed, scene, player and length.</summary>
    public string? Replay { get; init; }

    /// <summary>Picture the game's five screens into this folder, from a game the built-in player plays.</summary>
    public string? Tour { get; init; }
}
