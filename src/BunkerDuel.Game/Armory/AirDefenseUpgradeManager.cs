/*
 * Supplies the table that makes the shared armory base handle three air-defense stations: their
 * prices, sliders, buttons and stat rows. The public methods are thin entry points into the base.
 * A button press goes to UpgradeAirDefense, which records the transaction code, and the
 * confirmation panel then calls FinalTransactionPanelScriptOfAirDefense, which pays or cancels.
 * Levels live both here and in the store: the base copies them in at the start and at each opened
 * transaction, and writes a paid upgrade back.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>The air-defense stations' stat sheet (plain numbers) and their upgrades and purchases.</summary>
public sealed class AirDefenseUpgradeManager : ArmoryManager<AirDefenseUpgradeManager>
{
    /// <summary>
    /// A slider left unbound is skipped when the sheet is written.
    /// </summary>
    public Slider? ADSS1RadarRange;
    public Slider? ADSS1MissileSpeed;
    public Slider? ADSS1AngularResponse;
    public Slider? ADSS1Damage;
    public Slider? ADSS1Recovery;
    public Slider? ADSS2RadarRange;
    public Slider? ADSS2MissileSpeed;
    public Slider? ADSS2AngularResponse;
    public Slider? ADSS2Damage;
    public Slider? ADSS2Recovery;
    public Slider? ADSS3RadarRange;
    public Slider? ADSS3MissileSpeed;
    public Slider? ADSS3AngularResponse;
    public Slider? ADSS3Damage;
    public Slider? ADSS3Recovery;

    public int ADSS1Level;
    public int ADSS2Level;
    public int ADSS3Level;
    /// <summary>
    /// Codes 1 to 3 upgrade stations 1 to 3; 4 and 5 purchase stations 2 and 3. The numbers follow
    /// from the order of the weapons in Table, so reordering them changes what each button's code
    /// means.
    /// </summary>
    public int AirDefenseNumberFromUpgradeButton;

    public SceneObject? NotEnoughMoneyPanelOfAirDefense;
    /// <summary>
    /// The base only hides this panel, after a payment or a cancel.
    /// </summary>
    public SceneObject? FinalTransactionPanelOfAirDefense;
    public Text? RequiredKC;
    public SceneObject? UpgradeADSS1;
    public SceneObject? UpgradeADSS2;
    public SceneObject? UpgradeADSS3;
    /// <summary>
    /// Station 1 has no such field because it is owned from the start; ArmoryFamily throws if
    /// ownership and purchase button disagree.
    /// </summary>
    public SceneObject? PurchaseADSS2;
    public SceneObject? PurchaseADSS3;

    /// <summary>
    /// One static table serves every instance, so its accessors take the manager and return
    /// references to its fields. Each station's sliders and row values must follow the order of
    /// stats: a wrong count throws, but two swapped entries would go unnoticed. With factors empty,
    /// every cell must be a plain number, since a multiplied one would index a missing factor.
    /// </summary>
    private static readonly ArmoryFamily<AirDefenseUpgradeManager> Table = new(
        title: "Air defense",
        // The station's missiles and radar take their numbers from the station's level, not from this sheet.
        stats:
        [
            new("RadarRange", "Radar range", InBattle: false), new("MissileSpeed", "Missile speed", InBattle: false),
            new("AngularResponse", "Turn rate", InBattle: false), new("Damage", "Damage", InBattle: false),
            new("Recovery", "Recovery", InBattle: false),
        ],
        weapons:
        [
            new(StoreWeapons.ADSS1, "Station 1", "Shoots at aircraft", m => ref m.ADSS1Level, 150000, m => ref m.UpgradeADSS1, null,
                [m => ref m.ADSS1RadarRange, m => ref m.ADSS1MissileSpeed, m => ref m.ADSS1AngularResponse, m => ref m.ADSS1Damage, m => ref m.ADSS1Recovery],
                [
                    [100, 1, 10, 5, 2],
                    [150, 2, 15, 7, 3],
                    [200, 3, 20, 10, 5],
                    [100, 2, 10, 5, 2],
                ]),
            new(StoreWeapons.ADSS2, "Station 2", "Longer radar reach", m => ref m.ADSS2Level, 200000, m => ref m.UpgradeADSS2, m => ref m.PurchaseADSS2,
                [m => ref m.ADSS2RadarRange, m => ref m.ADSS2MissileSpeed, m => ref m.ADSS2AngularResponse, m => ref m.ADSS2Damage, m => ref m.ADSS2Recovery],
                [
                    [150, 1, 10, 7, 2],
                    [175, 2, 15, 10, 3],
                    [250, 3, 20, 12, 5],
                    [100, 2, 10, 5, 2],
                ]),
            new(StoreWeapons.ADSS3, "Station 3", "Longest radar reach", m => ref m.ADSS3Level, 250000, m => ref m.UpgradeADSS3, m => ref m.PurchaseADSS3,
                [m => ref m.ADSS3RadarRange, m => ref m.ADSS3MissileSpeed, m => ref m.ADSS3AngularResponse, m => ref m.ADSS3Damage, m => ref m.ADSS3Recovery],
                [
                    [200, 1, 10, 5, 3],
                    [225, 2, 15, 7, 4],
                    [275, 3, 20, 10, 5],
                    [275, 3, 20, 10, 5],
                ]),
        ],
        factors: [],
        transactionCode: m => ref m.AirDefenseNumberFromUpgradeButton,
        open: (m, code) => m.UpgradeAirDefense(code),
        settle: (m, button) => m.FinalTransactionPanelScriptOfAirDefense(button),
        finalTransactionPanel: m => ref m.FinalTransactionPanelOfAirDefense,
        finalTransactionPanelName: nameof(FinalTransactionPanelOfAirDefense),
        notEnoughMoneyPanel: m => ref m.NotEnoughMoneyPanelOfAirDefense,
        notEnoughMoneyPanelName: nameof(NotEnoughMoneyPanelOfAirDefense),
        requiredKC: m => ref m.RequiredKC,
        badCodeError: "Something Went wrong in ADSStoUpgrade Function",
        firstWeaponLevelMessage: "ADSS1Level ");

    private protected override ArmoryFamily<AirDefenseUpgradeManager> Family => Table;

    /// <summary>
    /// Takes no money yet: code 4, for example, shows 200000 in RequiredKC and withdraws station
    /// 2's purchase button in the store.
    /// </summary>
    public void UpgradeAirDefense(int AirDefenseNumberToUpgrade) => OpenTransaction(AirDefenseNumberToUpgrade);

    /// <summary>
    /// On 1, a balance equal to the price is enough. A purchase unlocks the station and leaves its
    /// level alone; an upgrade raises it by one.
    /// </summary>
    public void FinalTransactionPanelScriptOfAirDefense(int ButtonNumber) => SettleTransaction(ButtonNumber);

    /// <summary>
    /// Raises only the level held here, without payment or a write to the store, so the next copy
    /// from the store replaces it. Numbers outside 1 to 3 just rewrite the sheet.
    /// </summary>
    public void AirDefenseLevelUpgrader(int AirDefenseNumber) => RaiseLevel(AirDefenseNumber);

    /// <summary>
    /// A station whose level has no row logs an error and keeps its old slider values; the others
    /// are still written.
    /// </summary>
    public void AirDefenseDataDisplayManager() => WriteSheet();
}
