/*
 * Spawns player tanks in a simulated battle and checks their numbers, their driving, their health
 * bar, their ramming and the ways they die. Template builds a tank by number, with 0 for the bare
 * base class, and Deploy spawns a copy and runs one frame so that its values are loaded. A tank's
 * level can come from the store or from the save file, so tests about levels have to control both.
 * LateHit is a small scene behaviour that strikes a tank just after it has crashed, to check that
 * one tank cannot die twice.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class PlayerTankTests
{
    /// <summary>
    /// The out parameter hands back the base type, so the effect and the bar are wired once for
    /// every kind.
    /// </summary>
    private static SceneObject Template(int kind, out PlayerRootTanks tank)
    {
        SceneObject o;
        switch (kind)
        {
            case 1: o = GroundKit.Unit<Tank1>("Tank", out var t1); tank = t1; break;
            case 2: o = GroundKit.Unit<PlayerTank2>("Tank", out var t2); tank = t2; break;
            case 3: o = GroundKit.Unit<PlayerTank3>("Tank", out var t3); tank = t3; break;
            case 4: o = GroundKit.Unit<PlayerTank4>("Tank", out var t4); tank = t4; break;
            default: o = GroundKit.Unit<PlayerRootTanks>("Tank", out var bare); tank = bare; break;
        }
        tank.OnDestroyEffect = GroundKit.Marker("TankEffect");
        tank.PlayerWeaponHealthBar = GroundKit.Bar(o);
        return o;
    }

    private static PlayerRootTanks Deploy(BattleRig rig, int kind, Vector3 at = default)
    {
        var unit = rig.Spawn(Template(kind, out _), at);
        rig.Frames(1);
        return unit.GetComponent<PlayerRootTanks>()!;
    }

    /// <summary>
    /// Numbers outside 1 to 3 set the level of the fourth tank.
    /// </summary>
    private static void SetLevel(TanksDataSaving store, int kind, int level)
    {
        switch (kind)
        {
            case 1: store.Tank1Level = level; break;
            case 2: store.Tank2Level = level; break;
            case 3: store.Tank3Level = level; break;
            default: store.Tank4Level = level; break;
        }
    }

    [Theory]
    [InlineData(1, 1, 10f, 0.9375f, 15f)]
    [InlineData(1, 3, 30f, 2.1875f, 20f)]
    [InlineData(2, 2, 20f, 1.75f, 25f)]
    [InlineData(3, 1, 10f, 1.125f, 18f)]
    [InlineData(3, 3, 20f, 2.5f, 25f)]
    [InlineData(4, 2, 12f, 1.5625f, 28f)]
    public void A_kind_takes_speed_health_and_mass_from_its_own_sliders(int kind, int level, float health, float speed, float mass)
    {
        using var rig = new BattleRig();
        SetLevel(rig.Store, kind, level);
        // Kinds 2 to 4 read their level from the file, so the file has to say it too.
        SaveSystem.SavePlayer(rig.Store);
        rig.Start();

        var tank = Deploy(rig, kind);

        Assert.Equal(kind, tank.TankNumber);
        Assert.Equal(level, tank.TankLevel);
        Assert.Equal(speed, tank.TankSpeed);
        Assert.Equal(health, tank.PlayerTankHealth);
        Assert.Equal(health, tank.PlayerWeaponHealth);
        // The tank must keep a reference to the body on its own copy, not to the template's.
        Assert.Same(tank.GetComponent<Rigidbody2D>(), tank.rb);
        Assert.Equal(mass, tank.rb!.Mass);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(2, LogLevel.Info, "Warning! 1", 30f)]
    [InlineData(3, LogLevel.Info, "Warning! 1", 20f)]
    [InlineData(4, LogLevel.Error, "Warning! 4", 20f)]
    public void Without_a_save_file_a_kind_records_level_1_says_so_and_fights_with_its_sliders(int kind, LogLevel level, string message, float levelThreeHealth)
    {
        using var rig = new BattleRig();
        SetLevel(rig.Store, kind, 3);
        rig.Start();
        // Deleted after Start and before the tank is spawned, so it is the tank's own read that
        // finds no file. The store still holds level 3.
        File.Delete(Path.Combine(rig.Game.Data.Path, "TanksData.sst"));
        rig.Sink.Clear();

        var tank = Deploy(rig, kind);

        Assert.Equal(1, tank.TankLevel);
        Assert.Contains(new LogEntry(level, message), rig.Sink.Entries);
        Assert.Contains(SaveSystem.MissingFileMessage, rig.Errors);
        // The recorded level is 1, but the health follows the sliders, which still stand at level
        // 3. Kind 2, for example, reports level 1 and has 30 health.
        Assert.Equal(levelThreeHealth, tank.PlayerTankHealth);
    }

    [Fact]
    public void A_bare_base_has_no_number_stays_put_and_dies_of_its_first_hit()
    {
        using var rig = new BattleRig();
        rig.Start();
        var tank = Deploy(rig, 0, new Vector3(2, 0, 0));

        Assert.Equal(PlayerRootTanks.BadNumberError, Assert.Single(rig.Errors));
        Assert.Equal(0f, tank.TankSpeed);
        Assert.Equal(0f, tank.PlayerWeaponHealth);
        rig.Frames(10);
        Assert.Equal(2f, tank.Transform.Position.X);

        // With a health of zero, any hit leaves it below zero, so half a point is enough to kill.
        tank.Damage(0.5f);
        rig.Frames(1);
        Assert.True(tank.Object.IsDestroyed);
        // Not a kind, so not a damageable the report could name.
        Assert.Empty(rig.Report!.Destroyed(BattleSide.Player));
    }

    [Fact]
    public void A_tank_drives_along_plus_x_by_its_speed_each_frame()
    {
        using var rig = new BattleRig();
        rig.Start();
        var tank = Deploy(rig, 1, new Vector3(0, 1, 0));
        float x = tank.Transform.Position.X;

        rig.Frames(60);

        // Sixty frames are one second, so x grows by the level 1 speed of 0.9375.
        Assert.Equal(x + 60 * BattleRig.FrameSeconds * 0.9375f, tank.Transform.Position.X, 4);
        // Height and depth must stay at 1 and 0: the unit's body has no gravity, so nothing but
        // the drive moves it.
        Assert.Equal(new Vector2(1, 0), new Vector2(tank.Transform.Position.Y, tank.Transform.Position.Z));
    }

    [Fact]
    public void Damage_draws_the_bar_and_a_hit_to_exactly_zero_kills_once_with_one_effect()
    {
        using var rig = new BattleRig();
        rig.Start();
        var tank = Deploy(rig, 1);
        var bar = tank.PlayerWeaponHealthBar!;

        // Tank1 has 10 health at level 1, so 2.5 leaves three quarters, which the bar, the stored
        // vector and the ratio must all show.
        tank.Damage(2.5f);
        Assert.Equal(new Vector3(0.75f, 1, 1), bar.Transform.LocalScale);
        Assert.Equal(new Vector3(0.75f, 1, 1), tank.PlayerWeaponHealthBarValue);
        Assert.Equal(0.75f, tank.LocalScale);

        // The first hit lands on exactly zero and kills. The second arrives before the next frame
        // and must neither lower the health further nor leave another effect.
        tank.Damage(7.5f);
        tank.Damage(3f);
        rig.Frames(1);

        Assert.Equal(0f, tank.PlayerWeaponHealth);
        Assert.True(tank.Object.IsDestroyed);
        Assert.Single(rig.Named("TankEffect"));
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Player)["Tank1"]);
        // Losing a player tank pays nothing into the store.
        Assert.Equal(0f, rig.Store.ZAzuz);
    }

    [Fact]
    public void Touching_the_ground_leaves_the_effect_and_damages_nothing()
    {
        DamageLog? ground = null;
        // The ground carries a DamageLog, so a crash that also rammed it would show up as a hit.
        // Its top edge is at y = -0.5, and a tank spawned at -0.4 touches it at once.
        using var rig = new BattleRig((_, scene) =>
            ground = GroundKit.Box(scene, "Terrain", new Vector3(0, -1, 0), new Vector2(40, 1), trigger: false, Tags.Ground)
                .AddComponent<DamageLog>());
        rig.Start();

        var tank = rig.Spawn(Template(2, out _), new Vector3(0, -0.4f, 0));
        rig.Frames(5);

        Assert.True(tank.IsDestroyed);
        Assert.Single(rig.Named("TankEffect"));
        Assert.Empty(ground!.Hits);
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Player)["PlayerTank2"]);
    }

    // A shell that lands in the frame the tank crashed on the ground, after the contact: the tank dies once.
    [Fact]
    public void A_tank_hit_in_the_frame_it_crashed_on_the_ground_dies_once()
    {
        LateHit? shell = null;
        using var rig = new BattleRig((_, scene) =>
        {
            GroundKit.Box(scene, "Terrain", new Vector3(0, -1, 0), new Vector2(40, 1), trigger: false, Tags.Ground);
            shell = scene.CreateObject("Shell").AddComponent<LateHit>();
        });
        rig.Start();

        var tank = rig.Spawn(Template(1, out _), new Vector3(0, -0.4f, 0));
        // The target can be set only now, because the shell is created with the scene and the tank
        // is spawned later.
        shell!.Target = tank.GetComponent<PlayerRootTanks>();
        rig.Frames(5);

        // Without this check the test would pass even if the second blow never came, and so would
        // prove nothing.
        Assert.True(shell.Struck, "the shell never struck");
        Assert.True(tank.IsDestroyed);
        Assert.Single(rig.Named("TankEffect"));
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Player)["Tank1"]);
    }

    // Strikes its target with a killing blow in the frame tick after the target left its wreck.
    private sealed class LateHit : Behaviour
    {
        public PlayerRootTanks? Target;
        public bool Struck;

        protected override void OnFrame()
        {
            // The effect object is the sign that the crash has been handled, so the blow waits for
            // it. Struck limits it to one.
            if (Struck || Target is null || !Scene.Objects.Any(o => o.Name == "TankEffect")) return;
            Struck = true;
            Target.Damage(100f);
        }
    }

    [Fact]
    public void A_damaged_tank_rams_with_its_full_health_and_takes_nothing_from_its_own_ramming()
    {
        DamageLog? target = null;
        using var rig = new BattleRig((_, scene) =>
            target = GroundKit.Box(scene, "Target", new Vector3(5, 0, 0), new Vector2(1, 1), trigger: false).AddComponent<DamageLog>());
        rig.Start();
        var tank = Deploy(rig, 1, new Vector3(-5, 0, 0));
        // Leaves 5 of the 10 health, so a ram with current health would show as 5 and not as 10.
        tank.Damage(5f);

        tank.Transform.Position = new Vector3(4.5f, 0, 0);
        rig.Frames(5);

        Assert.Equal([10f], target!.Hits);
        // Still the 5 from before the ram: striking the target cost the tank nothing.
        Assert.Equal(5f, tank.PlayerWeaponHealth);
        Assert.False(tank.Object.IsDestroyed);
    }
}
