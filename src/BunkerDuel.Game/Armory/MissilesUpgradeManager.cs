/*
 * Describes the four missiles as one armory family whose stats are shown in the armory but read by
 * no battle. The static Table ties each missile to its level, sliders, buttons, price and rows
 * through delegates over a manager, so it keeps no state of its own. Cells are plain numbers and
 * need no factor fields. The public methods pass transaction codes, button numbers and missile
 * numbers on to the inherited operations, with opening a transaction coming before settling it.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>The missiles' stat sheet (plain numbers) and their upgrades and purchases; weapons in the order MG1, MS1, MG2, MS2.</summary>
public sealed class MissilesUpgradeManager : ArmoryManager<MissilesUpgradeManager>
{
    /// <summary>
    /// Five sliders for each missile, in the column order of the stats. The table lists them by
    /// hand, so a new stat needs a slider here, a reference in each weapon's list and a cell in
    /// each row.
    /// </summary>
    public Slider? MG1Health;
    public Slider? MG1Speed;
    public Slider? MG1Power;
    public Slider? MG1Damage;
    public Slider? MG1Recovery;
    public Slider? MS1Health;
    public Slider? MS1Speed;
    public Slider? MS1Power;
    public Slider? MS1Damage;
    public Slider? MS1Recovery;
    public Slider? MG2Health;
    public Slider? MG2Speed;
    public Slider? MG2Power;
    public Slider? MG2Damage;
    public Slider? MG2Recovery;
    public Slider? MS2Health;
    public Slider? MS2Speed;
    public Slider? MS2Power;
    public Slider? MS2Damage;
    public Slider? MS2Recovery;

    public int MG1Level;
    public int MS1Level;
    public int MG2Level;
    public int MS2Level;
    /// <summary>
    /// Keeps the code of the open transaction until it is settled; opening another one in between
    /// would replace it.
    /// </summary>
    public int MissileNumberFromUpgradeButton;

    public SceneObject? NotEnoughMoneyPanelOfMissiles;
    public SceneObject? FinalTransactionPanelOfMissiles;
    public Text? RequiredKC;
    public SceneObject? UpgradeMG1;
    public SceneObject? UpgradeMS1;
    public SceneObject? UpgradeMG2;
    public SceneObject? UpgradeMS2;
    /// <summary>
    /// MG1 is owned from the start and has no purchase button; the other three each have one.
    /// </summary>
    public SceneObject? PurchaseMS1;
    public SceneObject? PurchaseMG2;
    public SceneObject? PurchaseMS2;

    /// <summary>
    /// A transaction names a missile by its index in this list, so reordering MG1, MS1, MG2 and MS2
    /// would change what an index means. Each fourth row serves levels outside 1 to 3 and need not
    /// match level 1: MG 1 at level 0 shows speed 2, against 1 at level 1. For MG 2 that row equals
    /// level 3, while for MS 2 it differs from level 3 in recovery, 5 against 7. The empty factors
    /// list holds as long as no cell uses X.
    /// </summary>
    private static readonly ArmoryFamily<MissilesUpgradeManager> Table = new(
        title: "Missiles",
        stats:
        [
            new("Health", "Health", InBattle: false), new("Speed", "Speed", InBattle: false), new("Power", "Power", InBattle: false),
            new("Damage", "Damage", InBattle: false), new("Recovery", "Recovery", InBattle: false),
        ],
        weapons:
        [
            new(StoreWeapons.MG1, "MG 1", "Guided missile", m => ref m.MG1Level, 200000, m => ref m.UpgradeMG1, null,
                [m => ref m.MG1Health, m => ref m.MG1Speed, m => ref m.MG1Power, m => ref m.MG1Damage, m => ref m.MG1Recovery],
                [
                    [100, 1, 10, 5, 2],
                    [150, 2, 15, 7, 3],
                    [200, 3, 20, 10, 5],
                    [100, 2, 10, 5, 2],
                ]),
            new(StoreWeapons.MS1, "MS 1", "Seeker missile", m => ref m.MS1Level, 250000, m => ref m.UpgradeMS1, m => ref m.PurchaseMS1,
                [m => ref m.MS1Health, m => ref m.MS1Speed, m => ref m.MS1Power, m => ref m.MS1Damage, m => ref m.MS1Recovery],
                [
                    [150, 1, 10, 7, 2],
                    [175, 2, 15, 10, 3],
                    [250, 3, 20, 12, 5],
                    [100, 2, 10, 5, 2],
                ]),
            new(StoreWeapons.MG2, "MG 2", "Guided missile mk 2", m => ref m.MG2Level, 300000, m => ref m.UpgradeMG2, m => ref m.PurchaseMG2,
                [m => ref m.MG2Health, m => ref m.MG2Speed, m => ref m.MG2Power, m => ref m.MG2Damage, m => ref m.MG2Recovery],
                [
                    [200, 1, 10, 5, 3],
                    [225, 2, 15, 7, 4],
                    [275, 3, 20, 10, 5],
                    [275, 3, 20, 10, 5],
                ]),
            new(StoreWeapons.MS2, "MS 2", "Seeker missile mk 2", m => ref m.MS2Level, 350000, m => ref m.UpgradeMS2, m => ref m.PurchaseMS2,
                [m => ref m.MS2Health, m => ref m.MS2Speed, m => ref m.MS2Power, m => ref m.MS2Damage, m => ref m.MS2Recovery],
                [
                    [200, 1, 10, 5, 4],
                    [225, 2, 15, 7, 5],
                    [275, 3, 20, 10, 7],
                    [275, 3, 20, 10, 5],
                ]),
        ],
        factors: [],
        transactionCode: m => ref m.MissileNumberFromUpgradeButton,
        open: (m, code) => m.UpgradeMissile(code),
        settle: (m, button) => m.FinalTransactionPanelOfMissilesScript(button),
        finalTransactionPanel: m => ref m.FinalTransactionPanelOfMissiles,
        finalTransactionPanelName: nameof(FinalTransactionPanelOfMissiles),
        notEnoughMoneyPanel: m => ref m.NotEnoughMoneyPanelOfMissiles,
        notEnoughMoneyPanelName: nameof(NotEnoughMoneyPanelOfMissiles),
        requiredKC: m => ref m.RequiredKC,
        badCodeError: "Something Went wrong in MissileNumbertoUpgrade Function",
        firstWeaponLevelMessage: "MG1Level ",
        fightsInBattle: false);

    /// <summary>
    /// The inherited operations reach this class's fields through this table, so a field left out
    /// of it stays unknown to them.
    /// </summary>
    private protected override ArmoryFamily<MissilesUpgradeManager> Family => Table;

    /// <summary>
    /// The number is a transaction code, which can stand for a purchase as well as an upgrade.
    /// </summary>
    public void UpgradeMissile(int MissileNumberToUpgrade) => OpenTransaction(MissileNumberToUpgrade);

    public void FinalTransactionPanelOfMissilesScript(int ButtonNumber) => SettleTransaction(ButtonNumber);

    public void MissilesLevelUpgrader(int MissileNumber) => RaiseLevel(MissileNumber);

    public void MissilesDataDisplayManager() => WriteSheet();
}
