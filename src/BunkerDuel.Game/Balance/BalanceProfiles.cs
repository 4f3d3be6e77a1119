using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Balance;

/// <summary>Writes the save file a measured campaign stage starts from, as the armory would have left it.</summary>
public static class BalanceProfiles
{
    // Play time and earnings that put both universal levels at 6 and at 12.
    private const float MidSeconds = 5 * 180, MidZAzuz = 5 * 50000, LateSeconds = 11 * 180, LateZAzuz = 11 * 50000;

    // A player this far in has seen the bunker fall at least once in a battle; only the menus show it.
    private const float BestBattle = 50000;

    private static readonly StoreWeapon[] MidLevelTwo =
        [StoreWeapons.Tank1, StoreWeapons.Cannon1, StoreWeapons.FA1, StoreWeapons.ADSS1, StoreWeapons.MG1, StoreWeapons.Bunker1];
    private static readonly StoreWeapon[] MidBought = [StoreWeapons.Tank2, StoreWeapons.Cannon2];
    private static readonly StoreWeapon[] LateOn = [StoreWeapons.FA3, StoreWeapons.ADSS3, StoreWeapons.MS2];

    private static readonly StoreWeapon[] Fighters = [StoreWeapons.FA1, StoreWeapons.FA2, StoreWeapons.FA3];

    /// <summary>False with the log's reason when the file could not be written.</summary>
    /// <param name="fighters">False: every fighter switched off, so the battle has none.</param>
    /// <param name="step">A weapon's name: one step more of it than the profile has, its next level or its purchase (a
    /// fighter or station bought is switched on, as a player would); see <see cref="StepsOf"/>.</param>
    public static bool Write(string dataFolder, BalanceProfile profile, Log log, bool fighters = true, string? step = null)
    {
        Directory.CreateDirectory(dataFolder);
        var store = Build(profile);
        if (step is not null && StoreWeapons.All.FirstOrDefault(w => w.Name == step) is { } weapon && HasStep(store, weapon))
        {
            if (weapon.IsOwned(store)) Set(store, weapon, owned: true, weapon.Level(store) + 1, weapon.ActiveInGame(store));
            else
            {
                Set(store, weapon, owned: true, level: 1, active: true);
                WeaponActivationManagement.Apply(weapon.Name + "Active", store);
            }
        }
        if (!fighters)
            foreach (var fighter in Fighters) fighter.ActiveInGame(store) = false;
        return SaveSystem.Save(new PlayerData(store), dataFolder, log, flushToDisk: false);
    }

    /// <summary>The weapons that have a step more in the profile (a level to reach or a purchase to make), in the store's order.</summary>
    public static IReadOnlyList<string> StepsOf(BalanceProfile profile)
    {
        var store = Build(profile);
        return StoreWeapons.All.Where(w => HasStep(store, w)).Select(w => w.Name).ToArray();
    }

    private static bool HasStep(TanksDataSaving store, StoreWeapon weapon) => !weapon.IsOwned(store) || weapon.Level(store) < WeaponLevels.Top;

    private static TanksDataSaving Build(BalanceProfile profile)
    {
        var store = new TanksDataSaving();
        foreach (var weapon in StoreWeapons.All) Set(store, weapon, weapon.OwnedFromStart, 1, weapon.OwnedFromStart);
        store._UPBL = store._UEBL = 1;
        switch (profile)
        {
            case BalanceProfile.Mid:
                foreach (var weapon in MidLevelTwo) Set(store, weapon, owned: true, level: 2, active: true);
                foreach (var weapon in MidBought) Set(store, weapon, owned: true, level: 1, active: true);
                (store._UTC, store._UZazuz, store._UPBL, store._UEBL, store.HighScore) = (MidSeconds, MidZAzuz, 6, 6, BestBattle);
                break;
            case BalanceProfile.Late:
                foreach (var weapon in StoreWeapons.All)
                {
                    bool exclusive = weapon.ActivationPanelStatus is not null || weapon == StoreWeapons.FA1;
                    Set(store, weapon, owned: true, level: WeaponLevels.Top, active: !exclusive || LateOn.Contains(weapon));
                }
                (store._UTC, store._UZazuz, store._UPBL, store._UEBL, store.HighScore) = (LateSeconds, LateZAzuz, 12, 12, BestBattle);
                break;
        }
        return store;
    }

    private static void Set(TanksDataSaving store, StoreWeapon weapon, bool owned, int level, bool active)
    {
        weapon.Level(store) = level;
        weapon.ActiveInGame(store) = active;
        weapon.PurchaseButtonStatus(store) = !owned;
        weapon.UpgradeButtonStatus(store) = owned && level < WeaponLevels.Top;
        if (weapon.ActivationPanelStatus is { } panel) panel(store) = owned;
    }
}
