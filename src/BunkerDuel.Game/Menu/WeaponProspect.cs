using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>A weapon as it stands or as a choice would leave it: its level and whether it is owned, in a store.</summary>
internal readonly record struct WeaponProspect(TanksDataSaving Store, StoreWeapon Weapon, int Level, bool Owned)
{
    public static WeaponProspect Now(TanksDataSaving store, StoreWeapon weapon) =>
        new(store, weapon, weapon.Level(store), weapon.IsOwned(store));

    /// <summary>What the card's button buys: the purchase at level 1, or the next level; null once at the top.</summary>
    public static WeaponProspect? Next(TanksDataSaving store, StoreWeapon weapon)
    {
        var now = Now(store, weapon);
        if (!now.Owned) return now with { Owned = true };
        return now.Level >= 1 && now.Level < WeaponLevels.Top ? now with { Level = now.Level + 1 } : null;
    }
}
