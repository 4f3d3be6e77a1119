/*
 * Checks how play time and ZAzuz become bunker levels and reach the save file. Tests build a scene
 * with a store and a clock through LoadBattle, then either call the updater directly or run frames
 * until the clock's own countdown calls it. Results are read in three places: the clock's fields,
 * the store's fields and the file. Frame steps of 0.25 add up exactly in a float, so those tests
 * can compare times without a tolerance.
 */
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

public class UniversalVariables_ScriptTests
{
    /// <summary>
    /// The expected level is the whole part of x plus one, held between 1 and 12: 5.999 gives 5 + 1
    /// = 6. BitDecrement supplies the largest float below a threshold, so rounding up too early
    /// would show. NaN is expected at the top level, not the bottom.
    /// </summary>
    public static TheoryData<float, int> Levels() => new()
    {
        { float.NegativeInfinity, 1 },
        { -1e30f, 1 },
        { -1f, 1 },
        { -0f, 1 },
        { 0f, 1 },
        { MathF.BitDecrement(1f), 1 },
        { 1f, 2 },
        { 1.5f, 2 },
        { MathF.BitDecrement(2f), 2 },
        { 2f, 3 },
        { 5.999f, 6 },
        { 10f, 11 },
        { MathF.BitDecrement(11f), 11 },
        { 11f, 12 },
        { 1e9f, 12 },
        { float.PositiveInfinity, 12 },
        { float.NaN, 12 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_mapping(float x, int level) => Assert.Equal(level, UniversalVariables_Script.Level(x));

    /// <summary>
    /// Runs no frame, so the clock's start hook has not yet copied the store's values. A test can
    /// therefore set the clock's fields by hand, or must run one frame first to get the stored
    /// ones.
    /// </summary>
    private static (TanksDataSaving Store, UniversalVariables_Script Clock) LoadBattle(ProgressGame game)
    {
        TanksDataSaving? store = null;
        UniversalVariables_Script? clock = null;
        game.Load(scene =>
        {
            store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
            clock = scene.CreateObject("Clock").AddComponent<UniversalVariables_Script>();
        });
        return (store!, clock!);
    }

    /// <summary>
    /// Columns are seconds, ZAzuz, player level, enemy level. A player level takes 180 seconds and
    /// an enemy level 50000 ZAzuz: 1979 / 180 is 10.99, level 11, while 1980 / 180 is 11, level 12.
    /// </summary>
    public static TheoryData<float, float, int, int> Totals() => new()
    {
        { 0f, 0f, 1, 1 },
        { 179f, 49999f, 1, 1 },
        { 180f, 50000f, 2, 2 },
        { 1799f, 499999f, 10, 10 },
        { 1800f, 500000f, 11, 11 },
        { 1979f, 549999f, 11, 11 },
        { MathF.BitDecrement(1980f), MathF.BitDecrement(50000f), 11, 1 },
        { 1980f, 550000f, 12, 12 },
        { 10000f, 600000f, 12, 12 },
        { -5f, -1f, 1, 1 },
        { float.NaN, float.NaN, 12, 12 },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void The_updater_turns_play_time_and_universal_ZAzuz_into_levels_and_saves_them(float seconds, float zazuz, int playerLevel, int enemyLevel)
    {
        using var game = new ProgressGame();
        var (store, clock) = LoadBattle(game);
        clock.Universal_TimeCounter = seconds;
        clock.Universal_Zazuz = zazuz;

        clock.UniversalLevelUpdater();

        Assert.Equal(playerLevel, clock.Universal_PlayerBunkerLevel);
        Assert.Equal(enemyLevel, clock.Universal_EnemyBunkerLevel);
        Assert.Equal(playerLevel, store._UPBL);
        Assert.Equal(enemyLevel, store._UEBL);
        // Comparing bits shows that the store takes the time unchanged, NaN included.
        Assert.Equal(BitConverter.SingleToUInt32Bits(seconds), BitConverter.SingleToUInt32Bits(store._UTC));
        var saved = game.ReadFile()!;
        // The negated comparison is true for NaN as well as for negative times; seconds < 0 would
        // miss NaN.
        if (!(seconds >= 0))
        {
            // A play time the clock never counts is no save's: the file keeps the new profile it had.
            Assert.Equal(1, saved.UPBL_ValueInPlayerData);
            Assert.Equal(0f, saved.UTC_ValueInPlayerData);
            Assert.Contains("UTC_ValueInPlayerData", Assert.Single(game.Errors, e => e != SaveSystem.MissingFileMessage));
            return;
        }
        Assert.Equal(playerLevel, saved.UPBL_ValueInPlayerData);
        Assert.Equal(enemyLevel, saved.UEBL_ValueInPlayerData);
        Assert.Equal(BitConverter.SingleToUInt32Bits(seconds), BitConverter.SingleToUInt32Bits(saved.UTC_ValueInPlayerData));
    }

    [Fact]
    public void The_start_hook_takes_the_time_levels_and_universal_ZAzuz_from_the_store()
    {
        using var game = new ProgressGame();
        var saved = new PlayerData { UTC_ValueInPlayerData = 400.5f, UPBL_ValueInPlayerData = 3, UEBL_ValueInPlayerData = 4, UZazuz_ValueInPlayerData = 160000f };
        game.WriteFile(saved);
        var (_, clock) = LoadBattle(game);

        // The static reference is already set by loading, before any frame has run.
        Assert.Same(clock, UniversalVariables_Script.current);
        game.Host.RunFrames(1);

        // The saved 400.5 plus one frame of 0.25: the first frame both copies the store and
        // counts.
        Assert.Equal(400.75f, clock.Universal_TimeCounter);
        Assert.Equal(3, clock.Universal_PlayerBunkerLevel);
        Assert.Equal(4, clock.Universal_EnemyBunkerLevel);
        Assert.Equal(160000f, clock.Universal_Zazuz);
    }

    [Fact]
    public void Updates_come_every_5_seconds_and_a_level_rises_at_the_next_update_not_at_the_exact_second()
    {
        using var game = new ProgressGame(0.25f);
        var (store, clock) = LoadBattle(game);

        // 5.5 less 20 frames of 0.25 is 0.5, not yet below it: the first update is at frame 21.
        game.Host.RunFrames(20);
        Assert.Equal(0f, store._UTC);
        game.Host.RunFrames(1);
        Assert.Equal(5.25f, store._UTC);
        Assert.Equal(5.25f, game.ReadFile()!.UTC_ValueInPlayerData);
        // The countdown restarts from 5.5 at each update, so updates come every 21 frames, or 5.25
        // seconds.
        Assert.Equal(5.5f, clock.SecondsToUpdate);

        game.Host.RunFrames(20);
        Assert.Equal(5.25f, store._UTC);
        game.Host.RunFrames(1);
        Assert.Equal(10.5f, store._UTC);

        // 180 s are reached at frame 720; the updates fall at frames 714 and 735.
        game.Host.RunFrames(734 - 42);
        // At frame 734 the counter is 183.5, but the last update, at frame 714, saw 178.5 and left
        // level 1.
        Assert.True(clock.Universal_TimeCounter > 180f);
        Assert.Equal(1, store._UPBL);
        game.Host.RunFrames(1);
        Assert.Equal(2, store._UPBL);
        Assert.Equal(2, game.ReadFile()!.UPBL_ValueInPlayerData);
    }

    /// <summary>
    /// The large starts are where adding 1/60 straight to a float goes wrong. At 524288
    /// neighbouring floats are 0.0625 apart, so each such addition would round away and the clock
    /// would stand still; at 300000 each would round up to 0.03125 and it would run almost twice as
    /// fast.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(300_000f)]
    [InlineData(524_288f)]
    [InlineData(20_000_000f)]
    public void A_minute_of_play_adds_a_minute_however_long_the_campaign_has_run(float start)
    {
        using var game = new ProgressGame(1f / 60f);
        game.WriteFile(new PlayerData { UTC_ValueInPlayerData = start, UPBL_ValueInPlayerData = 12, UEBL_ValueInPlayerData = 1 });
        var (store, clock) = LoadBattle(game);

        game.Host.RunFrames(3600);

        // Kept as a float, so exact to half a step of a float of that size.
        float halfStep = (MathF.BitIncrement(start + 60f) - (start + 60f)) / 2;
        Assert.Equal(start + 60f, clock.Universal_TimeCounter, halfStep + 0.001f);
        // Store and file hold the time of the last update, which may lie about 5 seconds back,
        // hence the wider tolerance.
        Assert.Equal(start + 60f, store._UTC, halfStep + 5.1f);
        Assert.Equal(start + 60f, game.ReadFile()!.UTC_ValueInPlayerData, halfStep + 5.1f);
    }

    [Fact]
    public void A_time_counter_set_from_outside_is_counted_on_from()
    {
        using var game = new ProgressGame(0.25f);
        var (_, clock) = LoadBattle(game);
        game.Host.RunFrames(4);

        clock.Universal_TimeCounter = 1000f;
        game.Host.RunFrames(4);

        // A clock that kept its own total and ignored the assignment would read 2 here.
        Assert.Equal(1001f, clock.Universal_TimeCounter);
    }

    [Fact]
    public void A_frozen_time_scale_stops_the_clock_and_saves_nothing()
    {
        using var game = new ProgressGame(0.25f);
        var (_, clock) = LoadBattle(game);
        game.Host.RunFrames(10);
        // Only 2.5 seconds have passed, so no update has come yet; these bytes were written
        // without one.
        var file = File.ReadAllBytes(game.SavePath);
        float counter = clock.Universal_TimeCounter;
        float trigger = clock.SecondsToUpdate;

        game.Game.Time.TimeScale = 0;
        // Unfrozen, a minute would bring eleven updates.
        game.Host.RunSeconds(60);

        Assert.Equal(counter, clock.Universal_TimeCounter);
        Assert.Equal(trigger, clock.SecondsToUpdate);
        Assert.Equal(file, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void ZAzuz_earned_in_this_battle_raises_the_enemy_level_only_in_the_next_battle_scene()
    {
        using var game = new ProgressGame(0.25f);
        var (store, clock) = LoadBattle(game);
        // This frame lets the clock copy the store's ZAzuz while it is still 0; the 60000 added
        // afterwards goes to the store alone, so the updater still works out level 1.
        game.Host.RunFrames(1);
        store._UZazuz += 60000f;

        clock.UniversalLevelUpdater();
        Assert.Equal(1, store._UEBL);

        var (next, nextClock) = LoadBattle(game);
        Assert.Equal(60000f, next._UZazuz);
        // The new clock needs its first frame to copy the 60000, and 60000 / 50000 = 1.2 then
        // gives level 2.
        game.Host.RunFrames(1);
        nextClock.UniversalLevelUpdater();
        Assert.Equal(2, next._UEBL);
    }
}
