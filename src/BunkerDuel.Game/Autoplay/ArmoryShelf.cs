using BunkerDuel.Engine;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The armory's weapons in the order a sensible player spends on them: the fighter first (it is the one the player
/// flies and the one that dies), then the castle, the ground forces, the air defense, the missiles.
/// </summary>
internal static class ArmoryShelf
{
    private static readonly StoreWeapon[] Order =
    [
        StoreWeapons.FA1, StoreWeapons.FA2, StoreWeapons.FA3, StoreWeapons.Bunker1,
        StoreWeapons.Tank1, StoreWeapons.Tank2, StoreWeapons.Tank3, StoreWeapons.Tank4,
        StoreWeapons.Cannon1, StoreWeapons.Cannon2, StoreWeapons.Cannon3,
        StoreWeapons.ADSS1, StoreWeapons.ADSS2, StoreWeapons.ADSS3,
        StoreWeapons.MG1, StoreWeapons.MS1, StoreWeapons.MG2, StoreWeapons.MS2,
    ];

    public static IReadOnlyList<ShelfItem> Of(Scene scene)
    {
        var items = new List<ShelfItem>();
        foreach (var manager in scene.FindObjectsOfType<IArmoryManager>()) items.AddRange(manager.Accept(new Reader()));
        return items.OrderBy(i => i.Priority).ToArray();
    }

    private sealed class Reader : IArmoryFamilyVisitor<IEnumerable<ShelfItem>>
    {
        public IEnumerable<ShelfItem> Visit<TManager>(TManager manager, ArmoryFamily<TManager> family) where TManager : ArmoryManager<TManager>
        {
            return family.Weapons.Select(w => new ShelfItem(w.Store, "Tab" + family.Title, family.FinalTransactionPanelName,
                family.NotEnoughMoneyPanelName, Array.IndexOf(Order, w.Store), w.Price)).ToArray();
        }
    }
}
