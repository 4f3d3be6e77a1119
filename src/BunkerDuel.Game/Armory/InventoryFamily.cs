using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>One family on the inventory screen: the ZAzuz label of its confirmation panel and its weapons' rows.</summary>
internal sealed class InventoryFamily(ManagerField<InventoryDataDisplayManager, Text> availableLabel, InventoryRow[] weapons)
{
    public ManagerField<InventoryDataDisplayManager, Text> AvailableLabel { get; } = availableLabel;
    public InventoryRow[] Weapons { get; } = weapons;

    public InventoryRow RowOf(StoreWeapon weapon) =>
        Array.Find(Weapons, r => r.Store == weapon) ?? throw new ArgumentException($"No weapon {weapon} in this family.", nameof(weapon));
}
