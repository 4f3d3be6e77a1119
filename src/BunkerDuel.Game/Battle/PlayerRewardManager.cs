/*
 * Credits a fallen enemy bunker, restocks the four battle inventories, and polls the stored player
 * level for a rise. Payment and restocking run when the public methods are called; only the level
 * check runs by itself, from OnFrame against the baseline taken in OnStart. RewardFunction depends
 * on destroyedAircraft_Counter having been raised before the call, since nothing here increments
 * it. Inventories, store and HUD are looked up at each use, and a missing one is skipped.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// Pays for victories: the enemy bunker's fall, every eighth enemy aircraft shot down; and shows the level-up
/// display when the universal player bunker level has risen.
/// </summary>
public sealed class PlayerRewardManager : Behaviour, IBattleReporter
{
    public const float BunkerReward = 50000f;
    public const int AircraftPerRefill = 8;
    private const float CheckSeconds = 5f;

    private static readonly PerGame<PlayerRewardManager> Latest = new();
    public static PlayerRewardManager? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? LevelUp;
    public SceneObject? PlayerBunkerDestroyed_Object;
    public SceneObject? EnemyBunkerDestroyed_Object;
    public SceneObject? LevelUpGenerator;
    public int currentLevel;
    public int previousLevel;
    public float counter;
    public int destroyedAircraft_Counter;

    public BattleReport? Report { get; set; }

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        counter = CheckSeconds;
        // Starting both equal keeps a level earned before this battle from showing the display.
        currentLevel = previousLevel = TanksDataSaving.current?._UPBL ?? 0;
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref counter, Time.DeltaTime, CheckSeconds)) return;
        currentLevel = TanksDataSaving.current?._UPBL ?? currentLevel;
        // previousLevel keeps the highest level seen: going 3, 2, 3 shows nothing, and a jump from
        // 3 to 5 between checks shows one display.
        if (previousLevel >= currentLevel) return;
        Display(LevelUp);
        previousLevel = currentLevel;
    }

    public void RewardFunction()
    {
        if (destroyedAircraft_Counter < AircraftPerRefill) return;
        foreach (var inventory in Inventories()) inventory?.AddOneBelowFull();
        // Zeroed, not reduced by eight: a count of 9 adds one to each stock and drops the ninth
        // kill.
        destroyedAircraft_Counter = 0;
    }

    public void EnemyBunkerDestroyed()
    {
        RefillAll();
        if (TanksDataSaving.current is { } store)
        {
            store.ZAzuz += BunkerReward;
            store._UZazuz += BunkerReward;
        }
        if (UIManager.InstanceFor(this) is { } hud) hud.CurrentScore += BunkerReward;
        if (Report is { } report)
        {
            report.CountEarned(BunkerReward);
            report.CountBunkerFall();
        }
        Display(EnemyBunkerDestroyed_Object);
        // Kills towards the next refill are dropped too: after 7, another 8 are needed.
        destroyedAircraft_Counter = 0;
    }

    // Nothing calls this, by design: the castle's fall costs no ZAzuz. It is an entry point for a control of the scene.
    public void PlayerBunkerDestroyed()
    {
        // Only ZAzuz is charged; the universal total, score and report stay unchanged.
        if (TanksDataSaving.current is { } store) store.ZAzuz -= BunkerReward;
        Display(PlayerBunkerDestroyed_Object);
    }

    public void Watched_RewardedVideoAd()
    {
        RefillAll();
        destroyedAircraft_Counter = 0;
    }

    private static void RefillAll()
    {
        foreach (var inventory in Inventories()) inventory?.RefillTo(BattleInventory.StartCount);
    }

    // In this order: aircraft, air-to-surface, air-to-air, air-defense.
    private static BattleInventory?[] Inventories() =>
    [
        PlayerAircraftInventoryManager.current, Player_ATS_MissilesInventoryManager.current,
        Player_ATA_MissilesInventoryManager.current, Player_AD_MissilesInventoryManager.current,
    ];

    private void Display(SceneObject? template)
    {
        // LevelUpGenerator places all three displays, so without it none appears, though rewards
        // are still paid.
        if (template is null || LevelUpGenerator is null) return;
        Instantiate(template, LevelUpGenerator.Transform.Position, 0f);
    }
}
