/*
 * Describes the three cannons as one armory family: prices, stat sheets, and the fields that hold
 * their levels, sliders, buttons and panels. Most cells of the static Table are multipliers, which
 * take effect through factors read from the manager instance, so the table is shared but the
 * resulting numbers depend on that instance. Upgrades and purchases take the same route: a
 * transaction code opens the confirmation, then a button number settles it. The public methods are
 * thin names over the inherited operations.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using static BunkerDuel.Game.Armory.SheetCell;

namespace BunkerDuel.Game.Armory;

/// <summary>The cannons' stat sheet and their upgrades and purchases.</summary>
public sealed class CannonUpgradeManager : ArmoryManager<CannonUpgradeManager>
{
    private static readonly PerGame<CannonUpgradeManager> Latest = new();
    public static CannonUpgradeManager? current { get => Latest.Value; set => Latest.Value = value; }

    /// <summary>
    /// The table returns these by ref, so they must stay fields. They may be null, and code that
    /// reaches them through a ManagerField has to allow for that.
    /// </summary>
    public Slider? Cannon1Health;
    public Slider? Cannon1Speed;
    public Slider? Cannon1Power;
    public Slider? Cannon1Damage;
    public Slider? Cannon1Weight;
    public Slider? Cannon2Health;
    public Slider? Cannon2Speed;
    public Slider? Cannon2Power;
    public Slider? Cannon2Damage;
    public Slider? Cannon2Weight;
    public Slider? Cannon3Health;
    public Slider? Cannon3Speed;
    public Slider? Cannon3Power;
    public Slider? Cannon3Damage;
    public Slider? Cannon3Weight;

    public int Cannon1Level;
    public int Cannon2Level;
    public int Cannon3Level;
    /// <summary>
    /// Holds the open transaction's code, not a cannon's index: the code also tells an upgrade from
    /// a purchase. Settling is given just a button number, so the code has to stay here in between.
    /// </summary>
    public int CannonNumberFromUpgradeButton;

    /// <summary>
    /// Factors for the X cells of the sheet, one for each column. The table reads them from the
    /// instance each time, so a changed value alters all three cannons at levels 1 to 3 but leaves
    /// the plain fourth rows as they are.
    /// </summary>
    public float MultiplicationFactorForCannonsSpeed = 1f;
    public float MultiplicationFactorForCannonsHealth = 10f;
    public float MultiplicationFactorForCannonsDamage = 0.6f;
    public float MultiplicationFactorForCannonsBodyWeight = 10f;
    public float MultiplicationFactorForCannonsBarrelPower = 0.75f;

    public SceneObject? NotEnoughMoneyPanelOfCannons;
    public SceneObject? FinalTransactionPanelOfCannons;
    public Text? RequiredKC;
    public SceneObject? UpgradeCannon1;
    public SceneObject? UpgradeCannon2;
    public SceneObject? UpgradeCannon3;
    /// <summary>
    /// Cannon 1 has no purchase button, so its table entry passes null in that place.
    /// </summary>
    public SceneObject? PurchaseCannon2;
    public SceneObject? PurchaseCannon3;

    /// <summary>
    /// The factors must follow the order of the stats (health, speed, power, damage, weight), which
    /// differs from the order in which their fields are declared; a swap would still compile and
    /// scale the wrong column. With the initial factors, Cannon 1 at level 1 has health 1.5 × 10 =
    /// 15, speed 0.4 × 1 = 0.4, power 8 × 0.75 = 6, damage 5 × 0.6 = 3 and weight 2 × 10 = 20. At
    /// level 0 it takes the fourth row unscaled: 2, 2, 1, 5, 2.
    /// </summary>
    private static readonly ArmoryFamily<CannonUpgradeManager> Table = new(
        title: "Cannons",
        stats:
        [
            new("Health", "Health"), new("Speed", "Speed", StatSense.Neither), new("Power", "Shot power", StatSense.Neither),
            new("Damage", "Damage"), new("Weight", "Weight", StatSense.Neither),
        ],
        weapons:
        [
            new(StoreWeapons.Cannon1, "Cannon 1", "Cannon: lobs shells", m => ref m.Cannon1Level, 20000, m => ref m.UpgradeCannon1, null,
                [m => ref m.Cannon1Health, m => ref m.Cannon1Speed, m => ref m.Cannon1Power, m => ref m.Cannon1Damage, m => ref m.Cannon1Weight],
                [
                    [X(1.5f), X(0.4f), X(8), X(5), X(2)],
                    [X(2.5f), X(0.6f), X(9), X(7), X(2.2f)],
                    [X(3), X(1), X(10), X(10), X(2.4f)],
                    [2, 2, 1, 5, 2],
                ]),
            new(StoreWeapons.Cannon2, "Cannon 2", "Cannon: lobs shells", m => ref m.Cannon2Level, 35000, m => ref m.UpgradeCannon2, m => ref m.PurchaseCannon2,
                [m => ref m.Cannon2Health, m => ref m.Cannon2Speed, m => ref m.Cannon2Power, m => ref m.Cannon2Damage, m => ref m.Cannon2Weight],
                [
                    [X(2), X(0.75f), X(12), X(7), X(2.2f)],
                    [X(3), X(0.9f), X(13), X(10), X(2.4f)],
                    [X(3.5f), X(1.2f), X(14), X(12), X(2.8f)],
                    [2, 0.1f, 10, 5, 2],
                ]),
            new(StoreWeapons.Cannon3, "Cannon 3", "Cannon: lobs shells", m => ref m.Cannon3Level, 40000, m => ref m.UpgradeCannon3, m => ref m.PurchaseCannon3,
                [m => ref m.Cannon3Health, m => ref m.Cannon3Speed, m => ref m.Cannon3Power, m => ref m.Cannon3Damage, m => ref m.Cannon3Weight],
                [
                    [X(2), X(0.9f), X(13), X(10), X(2.4f)],
                    [X(3), X(1.1f), X(14), X(12), X(2.8f)],
                    [X(4), X(1.25f), X(15), X(15), X(3)],
                    [275, 3, 20, 10, 5],
                ]),
        ],
        factors:
        [
            m => m.MultiplicationFactorForCannonsHealth,
            m => m.MultiplicationFactorForCannonsSpeed,
            m => m.MultiplicationFactorForCannonsBarrelPower,
            m => m.MultiplicationFactorForCannonsDamage,
            m => m.MultiplicationFactorForCannonsBodyWeight,
        ],
        transactionCode: m => ref m.CannonNumberFromUpgradeButton,
        open: (m, code) => m.UpgradeCannons(code),
        settle: (m, button) => m.FinalTransactionPanelScriptOfCannons(button),
        finalTransactionPanel: m => ref m.FinalTransactionPanelOfCannons,
        finalTransactionPanelName: nameof(FinalTransactionPanelOfCannons),
        notEnoughMoneyPanel: m => ref m.NotEnoughMoneyPanelOfCannons,
        notEnoughMoneyPanelName: nameof(NotEnoughMoneyPanelOfCannons),
        requiredKC: m => ref m.RequiredKC,
        badCodeError: "Something Went wrong in CannontoUpgrade Function",
        firstWeaponLevelMessage: "Cannon1Level ");

    private protected override ArmoryFamily<CannonUpgradeManager> Family => Table;

    /// <summary>
    /// Assigns without checking for an earlier instance, so the manager created last takes the
    /// slot.
    /// </summary>
    protected override void OnCreate() => current = this;

    /// <summary>
    /// Despite the parameter's name, this opens purchases too: the table passes it a transaction
    /// code, and an offer carries one code for the upgrade and another for the purchase.
    /// </summary>
    public void UpgradeCannons(int CannonNumberToUpgrade) => OpenTransaction(CannonNumberToUpgrade);

    public void FinalTransactionPanelScriptOfCannons(int ButtonNumber) => SettleTransaction(ButtonNumber);

    public void CannonsLevelUpgrader(int CannonNumber) => RaiseLevel(CannonNumber);

    public void CannonsDataDisplayManager() => WriteSheet();
}
