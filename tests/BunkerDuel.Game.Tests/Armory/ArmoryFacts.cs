/*
 * Holds the expected facts about the armory as plain tables and gives tests a way to look them up.
 * Families describes each weapon family, Codes lists the transactions of the families, and
 * SheetRows keeps the stats of a weapon at a level as one line of text. Sheet finds and splits
 * such a line, and SheetCases walks the families and levels and keeps those for which Sheet finds
 * a row. The tables are tied together by the weapon names, so a name must be spelled the same in
 * all of them.
 */
using System.Globalization;

namespace BunkerDuel.Game.Tests.Armory;

/// <summary>The armory's tables: families, transaction codes and the stat sheet with the default factors.</summary>
internal static class ArmoryFacts
{
    /// <summary>
    /// Each entry gives the manager type, the weapons, the stat names and then the texts that
    /// differ between families. The stat names are as many as the values in that family's sheet
    /// rows: five each, but three for the Bunker, so "Bunker1 1: 1000 16 3" has one value for each
    /// of Health, _WS_Time and _AS_Time. A weapon may stand in one family only, because FamilyOf
    /// expects a single match. The texts are exact, including the space at the end of entries such
    /// as "Tank1Level ".
    /// </summary>
    public static readonly Dictionary<string, FamilyFacts> Families = new()
    {
        ["Tanks"] = new(typeof(Game.Armory.TanksUpdater), ["Tank1", "Tank2", "Tank3", "Tank4"],
            ["Health", "Speed", "Power", "Damage", "Weight"],
            "UpgradeTankNumber", "FinalTransactionPanelScript", "TanksLevelUpgrader", "TanksDataDisplayManager",
            "TankNumberFromUpgradeButton", "FinalTransactionPanel", "NotEnoughMoneyPanel",
            "Something Went wrong in TankNumbertoUpgrade Function", "Tank1Level ", "ActiveInGame", "Tanks"),
        ["Cannons"] = new(typeof(Game.Armory.CannonUpgradeManager), ["Cannon1", "Cannon2", "Cannon3"],
            ["Health", "Speed", "Power", "Damage", "Weight"],
            "UpgradeCannons", "FinalTransactionPanelScriptOfCannons", "CannonsLevelUpgrader", "CannonsDataDisplayManager",
            "CannonNumberFromUpgradeButton", "FinalTransactionPanelOfCannons", "NotEnoughMoneyPanelOfCannons",
            "Something Went wrong in CannontoUpgrade Function", "Cannon1Level ", "ActiveInGame", "Cannons"),
        ["Aircraft"] = new(typeof(Game.Armory.FighterAircraftsUpgradeManager), ["FA1", "FA2", "FA3"],
            ["Health", "Speed", "_ATA_MissileSpeed", "Damage", "_ATG_MissileSpeed"],
            "UpgradeAircrafts", "FinalTransactionPanelScriptOfAircrafts", "AircraftsLevelUpgrader", "AircraftsDataDisplayManager",
            "AircraftNumberFromUpgradeButton", "FinalTransactionPanelOfAircrafts", "NotEnoughMoneyPanelOfAircrafts",
            "Something Went wrong in FAtoUpgrade Function", "FA1Level ", "ActivationPanelStatus", "Aircraft"),
        ["AirDefense"] = new(typeof(Game.Armory.AirDefenseUpgradeManager), ["ADSS1", "ADSS2", "ADSS3"],
            ["RadarRange", "MissileSpeed", "AngularResponse", "Damage", "Recovery"],
            "UpgradeAirDefense", "FinalTransactionPanelScriptOfAirDefense", "AirDefenseLevelUpgrader", "AirDefenseDataDisplayManager",
            "AirDefenseNumberFromUpgradeButton", "FinalTransactionPanelOfAirDefense", "NotEnoughMoneyPanelOfAirDefense",
            "Something Went wrong in ADSStoUpgrade Function", "ADSS1Level ", "ActivationPanelStatus", "Air defense"),
        ["Missiles"] = new(typeof(Game.Armory.MissilesUpgradeManager), ["MG1", "MS1", "MG2", "MS2"],
            ["Health", "Speed", "Power", "Damage", "Recovery"],
            "UpgradeMissile", "FinalTransactionPanelOfMissilesScript", "MissilesLevelUpgrader", "MissilesDataDisplayManager",
            "MissileNumberFromUpgradeButton", "FinalTransactionPanelOfMissiles", "NotEnoughMoneyPanelOfMissiles",
            "Something Went wrong in MissileNumbertoUpgrade Function", "MG1Level ", "ActivationPanelStatus", "Missiles"),
        ["Bunker"] = new(typeof(Game.Armory.BunkerUpgradeManager), ["Bunker1"],
            ["Health", "_WS_Time", "_AS_Time"],
            "UpgradeBunkers", "FinalTransactionPanelScriptOfBunkers", "BunkersLevelUpgrader", "BunkersDataDisplayManager",
            "BunkerNumberFromUpgradeButton", "FinalTransactionPanelOfBunkers", "NotEnoughMoneyPanelOfBunkers",
            "Something Went wrong in BunkertoUpgrade Function", "Bunker1Level ", "(none)", "Castle"),
    };

    /// <summary>
    /// Each row holds the family, the code, the weapon, whether it is a purchase, the amount and
    /// the operation's name. Codes start again at 1 in each family, so a code means nothing without
    /// its family: 4 is the Tank4 upgrade among the tanks but the Cannon2 purchase among the
    /// cannons. Upgrades come first and purchases follow. The first weapon of a family has no
    /// purchase row, and where a weapon has both rows the amount is the same.
    /// </summary>
    public static readonly CodeFacts[] Codes =
    [
        new("Tanks", 1, "Tank1", false, 10000, "UpgradeRx"),
        new("Tanks", 2, "Tank2", false, 15000, "UpgradeSx"),
        new("Tanks", 3, "Tank3", false, 20000, "UpgradeGx"),
        new("Tanks", 4, "Tank4", false, 25000, "UpgradeKx"),
        new("Tanks", 5, "Tank2", true, 15000, "PurchaseSx"),
        new("Tanks", 6, "Tank3", true, 20000, "PurchaseGx"),
        new("Tanks", 7, "Tank4", true, 25000, "PurchaseKx"),
        new("Cannons", 1, "Cannon1", false, 20000, "UpgradeCannon1"),
        new("Cannons", 2, "Cannon2", false, 35000, "UpgradeCannon2"),
        new("Cannons", 3, "Cannon3", false, 40000, "UpgradeCannon3"),
        new("Cannons", 4, "Cannon2", true, 35000, "PurchaseCannon2"),
        new("Cannons", 5, "Cannon3", true, 40000, "PurchaseCannon3"),
        new("Aircraft", 1, "FA1", false, 75000, "UpgradeFA1"),
        new("Aircraft", 2, "FA2", false, 100000, "UpgradeFA2"),
        new("Aircraft", 3, "FA3", false, 150000, "UpgradeFA3"),
        new("Aircraft", 4, "FA2", true, 100000, "PurchaseFA2"),
        new("Aircraft", 5, "FA3", true, 150000, "PurchaseFA3"),
        new("AirDefense", 1, "ADSS1", false, 150000, "UpgradeADSS1"),
        new("AirDefense", 2, "ADSS2", false, 200000, "UpgradeADSS2"),
        new("AirDefense", 3, "ADSS3", false, 250000, "UpgradeADSS3"),
        new("AirDefense", 4, "ADSS2", true, 200000, "PurchaseADSS2"),
        new("AirDefense", 5, "ADSS3", true, 250000, "PurchaseADSS3"),
        new("Missiles", 1, "MG1", false, 200000, "UpgradeMG1"),
        new("Missiles", 2, "MS1", false, 250000, "UpgradeMS1"),
        new("Missiles", 3, "MG2", false, 300000, "UpgradeMG2"),
        new("Missiles", 4, "MS2", false, 350000, "UpgradeMS2"),
        new("Missiles", 5, "MS1", true, 250000, "PurchaseMS1"),
        new("Missiles", 6, "MG2", true, 300000, "PurchaseMG2"),
        new("Missiles", 7, "MS2", true, 350000, "PurchaseMS2"),
        new("Bunker", 1, "Bunker1", false, 50000, "UpgradeBunker1"),
    ];

    /// <summary>The sheet as it reads with the default factors; "other" is every level outside 1 to 3.</summary>
    private static readonly string[] SheetRows =
    [
        "Tank1 1: 10 0.9375 7.5 2 15",
        "Tank1 2: 20 1.875 9 2.5 17",
        "Tank1 3: 30 2.1875 10.5 3 20",
        "Tank1 other: 10 0.9375 10 2 15",
        "Tank2 1: 10 1.25 9 2.2 20",
        "Tank2 2: 20 1.75 11.25 3 25",
        "Tank2 3: 30 2.25 15 5 30",
        "Tank2 other: 10 1.25 10 2.2 20",
        "Tank3 1: 10 1.125 8.25 2 18",
        "Tank3 2: 15 2 9.75 3 20",
        "Tank3 3: 20 2.5 10.5 4 25",
        "Tank3 other: 10 1.125 20 2 18",
        "Tank4 1: 8 0.9375 7.5 2 25",
        "Tank4 2: 12 1.5625 8.25 2.5 28",
        "Tank4 3: 20 2 9 3 30",
        "Tank4 other: 8 0.9375 20 2 25",
        "Cannon1 1: 15 0.4 6 3 20",
        "Cannon1 2: 25 0.6 6.75 4.2 22",
        "Cannon1 3: 30 1 7.5 6 24",
        "Cannon1 other: 2 2 1 5 2",
        "Cannon2 1: 20 0.75 9 4.2 22",
        "Cannon2 2: 30 0.9 9.75 6 24",
        "Cannon2 3: 35 1.2 10.5 7.2 28",
        "Cannon2 other: 2 0.1 10 5 2",
        "Cannon3 1: 20 0.9 9.75 6 24",
        "Cannon3 2: 30 1.1 10.5 7.2 28",
        "Cannon3 3: 40 1.25 11.25 9 30",
        "Cannon3 other: 275 3 20 10 5",
        "FA1 1: 60 3 9 50 10",
        "FA1 2: 100 4 12 55 14",
        "FA1 3: 120 5 15 60 18",
        "FA2 1: 80 4 12 55 14",
        "FA2 2: 120 5 15 60 18",
        "FA2 3: 140 6 18 65 22",
        "FA3 1: 100 5 15 60 18",
        "FA3 2: 140 6 18 65 22",
        "FA3 3: 160 7 22.5 70 24",
        "ADSS1 1: 100 1 10 5 2",
        "ADSS1 2: 150 2 15 7 3",
        "ADSS1 3: 200 3 20 10 5",
        "ADSS1 other: 100 2 10 5 2",
        "ADSS2 1: 150 1 10 7 2",
        "ADSS2 2: 175 2 15 10 3",
        "ADSS2 3: 250 3 20 12 5",
        "ADSS2 other: 100 2 10 5 2",
        "ADSS3 1: 200 1 10 5 3",
        "ADSS3 2: 225 2 15 7 4",
        "ADSS3 3: 275 3 20 10 5",
        "ADSS3 other: 275 3 20 10 5",
        "MG1 1: 100 1 10 5 2",
        "MG1 2: 150 2 15 7 3",
        "MG1 3: 200 3 20 10 5",
        "MG1 other: 100 2 10 5 2",
        "MS1 1: 150 1 10 7 2",
        "MS1 2: 175 2 15 10 3",
        "MS1 3: 250 3 20 12 5",
        "MS1 other: 100 2 10 5 2",
        "MG2 1: 200 1 10 5 3",
        "MG2 2: 225 2 15 7 4",
        "MG2 3: 275 3 20 10 5",
        "MG2 other: 275 3 20 10 5",
        "MS2 1: 200 1 10 5 4",
        "MS2 2: 225 2 15 7 5",
        "MS2 3: 275 3 20 10 7",
        "MS2 other: 275 3 20 10 5",
        "Bunker1 1: 1000 16 3",
        "Bunker1 2: 1500 12 2",
        "Bunker1 3: 2000 5 1",
        "Bunker1 other: 2 1 1",
    ];

    /// <summary>Levels that select the row "other".</summary>
    public static readonly int[] OtherLevels = [0, 4, -1];

    /// <summary>
    /// Throws an InvalidOperationException when no family has the weapon, or when two do, so a
    /// misspelled name fails at once rather than giving null.
    /// </summary>
    public static FamilyFacts FamilyOf(string weapon) => Families.Values.Single(f => f.Weapons.Contains(weapon));

    /// <summary>The expected texts of a weapon's sliders at a level, or null where the family has no such row.</summary>
    public static string[]? Sheet(string weapon, int level)
    {
        // The key is the start of a row up to and including the colon. Sheet("Tank1", 2) looks for
        // "Tank1 2:", while levels 0, 4 and -1 give "Tank1 other:". The space and the colon end
        // the name and the level, so a longer name or number cannot match by its first characters.
        string key = weapon + " " + (level is >= 1 and <= 3 ? level.ToString(CultureInfo.InvariantCulture) : "other") + ":";
        // Two rows with the same key make SingleOrDefault throw, which guards the table against
        // duplicates. No row gives null: the three aircraft have no "other" rows, so Sheet("FA1",
        // 4) is null and SheetCases leaves it out. Of 18 weapons at six levels, 108 pairs, those
        // nine drop out and 99 remain.
        var row = SheetRows.SingleOrDefault(r => r.StartsWith(key, StringComparison.Ordinal));
        // What follows the key starts with a space, and removing empty entries keeps that from
        // becoming an empty first value. "Bunker1 2: 1500 12 2" gives 1500, 12 and 2. The values
        // stay text and are never parsed here, so a number must be written in a row just as it is
        // expected to be shown.
        return row?[key.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Every (weapon, level) the sheet has a row for, each "other" row at several levels.</summary>
    public static IEnumerable<(string Weapon, int Level)> SheetCases() =>
        from family in Families.Values
        from weapon in family.Weapons
        from level in new[] { 1, 2, 3 }.Concat(OtherLevels)
        where Sheet(weapon, level) is not null
        select (weapon, level);
}
