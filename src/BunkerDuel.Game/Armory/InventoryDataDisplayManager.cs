/*
 * Copies levels, ownership and activation from the progress store onto the labels and buttons of
 * the inventory screen. OnFrame runs a countdown and, when it fires, calls DisplayManager, which
 * walks the static Families table and writes to the fields of this instance. Data flows one way,
 * from store to screen; the upgrade managers are not consulted, and their changes show up once
 * they reach the store. A scene can get the same table entries through FamilyOf to bind the
 * elements, which throws for a weapon that is not listed. A new weapon therefore needs both its
 * fields here and an entry in Families.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>
/// The armory's inventory screen: a view of the progress store, redrawn about once a second, so that every change
/// of the transactions and the activation switch shows without the screen keeping state of its own.
/// </summary>
public sealed class InventoryDataDisplayManager : Behaviour
{
    /// <summary>
    /// The main display and one label for each family's transaction panel. A redraw writes the same
    /// text to all seven, so the balance reads alike wherever the player looks.
    /// </summary>
    public Text? MainDispay_AvailableKC;
    public Text? FinalTransactionDisplay_AvailableKC;
    public Text? Cannons_FinalTransactionDisplay_AvailableKC;
    public Text? Aircrafts_FinalTransactionDisplay_AvailableKC;
    public Text? AirDefense_FinalTransactionDisplay_AvailableKC;
    public Text? Missiles_FinalTransactionDisplay_AvailableKC;
    public Text? Bunkers_FinalTransactionDisplay_AvailableKC;

    /// <summary>
    /// Nothing in this class assigns the element fields; they are filled from outside and may stay
    /// null. A redraw skips a null label or button and carries on with the rest.
    /// </summary>
    public Text? Tank1Dispay_Tank1Level;
    public Text? Tank2Dispay_Tank2Level;
    public Text? Tank3Dispay_Tank3Level;
    public Text? Tank4Dispay_Tank4Level;
    /// <summary>
    /// Tanks have no activation panels, so their entries in Families pass null in that position.
    /// The positions matter: active button, not-active button, activation panel, purchase button,
    /// upgrade button. The last four share one field type, so the compiler would not notice two of
    /// them swapped.
    /// </summary>
    public SceneObject? Tank1ActiveButton;
    public SceneObject? Tank2ActiveButton;
    public SceneObject? Tank3ActiveButton;
    public SceneObject? Tank4ActiveButton;
    public SceneObject? Tank1NotActiveButton;
    public SceneObject? Tank2NotActiveButton;
    public SceneObject? Tank3NotActiveButton;
    public SceneObject? Tank4NotActiveButton;
    /// <summary>
    /// Purchase buttons begin at Tank2, and Tank1's entry passes null. The other families follow
    /// the same pattern with their first weapon.
    /// </summary>
    public SceneObject? Tank2PurchaseButton;
    public SceneObject? Tank3PurchaseButton;
    public SceneObject? Tank4PurchaseButton;
    public SceneObject? Tank1UpgradeButton;
    public SceneObject? Tank2UpgradeButton;
    public SceneObject? Tank3UpgradeButton;
    public SceneObject? Tank4UpgradeButton;

    public Text? Cannon1Display_Cannon1Level;
    public Text? Cannon2Display_Cannon2Level;
    public Text? Cannon3Display_Cannon3Level;
    public SceneObject? Cannon1ActiveButton;
    public SceneObject? Cannon2ActiveButton;
    public SceneObject? Cannon3ActiveButton;
    public SceneObject? Cannon1NotActiveButton;
    public SceneObject? Cannon2NotActiveButton;
    public SceneObject? Cannon3NotActiveButton;
    // The store has no flag for the cannons' and the bunker's activation panels: the redraw never touches them.
    public SceneObject? Cannon1ActivationPanel;
    /// <summary>
    /// Cannon panels are still listed in Families, which lets the scene reach them through FamilyOf
    /// even though their visibility is left alone.
    /// </summary>
    public SceneObject? Cannon2ActivationPanel;
    public SceneObject? Cannon3ActivationPanel;
    public SceneObject? Cannon2PurchaseButton;
    public SceneObject? Cannon3PurchaseButton;
    public SceneObject? Cannon1UpgradeButton;
    public SceneObject? Cannon2UpgradeButton;
    public SceneObject? Cannon3UpgradeButton;

    public Text? FA1Display_FA1Level;
    public Text? FA2Display_FA2Level;
    public Text? FA3Display_FA3Level;
    public SceneObject? FA1ActiveButton;
    public SceneObject? FA2ActiveButton;
    public SceneObject? FA3ActiveButton;
    public SceneObject? FA1NotActiveButton;
    public SceneObject? FA2NotActiveButton;
    public SceneObject? FA3NotActiveButton;
    /// <summary>
    /// FA1 has neither an activation panel nor a purchase button, so its entry passes null twice;
    /// FA2 and FA3 have both.
    /// </summary>
    public SceneObject? FA2ActivationPanel;
    public SceneObject? FA3ActivationPanel;
    public SceneObject? FA2PurchaseButton;
    public SceneObject? FA3PurchaseButton;
    public SceneObject? FA1UpgradeButton;
    public SceneObject? FA2UpgradeButton;
    public SceneObject? FA3UpgradeButton;

    public Text? ADSS1Display_ADSS1Level;
    public Text? ADSS2Display_ADSS2Level;
    public Text? ADSS3Display_ADSS3Level;
    public SceneObject? ADSS1ActiveButton;
    public SceneObject? ADSS2ActiveButton;
    public SceneObject? ADSS3ActiveButton;
    public SceneObject? ADSS1NotActiveButton;
    public SceneObject? ADSS2NotActiveButton;
    public SceneObject? ADSS3NotActiveButton;
    /// <summary>
    /// Unlike the fighters, the first station has an activation panel as well; only its purchase
    /// button is missing.
    /// </summary>
    public SceneObject? ADSS1ActivationPanel;
    public SceneObject? ADSS2ActivationPanel;
    public SceneObject? ADSS3ActivationPanel;
    public SceneObject? ADSS2PurchaseButton;
    public SceneObject? ADSS3PurchaseButton;
    public SceneObject? ADSS1UpgradeButton;
    public SceneObject? ADSS2UpgradeButton;
    public SceneObject? ADSS3UpgradeButton;

    /// <summary>
    /// Levels in this family go in the order MG1, MS1, MG2, MS2, as in Families, and not grouped by
    /// name. MG1 is the first weapon, so it is the one without a purchase button.
    /// </summary>
    public Text? MG1Dispay_MG1Level;
    public Text? MS1Dispay_MS1Level;
    public Text? MG2Dispay_MG2Level;
    public Text? MS2Dispay_MS2Level;
    public SceneObject? MG1ActiveButton;
    public SceneObject? MS1ActiveButton;
    public SceneObject? MG2ActiveButton;
    public SceneObject? MS2ActiveButton;
    public SceneObject? MG1NotActiveButton;
    public SceneObject? MS1NotActiveButton;
    public SceneObject? MG2NotActiveButton;
    public SceneObject? MS2NotActiveButton;
    public SceneObject? MG1ActivationPanel;
    public SceneObject? MS1ActivationPanel;
    public SceneObject? MG2ActivationPanel;
    public SceneObject? MS2ActivationPanel;
    public SceneObject? MS1PurchaseButton;
    public SceneObject? MG2PurchaseButton;
    public SceneObject? MS2PurchaseButton;
    public SceneObject? MG1UpgradeButton;
    public SceneObject? MS1UpgradeButton;
    public SceneObject? MG2UpgradeButton;
    public SceneObject? MS2UpgradeButton;

    /// <summary>
    /// The base is a family of one, with no purchase button because there is no second weapon to
    /// buy.
    /// </summary>
    public Text? Bunker1Display_Bunker1Level;
    public SceneObject? Bunker1ActiveButton;
    public SceneObject? Bunker1NotActiveButton;
    public SceneObject? Bunker1ActivationPanel;
    public SceneObject? Bunker1UpgradeButton;

    /// <summary>
    /// This is the running countdown, not a setting for the interval: OnFrame passes it by
    /// reference, so its value can change from frame to frame. The interval is the separate 1f
    /// argument there, and a different value here does not alter that argument.
    /// </summary>
    public float DisplayUpdateTime = 1f;

    // Families in redraw order: tanks, cannons, fighter aircraft, air-defense stations, missiles, bunker.
    private static readonly InventoryFamily[] Families =
    [
        new(m => ref m.FinalTransactionDisplay_AvailableKC,
        [
            new(StoreWeapons.Tank1, m => ref m.Tank1Dispay_Tank1Level, m => ref m.Tank1ActiveButton, m => ref m.Tank1NotActiveButton, null, null, m => ref m.Tank1UpgradeButton),
            new(StoreWeapons.Tank2, m => ref m.Tank2Dispay_Tank2Level, m => ref m.Tank2ActiveButton, m => ref m.Tank2NotActiveButton, null, m => ref m.Tank2PurchaseButton, m => ref m.Tank2UpgradeButton),
            new(StoreWeapons.Tank3, m => ref m.Tank3Dispay_Tank3Level, m => ref m.Tank3ActiveButton, m => ref m.Tank3NotActiveButton, null, m => ref m.Tank3PurchaseButton, m => ref m.Tank3UpgradeButton),
            new(StoreWeapons.Tank4, m => ref m.Tank4Dispay_Tank4Level, m => ref m.Tank4ActiveButton, m => ref m.Tank4NotActiveButton, null, m => ref m.Tank4PurchaseButton, m => ref m.Tank4UpgradeButton),
        ]),
        new(m => ref m.Cannons_FinalTransactionDisplay_AvailableKC,
        [
            new(StoreWeapons.Cannon1, m => ref m.Cannon1Display_Cannon1Level, m => ref m.Cannon1ActiveButton, m => ref m.Cannon1NotActiveButton, m => ref m.Cannon1ActivationPanel, null, m => ref m.Cannon1UpgradeButton),
            new(StoreWeapons.Cannon2, m => ref m.Cannon2Display_Cannon2Level, m => ref m.Cannon2ActiveButton, m => ref m.Cannon2NotActiveButton, m => ref m.Cannon2ActivationPanel, m => ref m.Cannon2PurchaseButton, m => ref m.Cannon2UpgradeButton),
            new(StoreWeapons.Cannon3, m => ref m.Cannon3Display_Cannon3Level, m => ref m.Cannon3ActiveButton, m => ref m.Cannon3NotActiveButton, m => ref m.Cannon3ActivationPanel, m => ref m.Cannon3PurchaseButton, m => ref m.Cannon3UpgradeButton),
        ]),
        new(m => ref m.Aircrafts_FinalTransactionDisplay_AvailableKC,
        [
            new(StoreWeapons.FA1, m => ref m.FA1Display_FA1Level, m => ref m.FA1ActiveButton, m => ref m.FA1NotActiveButton, null, null, m => ref m.FA1UpgradeButton),
            new(StoreWeapons.FA2, m => ref m.FA2Display_FA2Level, m => ref m.FA2ActiveButton, m => ref m.FA2NotActiveButton, m => ref m.FA2ActivationPanel, m => ref m.FA2PurchaseButton, m => ref m.FA2UpgradeButton),
            new(StoreWeapons.FA3, m => ref m.FA3Display_FA3Level, m => ref m.FA3ActiveButton, m => ref m.FA3NotActiveButton, m => ref m.FA3ActivationPanel, m => ref m.FA3PurchaseButton, m => ref m.FA3UpgradeButton),
        ]),
        new(m => ref m.AirDefense_FinalTransactionDisplay_AvailableKC,
        [
            new(StoreWeapons.ADSS1, m => ref m.ADSS1Display_ADSS1Level, m => ref m.ADSS1ActiveButton, m => ref m.ADSS1NotActiveButton, m => ref m.ADSS1ActivationPanel, null, m => ref m.ADSS1UpgradeButton),
            new(StoreWeapons.ADSS2, m => ref m.ADSS2Display_ADSS2Level, m => ref m.ADSS2ActiveButton, m => ref m.ADSS2NotActiveButton, m => ref m.ADSS2ActivationPanel, m => ref m.ADSS2PurchaseButton, m => ref m.ADSS2UpgradeButton),
            new(StoreWeapons.ADSS3, m => ref m.ADSS3Display_ADSS3Level, m => ref m.ADSS3ActiveButton, m => ref m.ADSS3NotActiveButton, m => ref m.ADSS3ActivationPanel, m => ref m.ADSS3PurchaseButton, m => ref m.ADSS3UpgradeButton),
        ]),
        new(m => ref m.Missiles_FinalTransactionDisplay_AvailableKC,
        [
            new(StoreWeapons.MG1, m => ref m.MG1Dispay_MG1Level, m => ref m.MG1ActiveButton, m => ref m.MG1NotActiveButton, m => ref m.MG1ActivationPanel, null, m => ref m.MG1UpgradeButton),
            new(StoreWeapons.MS1, m => ref m.MS1Dispay_MS1Level, m => ref m.MS1ActiveButton, m => ref m.MS1NotActiveButton, m => ref m.MS1ActivationPanel, m => ref m.MS1PurchaseButton, m => ref m.MS1UpgradeButton),
            new(StoreWeapons.MG2, m => ref m.MG2Dispay_MG2Level, m => ref m.MG2ActiveButton, m => ref m.MG2NotActiveButton, m => ref m.MG2ActivationPanel, m => ref m.MG2PurchaseButton, m => ref m.MG2UpgradeButton),
            new(StoreWeapons.MS2, m => ref m.MS2Dispay_MS2Level, m => ref m.MS2ActiveButton, m => ref m.MS2NotActiveButton, m => ref m.MS2ActivationPanel, m => ref m.MS2PurchaseButton, m => ref m.MS2UpgradeButton),
        ]),
        new(m => ref m.Bunkers_FinalTransactionDisplay_AvailableKC,
        [
            new(StoreWeapons.Bunker1, m => ref m.Bunker1Display_Bunker1Level, m => ref m.Bunker1ActiveButton, m => ref m.Bunker1NotActiveButton, m => ref m.Bunker1ActivationPanel, null, m => ref m.Bunker1UpgradeButton),
        ]),
    ];

    protected override void OnFrame()
    {
        // Frame time drives the countdown, so the pace of redraws does not depend on the frame
        // rate. DisplayManager is public, so a caller can also redraw at once without waiting for
        // it.
        if (Countdown.Run(ref DisplayUpdateTime, Time.DeltaTime, 1f)) DisplayManager();
    }

    /// <summary>The family of <paramref name="weapon"/> on this screen, for the scene that binds its elements.</summary>
    internal static InventoryFamily FamilyOf(StoreWeapon weapon) =>
        Array.Find(Families, f => f.Weapons.Any(r => r.Store == weapon)) ?? throw new ArgumentException($"No weapon {weapon} on the inventory screen.", nameof(weapon));

    /// <summary>Redraws the whole screen from the progress store.</summary>
    public void DisplayManager()
    {
        // Without a store the screen keeps whatever it showed last, since nothing has been written
        // yet. Find logs the error on each call, so the message comes back with every attempted
        // redraw.
        if (ArmoryStore.Find(Log) is not { } store) return;
        // A plain decimal number, grouped in thousands: the grouping is the screen's own choice.
        string zazuz = ReadableNumber.Of(store.ZAzuz);
        // The amount is read and formatted once, and the same string goes to the family labels at
        // the end, so one redraw cannot show two different balances. When the label is null, the
        // assignment is skipped.
        MainDispay_AvailableKC?.Value = zazuz;
        foreach (var family in Families)
        {
            // The delegate picks the label on this instance, and the level comes from the store.
            // With a null label the right side is not evaluated either, so the level is not read.
            foreach (var weapon in family.Weapons)
                weapon.LevelLabel(this)?.Value = NumberText.Of(weapon.Store.Level(store));
            // Each rule pairs an element with a store flag and the flag value at which the element
            // shows. With ShownWhen false, a false flag gives false == false and shows the
            // element, and a true flag hides it. Both outcomes call SetActive, so an element that
            // was shown or hidden elsewhere is put right at the next redraw.
            foreach (var weapon in family.Weapons)
                foreach (var rule in weapon.Rules)
                    rule.Object(this)?.SetActive(rule.Flag(store) == rule.ShownWhen);
        }
        // Runs after the levels and buttons of all families, using the text read at the start.
        foreach (var family in Families) family.AvailableLabel(this)?.Value = zazuz;
    }
}
