/*
 * Checks how PlayerRewardManager refills the four stocks in a headless battle: by one each for the
 * eighth destroyed aircraft, and up to three after a bunker fall or a rewarded video. Each test
 * builds its own BattleRig, runs the first frame, writes the stocks through their static current
 * instances, triggers the reward and compares the totals from Counts. The last test goes through a
 * real bunker instead, so score, report and replacement are checked along with the stocks.
 */
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Battle;

public sealed class RewardTests
{
    /// <summary>
    /// The order is aircraft, ATS, ATA, AD, and every expected array below follows it. A stock that
    /// a test leaves alone reads 3.
    /// </summary>
    private static int[] Counts() =>
    [
        PlayerAircraftInventoryManager.current!.LiveAircrafts, Player_ATS_MissilesInventoryManager.current!.Live_ATS_Missiles,
        Player_ATA_MissilesInventoryManager.current!.Live_ATA_Missiles, Player_AD_MissilesInventoryManager.current!.Live_AD_Missiles,
    ];

    [Fact]
    public void The_eighth_aircraft_adds_one_to_every_stock_below_five()
    {
        using var rig = new BattleRig();
        rig.Start();
        Player_ATS_MissilesInventoryManager.current!.Live_ATS_Missiles = 5;
        Player_ATA_MissilesInventoryManager.current!.Live_ATA_Missiles = 0;
        // The count was written directly, so the stock is displayed again to start the later check
        // of ATA_Missiles_Available from an empty stock.
        Player_ATA_MissilesInventoryManager.current.Display_Live_ATA_Missiles();
        Player_AD_MissilesInventoryManager.current!.Live_AD_Missiles = 4;
        var rewards = rig.Rewards!;

        // Seven is one short of the refill, so the call must leave all four stocks as they were
        // set.
        rewards.destroyedAircraft_Counter = 7;
        rewards.RewardFunction();
        Assert.Equal([3, 5, 0, 4], Counts());

        rewards.destroyedAircraft_Counter = 8;
        rewards.RewardFunction();
        // From 3, 5, 0 and 4 each stock gains one, except the second, which already stands at the
        // limit of five.
        Assert.Equal([4, 5, 1, 5], Counts());
        Assert.True(Player_ATA_MissilesInventoryManager.current.ATA_Missiles_Available);
        Assert.Equal(0, rewards.destroyedAircraft_Counter);
        Assert.Equal(5, rig.Scene.Objects.Count(o => o.Name.StartsWith("AdIcon", StringComparison.Ordinal) && o.ActiveSelf));
    }

    // The refill to 3 raises what is below 3 and takes nothing from a stock that an aircraft refill had raised.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refill_to_three_never_lowers_a_stock(bool bunkerFall)
    {
        using var rig = new BattleRig();
        rig.Start();
        PlayerAircraftInventoryManager.current!.LiveAircrafts = 4;
        Player_ATS_MissilesInventoryManager.current!.Live_ATS_Missiles = 5;
        Player_ATA_MissilesInventoryManager.current!.Live_ATA_Missiles = 0;
        Player_ATA_MissilesInventoryManager.current.Display_Live_ATA_Missiles();
        Player_AD_MissilesInventoryManager.current!.Live_AD_Missiles = 2;

        if (bunkerFall) rig.Rewards!.EnemyBunkerDestroyed();
        else rig.Rewards!.Watched_RewardedVideoAd();

        Assert.Equal([4, 5, 3, 3], Counts());
        Assert.True(Player_ATA_MissilesInventoryManager.current.ATA_Missiles_Available);
        // The ATS stock was set to five without a display call, so five lit icons show that the
        // refill also redraws a stock it does not raise.
        Assert.Equal(5, rig.Scene.Objects.Count(o => o.Name.StartsWith("AtsIcon", StringComparison.Ordinal) && o.ActiveSelf));
    }

    // Seven aircraft, the bunker falls, one more: the count started again at the fall, so no refill yet.
    [Fact]
    public void A_bunker_fall_starts_the_aircraft_count_again()
    {
        using var rig = new BattleRig();
        rig.Start();
        var rewards = rig.Rewards!;
        rewards.destroyedAircraft_Counter = 7;
        rewards.EnemyBunkerDestroyed();
        Assert.Equal(0, rewards.destroyedAircraft_Counter);

        rewards.destroyedAircraft_Counter++;
        rewards.RewardFunction();
        Assert.Equal([3, 3, 3, 3], Counts());
        Assert.Equal(1, rewards.destroyedAircraft_Counter);
    }

    [Fact]
    public void The_bunker_falls_once_however_many_hits_land_in_its_last_frame()
    {
        using var rig = new BattleRig((r, scene) =>
        {
            var bunker = scene.CreateObject("Bunker").AddComponent<BunkerLevel1>();
            bunker.EnemyBunker = new Engine.SceneObject("BunkerTemplate");
            bunker.EnemyBunker.AddComponent<BunkerLevel1>();
        });
        rig.Start();
        var bunker = rig.Named("Bunker").Single().GetComponent<BunkerLevel1>()!;
        // The first two hits add up to 500 and bring the bunker down. The next two land before any
        // frame runs, and paying for them as well would push the score past 50000.
        bunker.Damage(499f);
        bunker.Damage(1f);
        bunker.Damage(1f);
        bunker.Damage(100f);

        Assert.Equal(50000f, rig.Store.ZAzuz);
        Assert.Equal(50000f, rig.Hud!.CurrentScore);
        Assert.Equal(1, rig.Report!.BunkerFalls);
        // The swap is checked after one more frame: the fallen bunker is gone and a single copy
        // made from its template stands in.
        rig.Frames(1);
        Assert.Single(rig.Named("BunkerTemplate"));
        Assert.Empty(rig.Named("Bunker"));
        Assert.Equal([3, 3, 3, 3], Counts());
    }
}
