using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// The numbers a battle takes from a weapon's level or from what else is owned, beyond its stat sheet, each read from
/// the rule the battle itself runs: barrels' fire intervals, missiles' damage, the lanes the station's radar sees and its missiles, the
/// cannons' lag behind the tanks, and how the owned tanks and cannons share the deployments.
/// </summary>
internal static class BattleLines
{
    private static readonly StoreWeapon[] Tanks = [StoreWeapons.Tank1, StoreWeapons.Tank2, StoreWeapons.Tank3, StoreWeapons.Tank4];
    private static readonly StoreWeapon[] Cannons = [StoreWeapons.Cannon1, StoreWeapons.Cannon2, StoreWeapons.Cannon3];
    private static readonly StoreWeapon[] Fighters = [StoreWeapons.FA1, StoreWeapons.FA2, StoreWeapons.FA3];
    private static readonly StoreWeapon[] Stations = [StoreWeapons.ADSS1, StoreWeapons.ADSS2, StoreWeapons.ADSS3];

    /// <summary>The lines of one weapon, after the lines of its stat sheet (<paramref name="sheet"/>).</summary>
    public static CardLine[] Of(StoreWeapon weapon, IReadOnlyList<CardLine> sheet)
    {
        if (Array.IndexOf(Tanks, weapon) is var tank and >= 0)
            return [FiresEvery(PlayerRootBarrels.KindRow(tank + 1)), Share(Tanks, tank)];
        if (Array.IndexOf(Cannons, weapon) is var cannon and >= 0)
            return [FiresEvery(PlayerRootCannonBarrels.KindRow(cannon + 1)), Share(Cannons, cannon)];
        if (Array.IndexOf(Fighters, weapon) is var fighter and >= 0)
            return
            [
                MissileDamage("AirMissileDamage", "Air missile damage", fighter + 1, PlayerRootWarriorAircraft_AirToAirMissiles.DamageFactor),
                MissileDamage("CruiseMissileDamage", "Cruise damage", fighter + 1, PlayerRootWarriorAircraft_AirToSurfaceMissiles.DamageFactor),
            ];
        if (Array.IndexOf(Stations, weapon) is var station and >= 0) return StationLines(station + 1);
        if (weapon == StoreWeapons.Bunker1 && sheet.FirstOrDefault(l => l.Key == "_WS_Time") is { } tanks)
            return [new("CannonInterval", "A cannon every", "s", StatSense.LessIsBetter, true, p => tanks.At(p) + WeaponActivationCheckingManagement.CannonLag)];
        return [];
    }

    private static CardLine FiresEvery(BarrelRow barrel) => new("FireInterval", "Fires every", "s", StatSense.LessIsBetter, true,
        p => barrel.TryIntervals(p.Level, out float fire, out _) ? Countdown.Period(fire) : null);

    // In per cent of the family's deployments; a kind not owned gets none.
    private static CardLine Share(StoreWeapon[] family, int index) => new("Share", "Share", "%", StatSense.Neither, true, p =>
    {
        Span<bool> owned = stackalloc bool[family.Length];
        for (int i = 0; i < family.Length; i++) owned[i] = i == index ? p.Owned : family[i].IsOwned(p.Store);
        return MathF.Round(100 * WeaponActivationCheckingManagement.ShareOf(owned, index));
    });

    private static CardLine MissileDamage(string key, string label, int kind, float factor) => new(key, label, "", StatSense.MoreIsBetter, true,
        p => MissileMultipliers.TryGet(kind, p.Level, out var m) ? factor * m.Damage : null);

    // Enemy aircraft keep to the height they enter at, so a zone sees the lanes that pass within its radius overhead.
    private static float LanesWithin(float radius) =>
        FieldTuning.EnemyAircraftEntries.Count(e => e.Y - AirDefenseTuning.PlayerStationY < radius);

    private static CardLine[] StationLines(int model)
    {
        var rows = AirDefenseMissileNumbers.Player(model);
        AirDefenseMissileFigures? At(int level) => level >= 1 && level <= rows.Length ? rows[level - 1] : null;
        return
        [
            new("RadarLanes", "Radar: aircraft lanes", "of " + FieldTuning.EnemyAircraftEntries.Length, StatSense.MoreIsBetter, true,
                p => AirDefenseZones.For(model, p.Level) is var zone and > 0 ? LanesWithin(AirDefenseTuning.ZoneRadii[zone - 1]) : null),
            new("DefenseMissileSpeed", "Missile speed", "u/s", StatSense.MoreIsBetter, true, p => At(p.Level)?.Speed),
            new("DefenseMissileDamage", "Missile damage", "", StatSense.MoreIsBetter, true,
                p => At(p.Level) is { } f ? PlayerRootAirDefenseMissiles.DamageFactor * f.DamageMultiplier : null),
            new("DefenseMissileTurn", "Missile turn rate", "", StatSense.MoreIsBetter, true, p => At(p.Level) is { } f ? MathF.Abs(f.RotationalSpeed) : null),
        ];
    }
}
