/*
 * Plays the real battle scene without a window and watches what the air forces do in it: aircraft,
 * missiles, bombs, air defence stations, the strike console and the spacecraft. The tests find
 * units by object name or component, press the game's virtual buttons, and step the battle frame
 * by frame until something happens or its time runs out. Objects come and go while the battle
 * runs, so a test notes positions, stocks and counts before the step whose effect it measures. The
 * scene, its report and the inventory managers are the shared state that the assertions read.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>The air forces in the real battle, headless, from a new profile: FA1 and ADSS1 in play, universal levels 1.</summary>
public sealed class AirForcesInBattleTests
{
    private static MenuGame Battle() => new(scene: Stage1Scene.Name);

    /// <summary>
    /// The query is lazy and looks at the scene afresh each time it is enumerated, so calls inside
    /// a RunUntil condition see the current frame. Destroyed objects are left out.
    /// </summary>
    private static IEnumerable<SceneObject> Live(MenuGame g, string name) => g.Scene.Objects.Where(o => o.Name == name && !o.IsDestroyed);

    private static BattleReport Report(MenuGame g) => g.Scene.FindObjectOfType<BattleReport>()!;

    /// <summary>Runs frame by frame until <paramref name="done"/> holds, for at most <paramref name="seconds"/>; says whether it did.</summary>
    private static bool RunUntil(MenuGame g, Func<bool> done, double seconds)
    {
        // Counts 60 frames to the second, so 0.5 s gives 30 frames. The condition is tested before
        // each frame and once more after the last, so one that comes true on the final frame still
        // counts.
        for (int frames = (int)(seconds * 60); frames > 0; frames--)
        {
            if (done()) return true;
            g.Host.RunFrames(1);
        }
        return done();
    }

    /// <summary>The player's first aircraft, once it has started.</summary>
    private static SceneObject Deployed(MenuGame g)
    {
        Assert.True(RunUntil(g, () => Live(g, "FA1").Any(), 5), "no aircraft deployed");
        // One more frame lets the new aircraft's start hook run. Single then also shows that just
        // one is in the air.
        g.Host.RunFrames(1);
        return Live(g, "FA1").Single();
    }

    [Fact]
    public void The_player_s_aircraft_is_deployed_at_its_spawn_point_and_its_guns_fire_to_the_right()
    {
        using var g = Battle();
        var aircraft = Deployed(g);
        Assert.Equal(new Vector3(FieldTuning.PlayerAircraftSpawn, 0), aircraft.Transform.Position);
        Assert.True(WeaponActivationCheckingManagement.current!.Aircraft_Status);
        // This object is off while a real aircraft flies; the ceiling test below sees it on again
        // once the aircraft is gone.
        Assert.False(g.Find("PseudoWarriorAircraft").ActiveSelf);

        Assert.True(RunUntil(g, () => Live(g, "Aircraft bullet").Any(), 0.5));
        var bullet = Live(g, "Aircraft bullet").First();
        float x = bullet.Transform.Position.X;
        Assert.True(x > aircraft.Transform.Position.X);
        g.Host.RunFrames(6);
        Assert.True(bullet.Transform.Position.X > x);
        Assert.True(Report(g).Shots(BattleSide.Player) > 0);
    }

    [Fact]
    public void An_enemy_aircraft_flies_in_from_the_right_launches_at_the_player_s_aircraft_and_at_the_castle_in_the_launch_strip()
    {
        using var g = Battle();
        EnemyRootAircrafts? aircraft = null;
        Assert.True(RunUntil(g, () => (aircraft = g.Scene.FindObjectOfType<EnemyRootAircrafts>()) is not null, 10));
        // Taken on the frame the aircraft is first seen, because it is compared exactly with the
        // entry points and later serves as the start of its flight.
        var at = aircraft!.Transform.Position;
        Assert.Contains(new Vector2(at.X, at.Y), FieldTuning.EnemyAircraftEntries);
        string kind = aircraft.Object.Name;

        g.Host.RunFrames(30);
        Assert.True(aircraft.Transform.Position.X < at.X);
        Assert.Equal(at.Y, aircraft.Transform.Position.Y);
        Assert.True(RunUntil(g, () => Live(g, kind + " missile").Any(), 1.5), "no air-to-air missile");
        Assert.True(RunUntil(g, () => Live(g, kind + " rocket").Any(), 6), "no missile from the launch strip");
        var rocket = Live(g, kind + " rocket").Single();
        // Read on the frame the rocket is first seen, so it is still near the point of launch. The
        // band reaches further to the left, the way the aircraft flies: 2 units against 1.
        Assert.InRange(rocket.Transform.Position.X, FieldTuning.LaunchZoneCentre.X - 2, FieldTuning.LaunchZoneCentre.X + 1);
        // One for the air-to-air missile and one for the rocket; others may have been launched
        // meanwhile, so two is the least.
        Assert.True(Report(g).Missiles(BattleSide.Enemy) >= 2);
    }

    [Fact]
    public void Both_stations_fire_the_player_s_at_what_its_radar_locks_and_the_enemy_s_on_its_timer()
    {
        using var g = Battle();
        var header = g.Get<Text>("InfoHeader");
        // Names are gathered over all the frames, since one station's missile may be gone before
        // the other station fires. The result of RunUntil is not needed: the assertions after it
        // say which name is missing.
        var seen = new HashSet<string>();
        RunUntil(g, () =>
        {
            foreach (var o in g.Scene.Objects) seen.Add(o.Name);
            return seen.Contains("ADSS1 SAM") && seen.Contains("EADSS1 SAM");
        }, 15);
        Assert.Contains("ADSS1 SAM", seen);
        Assert.Contains("EADSS1 SAM", seen);
        Assert.StartsWith(AirDefenseLock, header.Value);
        // The lock names an enemy aircraft or missile, never one of the player's own.
        Assert.DoesNotContain("FA1", header.Value);
        Assert.DoesNotContain("SAM", header.Value);
    }

    private const string AirDefenseLock = "Locked :";

    [Fact]
    public void A_keyed_launch_code_releases_Astra_from_the_castle_and_it_strikes_the_bunker()
    {
        using var g = Battle();
        var bunker = g.Get<BunkerLevel1>("EnemyBunker");
        var display = g.Get<Text>("ConsoleL1");
        g.Click("StrikeConsoleButton");
        void Key(string name)
        {
            // Each digit gets a frame of its own, so the console receives them as separate presses
            // in the order of the code.
            g.Game.Buttons.Tap(name);
            g.Host.RunFrames(1);
        }

        // The right digits in the wrong slot: nothing flies and the entry starts again.
        foreach (var d in StrikeTuning.LaunchCode) Key(VirtualButtonNames.Digits[d]);
        g.Click("Sst0");
        g.Click("StrikeFire");
        Assert.Empty(Live(g, "Astra"));
        Assert.Equal("SST1: 742", display.Value);

        foreach (var d in StrikeTuning.LaunchCode) Key(VirtualButtonNames.Digits[d]);
        // The buttons count from 0 and LaunchSst from 1: "Sst0" above is the slot that the display
        // calls SST1.
        g.Click("Sst" + (StrikeTuning.LaunchSst - 1));
        float before = bunker.BunkerHealth;
        g.Click("StrikeFire");
        Assert.Equal("Launched....", display.Value);
        var astra = Assert.Single(Live(g, "Astra"));
        // Compared at no decimal places, so the missile may have moved a little in the frame that
        // the click runs.
        Assert.Equal(FieldTuning.CastleX, astra.Transform.Position.X, 0);

        Assert.True(RunUntil(g, () => astra.IsDestroyed, 8), "Astra never arrived");
        // At least the strike's damage, not exactly that much, because other hits may land on the
        // bunker during the flight.
        Assert.True(bunker.BunkerHealth <= before - StrikeTuning.Damage);
    }

    // A press while the battle stands still would pay for a missile or a bomb frozen in the air: it is not taken.
    [Theory]
    [InlineData(VirtualButtonNames.CruiseMissile)]
    [InlineData(VirtualButtonNames.AirToAirMissile)]
    [InlineData(VirtualButtonNames.DropBomb)]
    public void While_the_battle_is_paused_the_aircraft_launches_nothing_and_pays_nothing(string button)
    {
        using var g = Battle();
        Deployed(g);
        var (ats, ata) = (Player_ATS_MissilesInventoryManager.current!, Player_ATA_MissilesInventoryManager.current!);
        // Counted before the pause, so that missiles launched earlier in the battle do not matter.
        int missiles = Report(g).Missiles(BattleSide.Player);
        g.Click("PauseButton");
        g.Game.Buttons.Tap(button);
        g.Host.RunFrames(1);

        Assert.Equal(missiles, Report(g).Missiles(BattleSide.Player));
        Assert.Empty(Live(g, "Bomb"));
        Assert.Equal((3, 3), (ats.Live_ATS_Missiles, ata.Live_ATA_Missiles));

        g.Click("ResumeButton");
        g.Game.Buttons.Tap(button);
        g.Host.RunFrames(1);
        // The same tap now launches exactly one thing, either a missile (1 + 0) or a bomb (0 + 1).
        // This proves that the button works and that the pause was what held it back; a paused
        // press taken up late would make it two.
        Assert.Equal(1, Report(g).Missiles(BattleSide.Player) - missiles + Live(g, "Bomb").Count());
    }

    [Fact]
    public void The_bomb_key_drops_a_bomb_from_the_aircraft_that_throws_a_body_beside_its_fall_aside()
    {
        using var g = Battle();
        var aircraft = Deployed(g);
        // The crate has no gravity, so it stays where it is put, low and 0.6 to the right of the
        // aircraft, until the blast moves it. Its player hitbox role is what lets the bomb's blast
        // find it.
        var crate = UnitParts.Template("Crate");
        UnitParts.Body(crate, gravityScale: 0f, mass: 10f);
        UnitParts.Box(crate, CollisionRole.PlayerHitbox, new Vector2(0.6f, 0.6f));
        var body = g.Scene.Instantiate(crate, aircraft.Transform.Position with { X = aircraft.Transform.Position.X + 0.6f, Y = 0.5f }, 0f)
            .GetComponent<Rigidbody2D>()!;
        g.Host.RunFrames(1);

        g.Game.Buttons.Tap(VirtualButtonNames.DropBomb);
        g.Host.RunFrames(1);
        var bomb = Assert.Single(Live(g, "Bomb"));
        Assert.True(RunUntil(g, () => bomb.IsDestroyed, 3), "the bomb never landed");
        // The crate is on the right of the falling bomb, so away from it means a positive X.
        Assert.True(body.Velocity.X > 0, "not thrown away from the bomb");
        Assert.True(body.Velocity.Y > 0, "not thrown up");
        Assert.NotEmpty(Live(g, "Explosion"));
    }

    [Fact]
    public void Flown_up_into_the_ceiling_the_aircraft_is_gone_without_a_loss_and_the_next_one_comes()
    {
        using var g = Battle();
        var aircraft = Deployed(g);
        var stock = PlayerAircraftInventoryManager.current!;
        int left = stock.LiveAircrafts;
        g.Game.Buttons.Press(VirtualButtonNames.A_Up);
        Assert.True(RunUntil(g, () => aircraft.IsDestroyed, 4), "the aircraft never met the ceiling");
        // Let go before the next aircraft comes, or the held key would steer that one too.
        g.Game.Buttons.Release(VirtualButtonNames.A_Up);
        // The transform still holds the last position after the object is destroyed, which shows
        // where the aircraft was lost.
        Assert.InRange(aircraft.Transform.Position.Y, FieldTuning.AircraftCeilingY - 1, FieldTuning.AircraftCeilingY);
        Assert.Equal(left, stock.LiveAircrafts);
        // An explosion elsewhere is allowed, since the rest of the battle goes on; one this close
        // to the ceiling would be the aircraft's own.
        Assert.DoesNotContain(Live(g, "Explosion"), e => e.Transform.Position.Y > FieldTuning.AircraftCeilingY - 1.5f);
        Assert.True(g.Find("PseudoWarriorAircraft").ActiveSelf);
        Assert.True(RunUntil(g, () => Live(g, "FA1").Any(), 4), "no aircraft came after it");
    }

    // Parked low, its guns once brought the bunker down every few seconds while nothing in the air could reach it.
    [Fact]
    public void Held_down_the_aircraft_levels_off_at_its_floor_with_its_guns_over_the_bunker_s_roof()
    {
        using var g = Battle();
        var aircraft = Deployed(g);
        g.Game.Buttons.Press(VirtualButtonNames.A_Down);
        g.Host.RunSeconds(4);

        Assert.False(aircraft.IsDestroyed);
        // An exact match: the aircraft is held at the floor height and does not hover around it.
        Assert.Equal(FieldTuning.AircraftFloorY, aircraft.Transform.Position.Y);
        float roof = BaseTuning.BunkerHitbox.Y * FieldTuning.BaseScale;
        var bullets = Live(g, "Aircraft bullet").ToList();
        // Needed before the next line, because Assert.All passes on an empty list. The radius is
        // subtracted there so that a bullet's lowest point, not its centre, has to clear the roof.
        Assert.NotEmpty(bullets);
        Assert.All(bullets, b => Assert.True(b.Transform.Position.Y - FighterAircraftTuning.BulletRadius > roof, "a bullet at " + b.Transform.Position.Y));
    }

    // Brought forward from its 30 s: left alone, the player's three aircraft are lost before its first bombs.
    [Fact]
    public void The_spacecraft_enters_clear_of_the_edge_drifts_left_and_drops_its_bombs()
    {
        using var g = Battle();
        g.Get<EnemySpacecraftSpawnerScript>("EnemySpacecraftSpawner").Weapon_SpawnTime = 1f;
        SpaceCraft? craft = null;
        Assert.True(RunUntil(g, () => (craft = g.Scene.FindObjectOfType<SpaceCraft>()) is not null, 2));
        // Noted on the first frame it is seen, as the start from which the drift to the left is
        // measured.
        float x = craft!.Transform.Position.X;
        Assert.Equal(1, Report(g).Deployed(BattleSide.Enemy)[nameof(SpaceCraft)]);
        g.Host.RunSeconds(2);
        Assert.False(craft.Object.IsDestroyed, "the edge took the spacecraft as it came in");
        Assert.True(craft.Transform.Position.X < x);
        Assert.True(RunUntil(g, () => Live(g, "Spacecraft bomb").Any(), 10), "no bombs");
        Assert.True(Live(g, "Spacecraft bomb").All(b => b.Transform.Position.Y < craft.Transform.Position.Y));
    }
}
