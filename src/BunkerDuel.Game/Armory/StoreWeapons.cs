/*
 * Holds one shared StoreWeapon for each weapon, built once when the class is initialized. The
 * lambdas keep no store: they return a reference into whichever TanksDataSaving the caller passes,
 * so the same entry both reads and writes a field. StoreWeapon defines no equality of its own, so
 * inventory rows, the shopping order and the shopper's lists match weapons by instance and must
 * use these objects, not copies.
 */
namespace BunkerDuel.Game.Armory;

/// <summary>The eighteen weapons' store fields, shared by the managers, the inventory screen and the activation switch.</summary>
internal static class StoreWeapons
{
    /// <summary>
    /// The arguments after the level are all of type StoreFlag, in the order active, purchase,
    /// upgrade, so a swapped pair would still compile. The name is used as well: the shopper builds
    /// button names from it, such as Tank1UpgradeButton.
    /// </summary>
    public static readonly StoreWeapon Tank1 = new("Tank1", s => ref s.Tank1Level, s => ref s.Tank1ActiveInGame,
        s => ref s.Tank1PurchaseButtonStatus, s => ref s.Tank1UpgradeButtonStatus);
    public static readonly StoreWeapon Tank2 = new("Tank2", s => ref s.Tank2Level, s => ref s.Tank2ActiveInGame,
        s => ref s.Tank2PurchaseButtonStatus, s => ref s.Tank2UpgradeButtonStatus);
    public static readonly StoreWeapon Tank3 = new("Tank3", s => ref s.Tank3Level, s => ref s.Tank3ActiveInGame,
        s => ref s.Tank3PurchaseButtonStatus, s => ref s.Tank3UpgradeButtonStatus);
    public static readonly StoreWeapon Tank4 = new("Tank4", s => ref s.Tank4Level, s => ref s.Tank4ActiveInGame,
        s => ref s.Tank4PurchaseButtonStatus, s => ref s.Tank4UpgradeButtonStatus);

    /// <summary>
    /// Like the tanks, the cannons pass no activation panel flag, so their inventory rows get no
    /// rule for a panel.
    /// </summary>
    public static readonly StoreWeapon Cannon1 = new("Cannon1", s => ref s.Cannon1Level, s => ref s.Cannon1ActiveInGame,
        s => ref s.Cannon1PurchaseButtonStatus, s => ref s.Cannon1UpgradeButtonStatus);
    public static readonly StoreWeapon Cannon2 = new("Cannon2", s => ref s.Cannon2Level, s => ref s.Cannon2ActiveInGame,
        s => ref s.Cannon2PurchaseButtonStatus, s => ref s.Cannon2UpgradeButtonStatus);
    public static readonly StoreWeapon Cannon3 = new("Cannon3", s => ref s.Cannon3Level, s => ref s.Cannon3ActiveInGame,
        s => ref s.Cannon3PurchaseButtonStatus, s => ref s.Cannon3UpgradeButtonStatus);

    /// <summary>
    /// FA1 is what the activation switch falls back to: FA2NotActive and FA3NotActive both turn it
    /// on. It has no activation panel flag, unlike FA2 and FA3.
    /// </summary>
    public static readonly StoreWeapon FA1 = new("FA1", s => ref s.FA1Level, s => ref s.FA1ActiveInGame,
        s => ref s.FA1PurchaseButtonStatus, s => ref s.FA1UpgradeButtonStatus);
    public static readonly StoreWeapon FA2 = new("FA2", s => ref s.FA2Level, s => ref s.FA2ActiveInGame,
        s => ref s.FA2PurchaseButtonStatus, s => ref s.FA2UpgradeButtonStatus, s => ref s.FA2ActivationPanelStatus);
    public static readonly StoreWeapon FA3 = new("FA3", s => ref s.FA3Level, s => ref s.FA3ActiveInGame,
        s => ref s.FA3PurchaseButtonStatus, s => ref s.FA3UpgradeButtonStatus, s => ref s.FA3ActivationPanelStatus);

    /// <summary>
    /// With a panel flag set, InventoryRow throws an ArgumentException unless it is also given a
    /// panel, so adding this last argument to a weapon means binding a panel for it too.
    /// </summary>
    public static readonly StoreWeapon ADSS1 = new("ADSS1", s => ref s.ADSS1Level, s => ref s.ADSS1ActiveInGame,
        s => ref s.ADSS1PurchaseButtonStatus, s => ref s.ADSS1UpgradeButtonStatus, s => ref s.ADSS1ActivationPanelStatus);
    public static readonly StoreWeapon ADSS2 = new("ADSS2", s => ref s.ADSS2Level, s => ref s.ADSS2ActiveInGame,
        s => ref s.ADSS2PurchaseButtonStatus, s => ref s.ADSS2UpgradeButtonStatus, s => ref s.ADSS2ActivationPanelStatus);
    public static readonly StoreWeapon ADSS3 = new("ADSS3", s => ref s.ADSS3Level, s => ref s.ADSS3ActiveInGame,
        s => ref s.ADSS3PurchaseButtonStatus, s => ref s.ADSS3UpgradeButtonStatus, s => ref s.ADSS3ActivationPanelStatus);

    /// <summary>
    /// The activation switch compares and writes the very delegate held in ActiveInGame. MG1Active,
    /// for example, sets this flag and clears those of MS1, MG2 and MS2.
    /// </summary>
    public static readonly StoreWeapon MG1 = new("MG1", s => ref s.MG1Level, s => ref s.MG1ActiveInGame,
        s => ref s.MG1PurchaseButtonStatus, s => ref s.MG1UpgradeButtonStatus, s => ref s.MG1ActivationPanelStatus);
    public static readonly StoreWeapon MS1 = new("MS1", s => ref s.MS1Level, s => ref s.MS1ActiveInGame,
        s => ref s.MS1PurchaseButtonStatus, s => ref s.MS1UpgradeButtonStatus, s => ref s.MS1ActivationPanelStatus);
    public static readonly StoreWeapon MG2 = new("MG2", s => ref s.MG2Level, s => ref s.MG2ActiveInGame,
        s => ref s.MG2PurchaseButtonStatus, s => ref s.MG2UpgradeButtonStatus, s => ref s.MG2ActivationPanelStatus);
    public static readonly StoreWeapon MS2 = new("MS2", s => ref s.MS2Level, s => ref s.MS2ActiveInGame,
        s => ref s.MS2PurchaseButtonStatus, s => ref s.MS2UpgradeButtonStatus, s => ref s.MS2ActivationPanelStatus);

    /// <summary>
    /// No condition text of the activation switch writes this weapon's active flag. In the shopping
    /// order it comes right after the three FA weapons, at index 3.
    /// </summary>
    public static readonly StoreWeapon Bunker1 = new("Bunker1", s => ref s.Bunker1Level, s => ref s.Bunker1ActiveInGame,
        s => ref s.Bunker1PurchaseButtonStatus, s => ref s.Bunker1UpgradeButtonStatus);
}
