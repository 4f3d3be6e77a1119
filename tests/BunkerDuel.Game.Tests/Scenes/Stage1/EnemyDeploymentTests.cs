/*
 * Checks when enemy ground units, aircraft and the spacecraft are sent, by reading the spawners'
 * countdowns or counting arrivals in the battle report. The level that sets the intervals is
 * either seeded in the store before the battle starts or raised through the play time while it
 * runs.
 */
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class EnemyDeploymentTests
{
    /// <summary>
    /// Levels 0 and 13 lie outside 1 to 12 and get the intervals of level 12. The 0.02 s of slack
    /// covers the one frame of 1/60 s already counted down.
    /// </summary>
    [Theory]
    [InlineData(1, 8.0f, 5.0f)]
    [InlineData(12, 2.0f, 1.8f)]
    [InlineData(0, 2.0f, 1.8f)]
    [InlineData(13, 2.0f, 1.8f)]
    public void The_enemy_intervals_follow_the_universal_player_bunker_level(int level, float ground, float aircraft)
    {
        using var battle = new BattleGame(store => store._UPBL = level);
        // The campaign clock recomputes the level from play time only at its first update, after these reads.
        var spawner = battle.Scene.FindObjectOfType<Enemy>()!;
        var air = battle.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!;
        Assert.Equal(level, spawner.PBL_For_Enemy_AI);
        Assert.InRange(spawner.Weapon_SpawnTime, ground - 0.02f, ground);
        Assert.InRange(air.Weapon_SpawnTime, aircraft - 0.02f, aircraft);
    }

    [Fact]
    public void A_level_rise_changes_the_interval_chosen_after_the_next_arrival_not_the_countdown_running()
    {
        using var battle = new BattleGame(store => store._UPBL = 1);
        var spawner = battle.Scene.FindObjectOfType<Enemy>()!;
        battle.SetPlayTime(BattleGame.PlayTimeOf(12));
        battle.Seconds(5.2);
        Assert.Equal(12, battle.Store._UPBL);
        // About 2.8 s remain of the 8 s begun at level 1, although the store already says 12. The
        // arrival near 7.9 s then starts a 2 s countdown, which has some 1.7 s left at 8.2 s.
        Assert.InRange(spawner.Weapon_SpawnTime, 8f - 5.25f, 8f - 5.15f);
        battle.Seconds(3);
        Assert.Equal(12, spawner.PBL_For_Enemy_AI);
        Assert.InRange(spawner.Weapon_SpawnTime, 1.5f, 2.0f);
    }

    [Fact]
    public void The_spacecraft_comes_30_seconds_into_the_battle_then_every_90_seconds()
    {
        using var battle = new BattleGame();
        // Neither end of the battle may stop its clock here.
        battle.Castle.Health = battle.Castle.FullHealth = 1e9f;
        PlayerAircraftInventoryManager.current!.LiveAircrafts = 1000;
        int Arrived() => battle.Report.Deployed(BattleSide.Enemy).TryGetValue("SpaceCraft", out int n) ? n : 0;

        // Each countdown fires as it falls below 0.1 s, so each arrival is a tenth earlier than the last: 29.9, 119.8, 209.7.
        var expected = new (double At, int Count)[] { (29.85, 0), (29.95, 1), (119.75, 1), (119.85, 2), (209.65, 2), (209.75, 3) };
        // Starts at 1 because the new battle has already run a frame. Running only the difference
        // to each due frame keeps rounding from adding up: 29.85 s is frame 1791, so 1790 are run,
        // then 6 more to reach 1797.
        long frames = 1;
        foreach (var (at, count) in expected)
        {
            long due = (long)Math.Round(at * 60);
            battle.Frames((int)(due - frames));
            frames = due;
            Assert.Equal(count, Arrived());
        }
    }
}
