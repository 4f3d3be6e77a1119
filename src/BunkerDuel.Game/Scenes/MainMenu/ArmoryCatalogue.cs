/*
 * Describes six weapon groups as one static table, built when the class is first used. Each entry
 * holds its tab text, the names of the fields its panels and cards map to, its stats with a bar
 * ceiling, its weapons, and delegates that reach the group's manager. The delegates take a plain
 * Behaviour and cast it back to the concrete manager, so the object that an entry's AddManager
 * returns is the one to pass to the same entry's Open and Settle. Field names are ordinary
 * strings, so the compiler does not notice when a field is renamed and its string is not.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>
/// What the armory screen shows of each family: card titles, stat labels and bar ranges, and the names of the
/// managers' and the inventory's fields that each card element is bound to. Prices and transaction codes are the
/// managers' own. Bar ranges enclose every value the stat sheet can write, so a bar reads back exactly what the
/// sheet computed.
/// </summary>
internal static class ArmoryCatalogue
{
    /// <summary>
    /// Having no purchase button does not decide the kind. FA1, ADSS1 and MG1 all lack one, yet FA1
    /// is AlwaysOffered while the other two are Panel. Tanks, cannons and the castle are Badge
    /// whether they have to be bought or not.
    /// </summary>
    public enum Switching
    {
        /// <summary>Always fights once owned: the active buttons are badges.</summary>
        Badge,
        /// <summary>Switched on and off in its activation panel, which the store shows once the weapon is owned.</summary>
        Panel,
        /// <summary>Switched on and off, owned from the start, so its controls are always there.</summary>
        AlwaysOffered,
    }

    /// <summary>
    /// Max is the top of the stat's bar and belongs to one family: Speed ends at 3 for tanks but at
    /// 8 for aircraft, so fills cannot be compared across tabs. Suffix is the identifier part and
    /// Label the words on screen, and they can differ widely, as with "_WS_Time" and "Tank deploy
    /// (s)". Raise Max together with the stat sheet when a value could outgrow it.
    /// </summary>
    public sealed record Stat(string Suffix, string Label, float Max);

    /// <summary>
    /// Name is the identifier and Title the text shown, so they need not match: "Bunker1" is titled
    /// "Castle". PurchaseButtonField is null for a weapon without a purchase button, which in this
    /// table is the first weapon of each family. The string parameters stand side by side, so two
    /// swapped arguments still compile.
    /// </summary>
    public sealed record Weapon(
        string Name,
        string Title,
        string LevelLabelField,
        string UpgradeButtonField,
        string? PurchaseButtonField,
        Switching Switching,
        StoreWeapon Store);

    /// <summary>
    /// Open and Settle do not run a transaction themselves: given a manager, each returns that
    /// manager's method as an Action&lt;int&gt;, ready to be called with a number. Passing another
    /// family's manager fails with an InvalidCastException at that point. AddManager puts the right
    /// component on an object and returns it as a Behaviour.
    /// </summary>
    public sealed record Family(
        string Tab,
        string ConfirmPanelField,
        string NotEnoughPanelField,
        string AvailableLabelField,
        Stat[] Stats,
        Weapon[] Weapons,
        Func<Behaviour, Action<int>> Open,
        Func<Behaviour, Action<int>> Settle,
        Func<SceneObject, Behaviour> AddManager);

    /// <summary>
    /// Entries are positional, so the order of stats and weapons inside each one carries meaning.
    /// Sizes vary: tanks and missiles have four weapons, the bunker has one weapon and three stats,
    /// and the other families have three weapons. Some label fields are spelled "Dispay" and others
    /// "Display"; the strings have to equal the field names letter for letter, so change a spelling
    /// here and at the field together.
    /// </summary>
    public static readonly Family[] Families =
    [
        new("Tanks", "FinalTransactionPanel", "NotEnoughMoneyPanel", "FinalTransactionDisplay_AvailableKC",
            [new("Health", "Health", 40), new("Speed", "Speed", 3), new("Power", "Power", 24), new("Damage", "Damage", 6), new("Weight", "Weight", 32)],
            [
                new("Tank1", "Tank 1", "Tank1Dispay_Tank1Level", "UpgradeRx", null, Switching.Badge, StoreWeapons.Tank1),
                new("Tank2", "Tank 2", "Tank2Dispay_Tank2Level", "UpgradeSx", "PurchaseSx", Switching.Badge, StoreWeapons.Tank2),
                new("Tank3", "Tank 3", "Tank3Dispay_Tank3Level", "UpgradeGx", "PurchaseGx", Switching.Badge, StoreWeapons.Tank3),
                new("Tank4", "Tank 4", "Tank4Dispay_Tank4Level", "UpgradeKx", "PurchaseKx", Switching.Badge, StoreWeapons.Tank4),
            ],
            m => ((TanksUpdater)m).UpgradeTankNumber, m => ((TanksUpdater)m).FinalTransactionPanelScript,
            o => o.AddComponent<TanksUpdater>()),
        new("Cannons", "FinalTransactionPanelOfCannons", "NotEnoughMoneyPanelOfCannons", "Cannons_FinalTransactionDisplay_AvailableKC",
            [new("Health", "Health", 300), new("Speed", "Speed", 3.5f), new("Power", "Power", 24), new("Damage", "Damage", 12), new("Weight", "Weight", 32)],
            [
                new("Cannon1", "Cannon 1", "Cannon1Display_Cannon1Level", "UpgradeCannon1", null, Switching.Badge, StoreWeapons.Cannon1),
                new("Cannon2", "Cannon 2", "Cannon2Display_Cannon2Level", "UpgradeCannon2", "PurchaseCannon2", Switching.Badge, StoreWeapons.Cannon2),
                new("Cannon3", "Cannon 3", "Cannon3Display_Cannon3Level", "UpgradeCannon3", "PurchaseCannon3", Switching.Badge, StoreWeapons.Cannon3),
            ],
            m => ((CannonUpgradeManager)m).UpgradeCannons, m => ((CannonUpgradeManager)m).FinalTransactionPanelScriptOfCannons,
            o => o.AddComponent<CannonUpgradeManager>()),
        new("Aircraft", "FinalTransactionPanelOfAircrafts", "NotEnoughMoneyPanelOfAircrafts", "Aircrafts_FinalTransactionDisplay_AvailableKC",
            [new("Health", "Health", 180), new("Speed", "Speed", 8), new("_ATA_MissileSpeed", "Air-air missile", 25),
             new("Damage", "Bomb damage", 80), new("_ATG_MissileSpeed", "Air-ground missile", 28)],
            [
                new("FA1", "Fighter 1", "FA1Display_FA1Level", "UpgradeFA1", null, Switching.AlwaysOffered, StoreWeapons.FA1),
                new("FA2", "Fighter 2", "FA2Display_FA2Level", "UpgradeFA2", "PurchaseFA2", Switching.Panel, StoreWeapons.FA2),
                new("FA3", "Fighter 3", "FA3Display_FA3Level", "UpgradeFA3", "PurchaseFA3", Switching.Panel, StoreWeapons.FA3),
            ],
            m => ((FighterAircraftsUpgradeManager)m).UpgradeAircrafts, m => ((FighterAircraftsUpgradeManager)m).FinalTransactionPanelScriptOfAircrafts,
            o => o.AddComponent<FighterAircraftsUpgradeManager>()),
        new("Air defense", "FinalTransactionPanelOfAirDefense", "NotEnoughMoneyPanelOfAirDefense", "AirDefense_FinalTransactionDisplay_AvailableKC",
            [new("RadarRange", "Radar range", 300), new("MissileSpeed", "Missile speed", 4), new("AngularResponse", "Turn rate", 25),
             new("Damage", "Damage", 15), new("Recovery", "Recovery", 6)],
            [
                new("ADSS1", "Station 1", "ADSS1Display_ADSS1Level", "UpgradeADSS1", null, Switching.Panel, StoreWeapons.ADSS1),
                new("ADSS2", "Station 2", "ADSS2Display_ADSS2Level", "UpgradeADSS2", "PurchaseADSS2", Switching.Panel, StoreWeapons.ADSS2),
                new("ADSS3", "Station 3", "ADSS3Display_ADSS3Level", "UpgradeADSS3", "PurchaseADSS3", Switching.Panel, StoreWeapons.ADSS3),
            ],
            m => ((AirDefenseUpgradeManager)m).UpgradeAirDefense, m => ((AirDefenseUpgradeManager)m).FinalTransactionPanelScriptOfAirDefense,
            o => o.AddComponent<AirDefenseUpgradeManager>()),
        new("Missiles", "FinalTransactionPanelOfMissiles", "NotEnoughMoneyPanelOfMissiles", "Missiles_FinalTransactionDisplay_AvailableKC",
            [new("Health", "Health", 300), new("Speed", "Speed", 4), new("Power", "Power", 25), new("Damage", "Damage", 15), new("Recovery", "Recovery", 8)],
            [
                new("MG1", "MG 1", "MG1Dispay_MG1Level", "UpgradeMG1", null, Switching.Panel, StoreWeapons.MG1),
                new("MS1", "MS 1", "MS1Dispay_MS1Level", "UpgradeMS1", "PurchaseMS1", Switching.Panel, StoreWeapons.MS1),
                new("MG2", "MG 2", "MG2Dispay_MG2Level", "UpgradeMG2", "PurchaseMG2", Switching.Panel, StoreWeapons.MG2),
                new("MS2", "MS 2", "MS2Dispay_MS2Level", "UpgradeMS2", "PurchaseMS2", Switching.Panel, StoreWeapons.MS2),
            ],
            m => ((MissilesUpgradeManager)m).UpgradeMissile, m => ((MissilesUpgradeManager)m).FinalTransactionPanelOfMissilesScript,
            o => o.AddComponent<MissilesUpgradeManager>()),
        new("Bunker", "FinalTransactionPanelOfBunkers", "NotEnoughMoneyPanelOfBunkers", "Bunkers_FinalTransactionDisplay_AvailableKC",
            [new("Health", "Health", 2200), new("_WS_Time", "Tank deploy (s)", 18), new("_AS_Time", "Air deploy (s)", 4)],
            [
                new("Bunker1", "Castle", "Bunker1Display_Bunker1Level", "UpgradeBunker1", null, Switching.Badge, StoreWeapons.Bunker1),
            ],
            m => ((BunkerUpgradeManager)m).UpgradeBunkers, m => ((BunkerUpgradeManager)m).FinalTransactionPanelScriptOfBunkers,
            o => o.AddComponent<BunkerUpgradeManager>()),
    ];
}
