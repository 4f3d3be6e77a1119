/*
 * Describes the three fighter aircraft as one armory family, with prices, stat sheets and by-ref
 * access to the manager's scene references and levels. Each sheet cell is a multiplier, turned
 * into a stat by the factor fields of the manager instance, so the static Table holds no finished
 * numbers. Opening a transaction records its code in the manager, and settling it with a button
 * number comes second. The table calls the public methods for both steps, and these forward to the
 * inherited operations.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using static BunkerDuel.Game.Armory.SheetCell;

namespace BunkerDuel.Game.Armory;

/// <summary>The fighter aircraft's stat sheet and their upgrades and purchases. A level outside 1 to 3 has no row.</summary>
public sealed class FighterAircraftsUpgradeManager : ArmoryManager<FighterAircraftsUpgradeManager>
{
    /// <summary>
    /// A slider's name is the weapon's name plus the stat's Name, underscores included: FA1 +
    /// _ATA_MissileSpeed. Changing one of these names means changing the matching stat entry in the
    /// table.
    /// </summary>
    public Slider? FA1Health;
    public Slider? FA1Speed;
    public Slider? FA1_ATA_MissileSpeed;
    public Slider? FA1Damage;
    public Slider? FA1_ATG_MissileSpeed;
    public Slider? FA2Health;
    public Slider? FA2Speed;
    public Slider? FA2_ATA_MissileSpeed;
    public Slider? FA2Damage;
    public Slider? FA2_ATG_MissileSpeed;
    public Slider? FA3Health;
    public Slider? FA3Speed;
    public Slider? FA3_ATA_MissileSpeed;
    public Slider? FA3Damage;
    public Slider? FA3_ATG_MissileSpeed;

    /// <summary>
    /// A level outside 1 to 3 makes RowFor return null for aircraft, so code that looks up a row
    /// must handle a missing one.
    /// </summary>
    public int FA1Level;
    public int FA2Level;
    public int FA3Level;
    /// <summary>
    /// Carries the transaction code from opening to settling; the code stands for an aircraft
    /// together with the choice of upgrade or purchase.
    /// </summary>
    public int AircraftNumberFromUpgradeButton;

    /// <summary>
    /// Scales the health column: Fighter 1 goes from 1.5 × 40 = 60 at level 1 to 3 × 40 = 120 at
    /// level 3.
    /// </summary>
    public float MultiplicationFactorForFigherAircraftHealth = 40f;
    public float MultiplicationFactorForFighterAircraftSpeed = 1f;
    /// <summary>
    /// Scales a stat that the table marks as not read in battle, so changing it alters what the
    /// armory shows and not a fight.
    /// </summary>
    public float MultiplicationFactorForFighterAircraftBombDamage = 10f;
    public float MultiplicationFactorForFighterAircraftATAMissileSpeed = 1.5f;
    public float MultiplicationFactorForFighterAircraftATGMissileSpeed = 2f;

    public SceneObject? NotEnoughMoneyPanelOfAircrafts;
    public SceneObject? FinalTransactionPanelOfAircrafts;
    public Text? RequiredKC;
    public SceneObject? UpgradeFA1;
    public SceneObject? UpgradeFA2;
    public SceneObject? UpgradeFA3;
    public SceneObject? PurchaseFA2;
    public SceneObject? PurchaseFA3;

    private static readonly PerGame<FighterAircraftsUpgradeManager> Latest = new();
    public static FighterAircraftsUpgradeManager? current { get => Latest.Value; set => Latest.Value = value; }

    /// <summary>
    /// Columns run health, climb speed, air missile speed, bomb damage, cruise speed, and the
    /// factors must keep that order although their fields are declared with bomb damage before the
    /// missile speeds. Fighter 3 at level 3 comes to 4 × 40 = 160, 7 × 1 = 7, 15 × 1.5 = 22.5, 7 ×
    /// 10 = 70 and 12 × 2 = 24. Each aircraft has three rows and no fourth to fall back on. The
    /// price is charged alike for the purchase and for an upgrade step, so Fighter 2 costs 100000
    /// either way.
    /// </summary>
    private static readonly ArmoryFamily<FighterAircraftsUpgradeManager> Table = new(
        title: "Aircraft",
        stats:
        [
            new("Health", "Health"), new("Speed", "Climb speed", Unit: "u/s"), new("_ATA_MissileSpeed", "Air missile speed", Unit: "u/s"),
            new("Damage", "Bomb damage", InBattle: false), new("_ATG_MissileSpeed", "Cruise speed", Unit: "u/s"),
        ],
        weapons:
        [
            new(StoreWeapons.FA1, "Fighter 1", "Fighter: you steer it", m => ref m.FA1Level, 75000, m => ref m.UpgradeFA1, null,
                [m => ref m.FA1Health, m => ref m.FA1Speed, m => ref m.FA1_ATA_MissileSpeed, m => ref m.FA1Damage, m => ref m.FA1_ATG_MissileSpeed],
                [
                    [X(1.5f), X(3), X(6), X(5), X(5)],
                    [X(2.5f), X(4), X(8), X(5.5f), X(7)],
                    [X(3), X(5), X(10), X(6), X(9)],
                ]),
            new(StoreWeapons.FA2, "Fighter 2", "Fighter: you steer it", m => ref m.FA2Level, 100000, m => ref m.UpgradeFA2, m => ref m.PurchaseFA2,
                [m => ref m.FA2Health, m => ref m.FA2Speed, m => ref m.FA2_ATA_MissileSpeed, m => ref m.FA2Damage, m => ref m.FA2_ATG_MissileSpeed],
                [
                    [X(2), X(4), X(8), X(5.5f), X(7)],
                    [X(3), X(5), X(10), X(6), X(9)],
                    [X(3.5f), X(6), X(12), X(6.5f), X(11)],
                ]),
            new(StoreWeapons.FA3, "Fighter 3", "Fighter: you steer it", m => ref m.FA3Level, 150000, m => ref m.UpgradeFA3, m => ref m.PurchaseFA3,
                [m => ref m.FA3Health, m => ref m.FA3Speed, m => ref m.FA3_ATA_MissileSpeed, m => ref m.FA3Damage, m => ref m.FA3_ATG_MissileSpeed],
                [
                    [X(2.5f), X(5), X(10), X(6), X(9)],
                    [X(3.5f), X(6), X(12), X(6.5f), X(11)],
                    [X(4), X(7), X(15), X(7), X(12)],
                ]),
        ],
        factors:
        [
            m => m.MultiplicationFactorForFigherAircraftHealth,
            m => m.MultiplicationFactorForFighterAircraftSpeed,
            m => m.MultiplicationFactorForFighterAircraftATAMissileSpeed,
            m => m.MultiplicationFactorForFighterAircraftBombDamage,
            m => m.MultiplicationFactorForFighterAircraftATGMissileSpeed,
        ],
        transactionCode: m => ref m.AircraftNumberFromUpgradeButton,
        open: (m, code) => m.UpgradeAircrafts(code),
        settle: (m, button) => m.FinalTransactionPanelScriptOfAircrafts(button),
        finalTransactionPanel: m => ref m.FinalTransactionPanelOfAircrafts,
        finalTransactionPanelName: nameof(FinalTransactionPanelOfAircrafts),
        notEnoughMoneyPanel: m => ref m.NotEnoughMoneyPanelOfAircrafts,
        notEnoughMoneyPanelName: nameof(NotEnoughMoneyPanelOfAircrafts),
        requiredKC: m => ref m.RequiredKC,
        badCodeError: "Something Went wrong in FAtoUpgrade Function",
        firstWeaponLevelMessage: "FA1Level ");

    /// <summary>
    /// Hands out the same table for each instance, so nothing that belongs to a single manager may
    /// be stored in it.
    /// </summary>
    private protected override ArmoryFamily<FighterAircraftsUpgradeManager> Family => Table;

    protected override void OnCreate() => current = this;

    /// <summary>
    /// Takes a transaction code, so purchases of Fighter 2 and Fighter 3 start here as well as
    /// upgrades.
    /// </summary>
    public void UpgradeAircrafts(int AircraftNumberToUpgrade) => OpenTransaction(AircraftNumberToUpgrade);

    public void FinalTransactionPanelScriptOfAircrafts(int ButtonNumber) => SettleTransaction(ButtonNumber);

    public void AircraftsLevelUpgrader(int AircraftNumber) => RaiseLevel(AircraftNumber);

    public void AircraftsDataDisplayManager() => WriteSheet();
}
