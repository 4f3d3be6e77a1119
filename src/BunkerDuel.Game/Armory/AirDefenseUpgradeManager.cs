using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>The air-defense stations' stat sheet (plain numbers) and their upgrades and purchases.</summary>
public sealed class AirDefenseUpgradeManager : ArmoryManager<AirDefenseUpgradeManager>
{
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
    public int AirDefenseNumberFromUpgradeButton;

    public SceneObject? NotEnoughMoneyPanelOfAirDefense;
    public SceneObject? FinalTransactionPanelOfAirDefense;
    public Text? RequiredKC;
    public SceneObject? UpgradeADSS1;
    public SceneObject? UpgradeADSS2;
    public SceneObject? UpgradeADSS3;
    public SceneObject? PurchaseADSS2;
    public SceneObject? PurchaseADSS3;

    // Columns: RadarRange, MissileSpeed, AngularResponse, Damage, Recovery.
    private static readonly ArmoryFamily<AirDefenseUpgradeManager> Table = new(
        weapons:
        [
            new(StoreWeapons.ADSS1, m => ref m.ADSS1Level, 150000, m => m.UpgradeADSS1, null,
                [m => m.ADSS1RadarRange, m => m.ADSS1MissileSpeed, m => m.ADSS1AngularResponse, m => m.ADSS1Damage, m => m.ADSS1Recovery],
                [
                    [100, 1, 10, 5, 2],
                    [150, 2, 15, 7, 3],
                    [200, 3, 20, 10, 5],
                    [100, 2, 10, 5, 2],
                ]),
            new(StoreWeapons.ADSS2, m => ref m.ADSS2Level, 200000, m => m.UpgradeADSS2, m => m.PurchaseADSS2,
                [m => m.ADSS2RadarRange, m => m.ADSS2MissileSpeed, m => m.ADSS2AngularResponse, m => m.ADSS2Damage, m => m.ADSS2Recovery],
                [
                    [150, 1, 10, 7, 2],
                    [175, 2, 15, 10, 3],
                    [250, 3, 20, 12, 5],
                    [100, 2, 10, 5, 2],
                ]),
            new(StoreWeapons.ADSS3, m => ref m.ADSS3Level, 250000, m => m.UpgradeADSS3, m => m.PurchaseADSS3,
                [m => m.ADSS3RadarRange, m => m.ADSS3MissileSpeed, m => m.ADSS3AngularResponse, m => m.ADSS3Damage, m => m.ADSS3Recovery],
                [
                    [200, 1, 10, 5, 3],
                    [225, 2, 15, 7, 4],
                    [275, 3, 20, 10, 5],
                    [275, 3, 20, 10, 5],
                ]),
        ],
        factors: [],
        transactionCode: m => ref m.AirDefenseNumberFromUpgradeButton,
        finalTransactionPanel: m => m.FinalTransactionPanelOfAirDefense,
        notEnoughMoneyPanel: m => m.NotEnoughMoneyPanelOfAirDefense,
        requiredKC: m => m.RequiredKC,
        badCodeError: "Something Went wrong in ADSStoUpgrade Function",
        firstWeaponLevelMessage: "ADSS1Level ");

    private protected override ArmoryFamily<AirDefenseUpgradeManager> Family => Table;

    public void UpgradeAirDefense(int AirDefenseNumberToUpgrade) => OpenTransaction(AirDefenseNumberToUpgrade);

    public void FinalTransactionPanelScriptOfAirDefense(int ButtonNumber) => SettleTransaction(ButtonNumber);

    public void AirDefenseLevelUpgrader(int AirDefenseNumber) => RaiseLevel(AirDefenseNumber);

    public void AirDefenseDataDisplayManager() => WriteSheet();
}
