/*
 * Checks the enemy aircraft from its start-up stats to its end: level and stats by kind, flight
 * and firing timers, launch zones, ramming, the reward for a kill, removal without one, and its
 * bullet. Each test builds a BattleRig, sets the store before Start where the level matters,
 * spawns a copy of a template and usually runs a frame so that the aircraft has its stats before
 * they are read or overwritten. Time then advances in steps that follow from speed and distance,
 * and the outcome is read from the store, the HUD, the report and the named objects.
 */
using BunkerDuel.Game.Sound;
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.EnemyAircraft;

public sealed class EnemyAircraftTests
{
    /// <summary>
    /// The templates are shared by the tests, which spawn copies and change only those. The index
    /// is the kind number minus one.
    /// </summary>
    private static readonly SceneObject[] Kinds =
    [
        AirKit.EnemyAircraft<EnemyAircraftMainScript1>(), AirKit.EnemyAircraft<EnemyAircraftMainScript2>(),
        AirKit.EnemyAircraft<EnemyAircraftMainScript3>(),
    ];

    private static EnemyRootAircrafts Spawn(BattleRig rig, SceneObject template, Vector2 at) =>
        rig.Spawn(template, new Vector3(at, 0)).GetComponent<EnemyRootAircrafts>()!;

    /// <summary>
    /// Bunker levels 0 and 7 give level 3 to each kind, just as 6 does; between 1 and 6 EA1 climbs
    /// first and EA3 last.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 3)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 3, 2, 1)]
    [InlineData(4, 3, 2, 2)]
    [InlineData(5, 3, 3, 2)]
    [InlineData(6, 3, 3, 3)]
    [InlineData(7, 3, 3, 3)]
    public void The_kinds_take_their_level_from_the_universal_player_bunker_level(int upbl, int ea1, int ea2, int ea3)
    {
        using var rig = new BattleRig();
        rig.Store._UPBL = upbl;
        rig.Start();
        var levels = Kinds.Select((t, i) => Spawn(rig, t, new Vector2(10, 3 * i))).ToList();
        rig.Frames(1);
        Assert.Equal([ea1, ea2, ea3], levels.Select(a => a.EA_Level));
        Assert.Equal([1, 2, 3], levels.Select(a => a.EA_Number));
        Assert.All(levels, a => Assert.Equal(upbl, a.PlayerBunkerLevelForEnemy_Aircraft_AI));
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(1, 1, 30f, 5.25f, 4.5f, 5f)]
    [InlineData(1, 2, 50f, 7f, 6f, 7f)]
    [InlineData(1, 3, 60f, 8.75f, 7.5f, 9f)]
    [InlineData(2, 1, 40f, 7f, 6f, 7f)]
    [InlineData(2, 2, 60f, 8.75f, 7.5f, 9f)]
    [InlineData(2, 3, 70f, 10.5f, 9f, 11f)]
    [InlineData(3, 1, 50f, 8.75f, 7.5f, 9f)]
    [InlineData(3, 2, 700f, 10.5f, 9f, 11f)]
    [InlineData(3, 3, 80f, 12.25f, 11.25f, 12f)]
    public void A_kill_pays_twenty_times_the_full_health_of_the_kind_and_level(int kind, int level, float health, float speed, float ata, float ats)
    {
        using var rig = new BattleRig();
        rig.Start();
        var aircraft = Spawn(rig, Kinds[kind - 1], new Vector2(10, 0));
        rig.Frames(1);
        // Start-up has already set a level from the store, so the wanted one is written after the
        // first frame and the stats are worked out again.
        aircraft.EA_Level = level;
        aircraft.VariableDeciderFunction();
        Assert.Equal((health, speed, ata, ats, health), (aircraft.EA_Health, aircraft.EA_Speed, aircraft.E_ATA_MissileSpeed,
            aircraft.E_ATS_MissileSpeed, aircraft.FullHealth));

        // The reward is measured as a difference, so the starting balances do not matter; 30
        // health, for example, pays 20 * 30 = 600.
        float zazuz = rig.Store.ZAzuz, universal = rig.Store._UZazuz;
        aircraft.Damage(health);
        Assert.Equal(20 * health, rig.Store.ZAzuz - zazuz);
        Assert.Equal(20 * health, rig.Store._UZazuz - universal);
        Assert.Equal(20 * health, rig.Hud!.CurrentScore);
    }

    [Fact]
    public void A_level_one_EA1_shot_down_adds_exactly_600_ZAzuz_and_dies_once()
    {
        using var rig = new BattleRig();
        rig.Store._UPBL = 1;
        rig.Start();
        var aircraft = Spawn(rig, Kinds[0], new Vector2(10, 0));
        rig.Frames(1);
        Assert.False(rig.Hud!.PseudoEnemyAircraft!.ActiveSelf);
        rig.Store.ZAzuz = 1234f;
        rig.Rewards!.destroyedAircraft_Counter = 7;

        // Of 30 health 0.5 is left, which is no kill yet, and the bar shrinks to 0.5 / 30 with a
        // negative x scale, so it is mirrored.
        aircraft.Damage(29.5f);
        Assert.Equal(1234f, rig.Store.ZAzuz);
        Assert.Equal(new Vector3(-0.5f / 30f, 1, 1), aircraft.HealthBar!.Transform.LocalScale);
        aircraft.Damage(0.5f);
        // This hit lands in the same frame, before the dead aircraft is gone; it must neither pay
        // again nor lower the health below 0.
        aircraft.Damage(10f);
        Assert.Equal(1834f, rig.Store.ZAzuz);
        Assert.Equal(0f, aircraft.EA_Health);
        // The eighth aircraft refilled the stocks and restarted the count.
        Assert.Equal(0, rig.Rewards.destroyedAircraft_Counter);
        Assert.Equal(4, PlayerAircraftInventoryManager.current!.LiveAircrafts);
        Assert.True(rig.Hud.PseudoEnemyAircraft.ActiveSelf);
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Enemy)["EnemyAircraftMainScript1"]);
        Assert.Equal(1, Blasts());
        rig.Frames(1);
        Assert.Empty(rig.Named("EnemyAircraft"));
        Assert.Single(rig.Named(AirKit.EnemyWreck));
        Assert.Single(rig.Named(AirKit.ZazuzToken));
    }

    private static int Blasts() => Game.Sound.AudioManager.instance!.sounds.Single(s => s.Name == SoundNames.Blast).source!.PlayCount;

    /// <summary>
    /// Rows with number 0 or 4 have a bad kind, the others a bad level; the two cases log texts
    /// that differ only in capitals and in the space before the mark.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Something Went Wrong !", 0f)]
    [InlineData(4, 2, "Something Went Wrong !", 0f)]
    [InlineData(2, 0, "Something went wrong!", 30f)]
    [InlineData(3, 4, "Something went wrong!", 30f)]
    public void A_bad_kind_sets_no_stats_and_a_bad_level_flies_as_a_level_one_EA1(int number, int level, string error, float health)
    {
        using var rig = new BattleRig();
        rig.Start();
        var aircraft = Spawn(rig, Kinds[1], new Vector2(10, 0));
        rig.Frames(1);
        // Start-up has filled these in, so they are cleared first; otherwise old stats could not
        // be told from stats written by the call.
        aircraft.EA_Health = aircraft.EA_Speed = aircraft.E_ATA_MissileSpeed = aircraft.E_ATS_MissileSpeed = aircraft.FullHealth = 0f;
        aircraft.EA_Number = number;
        aircraft.EA_Level = level;
        aircraft.VariableDeciderFunction();
        Assert.Equal([error], rig.Errors);
        // Expected health 0 marks the bad-kind rows, where the rest stays 0 too; the other rows
        // expect 5.25, 4.5 and 5, the stats of EA1 at level 1, although the number is 2 or 3.
        float speed = health == 0 ? 0f : 5.25f, ata = health == 0 ? 0f : 4.5f, ats = health == 0 ? 0f : 5f;
        Assert.Equal((health, speed, ata, ats, health), (aircraft.EA_Health, aircraft.EA_Speed, aircraft.E_ATA_MissileSpeed,
            aircraft.E_ATS_MissileSpeed, aircraft.FullHealth));
    }

    [Fact]
    public void It_flies_left_and_fires_its_guns_and_an_air_to_air_missile_on_their_timers()
    {
        using var rig = new BattleRig();
        rig.Store._UPBL = 1;
        rig.Start();
        var template = AirKit.EnemyAircraft<EnemyAircraftMainScript1>(guns: true, airToAirMissile: AirKit.Missile<E_ATA_EA1_Missile>());
        var aircraft = Spawn(rig, template, new Vector2(10, 0));
        rig.Frames(1);
        Assert.Equal(new Vector2(-5.25f, 0), aircraft.rb!.Velocity);

        // The readings at 0.8 and 1.0 s bracket the first launch, those at 3.8 and 4.0 s the
        // second, about 3 s later.
        rig.Seconds(0.8);
        Assert.Equal(0, rig.Report!.Missiles(BattleSide.Enemy));
        rig.Seconds(0.2);
        Assert.Equal(1, rig.Report.Missiles(BattleSide.Enemy));
        rig.Seconds(2.8);
        Assert.Equal(1, rig.Report.Missiles(BattleSide.Enemy));
        rig.Seconds(0.2);
        Assert.Equal(2, rig.Report.Missiles(BattleSide.Enemy));
        // Four seconds at a volley about every 0.4 s from its one muzzle.
        Assert.InRange(rig.Report.Shots(BattleSide.Enemy), 9, 11);
        Assert.Equal(new Vector2(-5.25f, 0), aircraft.rb.Velocity);
        Assert.Equal(0f, aircraft.Transform.Position.Y, 4);
        // Precision 0 compares whole units: 10 - 5.25 * 4 = -11, which leaves room for the extra
        // frame run at the start.
        Assert.Equal(10 - 5.25f * 4, aircraft.Transform.Position.X, 0);
    }

    [Fact]
    public void Every_launch_zone_entered_sends_exactly_one_air_to_surface_missile()
    {
        using var rig = new BattleRig((r, scene) =>
        {
            AirKit.Zone(scene, "ZoneA", Tags.MissileCollider, new Vector2(6, 5), new Vector2(2, 2));
            AirKit.Zone(scene, "ZoneB", Tags.MissileCollider, new Vector2(0, 5), new Vector2(4, 2));
            // Something else to meet on the way, which launches nothing.
            AirKit.Zone(scene, "Cloud", "", new Vector2(3.5f, 5), new Vector2(0.5f, 2));
        });
        rig.Start();
        var template = AirKit.EnemyAircraft<EnemyAircraftMainScript2>(airToSurfaceMissile: AirKit.Missile<E_ATS_EA2_Missile>());
        // High above the castle, so that each missile dives away from the launch point at once.
        Spawn(rig, template, new Vector2(10, 5));
        // At 7 units a second: into the narrow zone after about 0.4 s, the wide one after about 1.1 s, and out of it
        // after about 1.8 s.
        rig.Seconds(0.6);
        // At about x = 5.8 it is still inside ZoneA, which spans 5 to 7, so staying in a zone
        // launches nothing more.
        Assert.Single(rig.Named("E_ATS_EA2_Missile"));
        rig.Seconds(0.9);
        Assert.Equal(2, rig.Named("E_ATS_EA2_Missile").Count());
        // A further second takes it past ZoneB's far edge at x = -2, and the unchanged total shows
        // that leaving a zone launches nothing.
        rig.Seconds(1);
        Assert.Equal(2, rig.Report!.Missiles(BattleSide.Enemy));
    }

    [Fact]
    public void It_rams_a_damageable_with_its_full_health_and_shows_the_placeholder_at_the_field_edge()
    {
        // The scene callback fills this in when the scene is set up, so it is declared outside and
        // holds the dummy by the time of the assertions.
        Dummy? dummy = null;
        using var rig = new BattleRig((r, scene) =>
        {
            dummy = AirKit.Dummy(scene, "Dummy", new Vector2(6, 0));
            AirKit.Zone(scene, "Edge", Tags.Boundaries, new Vector2(0, 0), new Vector2(1, 6));
        });
        // Bunker level 4 puts EA3 at level 2, whose health of 700 is the expected ram damage.
        rig.Store._UPBL = 4;
        rig.Start();
        var aircraft = Spawn(rig, Kinds[2], new Vector2(10, 0));
        // At 10.5 units a second it meets the dummy after about 0.3 s and the edge after about 0.85 s.
        rig.Seconds(0.5);
        Assert.Equal([700f], dummy!.Hits);
        // This dummy only records hits and never strikes back, so the ram costs the aircraft
        // nothing.
        Assert.Equal(700f, aircraft.EA_Health);
        Assert.False(rig.Hud!.PseudoEnemyAircraft!.ActiveSelf);
        rig.Seconds(1);
        Assert.True(rig.Hud.PseudoEnemyAircraft.ActiveSelf);
        Assert.Equal([700f], dummy.Hits);
    }

    [Fact]
    public void The_destroyer_zone_takes_it_without_reward_effect_or_placeholder()
    {
        using var rig = new BattleRig((r, scene) =>
            AirKit.Zone(scene, "Destroyer", "", new Vector2(7, 0), new Vector2(1, 6)).AddComponent<EnemyAircraftDestroyer>());
        rig.Start();
        Spawn(rig, Kinds[0], new Vector2(10, 0));
        var player = rig.Spawn(AirKit.PlayerAircraft<WariorAircraft1>(), new Vector3(7, 4, 0));
        // The zone's near edge is 2.5 units away, and even the slowest EA1 speed, 5.25, covers
        // that within the second.
        rig.Seconds(1);
        Assert.Empty(rig.Named("EnemyAircraft"));
        Assert.Empty(rig.Named(AirKit.EnemyWreck));
        Assert.Equal(0f, rig.Store.ZAzuz);
        Assert.Equal(0, rig.Rewards!.destroyedAircraft_Counter);
        Assert.False(rig.Hud!.PseudoEnemyAircraft!.ActiveSelf);
        Assert.Empty(rig.Report!.Destroyed(BattleSide.Enemy));

        // It takes enemy aircraft only.
        player.Transform.Position = new Vector3(7, 0, 0);
        rig.Frames(3);
        Assert.False(player.IsDestroyed);
    }

    [Fact]
    public void Its_bullet_flies_left_and_is_spent_on_its_first_contact_of_any_kind()
    {
        Dummy? dummy = null;
        using var rig = new BattleRig((r, scene) =>
        {
            dummy = AirKit.Dummy(scene, "Dummy", new Vector2(4, 0));
            AirKit.Zone(scene, "Wall", "", new Vector2(4, 3), new Vector2(0.5f, 1));
            AirKit.Zone(scene, "Edge", Tags.Boundaries, new Vector2(4, 6), new Vector2(0.5f, 1));
        });
        rig.Start();
        var template = AirKit.Bullet<Bullet_EnemyAircraft1>("EnemyBullet");
        // One bullet for each lane: the dummy at 0, an untagged wall at 3, the field edge at 6 and
        // nothing at 9, so that the last shows an unspent flight.
        var bullets = new[] { 0f, 3f, 6f, 9f }.Select(y => rig.Spawn(template, new Vector3(6, y, 0))).ToList();
        rig.Frames(1);
        var first = bullets[0].GetComponent<Bullet_EnemyAircraft1>()!;
        Assert.Equal((7f, 15f), (first.damageValue, first.Speed));
        rig.Seconds(0.5);

        Assert.Equal([7f], dummy!.Hits);
        Assert.Equal([true, true, true, false], bullets.Select(b => b.IsDestroyed));
        // The frame run before the half second counts as flight too, so it is added to the time.
        Assert.Equal(6 - 15 * (0.5f + BattleRig.FrameSeconds), bullets[3].Transform.Position.X, 3);
        Assert.Equal(9f, bullets[3].Transform.Position.Y);
    }
}
