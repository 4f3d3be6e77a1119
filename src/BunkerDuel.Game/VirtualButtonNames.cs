namespace BunkerDuel.Game;

/// <summary>The on-screen virtual buttons the game watches by name; the desktop's keys hold the same names.</summary>
public static class VirtualButtonNames
{
    public const string A_Up = "A_Up";
    public const string A_Down = "A_Down";
    public const string CruiseMissile = "CruiseMissile";
    public const string AirToAirMissile = "AirToAirMissile";

    /// <summary>Back: from the armory or from a battle to the main menu.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Drops a bomb from the player's aircraft.</summary>
    public const string DropBomb = "DropBomb";

    /// <summary>Pauses or resumes the battle.</summary>
    public const string Pause = "Pause";

    /// <summary>Opens and closes the strike console.</summary>
    public const string StrikeConsole = "StrikeConsole";

    /// <summary>The strike console's digit keys, "Digit0" to "Digit9".</summary>
    public static IReadOnlyList<string> Digits { get; } = Enumerable.Range(0, 10).Select(d => "Digit" + d).ToArray();

    public static IReadOnlyList<string> All { get; } =
        [A_Up, A_Down, CruiseMissile, AirToAirMissile, MainMenu, DropBomb, Pause, StrikeConsole, .. Digits];
}
