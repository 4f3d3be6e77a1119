/*
 * Describes the player's base as an armory family of one weapon, with its price, its stat sheet
 * and its links to the scene. The static Table holds delegates that take a manager, so one table
 * serves each instance while level, sliders and panels stay in the instance's own fields. The
 * public methods forward to the inherited operations, and the table's open and settle entries come
 * back through them. A transaction has to be opened before it can be settled.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>The player's base: its health and deployment intervals by level, and its upgrade.</summary>
public sealed class BunkerUpgradeManager : ArmoryManager<BunkerUpgradeManager>
{
    private static readonly PerGame<BunkerUpgradeManager> Latest = new();
    public static BunkerUpgradeManager? current { get => Latest.Value; set => Latest.Value = value; }

    /// <summary>
    /// Fields rather than properties, because the table hands them out by ref. Each name joins the
    /// weapon's name and a stat's Name (Bunker1 + _WS_Time), so rename both together.
    /// </summary>
    public Slider? Bunker1Health;
    public Slider? Bunker1_WS_Time;
    public Slider? Bunker1_AS_Time;

    public int Bunker1Level;
    public int BunkerNumberFromUpgradeButton;

    public SceneObject? NotEnoughMoneyPanelOfBunkers;
    public SceneObject? FinalTransactionPanelOfBunkers;
    public Text? RequiredKC;
    public SceneObject? UpgradeBunker1;

    /// <summary>
    /// Stats, sliders and row cells share one column order. There are no factors, so cells are
    /// plain: level 2 reads 1500 health, 12 s and 2 s. A level outside 1 to 3, such as 0, takes the
    /// fourth row.
    /// </summary>
    private static readonly ArmoryFamily<BunkerUpgradeManager> Table = new(
        title: "Castle",
        stats:
        [
            new("Health", "Health"), new("_WS_Time", "A tank every", StatSense.LessIsBetter, "s"),
            new("_AS_Time", "A fighter every", StatSense.LessIsBetter, "s"),
        ],
        weapons:
        [
            new(StoreWeapons.Bunker1, "Castle", "Your base: hold it", m => ref m.Bunker1Level, 50000, m => ref m.UpgradeBunker1, null,
                [m => ref m.Bunker1Health, m => ref m.Bunker1_WS_Time, m => ref m.Bunker1_AS_Time],
                [
                    [1000, 16, 3],
                    [1500, 12, 2],
                    [2000, 5, 1],
                    [2, 1, 1],
                ]),
        ],
        factors: [],
        transactionCode: m => ref m.BunkerNumberFromUpgradeButton,
        open: (m, code) => m.UpgradeBunkers(code),
        settle: (m, button) => m.FinalTransactionPanelScriptOfBunkers(button),
        finalTransactionPanel: m => ref m.FinalTransactionPanelOfBunkers,
        finalTransactionPanelName: nameof(FinalTransactionPanelOfBunkers),
        notEnoughMoneyPanel: m => ref m.NotEnoughMoneyPanelOfBunkers,
        notEnoughMoneyPanelName: nameof(NotEnoughMoneyPanelOfBunkers),
        requiredKC: m => ref m.RequiredKC,
        badCodeError: "Something Went wrong in BunkertoUpgrade Function",
        firstWeaponLevelMessage: "Bunker1Level ",
        sheetLevelMessage: "Bunker Level ");

    private protected override ArmoryFamily<BunkerUpgradeManager> Family => Table;

    protected override void OnCreate() => current = this;

    public void UpgradeBunkers(int BunkerNumberToUpgrade) => OpenTransaction(BunkerNumberToUpgrade);

    public void FinalTransactionPanelScriptOfBunkers(int ButtonNumber) => SettleTransaction(ButtonNumber);

    public void BunkersLevelUpgrader(int BunkerNumber) => RaiseLevel(BunkerNumber);

    public void BunkersDataDisplayManager() => WriteSheet();
}
