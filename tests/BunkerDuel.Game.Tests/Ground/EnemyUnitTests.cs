/*
 * Runs enemy tanks and cannons inside a simulated battle and checks the numbers they take, when
 * they advance, what their contacts do and what their death pays. A test opens a BattleRig,
 * adjusts its store or scene, starts it, then spawns a copy of a template and steps frames before
 * reading results. The tank and cannon families have separate base classes with like-named values,
 * so Of flattens either one into a Stats record and a single theory can cover both. Levels are
 * written to the store before Start, and the report, the score and the store are read back after
 * the frames have run.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class EnemyUnitTests
{
    /// <summary>An enemy unit template by kind name: a trigger on a tank, a solid box on a cannon, as their contact rules need.</summary>
    internal static SceneObject Template(string kind)
    {
        // A name outside the list becomes a bare EnemyRootCannons, which is how the bare-base test
        // gets its cannon; "EnemyRoot" is the bare tank.
        var o = kind switch
        {
            "EnemyTank1" => GroundKit.Unit<EnemyTank1>(kind, out _),
            "EnemyTank2" => GroundKit.Unit<EnemyTank2>(kind, out _),
            "EnemyTank3" => GroundKit.Unit<EnemyTank3>(kind, out _),
            "EnemyRoot" => GroundKit.Unit<EnemyRoot>(kind, out _),
            "EnemyCannon1" => GroundKit.Unit<EnemyCannon1>(kind, out _, trigger: false),
            "EnemyCannon2" => GroundKit.Unit<EnemyCannon2>(kind, out _, trigger: false),
            _ => GroundKit.Unit<EnemyRootCannons>(kind, out _, trigger: false),
        };
        // Asking for the base type also finds the derived kinds, so this one block wires every
        // tank and the next one every cannon. The bar is the child that GroundKit.Unit created.
        if (o.GetComponent<EnemyRoot>() is { } tank)
        {
            tank.OnDestroyEffect = GroundKit.Marker("EnemyEffect");
            tank.ZAzuz = GroundKit.Marker("Token");
            tank.HealthBar = GroundKit.Bar(o);
        }
        if (o.GetComponent<EnemyRootCannons>() is { } cannon)
        {
            cannon.OnDestroyEffect = GroundKit.Marker("EnemyEffect");
            cannon.ZAzuz = GroundKit.Marker("Token");
            cannon.HealthBar = GroundKit.Bar(o);
        }
        return o;
    }

    /// <summary>The numbers both enemy families carry, read alike.</summary>
    private sealed record Stats(float Health, float Speed, float Power, float Weight, float Damage, float FullHealth, int Level, SceneObject? Castle);

    /// <summary>
    /// Tries the tank base first and the cannon base second, and throws for an object that carries
    /// neither, so a wrong spawn fails with a clear reason instead of a null reference.
    /// </summary>
    private static Stats Of(SceneObject unit) => unit.GetComponent<EnemyRoot>() is { } t
        ? new(t.Health, t.Speed, t.Power, t.Weight, t.Bullet_Damage, t.FullHealth, t.PlayerBunkerLevelFor_EnemyAI, t.WarriorCastle)
        : unit.GetComponent<EnemyRootCannons>() is { } c
            ? new(c.Health, c.Speed, c.Power, c.Weight, c.Bullet_Damage, c.FullHealth, c.PlayerBunkerLevelFor_EnemyAI, c.WarriorCastle)
            : throw new ArgumentException("not an enemy unit", nameof(unit));

    private static IDamageable Damageable(SceneObject unit) => unit.GetComponent<IDamageable>()!;

    /// <summary>
    /// Places the unit to the right of the castle and runs one frame, so its start-up has happened
    /// before a test reads it. The default of 40 lies beyond the 20 units within which enemies
    /// advance, so the unit stays where it was put.
    /// </summary>
    private static SceneObject Deploy(BattleRig rig, string kind, float distanceFromCastle = 40f)
    {
        var unit = rig.Spawn(Template(kind), BattleRig.CastleAt + new Vector3(distanceFromCastle, 0, 0));
        rig.Frames(1);
        return unit;
    }

    /// <summary>
    /// After the kind and the level come health, speed, power, weight and damage. Levels other than
    /// 1 and 2 share the third set: EnemyTank2 carries the same numbers at level 5 and at level 0.
    /// </summary>
    [Theory]
    [InlineData("EnemyTank1", 1, 10f, 0.9375f, 7.5f, 15f, 2f)]
    [InlineData("EnemyTank1", 2, 20f, 1.875f, 9f, 17f, 2.5f)]
    [InlineData("EnemyTank1", 0, 30f, 2.1875f, 10.5f, 20f, 3f)]
    [InlineData("EnemyTank2", 2, 20f, 1.75f, 11.25f, 25f, 3f)]
    [InlineData("EnemyTank2", 5, 30f, 2.25f, 15f, 30f, 5f)]
    [InlineData("EnemyTank2", 0, 30f, 2.25f, 15f, 30f, 5f)]
    [InlineData("EnemyTank3", 1, 10f, 1.125f, 8.25f, 18f, 2f)]
    [InlineData("EnemyTank3", 2, 15f, 2f, 9.75f, 20f, 3f)]
    [InlineData("EnemyTank3", 12, 20f, 2.5f, 10.5f, 25f, 4f)]
    [InlineData("EnemyCannon1", 1, 15f, 0.4f, 6f, 20f, 5f)]
    [InlineData("EnemyCannon1", 2, 25f, 0.6f, 6.75f, 22f, 7f)]
    [InlineData("EnemyCannon1", 5, 30f, 1f, 7.5f, 24f, 10f)]
    [InlineData("EnemyCannon2", 1, 20f, 0.75f, 9f, 22f, 7f)]
    [InlineData("EnemyCannon2", 2, 30f, 0.9f, 9.75f, 24f, 10f)]
    [InlineData("EnemyCannon2", 0, 35f, 1.2f, 10.5f, 28f, 12f)]
    public void Stats_follow_kind_and_universal_enemy_level(string kind, int uebl, float health, float speed, float power, float weight, float damage)
    {
        using var rig = new BattleRig();
        rig.Store._UEBL = uebl;
        rig.Start();

        var unit = Deploy(rig, kind);

        // Health is passed twice because a fresh unit's full health must equal its current health.
        // The level must come through unchanged even where it selects the shared third set, as 12
        // or 0 does.
        Assert.Equal(new Stats(health, speed, power, weight, damage, health, uebl, rig.Castle), Of(unit));
        Assert.Equal(weight, unit.GetComponent<Rigidbody2D>()!.Mass);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_latest_unit_of_each_kind_is_its_current()
    {
        using var rig = new BattleRig();
        rig.Start();
        var first = Deploy(rig, "EnemyTank2");
        Assert.Same(first.GetComponent<EnemyTank2>(), EnemyTank2.current);
        // The second tank must take over the static reference, while the cannon deployed after it
        // must leave the tank's reference alone, since each kind keeps its own.
        var second = Deploy(rig, "EnemyTank2");
        var cannon = Deploy(rig, "EnemyCannon1");

        Assert.Same(second.GetComponent<EnemyTank2>(), EnemyTank2.current);
        Assert.Same(cannon.GetComponent<EnemyCannon1>(), EnemyCannon1.current);
    }

    [Theory]
    [InlineData("EnemyRoot")]
    [InlineData("EnemyRootCannons")]
    public void A_bare_base_keeps_its_template_values_with_an_error(string kind)
    {
        using var rig = new BattleRig();
        rig.Start();
        var template = Template(kind);
        // The values go on the template before it is spawned, so the copy starts with them. No
        // kind overwrites them, and 7 must also become the full health.
        if (template.GetComponent<EnemyRoot>() is { } tank) (tank.Health, tank.Power, tank.Weight) = (7f, 3f, 4f);
        if (template.GetComponent<EnemyRootCannons>() is { } cannon) (cannon.Health, cannon.Power, cannon.Weight) = (7f, 3f, 4f);

        var unit = rig.Spawn(template, new Vector3(30, 0, 0));
        rig.Frames(1);

        // Assert.Single returns the only element, so this checks the count and the text together.
        Assert.Equal("Something went wrong !", Assert.Single(rig.Errors));
        var stats = Of(unit);
        Assert.Equal((7f, 7f, 3f, 4f), (stats.Health, stats.FullHealth, stats.Power, stats.Weight));
        Assert.Equal(4f, unit.GetComponent<Rigidbody2D>()!.Mass);
        Assert.Same(rig.Castle, stats.Castle);
    }

    [Theory]
    [InlineData("EnemyTank1", 25f, false)]
    [InlineData("EnemyTank1", 20f, true)]
    [InlineData("EnemyTank1", 3f, true)]
    [InlineData("EnemyCannon2", 20.5f, false)]
    [InlineData("EnemyCannon2", 20f, true)]
    [InlineData("EnemyCannon2", 1f, true)]
    public void Units_advance_along_minus_x_only_within_20_units_of_the_castle(string kind, float distance, bool moves)
    {
        using var rig = new BattleRig();
        rig.Start();
        var unit = rig.Spawn(Template(kind), BattleRig.CastleAt + new Vector3(distance, 0, 0));
        // Level 1 speeds of the two kinds, as in the stats theory.
        float speed = kind == "EnemyTank1" ? 0.9375f : 0.75f;

        rig.Frames(1);
        // Read after the start-up frame, so that whatever the unit moved in it is left out of the
        // measured distance.
        float x = unit.Transform.Position.X;
        rig.Frames(30);

        // Thirty frames of 1/60 s are half a second, so EnemyTank1 should lose 0.46875 in x. The
        // limit is inclusive: a unit spawned at exactly 20 moves, one at 20.5 does not.
        float expected = moves ? x - 30 * BattleRig.FrameSeconds * speed : x;
        Assert.Equal(expected, unit.Transform.Position.X, 4);
        Assert.Equal(BattleRig.CastleAt.Y, unit.Transform.Position.Y);
    }

    [Fact]
    public void A_unit_without_a_castle_holds_its_place_and_says_why()
    {
        // Without the director the unit finds no castle, so it has nothing to measure its distance
        // to and must stay at x = 1.
        using var rig = new BattleRig(director: false);
        rig.Start();
        var unit = rig.Spawn(Template("EnemyTank3"), new Vector3(1, 0, 0));
        rig.Frames(10);

        Assert.Equal(1f, unit.Transform.Position.X);
        Assert.Contains("EnemyTank3 finds no castle tagged \"Player\"", rig.Sink.Messages(Engine.Logging.LogLevel.Warning));
    }

    [Theory]
    [InlineData("EnemyTank1", 1, 200f)]
    [InlineData("EnemyCannon2", 2, 600f)]
    public void Two_hits_in_the_moment_of_death_pay_the_bounty_once_and_leave_one_effect_and_one_token(string kind, int uebl, float bounty)
    {
        using var rig = new BattleRig();
        rig.Store._UEBL = uebl;
        rig.Start();
        // The starting balances are kept so that the check below measures only what this death
        // adds.
        float zazuz = rig.Store.ZAzuz, universal = rig.Store._UZazuz;
        var unit = Deploy(rig, kind);
        var damageable = Damageable(unit);

        // A hit of 100 exceeds the health of both kinds, so each blow alone would kill. Both land
        // before the next frame runs, so the second reaches a unit that is already dead but still
        // there, and it must not pay again.
        damageable.Damage(100f);
        damageable.Damage(100f);
        rig.Frames(1);

        Assert.True(unit.IsDestroyed);
        Assert.Equal((zazuz + bounty, universal + bounty, bounty), (rig.Store.ZAzuz, rig.Store._UZazuz, rig.Hud!.CurrentScore));
        Assert.Single(rig.Named("EnemyEffect"));
        Assert.Single(rig.Named("Token"));
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Enemy)[kind]);
        Assert.Equal(bounty, rig.Report.ZAzuzEarned);
    }

    [Theory]
    [InlineData("EnemyTank1")]
    [InlineData("EnemyCannon1")]
    public void The_enemy_bar_is_mirrored(string kind)
    {
        using var rig = new BattleRig();
        rig.Store._UEBL = 2;
        rig.Start();
        var unit = Deploy(rig, kind);
        float full = Of(unit).FullHealth;

        // A quarter of the full health leaves a ratio of 0.75, drawn as -0.75 in x. The template's
        // bar starts at (1, 2, 3), so a result of 1 in y and z shows that the whole scale is
        // replaced and not just x.
        Damageable(unit).Damage(full / 4);

        Assert.Equal(new Vector3(-0.75f, 1, 1), GroundKit.Bar(unit).Transform.LocalScale);
        var (ratio, shown) = unit.GetComponent<EnemyRoot>() is { } t ? (t.LocalScale, t.HealthBarValue)
            : (unit.GetComponent<EnemyRootCannons>()!.LocalScale, unit.GetComponent<EnemyRootCannons>()!.HealthBarValue);
        // The unit keeps the ratio positive; only the vector for the bar carries the sign.
        Assert.Equal((0.75f, new Vector3(-0.75f, 1, 1)), (ratio, shown));
    }

    [Fact]
    public void An_enemy_tank_on_the_ground_vanishes_with_nothing_left_and_nothing_paid()
    {
        // The box is centred at y = -1 and is 1 high, so its top edge lies at -0.5 and the tank
        // spawned at -0.4 reaches into it at once.
        using var rig = new BattleRig((_, scene) =>
            GroundKit.Box(scene, "KillZone", new Vector3(30, -1, 0), new Vector2(10, 1), trigger: true, Tags.Ground));
        rig.Start();

        var tank = rig.Spawn(Template("EnemyTank2"), new Vector3(30, -0.4f, 0));
        rig.Frames(5);

        Assert.True(tank.IsDestroyed);
        Assert.Empty(rig.Named("EnemyEffect"));
        Assert.Empty(rig.Named("Token"));
        Assert.Equal(0f, rig.Store.ZAzuz);
        // The loss is still reported, although it brings no money, effect or token.
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Enemy)["EnemyTank2"]);
    }

    [Fact]
    public void A_damaged_enemy_tank_rams_with_its_full_health()
    {
        DamageLog? target = null;
        using var rig = new BattleRig((_, scene) =>
            target = GroundKit.Box(scene, "Target", new Vector3(40, 0, 0), new Vector2(1, 1), trigger: false).AddComponent<DamageLog>());
        // Level 2 gives EnemyTank1 a health of 20, so after the hit of 5 it has 15 left.
        rig.Store._UEBL = 2;
        rig.Start();
        var tank = Deploy(rig, "EnemyTank1");
        Damageable(tank).Damage(5f);

        // Puts the tank straight onto the target instead of waiting for it to drive there.
        tank.Transform.Position = new Vector3(39.5f, 0, 0);
        rig.Frames(5);

        // The blow is the full 20, not the remaining 15, and five frames of contact produce
        // exactly one.
        Assert.Equal([20f], target!.Hits);
    }

    [Fact]
    public void An_enemy_cannon_strikes_solid_contacts_with_its_current_health_and_ignores_triggers_and_the_ground()
    {
        DamageLog? solid = null, zone = null;
        using var rig = new BattleRig((_, scene) =>
        {
            solid = GroundKit.Box(scene, "Solid", new Vector3(40, 0, 0), new Vector2(1, 1), trigger: false).AddComponent<DamageLog>();
            zone = GroundKit.Box(scene, "Zone", new Vector3(50, 0, 0), new Vector2(1, 1), trigger: true).AddComponent<DamageLog>();
            GroundKit.Box(scene, "KillZone", new Vector3(60, 0, 0), new Vector2(1, 1), trigger: true, Tags.Ground);
        });
        rig.Start();
        var cannon = Deploy(rig, "EnemyCannon1");
        // EnemyCannon1 starts with 15 at level 1, so 10 remain. The solid target must receive that
        // 10, where a tank would have struck with its full health.
        Damageable(cannon).Damage(5f);

        cannon.Transform.Position = new Vector3(39.2f, 0, 0);
        rig.Frames(5);
        Assert.Equal([10f], solid!.Hits);

        // Visits the trigger zone and then the ground box in turn. The first must record no hit,
        // and the second must not destroy the cannon as it would a tank.
        cannon.Transform.Position = new Vector3(50, 0, 0);
        rig.Frames(5);
        cannon.Transform.Position = new Vector3(60, 0, 0);
        rig.Frames(5);

        Assert.Empty(zone!.Hits);
        Assert.False(cannon.IsDestroyed);
    }
}
