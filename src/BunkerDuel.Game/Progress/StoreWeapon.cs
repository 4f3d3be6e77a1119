namespace BunkerDuel.Game.Progress;

/// <summary>
/// The store fields of one weapon: its level and the flags named by the weapon followed by a suffix, and which of
/// them says the weapon is owned.
/// </summary>
internal sealed class StoreWeapon(
    string name,
    StoreLevel level,
    StoreFlag activeInGame,
    StoreFlag purchaseButtonStatus,
    StoreFlag upgradeButtonStatus,
    StoreFlag? activationPanelStatus,
    StoreFlag? unlockFlag)
{
    /// <summary>The first weapon of its family: owned from the start, never for sale.</summary>
    public static StoreWeapon FirstOfFamily(string name, StoreLevel level, StoreFlag activeInGame, StoreFlag purchaseButtonStatus,
        StoreFlag upgradeButtonStatus, StoreFlag? activationPanelStatus = null) =>
        new(name, level, activeInGame, purchaseButtonStatus, upgradeButtonStatus, activationPanelStatus, unlockFlag: null);

    /// <summary>For sale; once bought it fights at once, so its active flag says it is owned (tanks, cannons).</summary>
    public static StoreWeapon ActiveOnceBought(string name, StoreLevel level, StoreFlag activeInGame, StoreFlag purchaseButtonStatus,
        StoreFlag upgradeButtonStatus) =>
        new(name, level, activeInGame, purchaseButtonStatus, upgradeButtonStatus, activationPanelStatus: null, unlockFlag: activeInGame);

    /// <summary>For sale; once bought it only gets its activation panel, whose flag says it is owned.</summary>
    public static StoreWeapon PanelOnceBought(string name, StoreLevel level, StoreFlag activeInGame, StoreFlag purchaseButtonStatus,
        StoreFlag upgradeButtonStatus, StoreFlag activationPanelStatus) =>
        new(name, level, activeInGame, purchaseButtonStatus, upgradeButtonStatus, activationPanelStatus, unlockFlag: activationPanelStatus);

    public string Name { get; } = name;
    public StoreLevel Level { get; } = level;
    public StoreFlag ActiveInGame { get; } = activeInGame;
    public StoreFlag PurchaseButtonStatus { get; } = purchaseButtonStatus;
    public StoreFlag UpgradeButtonStatus { get; } = upgradeButtonStatus;

    /// <summary>Null for the weapons whose activation panel the store does not track.</summary>
    public StoreFlag? ActivationPanelStatus { get; } = activationPanelStatus;

    /// <summary>The flag a confirmed purchase sets true, which from then on says the weapon is owned; null for the first weapon of its family.</summary>
    public StoreFlag? UnlockFlag { get; } = unlockFlag;

    public bool OwnedFromStart => UnlockFlag is null;

    public bool IsOwned(TanksDataSaving store) => UnlockFlag is not { } flag || flag(store);

    public override string ToString() => Name;
}
