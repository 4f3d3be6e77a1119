/*
 * Describes the four tanks to the shared armory code and holds the scene references and numbers
 * that code works on. A single static table lists each tank's store entry, price, sliders and stat
 * rows, and reaches the instance's fields through lambdas that take the manager as an argument, so
 * one table serves whichever instance is passed in. The public methods only forward to the
 * inherited ones, which get the table through Family. The built-in player's shelf reads the same
 * table for its prices, tab and panel names, so an edit there also changes how it shops.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using static BunkerDuel.Game.Armory.SheetCell;

namespace BunkerDuel.Game.Armory;

/// <summary>The tanks' stat sheet and their upgrades and purchases.</summary>
public sealed class TanksUpdater : ArmoryManager<TanksUpdater>
{
    private static readonly PerGame<TanksUpdater> Latest = new();
    /// <summary>
    /// Set by OnCreate, so the instance created last replaces an earlier one. The type is nullable,
    /// so readers must handle null.
    /// </summary>
    public static TanksUpdater? current { get => Latest.Value; set => Latest.Value = value; }

    /// <summary>
    /// The sliders, like the levels and panels below, have to stay fields: the table returns them
    /// by ref, which C# does not allow for an auto-property.
    /// </summary>
    public Slider? Tank1Health;
    public Slider? Tank1Speed;
    public Slider? Tank1Power;
    public Slider? Tank1Damage;
    public Slider? Tank1Weight;
    public Slider? Tank2Health;
    public Slider? Tank2Speed;
    public Slider? Tank2Power;
    public Slider? Tank2Damage;
    public Slider? Tank2Weight;
    public Slider? Tank3Health;
    public Slider? Tank3Speed;
    public Slider? Tank3Power;
    public Slider? Tank3Damage;
    public Slider? Tank3Weight;
    public Slider? Tank4Health;
    public Slider? Tank4Speed;
    public Slider? Tank4Power;
    public Slider? Tank4Damage;
    public Slider? Tank4Weight;

    public int Tank1Level;
    public int Tank2Level;
    public int Tank3Level;
    public int Tank4Level;
    /// <summary>
    /// Handed to the family by ref as its transaction code, so the shared code can write it as well
    /// as read it.
    /// </summary>
    public int TankNumberFromUpgradeButton;

    /// <summary>
    /// The table lists these factors in the order of its stats (health, speed, power, damage,
    /// weight), not in the order declared here.
    /// </summary>
    public float MultiplicationFactorForTanksSpeed = 1.25f;
    public float MultiplicationFactorForTanksHealth = 10f;
    public float MultiplicationFactorForTanksDamage = 1f;
    public float MultiplicationFactorForTanksBodyWeight = 10f;
    public float MultiplicationFactorForTanksBarrelPower = 1.5f;

    public SceneObject? NotEnoughMoneyPanel;
    /// <summary>
    /// The table passes this field's name on as text, and ArmoryShopper adds "Confirm" or "Cancel"
    /// to it to find the dialog's buttons. Renaming the field therefore changes which screen
    /// objects it looks for; the same goes for NotEnoughMoneyPanel and its "Close" button.
    /// </summary>
    public SceneObject? FinalTransactionPanel;
    public Text? RequiredKC;
    public SceneObject? UpgradeRx;
    public SceneObject? UpgradeSx;
    public SceneObject? UpgradeGx;
    public SceneObject? UpgradeKx;
    /// <summary>
    /// Purchase objects exist for tanks 2 to 4 only; the first tank's row passes null in that
    /// place.
    /// </summary>
    public SceneObject? PurchaseSx;
    public SceneObject? PurchaseGx;
    public SceneObject? PurchaseKx;

    /// <summary>
    /// Stats, sliders, cells and factors are all listed in one order, so a new stat needs an entry
    /// at the same position in each list. ArmoryShopper checks a row's single price for both
    /// upgrade and purchase: with 19999 ZAzuz it skips Tank 3 at 20000, while Tank 2 at 15000 is
    /// within reach.
    /// </summary>
    private static readonly ArmoryFamily<TanksUpdater> Table = new(
        title: "Tanks",
        stats:
        [
            new("Health", "Health"), new("Speed", "Speed", StatSense.Neither), new("Power", "Shot power", StatSense.Neither),
            new("Damage", "Damage"), new("Weight", "Weight", StatSense.Neither),
        ],
        weapons:
        [
            new(StoreWeapons.Tank1, "Tank 1", "Tank: drives and fires", m => ref m.Tank1Level, 10000, m => ref m.UpgradeRx, null,
                [m => ref m.Tank1Health, m => ref m.Tank1Speed, m => ref m.Tank1Power, m => ref m.Tank1Damage, m => ref m.Tank1Weight],
                [
                    [X(1), X(0.75f), X(5), X(2), X(1.5f)],
                    [X(2), X(1.5f), X(6), X(2.5f), X(1.7f)],
                    [X(3), X(1.75f), X(7), X(3), X(2)],
                    [10, X(0.75f), 10, 2, 15],
                ]),
            new(StoreWeapons.Tank2, "Tank 2", "Tank: drives and fires", m => ref m.Tank2Level, 15000, m => ref m.UpgradeSx, m => ref m.PurchaseSx,
                [m => ref m.Tank2Health, m => ref m.Tank2Speed, m => ref m.Tank2Power, m => ref m.Tank2Damage, m => ref m.Tank2Weight],
                [
                    [X(1), X(1), X(6), X(2.2f), X(2)],
                    [X(2), X(1.4f), X(7.5f), X(3), X(2.5f)],
                    [X(3), X(1.8f), X(10), X(5), X(3)],
                    [10, X(1), 10, 2.2f, 20],
                ]),
            new(StoreWeapons.Tank3, "Tank 3", "Tank: drives and fires", m => ref m.Tank3Level, 20000, m => ref m.UpgradeGx, m => ref m.PurchaseGx,
                [m => ref m.Tank3Health, m => ref m.Tank3Speed, m => ref m.Tank3Power, m => ref m.Tank3Damage, m => ref m.Tank3Weight],
                [
                    [X(1), X(0.9f), X(5.5f), X(2), X(1.8f)],
                    [X(1.5f), X(1.6f), X(6.5f), X(3), X(2)],
                    [X(2), X(2), X(7), X(4), X(2.5f)],
                    [10, X(0.9f), 20, 2, 18],
                ]),
            new(StoreWeapons.Tank4, "Tank 4", "Tank: drives and fires", m => ref m.Tank4Level, 25000, m => ref m.UpgradeKx, m => ref m.PurchaseKx,
                [m => ref m.Tank4Health, m => ref m.Tank4Speed, m => ref m.Tank4Power, m => ref m.Tank4Damage, m => ref m.Tank4Weight],
                [
                    [X(0.8f), X(0.75f), X(5), X(2), X(2.5f)],
                    [X(1.2f), X(1.25f), X(5.5f), X(2.5f), X(2.8f)],
                    [X(2), X(1.6f), X(6), X(3), X(3)],
                    [8, X(0.75f), 20, 2, 25],
                ]),
        ],
        factors:
        [
            m => m.MultiplicationFactorForTanksHealth,
            m => m.MultiplicationFactorForTanksSpeed,
            m => m.MultiplicationFactorForTanksBarrelPower,
            m => m.MultiplicationFactorForTanksDamage,
            m => m.MultiplicationFactorForTanksBodyWeight,
        ],
        transactionCode: m => ref m.TankNumberFromUpgradeButton,
        open: (m, code) => m.UpgradeTankNumber(code),
        settle: (m, button) => m.FinalTransactionPanelScript(button),
        finalTransactionPanel: m => ref m.FinalTransactionPanel,
        finalTransactionPanelName: nameof(FinalTransactionPanel),
        notEnoughMoneyPanel: m => ref m.NotEnoughMoneyPanel,
        notEnoughMoneyPanelName: nameof(NotEnoughMoneyPanel),
        requiredKC: m => ref m.RequiredKC,
        badCodeError: "Something Went wrong in TankNumbertoUpgrade Function",
        firstWeaponLevelMessage: "Tank1Level ");

    private protected override ArmoryFamily<TanksUpdater> Family => Table;

    protected override void OnCreate() => current = this;

    /// <summary>
    /// The table's open delegate also calls this method, so a call through the family and a direct
    /// one both end in OpenTransaction.
    /// </summary>
    public void UpgradeTankNumber(int TankNumberToUpgrade) => OpenTransaction(TankNumberToUpgrade);

    public void FinalTransactionPanelScript(int ButtonNumber) => SettleTransaction(ButtonNumber);

    public void TanksLevelUpgrader(int TankNumber) => RaiseLevel(TankNumber);

    public void TanksDataDisplayManager() => WriteSheet();
}
