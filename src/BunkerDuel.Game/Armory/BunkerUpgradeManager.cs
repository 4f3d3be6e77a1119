using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>The player's base: its health and deployment intervals by level, and its upgrade.</summary>
public sealed class BunkerUpgradeManager : ArmoryManager<BunkerUpgradeManager>
{
    public static BunkerUpgradeManager? current;

    public Slider? Bunker1Health;
    public Slider? Bunker1_WS_Time;
    public Slider? Bunker1_AS_Time;

    public int Bunker1Level;
    public int BunkerNumberFromUpgradeButton;

    public SceneObject? NotEnoughMoneyPanelOfBunkers;
    public SceneObject? FinalTransactionPanelOfBunkers;
    public Text? RequiredKC;
    public SceneObject? UpgradeBunker1;

    // Columns: Health, ground deployment interval, aircraft deployment interval.
    private static readonly ArmoryFamily<BunkerUpgradeManager> Table = new(
        weapons:
        [
            new(StoreWeapons.Bunker1, m => ref m.Bunker1Level, 50000, m => m.UpgradeBunker1, null,
                [m => m.Bunker1Health, m => m.Bunker1_WS_Time, m => m.Bunker1_AS_Time],
                [
                    [1000, 16, 3],
                    [1500, 12, 2],
                    [2000, 5, 1],
                    [2, 1, 1],
                ]),
        ],
        factors: [],
        transactionCode: m => ref m.BunkerNumberFromUpgradeButton,
        finalTransactionPanel: m => m.FinalTransactionPanelOfBunkers,
        notEnoughMoneyPanel: m => m.NotEnoughMoneyPanelOfBunkers,
        requiredKC: m => m.RequiredKC,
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
