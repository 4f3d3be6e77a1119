namespace BunkerDuel.Game.Armory;

/// <summary>The store fields of one weapon: its level and the flags named by the weapon followed by a suffix.</summary>
internal sealed class StoreWeapon(
    string name,
    StoreLevel level,
    StoreFlag activeInGame,
    StoreFlag purchaseButtonStatus,
    StoreFlag upgradeButtonStatus,
    StoreFlag? activationPanelStatus = null)
{
    public string Name { get; } = name;
    public StoreLevel Level { get; } = level;
    public StoreFlag ActiveInGame { get; } = activeInGame;
    public StoreFlag PurchaseButtonStatus { get; } = purchaseButtonStatus;
    public StoreFlag UpgradeButtonStatus { get; } = upgradeButtonStatus;

    /// <summary>Null for the weapons whose activation panel the store does not track.</summary>
    public StoreFlag? ActivationPanelStatus { get; } = activationPanelStatus;

    public override string ToString() => Name;
}
