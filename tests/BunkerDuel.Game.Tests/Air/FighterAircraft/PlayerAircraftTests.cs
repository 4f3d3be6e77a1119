/*
 * Checks the player's aircraft from its start-up stats to the ways it leaves play. Fly spawns one
 * directly and suits tests of controls, weapons and sound, while tests of its loss let a
 * deployment object bring it in after about 3 s, because they also follow the deployment flag, the
 * aircraft stock and the arrival of the next one. Shot down or crashed, it costs one from the
 * stock and leaves a wreck and a blast sound; taken by the remover zone, it costs nothing and
 * leaves neither. Buttons are pressed between frames and take effect in the frame that follows.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.FighterAircraft;

public sealed class PlayerAircraftTests
{
    private static readonly Vector3 Home = new(-8, 2, 0);

    /// <summary>
    /// The frame run here lets the aircraft take its stats before the caller reads them, and
    /// callers that measure time have to count it.
    /// </summary>
    private static PlayerRootFighterAircrafts Fly(BattleRig rig, SceneObject template)
    {
        var aircraft = rig.Spawn(template, Home).GetComponent<PlayerRootFighterAircrafts>()!;
        rig.Frames(1);
        return aircraft;
    }

    private static Game.Sound.Sound Sound(string name) => AudioManager.instance!.sounds.Single(s => s.Name == name);

    public static TheoryData<SceneObject, float, float> Kinds => new()
    {
        { AirKit.PlayerAircraft<WariorAircraft1>(), 3f, 60f },
        { AirKit.PlayerAircraft<WarriorAircraft2>(), 4f, 80f },
        { AirKit.PlayerAircraft<WarriorAircraft3>(), 5f, 100f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_takes_its_speed_and_health_from_its_own_sliders_and_hides_the_placeholder(SceneObject template, float speed, float health)
    {
        using var rig = new BattleRig();
        rig.Start();
        var aircraft = Fly(rig, template);
        Assert.Equal((speed, health, health), (aircraft.Speed, aircraft.Health, aircraft.FullHealth));
        Assert.Equal((1f, 0.2f), (aircraft.BombRange, aircraft.timeForFire));
        Assert.False(rig.Hud!.PseudoWarriorAircraft!.ActiveSelf);
        Assert.Equal(1, Sound(SoundNames.AF1).source!.PlayCount);
        Assert.IsAssignableFrom<IDamageable>(aircraft);
    }

    // Each step is one frame: the buttons pressed (+) and released (-) in it, then the vertical speed that follows,
    // in units of the aircraft's speed.
    public static TheoryData<string[], int[]> Controls => new()
    {
        { ["+A_Up"], [1] },
        { ["+A_Up -A_Up"], [0] },
        { ["+A_Up", "", "-A_Up", ""], [1, 1, 0, 0] },
        { ["+A_Up", "+A_Down", ""], [1, -1, -1] },
        { ["+A_Up", "+A_Down", "-A_Up"], [1, -1, 0] },
        { ["+A_Down", "+A_Up", "-A_Down"], [-1, 1, 0] },
        { ["+A_Up +A_Down"], [-1] },
        // Whatever order they came in, a frame tests the up button first.
        { ["+A_Down -A_Down +A_Up"], [0] },
    };

    /// <summary>
    /// Within a frame the up button is handled before the down button, and the release of either
    /// one sets the climb to 0. That is why pressing both ends at -1, why letting go of up while
    /// down is held gives 0 rather than -1, and why a tap of down cancels an up pressed in the same
    /// frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controls))]
    public void The_buttons_set_the_climb_in_their_fixed_order_and_never_move_it_sideways(string[] frames, int[] climbs)
    {
        using var rig = new BattleRig();
        rig.Start();
        var aircraft = Fly(rig, AirKit.PlayerAircraft<WariorAircraft1>());
        for (int i = 0; i < frames.Length; i++)
        {
            // An empty string yields no actions, so it stands for a frame without input, in which
            // the climb has to persist.
            foreach (var action in frames[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (action[0] == '+') rig.Game.Buttons.Press(action[1..]);
                else rig.Game.Buttons.Release(action[1..]);
            }
            // Height is taken before the frame, so the check below proves that the new speed
            // already moves the aircraft in the frame of the press, by 3 * FrameSeconds at full
            // climb.
            float y = aircraft.Transform.Position.Y;
            rig.Frames(1);
            Assert.Equal(climbs[i] * 3f, aircraft.VerticalSpeed);
            Assert.Equal(y + climbs[i] * 3f * BattleRig.FrameSeconds, aircraft.Transform.Position.Y, 4);
            Assert.Equal((Home.X, Home.Z), (aircraft.Transform.Position.X, aircraft.Transform.Position.Z));
        }
    }

    [Fact]
    public void The_guns_fire_a_volley_about_every_tenth_of_a_second_one_bullet_per_muzzle()
    {
        using var rig = new BattleRig();
        rig.Start();
        Fly(rig, AirKit.PlayerAircraft<WariorAircraft1>(guns: true));
        rig.Seconds(1);
        int bullets = rig.Report!.Shots(BattleSide.Player);
        // Shots fired and bullets in the scene agree because none has met anything or been removed
        // within the second.
        Assert.Equal(bullets, rig.Named("PlayerBullet").Count());
        Assert.Equal(0, bullets % 2);
        Assert.InRange(bullets / 2, 8, 10);
        // Two muzzles fire together, so half the bullets are one per volley; that same number
        // flies above the aircraft's centre line, which shows that both muzzles take part.
        Assert.Equal(bullets / 2, rig.Named("PlayerBullet").Count(b => b.Transform.Position.Y > Home.Y));
    }

    [Theory]
    [InlineData(VirtualButtonNames.CruiseMissile)]
    [InlineData(VirtualButtonNames.AirToAirMissile)]
    public void The_last_missile_of_a_stock_launches_once_and_later_presses_do_nothing(string button)
    {
        using var rig = new BattleRig();
        rig.Start();
        bool cruise = button == VirtualButtonNames.CruiseMissile;
        // The missiles are bare objects without behaviour, so they stay where they are launched
        // and their position can be compared exactly.
        var template = AirKit.PlayerAircraft<WariorAircraft1>(cruiseMissile: new SceneObject("Cruise"), airToAirMissile: new SceneObject("AirToAir"));
        var aircraft = Fly(rig, template);
        var ats = Player_ATS_MissilesInventoryManager.current!;
        var ata = Player_ATA_MissilesInventoryManager.current!;
        // Only the stock under test is cut to 1; the other keeps its 3, and the tuples below
        // expect it untouched.
        if (cruise) ats.Live_ATS_Missiles = 1;
        else ata.Live_ATA_Missiles = 1;

        // Each tap gets a frame of its own, so there are three separate presses: the first empties
        // the stock and the other two find nothing to launch.
        for (int i = 0; i < 3; i++)
        {
            rig.Game.Buttons.Tap(button);
            rig.Frames(1);
        }

        string name = cruise ? "Cruise" : "AirToAir";
        var missile = rig.Named(name).Single();
        Assert.Equal(aircraft.Transform.Position + new Vector3(1.5f, 0, 0), missile.Transform.Position);
        Assert.Equal(cruise ? (0, false, 3, true) : (3, true, 0, false),
            (ats.Live_ATS_Missiles, ats.ATS_Missiles_Available, ata.Live_ATA_Missiles, ata.ATA_Missiles_Available));
        Assert.Equal(1, rig.Report!.Missiles(BattleSide.Player));
        Assert.Same(rig.Named("LaunchPoint").Single(), aircraft.BombSpawner);

        // A refill makes the control work again.
        rig.Rewards!.Watched_RewardedVideoAd();
        rig.Game.Buttons.Tap(button);
        rig.Frames(1);
        Assert.Equal(2, rig.Named(name).Count());
    }

    [Fact]
    public void The_engine_sound_restarts_after_about_eight_seconds_then_about_every_three()
    {
        using var rig = new BattleRig();
        rig.Start();
        Fly(rig, AirKit.PlayerAircraft<WariorAircraft1>());
        var engine = Sound(SoundNames.AF1).source!;
        // Entry i is the play count at time i of the array below. The times come in pairs just
        // before and just after a restart, so the restarts fall near 7.9, 10.8 and 13.7 s.
        int[] expected = [1, 2, 2, 3, 3, 4];
        double[] at = [7.8, 8.0, 10.7, 10.9, 13.6, 13.8];
        // Fly has already run one frame, and the times above are counted from the spawn.
        double elapsed = BattleRig.FrameSeconds;
        var counts = new List<int>();
        foreach (double t in at)
        {
            rig.Seconds(t - elapsed);
            elapsed = t;
            counts.Add(engine.PlayCount);
        }
        Assert.Equal(expected, counts);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void A_hit_to_exactly_zero_takes_all_the_death_steps_once()
    {
        using var rig = new BattleRig((r, scene) => AirKit.Deployment(scene, AirKit.PlayerAircraft<WariorAircraft1>(), new Vector2(Home.X, Home.Y)));
        rig.Start();
        rig.Seconds(3.1);
        var deployment = WeaponActivationCheckingManagement.current!;
        Assert.True(deployment.Aircraft_Status);
        var aircraft = AirKit.Only<PlayerRootFighterAircrafts>(rig, "PlayerAircraft");

        // Of 60 health 15 are left, so the bar shows 15 / 60 = 0.25.
        aircraft.Damage(45f);
        Assert.Equal(new Vector3(0.25f, 1, 1), aircraft.PlayerWeaponHealthBar!.Transform.LocalScale);
        Assert.Equal(0.25f, aircraft.LocalScale);
        Assert.True(deployment.Aircraft_Status);
        // This hit brings health to exactly 0; the next one strikes the aircraft in the same
        // frame, and the single counts below prove that it repeats no step.
        aircraft.Damage(15f);
        aircraft.Damage(15f);

        Assert.Equal(0f, aircraft.Health);
        Assert.False(deployment.Aircraft_Status);
        Assert.Equal(2, PlayerAircraftInventoryManager.current!.LiveAircrafts);
        Assert.True(rig.Hud!.PseudoWarriorAircraft!.ActiveSelf);
        Assert.False(Sound(SoundNames.AF1).source!.IsPlaying);
        Assert.Equal(1, Sound(SoundNames.Blast).source!.PlayCount);
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Player)["WariorAircraft1"]);
        rig.Frames(1);
        Assert.Empty(rig.Named("PlayerAircraft"));
        Assert.Single(rig.Named(AirKit.PlayerWreck));

        // The next one comes a full deployment interval later.
        rig.Seconds(2.8);
        Assert.Empty(rig.Named("PlayerAircraft"));
        rig.Seconds(0.3);
        Assert.Single(rig.Named("PlayerAircraft"));
    }

    /// <summary>
    /// The stock before and after the crash: with 3 the battle goes on, with 1 the loss stops it.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void Diving_into_the_ground_loses_the_aircraft_and_frees_the_deployment(int stock, int left)
    {
        using var rig = new BattleRig((r, scene) =>
        {
            AirKit.Deployment(scene, AirKit.PlayerAircraft<WariorAircraft1>(), new Vector2(Home.X, Home.Y));
            AirKit.Zone(scene, "Ground", Tags.Ground, new Vector2(0, -1), new Vector2(40, 1), trigger: false);
        });
        rig.Start();
        PlayerAircraftInventoryManager.current!.LiveAircrafts = stock;
        rig.Seconds(3.1);
        rig.Game.Buttons.Press(VirtualButtonNames.A_Down);
        // The ground's top is at -0.5, 2.5 units below Home; at 3 units a second the dive takes at
        // most about 0.83 s.
        rig.Seconds(1);

        Assert.Empty(rig.Named("PlayerAircraft"));
        Assert.Single(rig.Named(AirKit.PlayerWreck));
        Assert.False(WeaponActivationCheckingManagement.current!.Aircraft_Status);
        Assert.Equal(left, PlayerAircraftInventoryManager.current.LiveAircrafts);
        Assert.True(rig.Hud!.PseudoWarriorAircraft!.ActiveSelf);
        Assert.False(Sound(SoundNames.AF1).source!.IsPlaying);
        Assert.Equal(1, Sound(SoundNames.Blast).source!.PlayCount);
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Player)["WariorAircraft1"]);
        // The last aircraft lost stops the battle on the Oops panel.
        var oops = PlayerAircraftInventoryManager.current.OopsPanel!;
        Assert.Equal(left == 0, oops.ActiveSelf);
        Assert.Equal(left == 0 ? 0f : 1f, rig.Game.Time.TimeScale);

        rig.Game.Buttons.Release(VirtualButtonNames.A_Down);
        rig.Seconds(3.1);
        // With an empty stock the time scale is 0, so no further aircraft arrives; otherwise a
        // deployment interval brings the next one.
        Assert.Equal(left == 0 ? 0 : 1, rig.Named("PlayerAircraft").Count());
    }

    [Fact]
    public void The_remover_zone_takes_the_aircraft_out_of_play_without_costing_one()
    {
        using var rig = new BattleRig((r, scene) =>
        {
            AirKit.Deployment(scene, AirKit.PlayerAircraft<WariorAircraft1>(), new Vector2(Home.X, Home.Y));
            // The zone's lower edge is at y = 4.5, 2.5 units above Home, which a climb at 3 units
            // a second reaches within the second.
            AirKit.Zone(scene, "Ceiling", "", new Vector2(0, 5), new Vector2(40, 1)).AddComponent<ExplosiveController>();
        });
        rig.Start();
        rig.Seconds(3.1);
        rig.Game.Buttons.Press(VirtualButtonNames.A_Up);
        rig.Seconds(1);

        Assert.Empty(rig.Named("PlayerAircraft"));
        Assert.Empty(rig.Named(AirKit.PlayerWreck));
        Assert.False(WeaponActivationCheckingManagement.current!.Aircraft_Status);
        // Unlike a shot-down aircraft, this one leaves the stock at 3, yet the deployment is
        // freed, so the next can come.
        Assert.Equal(3, PlayerAircraftInventoryManager.current!.LiveAircrafts);
        Assert.True(rig.Hud!.PseudoWarriorAircraft!.ActiveSelf);
        Assert.False(Sound(SoundNames.AF1).source!.IsPlaying);
        Assert.Equal(0, Sound(SoundNames.Blast).source!.PlayCount);
        Assert.Empty(rig.Report!.Destroyed(BattleSide.Player));

        rig.Game.Buttons.Release(VirtualButtonNames.A_Up);
        rig.Seconds(3.1);
        Assert.Single(rig.Named("PlayerAircraft"));
    }

    [Fact]
    public void At_the_field_edge_the_deployment_is_freed_as_the_boundary_takes_the_aircraft()
    {
        using var rig = new BattleRig((r, scene) =>
        {
            AirKit.Deployment(scene, AirKit.PlayerAircraft<WariorAircraft1>(), new Vector2(Home.X, Home.Y));
            AirKit.Zone(scene, "Edge", Tags.Boundaries, new Vector2(0, 5), new Vector2(40, 1));
        });
        rig.Start();
        rig.Seconds(3.1);
        rig.Game.Buttons.Press(VirtualButtonNames.A_Up);
        rig.Seconds(1);

        Assert.False(WeaponActivationCheckingManagement.current!.Aircraft_Status);
        Assert.True(rig.Hud!.PseudoWarriorAircraft!.ActiveSelf);
        Assert.Equal(3, PlayerAircraftInventoryManager.current!.LiveAircrafts);
    }

    [Fact]
    public void Ramming_an_enemy_aircraft_deals_the_full_starting_health_each_way()
    {
        using var rig = new BattleRig();
        // Bunker level 3 puts EA3 at level 1: 50 health, so the kill pays 20 * 50 = 1000.
        rig.Store._UPBL = 3;
        rig.Start();
        var aircraft = Fly(rig, AirKit.PlayerAircraft<WarriorAircraft2>());
        // Damage before the ram sets the current health of 60 apart from the full 80, so the
        // result tells which of the two is dealt.
        aircraft.Damage(20f);
        var enemy = rig.Spawn(AirKit.EnemyAircraft<EnemyAircraftMainScript3>(), Home + new Vector3(4, 0, 0)).GetComponent<EnemyRootAircrafts>()!;
        rig.Seconds(1);

        // A level-1 EA3 (50 health) took the FA2's starting 80, not its 60 left; the FA2 took the EA3's 50.
        Assert.Equal(-30f, enemy.EA_Health);
        Assert.Equal(10f, aircraft.Health);
        Assert.Equal(1000f, rig.Store.ZAzuz);
    }

    [Fact]
    public void The_gun_bullet_strikes_what_it_meets_but_vanishes_quietly_at_the_field_edge()
    {
        Dummy? dummy = null;
        using var rig = new BattleRig((r, scene) =>
        {
            dummy = AirKit.Dummy(scene, "Dummy", new Vector2(2, 0));
            AirKit.Zone(scene, "Wall", "", new Vector2(2, 3), new Vector2(0.5f, 1));
            AirKit.Zone(scene, "Edge", Tags.Boundaries, new Vector2(2, 6), new Vector2(0.5f, 1));
        });
        rig.Start();
        var template = AirKit.Bullet<Bullet_PlayerAircraft1>("PlayerBullet");
        // The lanes are a damageable dummy, an untagged wall, the field edge and open air; the
        // last bullet has to survive.
        var bullets = new[] { 0f, 3f, 6f, 9f }.Select(y => rig.Spawn(template, new Vector3(0, y, 0))).ToList();
        rig.Frames(1);
        var first = bullets[0].GetComponent<Bullet_PlayerAircraft1>()!;
        Assert.Equal((10f, 10f), (first.damageValue, first.Speed));
        rig.Seconds(0.5);

        Assert.Equal([10f], dummy!.Hits);
        Assert.Equal([true, true, true, false], bullets.Select(b => b.IsDestroyed));
        var sparks = rig.Named(AirKit.BulletSpark).Select(s => MathF.Round(s.Transform.Position.Y)).Order();
        // Lanes 0 and 3 leave sparks; the bullet of lane 6 is destroyed at the edge without one.
        Assert.Equal([0f, 3f], sparks);
        Assert.Equal(10 * (0.5f + BattleRig.FrameSeconds), bullets[3].Transform.Position.X, 3);
    }

    [Fact]
    public void A_bomb_takes_the_aircraft_blast_radius_onto_its_template_and_falls_from_its_own_launch_point()
    {
        using var rig = new BattleRig();
        rig.Start();
        var template = AirKit.PlayerAircraft<WariorAircraft1>();
        var bomb = new SceneObject("Bomb");
        var area = bomb.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        // A radius of 4 differs from the aircraft's bomb range of 1, so the change is visible.
        area.Radius = 4f;
        // The spawned aircraft keeps pointing at this same bomb object, which is why its write to
        // the radius shows up in area.
        template.GetComponent<PlayerRootFighterAircrafts>()!.Bomb = bomb;
        // An earlier one still in the field, whose launch point is the first of the tag.
        rig.Spawn(template, Home + new Vector3(-6, 2, 0));
        var aircraft = Fly(rig, template);

        // No frame runs after the drop, so the bomb is checked where it was released.
        aircraft.DropBomb();
        Assert.Equal(1f, area.Radius);
        var dropped = rig.Named("Bomb").Single();
        Assert.Equal(Home + new Vector3(1.5f, 0, 0), dropped.Transform.Position);
        Assert.Equal(1f, dropped.GetComponent<CircleCollider2D>()!.Radius);
    }
}
