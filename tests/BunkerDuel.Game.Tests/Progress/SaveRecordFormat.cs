/*
 * Gives the tests a second source for the layout of the 92 saved members, to hold against what the
 * game writes and prints. The order of Members is the contract: the tests compare printed names
 * with it, and adding up SizeOf over the members before one gives that member's offset among the
 * values. StoreFieldOf turns a member name into the store's field name in three stages: five names
 * with their own spelling, then UnsetMembers, which give null, and last the name with its
 * InPlayerData ending cut off, so that Tank1LevelInPlayerData gives Tank1Level.
 */
namespace BunkerDuel.Game.Tests.Progress;

/// <summary>
/// The save record written out by hand, independent of the game's own table: member names in file order with
/// their MS-NRBF primitive type codes (1 Boolean, 8 Int32, 11 Single).
/// </summary>
internal static class SaveRecordFormat
{
    /// <summary>
    /// These are constants, not static fields, so that they can serve as patterns in switch
    /// expressions, as they do in SizeOf.
    /// </summary>
    public const byte Boolean = 1;
    public const byte Int32 = 8;
    public const byte Single = 11;

    /// <summary>
    /// Moving, adding or dropping an entry shifts the offset of the members after it. The four tank
    /// levels take bytes 0 to 15 and the sixteen tank flags bytes 16 to 31, so
    /// Cannon1LevelInPlayerData starts at 32. In total, 20 Int32, 4 Single and 68 Boolean members
    /// take 164 bytes. The groups are not uniform: cannons and the bunker have no activation panel
    /// entry, and the MG and MS entries alternate.
    /// </summary>
    public static readonly (string Name, byte Type)[] Members =
    [
        ("Tank1LevelInPlayerData", 8),
        ("Tank2LevelInPlayerData", 8),
        ("Tank3LevelInPlayerData", 8),
        ("Tank4LevelInPlayerData", 8),
        ("Tank1ActiveInGameInPlayerData", 1),
        ("Tank2ActiveInGameInPlayerData", 1),
        ("Tank3ActiveInGameInPlayerData", 1),
        ("Tank4ActiveInGameInPlayerData", 1),
        ("Tank1ActivationPanelStatusInPlayerData", 1),
        ("Tank2ActivationPanelStatusInPlayerData", 1),
        ("Tank3ActivationPanelStatusInPlayerData", 1),
        ("Tank4ActivationPanelStatusInPlayerData", 1),
        ("Tank1PurchaseButtonStatusInPlayerData", 1),
        ("Tank2PurchaseButtonStatusInPlayerData", 1),
        ("Tank3PurchaseButtonStatusInPlayerData", 1),
        ("Tank4PurchaseButtonStatusInPlayerData", 1),
        ("Tank1UpgradeButtonStatusInPlayerData", 1),
        ("Tank2UpgradeButtonStatusInPlayerData", 1),
        ("Tank3UpgradeButtonStatusInPlayerData", 1),
        ("Tank4UpgradeButtonStatusInPlayerData", 1),
        ("Cannon1LevelInPlayerData", 8),
        ("Cannon2LevelInPlayerData", 8),
        ("Cannon3LevelInPlayerData", 8),
        ("Cannon1ActiveInGameInPlayerData", 1),
        ("Cannon2ActiveInGameInPlayerData", 1),
        ("Cannon3ActiveInGameInPlayerData", 1),
        ("Cannon1PurchaseButtonStatusInPlayerData", 1),
        ("Cannon2PurchaseButtonStatusInPlayerData", 1),
        ("Cannon3PurchaseButtonStatusInPlayerData", 1),
        ("Cannon1UpgradeButtonStatusInPlayerData", 1),
        ("Cannon2UpgradeButtonStatusInPlayerData", 1),
        ("Cannon3UpgradeButtonStatusInPlayerData", 1),
        ("FA1LevelInPlayerData", 8),
        ("FA2LevelInPlayerData", 8),
        ("FA3LevelInPlayerData", 8),
        ("FA1ActiveInGameInPlayerData", 1),
        ("FA2ActiveInGameInPlayerData", 1),
        ("FA3ActiveInGameInPlayerData", 1),
        ("FA1ActivationPanelStatusInPlayerData", 1),
        ("FA2ActivationPanelStatusInPlayerData", 1),
        ("FA3ActivationPanelStatusInPlayerData", 1),
        ("FA1PurchaseButtonStatusInPlayerData", 1),
        ("FA2PurchaseButtonStatusInPlayerData", 1),
        ("FA3PurchaseButtonStatusInPlayerData", 1),
        ("FA1UpgradeButtonStatusInPlayerData", 1),
        ("FA2UpgradeButtonStatusInPlayerData", 1),
        ("FA3UpgradeButtonStatusInPlayerData", 1),
        ("ADSS1LevelInPlayerData", 8),
        ("ADSS2LevelInPlayerData", 8),
        ("ADSS3LevelInPlayerData", 8),
        ("ADSS1ActiveInGameInPlayerData", 1),
        ("ADSS2ActiveInGameInPlayerData", 1),
        ("ADSS3ActiveInGameInPlayerData", 1),
        ("ADSS1ActivationPanelStatusInPlayerData", 1),
        ("ADSS2ActivationPanelStatusInPlayerData", 1),
        ("ADSS3ActivationPanelStatusInPlayerData", 1),
        ("ADSS1PurchaseButtonStatusInPlayerData", 1),
        ("ADSS2PurchaseButtonStatusInPlayerData", 1),
        ("ADSS3PurchaseButtonStatusInPlayerData", 1),
        ("ADSS1UpgradeButtonStatusInPlayerData", 1),
        ("ADSS2UpgradeButtonStatusInPlayerData", 1),
        ("ADSS3UpgradeButtonStatusInPlayerData", 1),
        ("MG1LevelInPlayerData", 8),
        ("MS1LevelInPlayerData", 8),
        ("MG2LevelInPlayerData", 8),
        ("MS2LevelInPlayerData", 8),
        ("MG1ActiveInGameInPlayerData", 1),
        ("MS1ActiveInGameInPlayerData", 1),
        ("MG2ActiveInGameInPlayerData", 1),
        ("MS2ActiveInGameInPlayerData", 1),
        ("MG1ActivationPanelStatusInPlayerData", 1),
        ("MS1ActivationPanelStatusInPlayerData", 1),
        ("MG2ActivationPanelStatusInPlayerData", 1),
        ("MS2ActivationPanelStatusInPlayerData", 1),
        ("MG1PurchaseButtonStatusInPlayerData", 1),
        ("MS1PurchaseButtonStatusInPlayerData", 1),
        ("MG2PurchaseButtonStatusInPlayerData", 1),
        ("MS2PurchaseButtonStatusInPlayerData", 1),
        ("MG1UpgradeButtonStatusInPlayerData", 1),
        ("MS1UpgradeButtonStatusInPlayerData", 1),
        ("MG2UpgradeButtonStatusInPlayerData", 1),
        ("MS2UpgradeButtonStatusInPlayerData", 1),
        ("Bunker1LevelInPlayerData", 8),
        ("Bunker1ActiveInPlayerData", 1),
        ("Bunker1PurchaseButtonStatusInPlayerData", 1),
        ("Bunker1UpgradeButtonStatusInPlayerData", 1),
        ("ZAzuzInPlayerData", 11),
        ("UTC_ValueInPlayerData", 11),
        ("UZazuz_ValueInPlayerData", 11),
        ("UPBL_ValueInPlayerData", 8),
        ("UEBL_ValueInPlayerData", 8),
        ("HighScoreInPlayerData", 11),
    ];

    /// <summary>
    /// StoreFieldOf tests this list before its general case. Without an entry here,
    /// Tank1ActivationPanelStatusInPlayerData would be turned into the field name
    /// Tank1ActivationPanelStatus, which the store lacks. The list stops at FA1 on purpose of the
    /// data: FA2, FA3 and the later panel members do map to store fields.
    /// </summary>
    public static readonly string[] UnsetMembers =
    [
        "Tank1ActivationPanelStatusInPlayerData",
        "Tank2ActivationPanelStatusInPlayerData",
        "Tank3ActivationPanelStatusInPlayerData",
        "Tank4ActivationPanelStatusInPlayerData",
        "FA1ActivationPanelStatusInPlayerData",
    ];

    /// <summary>The store field a member is taken from, or null for the members the store lacks.</summary>
    public static string? StoreFieldOf(string member) => member switch
    {
        "Bunker1ActiveInPlayerData" => "Bunker1ActiveInGame",
        "UTC_ValueInPlayerData" => "_UTC",
        "UZazuz_ValueInPlayerData" => "_UZazuz",
        "UPBL_ValueInPlayerData" => "_UPBL",
        "UEBL_ValueInPlayerData" => "_UEBL",
        _ when UnsetMembers.Contains(member) => null,
        _ => member[..^"InPlayerData".Length],
    };

    /// <summary>
    /// Takes an MS-NRBF primitive type code and gives the bytes one value occupies, covering more
    /// codes than Members uses. Codes whose values have no fixed width in the stream, such as Char,
    /// Decimal and String, end in the exception, because an offset cannot be summed over them.
    /// </summary>
    public static int SizeOf(byte type) => type switch
    {
        Boolean or 2 or 10 => 1,
        7 or 14 => 2,
        Int32 or Single or 15 => 4,
        6 or 9 or 12 or 13 or 16 => 8,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
