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

    public static IReadOnlyList<string> All { get; } = [A_Up, A_Down, CruiseMissile, AirToAirMissile, MainMenu];
}
