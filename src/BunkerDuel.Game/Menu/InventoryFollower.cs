using BunkerDuel.Engine;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// Redraws the armory in the frame the progress store changes (a purchase, an upgrade, a switch, an advert's reward),
/// so that no number, level or button waits for the inventory's own redraw about once a second.
/// </summary>
public sealed class InventoryFollower : Behaviour
{
    public InventoryDataDisplayManager? Inventory;
    public TanksDataSaving? Store;

    private readonly List<int> shown = new();
    private readonly List<int> now = new();

    protected override void OnFrame()
    {
        if (Inventory is null || Store is not { } store) return;
        now.Clear();
        now.Add(BitConverter.SingleToInt32Bits(store.ZAzuz));
        foreach (var weapon in StoreWeapons.All)
        {
            now.Add(weapon.Level(store));
            now.Add(Bit(weapon.ActiveInGame(store), 1) | Bit(weapon.PurchaseButtonStatus(store), 2) | Bit(weapon.UpgradeButtonStatus(store), 4)
                    | Bit(weapon.ActivationPanelStatus?.Invoke(store) ?? false, 8));
        }
        if (now.SequenceEqual(shown)) return;
        shown.Clear();
        shown.AddRange(now);
        Inventory.DisplayManager();
    }

    private static int Bit(bool set, int bit) => set ? bit : 0;
}
