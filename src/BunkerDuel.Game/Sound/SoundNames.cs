namespace BunkerDuel.Game.Sound;

/// <summary>The names the game's sounds are made, mixed and played by.</summary>
public static class SoundNames
{
    /// <summary>The click of a control.</summary>
    public const string CS2 = "CS2";

    /// <summary>The fanfare as a battle is entered.</summary>
    public const string Start = "Start";

    /// <summary>The aircraft's engine hum, the one looping sound.</summary>
    public const string AF1 = "AF1";

    public const string Blast = "Blast";
    public const string MissileFly = "MissileFly";
    public const string GameOver = "GameOver";

    /// <summary>The armory's chime when a purchase or an upgrade goes through.</summary>
    public const string Purchase = "Purchase";

    /// <summary>The fanfare of the enemy bunker's fall.</summary>
    public const string Victory = "Victory";

    /// <summary>A fighter of the stock is lost.</summary>
    public const string FighterDown = "FighterDown";

    /// <summary>Heard with every explosion: a unit breaking up, a missile shot down, a bomb.</summary>
    public const string Wreck = "Wreck";

    /// <summary>A bounty paid where an enemy fell.</summary>
    public const string Coin = "Coin";

    /// <summary>The warning of a hurt fighter, again and again while it stays hurt.</summary>
    public const string Alarm = "Alarm";

    public static IReadOnlyList<string> All { get; } = [CS2, Start, AF1, Blast, MissileFly, GameOver, Purchase, Victory, FighterDown, Wreck, Coin, Alarm];
}
