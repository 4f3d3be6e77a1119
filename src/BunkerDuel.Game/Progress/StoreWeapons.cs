/*
 * Maps each weapon to lambdas that return a ref to one field of the store passed in, so callers
 * read and write the live field and no progress is kept here. The factory chosen decides
 * ownership: FirstOfFamily leaves the unlock flag null, ActiveOnceBought reuses the active flag
 * and PanelOnceBought the activation panel flag. TanksDataSaving loops over All to fill a new
 * profile and to give buttons back after a load, so a weapon left out of All would get neither.
 * Static initialisers run in textual order, so All must stay below the fields it lists or it would
 * hold nulls.
 */
namespace BunkerDuel.Game.Progress;

/// <summary>
/// The eighteen weapons' store fields and what says each is owned, shared by the store itself, the managers, the
/// inventory screen and the activation switch.
/// </summary>
internal static class StoreWeapons
{
    /// <summary>
    /// With no unlock flag, IsOwned answers true without reading the store. A new profile gives it
    /// level 1, active true, purchase button false and upgrade button true.
    /// </summary>
    public static readonly StoreWeapon Tank1 = StoreWeapon.FirstOfFamily("Tank1", s => ref s.Tank1Level, s => ref s.Tank1ActiveInGame,
        s => ref s.Tank1PurchaseButtonStatus, s => ref s.Tank1UpgradeButtonStatus);
    /// <summary>
    /// Ownership is read from Tank2ActiveInGame: false in a new profile, where the purchase button
    /// is true instead. Clearing that flag later would make a bought tank count as unowned.
    /// </summary>
    public static readonly StoreWeapon Tank2 = StoreWeapon.ActiveOnceBought("Tank2", s => ref s.Tank2Level, s => ref s.Tank2ActiveInGame,
        s => ref s.Tank2PurchaseButtonStatus, s => ref s.Tank2UpgradeButtonStatus);
    public static readonly StoreWeapon Tank3 = StoreWeapon.ActiveOnceBought("Tank3", s => ref s.Tank3Level, s => ref s.Tank3ActiveInGame,
        s => ref s.Tank3PurchaseButtonStatus, s => ref s.Tank3UpgradeButtonStatus);
    public static readonly StoreWeapon Tank4 = StoreWeapon.ActiveOnceBought("Tank4", s => ref s.Tank4Level, s => ref s.Tank4ActiveInGame,
        s => ref s.Tank4PurchaseButtonStatus, s => ref s.Tank4UpgradeButtonStatus);

    public static readonly StoreWeapon Cannon1 = StoreWeapon.FirstOfFamily("Cannon1", s => ref s.Cannon1Level, s => ref s.Cannon1ActiveInGame,
        s => ref s.Cannon1PurchaseButtonStatus, s => ref s.Cannon1UpgradeButtonStatus);
    /// <summary>
    /// Example of the repair after a load: at level 2 with both buttons false, Cannon2 gets its
    /// upgrade button back if Cannon2ActiveInGame is true, otherwise its purchase button.
    /// </summary>
    public static readonly StoreWeapon Cannon2 = StoreWeapon.ActiveOnceBought("Cannon2", s => ref s.Cannon2Level, s => ref s.Cannon2ActiveInGame,
        s => ref s.Cannon2PurchaseButtonStatus, s => ref s.Cannon2UpgradeButtonStatus);
    public static readonly StoreWeapon Cannon3 = StoreWeapon.ActiveOnceBought("Cannon3", s => ref s.Cannon3Level, s => ref s.Cannon3ActiveInGame,
        s => ref s.Cannon3PurchaseButtonStatus, s => ref s.Cannon3UpgradeButtonStatus);

    /// <summary>
    /// The store has no activation panel field for FA1, so none is passed and AssignNewProfile
    /// skips that step for it.
    /// </summary>
    public static readonly StoreWeapon FA1 = StoreWeapon.FirstOfFamily("FA1", s => ref s.FA1Level, s => ref s.FA1ActiveInGame,
        s => ref s.FA1PurchaseButtonStatus, s => ref s.FA1UpgradeButtonStatus);
    /// <summary>
    /// Ownership follows FA2ActivationPanelStatus, so this weapon can be owned while
    /// FA2ActiveInGame is false.
    /// </summary>
    public static readonly StoreWeapon FA2 = StoreWeapon.PanelOnceBought("FA2", s => ref s.FA2Level, s => ref s.FA2ActiveInGame,
        s => ref s.FA2PurchaseButtonStatus, s => ref s.FA2UpgradeButtonStatus, s => ref s.FA2ActivationPanelStatus);
    public static readonly StoreWeapon FA3 = StoreWeapon.PanelOnceBought("FA3", s => ref s.FA3Level, s => ref s.FA3ActiveInGame,
        s => ref s.FA3PurchaseButtonStatus, s => ref s.FA3UpgradeButtonStatus, s => ref s.FA3ActivationPanelStatus);

    /// <summary>
    /// This first weapon does have a panel flag, which a new profile sets true; it still plays no
    /// part in ownership.
    /// </summary>
    public static readonly StoreWeapon ADSS1 = StoreWeapon.FirstOfFamily("ADSS1", s => ref s.ADSS1Level, s => ref s.ADSS1ActiveInGame,
        s => ref s.ADSS1PurchaseButtonStatus, s => ref s.ADSS1UpgradeButtonStatus, s => ref s.ADSS1ActivationPanelStatus);
    public static readonly StoreWeapon ADSS2 = StoreWeapon.PanelOnceBought("ADSS2", s => ref s.ADSS2Level, s => ref s.ADSS2ActiveInGame,
        s => ref s.ADSS2PurchaseButtonStatus, s => ref s.ADSS2UpgradeButtonStatus, s => ref s.ADSS2ActivationPanelStatus);
    public static readonly StoreWeapon ADSS3 = StoreWeapon.PanelOnceBought("ADSS3", s => ref s.ADSS3Level, s => ref s.ADSS3ActiveInGame,
        s => ref s.ADSS3PurchaseButtonStatus, s => ref s.ADSS3UpgradeButtonStatus, s => ref s.ADSS3ActivationPanelStatus);

    /// <summary>
    /// MG and MS weapons start with MG1 alone owned; MS1, MG2 and MS2 are for sale in a new
    /// profile.
    /// </summary>
    public static readonly StoreWeapon MG1 = StoreWeapon.FirstOfFamily("MG1", s => ref s.MG1Level, s => ref s.MG1ActiveInGame,
        s => ref s.MG1PurchaseButtonStatus, s => ref s.MG1UpgradeButtonStatus, s => ref s.MG1ActivationPanelStatus);
    public static readonly StoreWeapon MS1 = StoreWeapon.PanelOnceBought("MS1", s => ref s.MS1Level, s => ref s.MS1ActiveInGame,
        s => ref s.MS1PurchaseButtonStatus, s => ref s.MS1UpgradeButtonStatus, s => ref s.MS1ActivationPanelStatus);
    public static readonly StoreWeapon MG2 = StoreWeapon.PanelOnceBought("MG2", s => ref s.MG2Level, s => ref s.MG2ActiveInGame,
        s => ref s.MG2PurchaseButtonStatus, s => ref s.MG2UpgradeButtonStatus, s => ref s.MG2ActivationPanelStatus);
    public static readonly StoreWeapon MS2 = StoreWeapon.PanelOnceBought("MS2", s => ref s.MS2Level, s => ref s.MS2ActiveInGame,
        s => ref s.MS2PurchaseButtonStatus, s => ref s.MS2UpgradeButtonStatus, s => ref s.MS2ActivationPanelStatus);

    public static readonly StoreWeapon Bunker1 = StoreWeapon.FirstOfFamily("Bunker1", s => ref s.Bunker1Level, s => ref s.Bunker1ActiveInGame,
        s => ref s.Bunker1PurchaseButtonStatus, s => ref s.Bunker1UpgradeButtonStatus);

    /// <summary>All eighteen, in the store's order.</summary>
    public static readonly StoreWeapon[] All =
    [
        Tank1, Tank2, Tank3, Tank4, Cannon1, Cannon2, Cannon3, FA1, FA2, FA3, ADSS1, ADSS2, ADSS3, MG1, MS1, MG2, MS2, Bunker1,
    ];
}
