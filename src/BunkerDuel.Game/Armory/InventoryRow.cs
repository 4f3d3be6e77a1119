using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>
/// One weapon's elements on the inventory screen, reached without reflection, and which store flag shows each of the
/// objects that the redraw shows and hides.
/// </summary>
internal sealed class InventoryRow
{
    /// <param name="activationPanel">
    /// Null where the screen has no such field; bound even where the store has no flag for it, and then never redrawn.
    /// </param>
    /// <param name="purchaseButton">Null for the first weapon of a family, which is never for sale.</param>
    public InventoryRow(
        StoreWeapon store,
        ManagerField<InventoryDataDisplayManager, Text> levelLabel,
        ManagerField<InventoryDataDisplayManager, SceneObject> activeButton,
        ManagerField<InventoryDataDisplayManager, SceneObject> notActiveButton,
        ManagerField<InventoryDataDisplayManager, SceneObject>? activationPanel,
        ManagerField<InventoryDataDisplayManager, SceneObject>? purchaseButton,
        ManagerField<InventoryDataDisplayManager, SceneObject> upgradeButton)
    {
        Store = store;
        LevelLabel = levelLabel;
        ActiveButton = activeButton;
        NotActiveButton = notActiveButton;
        ActivationPanel = activationPanel;
        PurchaseButton = purchaseButton;
        UpgradeButton = upgradeButton;

        var rules = new List<InventoryRule>
        {
            new(activeButton, store.ActiveInGame, ShownWhen: true),
            new(notActiveButton, store.ActiveInGame, ShownWhen: false),
        };
        if (store.ActivationPanelStatus is { } panelFlag)
        {
            var panel = activationPanel ?? throw new ArgumentException($"{store} has an activation panel flag but no panel.");
            rules.Add(new(panel, panelFlag, ShownWhen: true));
        }
        if (purchaseButton is not null) rules.Add(new(purchaseButton, store.PurchaseButtonStatus, ShownWhen: true));
        rules.Add(new(upgradeButton, store.UpgradeButtonStatus, ShownWhen: true));
        Rules = rules.ToArray();
    }

    public StoreWeapon Store { get; }
    public ManagerField<InventoryDataDisplayManager, Text> LevelLabel { get; }
    public ManagerField<InventoryDataDisplayManager, SceneObject> ActiveButton { get; }
    public ManagerField<InventoryDataDisplayManager, SceneObject> NotActiveButton { get; }
    public ManagerField<InventoryDataDisplayManager, SceneObject>? ActivationPanel { get; }
    public ManagerField<InventoryDataDisplayManager, SceneObject>? PurchaseButton { get; }
    public ManagerField<InventoryDataDisplayManager, SceneObject> UpgradeButton { get; }

    /// <summary>The objects the redraw shows or hides, in its order.</summary>
    public InventoryRule[] Rules { get; }
}
