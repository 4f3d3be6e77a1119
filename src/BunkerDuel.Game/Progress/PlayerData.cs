/*
 * Holds one player's progress as plain public fields, so that PlayerDataLayout can reach each of
 * them by reference. The entries of PlayerDataLayout.Members do the work: they fill an instance
 * from the store, copy it back, and turn each field into bytes, text or JSON. Members takes the
 * names on disk from these fields with nameof, so renaming a field also renames it in the save
 * file. The copy follows the order of Members, so moving a declaration here does not change it.
 */
namespace BunkerDuel.Game.Progress;

/// <summary>
/// The snapshot written to and read from the save file. Member names, types and order are the file format,
/// listed once in <see cref="PlayerDataLayout"/>.
/// </summary>
public sealed class PlayerData
{
    /// <summary>
    /// Levels must lie between 0 and WeaponLevels.Top. The field accepts any int, and the range is
    /// tested only when the layout entry is asked.
    /// </summary>
    public int Tank1LevelInPlayerData;
    public int Tank2LevelInPlayerData;
    public int Tank3LevelInPlayerData;
    public int Tank4LevelInPlayerData;
    public bool Tank1ActiveInGameInPlayerData;
    public bool Tank2ActiveInGameInPlayerData;
    public bool Tank3ActiveInGameInPlayerData;
    public bool Tank4ActiveInGameInPlayerData;
    /// <summary>
    /// The four tank panel flags have no store field: a snapshot of the store sets them to false,
    /// and copying back skips them.
    /// </summary>
    public bool Tank1ActivationPanelStatusInPlayerData;
    public bool Tank2ActivationPanelStatusInPlayerData;
    public bool Tank3ActivationPanelStatusInPlayerData;
    public bool Tank4ActivationPanelStatusInPlayerData;
    public bool Tank1PurchaseButtonStatusInPlayerData;
    public bool Tank2PurchaseButtonStatusInPlayerData;
    public bool Tank3PurchaseButtonStatusInPlayerData;
    public bool Tank4PurchaseButtonStatusInPlayerData;
    public bool Tank1UpgradeButtonStatusInPlayerData;
    public bool Tank2UpgradeButtonStatusInPlayerData;
    public bool Tank3UpgradeButtonStatusInPlayerData;
    public bool Tank4UpgradeButtonStatusInPlayerData;
    public int Cannon1LevelInPlayerData;
    public int Cannon2LevelInPlayerData;
    public int Cannon3LevelInPlayerData;
    public bool Cannon1ActiveInGameInPlayerData;
    public bool Cannon2ActiveInGameInPlayerData;
    public bool Cannon3ActiveInGameInPlayerData;
    public bool Cannon1PurchaseButtonStatusInPlayerData;
    public bool Cannon2PurchaseButtonStatusInPlayerData;
    public bool Cannon3PurchaseButtonStatusInPlayerData;
    public bool Cannon1UpgradeButtonStatusInPlayerData;
    public bool Cannon2UpgradeButtonStatusInPlayerData;
    public bool Cannon3UpgradeButtonStatusInPlayerData;
    public int FA1LevelInPlayerData;
    public int FA2LevelInPlayerData;
    public int FA3LevelInPlayerData;
    public bool FA1ActiveInGameInPlayerData;
    public bool FA2ActiveInGameInPlayerData;
    public bool FA3ActiveInGameInPlayerData;
    /// <summary>
    /// Unlike its FA2 and FA3 neighbours, this flag has no store field, so a value read from a file
    /// goes no further than this object.
    /// </summary>
    public bool FA1ActivationPanelStatusInPlayerData;
    public bool FA2ActivationPanelStatusInPlayerData;
    public bool FA3ActivationPanelStatusInPlayerData;
    public bool FA1PurchaseButtonStatusInPlayerData;
    public bool FA2PurchaseButtonStatusInPlayerData;
    public bool FA3PurchaseButtonStatusInPlayerData;
    public bool FA1UpgradeButtonStatusInPlayerData;
    public bool FA2UpgradeButtonStatusInPlayerData;
    public bool FA3UpgradeButtonStatusInPlayerData;
    public int ADSS1LevelInPlayerData;
    public int ADSS2LevelInPlayerData;
    public int ADSS3LevelInPlayerData;
    public bool ADSS1ActiveInGameInPlayerData;
    public bool ADSS2ActiveInGameInPlayerData;
    public bool ADSS3ActiveInGameInPlayerData;
    public bool ADSS1ActivationPanelStatusInPlayerData;
    public bool ADSS2ActivationPanelStatusInPlayerData;
    public bool ADSS3ActivationPanelStatusInPlayerData;
    public bool ADSS1PurchaseButtonStatusInPlayerData;
    public bool ADSS2PurchaseButtonStatusInPlayerData;
    public bool ADSS3PurchaseButtonStatusInPlayerData;
    public bool ADSS1UpgradeButtonStatusInPlayerData;
    public bool ADSS2UpgradeButtonStatusInPlayerData;
    public bool ADSS3UpgradeButtonStatusInPlayerData;
    /// <summary>
    /// MG and MS alternate by number here, and the layout lists them in the same order: MG1, MS1,
    /// MG2, MS2.
    /// </summary>
    public int MG1LevelInPlayerData;
    public int MS1LevelInPlayerData;
    public int MG2LevelInPlayerData;
    public int MS2LevelInPlayerData;
    public bool MG1ActiveInGameInPlayerData;
    public bool MS1ActiveInGameInPlayerData;
    public bool MG2ActiveInGameInPlayerData;
    public bool MS2ActiveInGameInPlayerData;
    public bool MG1ActivationPanelStatusInPlayerData;
    public bool MS1ActivationPanelStatusInPlayerData;
    public bool MG2ActivationPanelStatusInPlayerData;
    public bool MS2ActivationPanelStatusInPlayerData;
    public bool MG1PurchaseButtonStatusInPlayerData;
    public bool MS1PurchaseButtonStatusInPlayerData;
    public bool MG2PurchaseButtonStatusInPlayerData;
    public bool MS2PurchaseButtonStatusInPlayerData;
    public bool MG1UpgradeButtonStatusInPlayerData;
    public bool MS1UpgradeButtonStatusInPlayerData;
    public bool MG2UpgradeButtonStatusInPlayerData;
    public bool MS2UpgradeButtonStatusInPlayerData;
    public int Bunker1LevelInPlayerData;
    /// <summary>
    /// The name lacks the "InGame" of the other active flags, yet it is paired with the store's
    /// Bunker1ActiveInGame.
    /// </summary>
    public bool Bunker1ActiveInPlayerData;
    public bool Bunker1PurchaseButtonStatusInPlayerData;
    public bool Bunker1UpgradeButtonStatusInPlayerData;
    /// <summary>
    /// The float members, HighScore included, must be finite and not below 0; NaN, an infinity or
    /// -1 counts as damage.
    /// </summary>
    public float ZAzuzInPlayerData;
    public float UTC_ValueInPlayerData;
    public float UZazuz_ValueInPlayerData;
    /// <summary>
    /// These two ints have no range limit, unlike the weapon levels, so a negative value passes the
    /// check.
    /// </summary>
    public int UPBL_ValueInPlayerData;
    public int UEBL_ValueInPlayerData;
    public float HighScoreInPlayerData;

    /// <summary>
    /// Leaves each field at 0 or false, ready to be filled one member at a time through ReadValue.
    /// </summary>
    public PlayerData() { }

    /// <summary>The snapshot of the store; the members the store lacks stay false.</summary>
    public PlayerData(TanksDataSaving store)
    {
        // Each entry assigns its own field, so the order of the walk does not affect the result.
        // Values are copied unchecked; a bad one in the store shows up only when OutOfRange is
        // called on the snapshot.
        foreach (var member in PlayerDataLayout.Members) member.CopyFromStore(store, this);
    }
}
