using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>What a missile of kind n reads of the aircraft kind n that launches it: FAn on the player's side, EAn on the enemy's.</summary>
internal static class LaunchingKind
{
    /// <summary>The store's level of the player's FAn; 0 (no level) without a store.</summary>
    public static int FighterLevel(int kind)
    {
        var store = TanksDataSaving.current;
        if (store is null) return 0;
        return kind switch { 1 => store.FA1Level, 2 => store.FA2Level, _ => store.FA3Level };
    }

    /// <summary>The FAn air-to-air (<paramref name="airToAir"/>) or air-to-ground missile speed slider.</summary>
    public static float FighterMissileSpeed(int kind, bool airToAir, float fallback)
    {
        var sheet = FighterAircraftsUpgradeManager.current;
        if (sheet is null) return fallback;
        var slider = (kind, airToAir) switch
        {
            (1, true) => sheet.FA1_ATA_MissileSpeed,
            (2, true) => sheet.FA2_ATA_MissileSpeed,
            (_, true) => sheet.FA3_ATA_MissileSpeed,
            (1, false) => sheet.FA1_ATG_MissileSpeed,
            (2, false) => sheet.FA2_ATG_MissileSpeed,
            _ => sheet.FA3_ATG_MissileSpeed,
        };
        return slider?.Value ?? fallback;
    }

    /// <summary>The latest enemy aircraft of kind EAn, gone or not.</summary>
    public static EnemyRootAircrafts? Enemy(int kind) => kind switch
    {
        1 => EnemyAircraftMainScript1.current,
        2 => EnemyAircraftMainScript2.current,
        _ => EnemyAircraftMainScript3.current,
    };
}
