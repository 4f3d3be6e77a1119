namespace BunkerDuel.Game;

/// <summary>
/// The virtual buttons the game watches by name; the desktop's keys hold the same names, all but
/// <see cref="MainMenu"/>, which only its on-screen control holds.
/// </summary>
public static class VirtualButtonNames
{
    public const string A_Up = "A_Up";
    public const string A_Down = "A_Down";
    public const string CruiseMissile = "CruiseMissile";
    public const string AirToAirMissile = "AirToAirMissile";

    /// <summary>The battle's way back to the main menu, held by the pause panel's Main menu control.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>
    /// The back key (Esc): closes what is open on top, from the armory goes back to the main menu; in a battle it skips
    /// the advert on screen, closes the strike console, fights on from the victory's card or pauses, and never leaves
    /// the battle.
    /// </summary>
    public const string Back = "Back";

    /// <summary>
    /// The Q key: the Main menu control of the panel or card on screen (pause, Oops, game over or the victory's), for a
    /// player without a mouse.
    /// </summary>
    public const string Leave = "Leave";

    /// <summary>Drops a bomb from the player's aircraft.</summary>
    public const string DropBomb = "DropBomb";

    /// <summary>Pauses or resumes the battle.</summary>
    public const string Pause = "Pause";

    /// <summary>Opens and closes the strike console.</summary>
    public const string StrikeConsole = "StrikeConsole";

    /// <summary>Skips the first battles' guide.</summary>
    public const string SkipGuide = "SkipGuide";

    /// <summary>The strike console's digit keys, "Digit0" to "Digit9".</summary>
    public static IReadOnlyList<string> Digits { get; } = Enumerable.Range(0, 10).Select(d => "Digit" + d).ToArray();

    /// <summary>Every virtual button a key holds.</summary>
    public static IReadOnlyList<string> All { get; } =
        [A_Up, A_Down, CruiseMissile, AirToAirMissile, Back, Leave, DropBomb, Pause, StrikeConsole, SkipGuide, .. Digits];
}
