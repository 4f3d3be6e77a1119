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
    public Text? MainDispay_AvailableKC;
    public Text? FinalTransactionDisplay_AvailableKC;
    public Text? Cannons_FinalTransactionDisplay_AvailableKC;
    public Text? Aircrafts_FinalTransactionDisplay_AvailableKC;
    public Text? AirDefense_FinalTransactionDisplay_AvailableKC;
    public Text? Missiles_FinalTransactionDisplay_AvailableKC;
    public Text? Bunkers_FinalTransactionDisplay_AvailableKC;

    public Text? Tank1Dispay_Tank1Level;
    public Text? Tank2Dispay_Tank2Level;
    public Text? Tank3Dispay_Tank3Level;
    public Text? Tank4Dispay_Tank4Level;
    public SceneObject? Tank1ActiveButton;
    public SceneObject? Tank2ActiveButton;
    public SceneObject? Tank3ActiveButton;
    public SceneObject? Tank4ActiveButton;
    public SceneObject? Tank1NotActiveButton;
    public SceneObject? Tank2NotActiveButton;
    public SceneObject? Tank3NotActiveButton;
    public SceneObject? Tank4NotActiveButton;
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
    public SceneObject? ADSS1ActivationPanel;
    public SceneObject? ADSS2ActivationPanel;
    public SceneObject? ADSS3ActivationPanel;
    public SceneObject? ADSS2PurchaseButton;
    public SceneObject? ADSS3PurchaseButton;
    public SceneObject? ADSS1UpgradeButton;
    public SceneObject? ADSS2UpgradeButton;
    public SceneObject? ADSS3UpgradeButton;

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

    public Text? Bunker1Display_Bunker1Level;
    public SceneObject? Bunker1ActiveButton;
    public SceneObject? Bunker1NotActiveButton;
    public SceneObject? Bunker1ActivationPanel;
    public SceneObject? Bunker1UpgradeButton;

    public float DisplayUpdateTime = 1f;

    // Families in redraw order: tanks, cannons, fighter aircraft, air-defense stations, missiles, bunker.
    private static readonly WeaponRow[][] Families =
    [
        [
            Row(StoreWeapons.Tank1, m => m.Tank1Dispay_Tank1Level, m => m.Tank1ActiveButton, m => m.Tank1NotActiveButton, null, null, m => m.Tank1UpgradeButton),
            Row(StoreWeapons.Tank2, m => m.Tank2Dispay_Tank2Level, m => m.Tank2ActiveButton, m => m.Tank2NotActiveButton, null, m => m.Tank2PurchaseButton, m => m.Tank2UpgradeButton),
            Row(StoreWeapons.Tank3, m => m.Tank3Dispay_Tank3Level, m => m.Tank3ActiveButton, m => m.Tank3NotActiveButton, null, m => m.Tank3PurchaseButton, m => m.Tank3UpgradeButton),
            Row(StoreWeapons.Tank4, m => m.Tank4Dispay_Tank4Level, m => m.Tank4ActiveButton, m => m.Tank4NotActiveButton, null, m => m.Tank4PurchaseButton, m => m.Tank4UpgradeButton),
        ],
        [
            Row(StoreWeapons.Cannon1, m => m.Cannon1Display_Cannon1Level, m => m.Cannon1ActiveButton, m => m.Cannon1NotActiveButton, null, null, m => m.Cannon1UpgradeButton),
            Row(StoreWeapons.Cannon2, m => m.Cannon2Display_Cannon2Level, m => m.Cannon2ActiveButton, m => m.Cannon2NotActiveButton, null, m => m.Cannon2PurchaseButton, m => m.Cannon2UpgradeButton),
            Row(StoreWeapons.Cannon3, m => m.Cannon3Display_Cannon3Level, m => m.Cannon3ActiveButton, m => m.Cannon3NotActiveButton, null, m => m.Cannon3PurchaseButton, m => m.Cannon3UpgradeButton),
        ],
        [
            Row(StoreWeapons.FA1, m => m.FA1Display_FA1Level, m => m.FA1ActiveButton, m => m.FA1NotActiveButton, null, null, m => m.FA1UpgradeButton),
            Row(StoreWeapons.FA2, m => m.FA2Display_FA2Level, m => m.FA2ActiveButton, m => m.FA2NotActiveButton, m => m.FA2ActivationPanel, m => m.FA2PurchaseButton, m => m.FA2UpgradeButton),
            Row(StoreWeapons.FA3, m => m.FA3Display_FA3Level, m => m.FA3ActiveButton, m => m.FA3NotActiveButton, m => m.FA3ActivationPanel, m => m.FA3PurchaseButton, m => m.FA3UpgradeButton),
        ],
        [
            Row(StoreWeapons.ADSS1, m => m.ADSS1Display_ADSS1Level, m => m.ADSS1ActiveButton, m => m.ADSS1NotActiveButton, m => m.ADSS1ActivationPanel, null, m => m.ADSS1UpgradeButton),
            Row(StoreWeapons.ADSS2, m => m.ADSS2Display_ADSS2Level, m => m.ADSS2ActiveButton, m => m.ADSS2NotActiveButton, m => m.ADSS2ActivationPanel, m => m.ADSS2PurchaseButton, m => m.ADSS2UpgradeButton),
            Row(StoreWeapons.ADSS3, m => m.ADSS3Display_ADSS3Level, m => m.ADSS3ActiveButton, m => m.ADSS3NotActiveButton, m => m.ADSS3ActivationPanel, m => m.ADSS3PurchaseButton, m => m.ADSS3UpgradeButton),
        ],
        [
            Row(StoreWeapons.MG1, m => m.MG1Dispay_MG1Level, m => m.MG1ActiveButton, m => m.MG1NotActiveButton, m => m.MG1ActivationPanel, null, m => m.MG1UpgradeButton),
            Row(StoreWeapons.MS1, m => m.MS1Dispay_MS1Level, m => m.MS1ActiveButton, m => m.MS1NotActiveButton, m => m.MS1ActivationPanel, m => m.MS1PurchaseButton, m => m.MS1UpgradeButton),
            Row(StoreWeapons.MG2, m => m.MG2Dispay_MG2Level, m => m.MG2ActiveButton, m => m.MG2NotActiveButton, m => m.MG2ActivationPanel, m => m.MG2PurchaseButton, m => m.MG2UpgradeButton),
            Row(StoreWeapons.MS2, m => m.MS2Dispay_MS2Level, m => m.MS2ActiveButton, m => m.MS2NotActiveButton, m => m.MS2ActivationPanel, m => m.MS2PurchaseButton, m => m.MS2UpgradeButton),
        ],
        [
            Row(StoreWeapons.Bunker1, m => m.Bunker1Display_Bunker1Level, m => m.Bunker1ActiveButton, m => m.Bunker1NotActiveButton, null, null, m => m.Bunker1UpgradeButton),
        ],
    ];

    private static readonly Func<InventoryDataDisplayManager, Text?>[] ConfirmationPanelLabels =
    [
        m => m.FinalTransactionDisplay_AvailableKC,
        m => m.Cannons_FinalTransactionDisplay_AvailableKC,
        m => m.Aircrafts_FinalTransactionDisplay_AvailableKC,
        m => m.AirDefense_FinalTransactionDisplay_AvailableKC,
        m => m.Missiles_FinalTransactionDisplay_AvailableKC,
        m => m.Bunkers_FinalTransactionDisplay_AvailableKC,
    ];

    protected override void OnFrame()
    {
        DisplayUpdateTime -= Time.DeltaTime;
        if (DisplayUpdateTime < 0.1f)
        {
            DisplayManager();
            DisplayUpdateTime = 1f;
        }
    }

    /// <summary>Redraws the whole screen from the progress store.</summary>
    public void DisplayManager()
    {
        if (ArmoryStore.Find(Log) is not { } store) return;
        string zazuz = NumberText.Of(store.ZAzuz);
        MainDispay_AvailableKC?.Value = zazuz;
        foreach (var family in Families)
        {
            foreach (var weapon in family)
                weapon.LevelLabel(this)?.Value = NumberText.Of(weapon.Store.Level(store));
            foreach (var weapon in family)
                foreach (var rule in weapon.Rules)
                    rule.Object(this)?.SetActive(rule.Flag(store) == rule.ShownWhen);
        }
        foreach (var label in ConfirmationPanelLabels) label(this)?.Value = zazuz;
    }

    private static WeaponRow Row(
        StoreWeapon weapon,
        Func<InventoryDataDisplayManager, Text?> levelLabel,
        Func<InventoryDataDisplayManager, SceneObject?> activeButton,
        Func<InventoryDataDisplayManager, SceneObject?> notActiveButton,
        Func<InventoryDataDisplayManager, SceneObject?>? activationPanel,
        Func<InventoryDataDisplayManager, SceneObject?>? purchaseButton,
        Func<InventoryDataDisplayManager, SceneObject?> upgradeButton)
    {
        var rules = new List<DisplayRule>
        {
            new(activeButton, weapon.ActiveInGame, ShownWhen: true),
            new(notActiveButton, weapon.ActiveInGame, ShownWhen: false),
        };
        if (activationPanel is not null)
            rules.Add(new(activationPanel, weapon.ActivationPanelStatus ?? throw new ArgumentException($"{weapon} has no activation panel flag."), ShownWhen: true));
        if (purchaseButton is not null) rules.Add(new(purchaseButton, weapon.PurchaseButtonStatus, ShownWhen: true));
        rules.Add(new(upgradeButton, weapon.UpgradeButtonStatus, ShownWhen: true));
        return new WeaponRow(weapon, levelLabel, rules.ToArray());
    }

    /// <summary>An object of the screen and the store flag value with which it is shown.</summary>
    private readonly record struct DisplayRule(Func<InventoryDataDisplayManager, SceneObject?> Object, StoreFlag Flag, bool ShownWhen);

    private sealed record WeaponRow(StoreWeapon Store, Func<InventoryDataDisplayManager, Text?> LevelLabel, DisplayRule[] Rules);
}
