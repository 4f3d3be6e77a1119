/*
 * Checks the barrels of enemy tanks and cannons: when they fire, where their power and tilt come
 * from, and how a shot leaves the muzzle. Rig fills the ammunition pools, and Armed builds a unit
 * template with a barrel and its muzzle points, which a test spawns after the first frame. One
 * more frame runs the spawned unit's start hooks before its barrel is read or fired by hand. Shots
 * are counted through the rig's battle report.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class EnemyBarrelTests
{
    private static BattleRig Rig(int pooledAmount = 1, bool willGrow = true) =>
        new((_, scene) => GroundKit.Pooler(scene, p =>
        {
            p.Bullet = GroundKit.Projectile<Bullet>("T1Bullet");
            p.Tank2Bullet = GroundKit.Projectile<Tank2Bullet>("T2Bullet");
            p.Tank3Bullet = GroundKit.Projectile<Tank3Bullet>("T3Bullet");
            p.Cannon1Shell = GroundKit.Projectile<EnemyCannn1Shell>("C1Shell");
            p.Cannon2Shell = GroundKit.Projectile<Cannon2Shell>("C2Shell");
        }, pooledAmount, willGrow));

    // The unit with its barrel as a child, the barrel with its muzzle points as children.
    private static SceneObject Armed(string unitKind, string barrelKind, string code, int muzzles = 1, Action<EnemyRootBarrels>? set = null)
    {
        var unit = EnemyUnitTests.Template(unitKind);
        var o = unit.CreateChild("Barrel", new Vector3(0, 0.5f, 0));
        // A name that matches no case, even a misspelt one, yields an EnemyCannon2Barrel instead
        // of an error.
        EnemyRootBarrels barrel = barrelKind switch
        {
            "EnemyTank1Barrel" => o.AddComponent<EnemyTank1Barrel>(),
            "EnemyTank2Barrel" => o.AddComponent<EnemyTank2Barrel>(),
            "EnemyTank3Barrel" => o.AddComponent<EnemyTank3Barrel>(),
            "EnemyCannon1Barrel" => o.AddComponent<EnemyCannon1Barrel>(),
            _ => o.AddComponent<EnemyCannon2Barrel>(),
        };
        barrel.WeaponCode = code;
        // The muzzles lie one unit to the left of the barrel and 0.2 apart in height. A shot flies
        // along the line from barrel to muzzle, so these offsets set its direction.
        barrel.MainSpawner = Enumerable.Range(0, muzzles).Select(i => (SceneObject?)o.CreateChild("Muzzle" + i, new Vector3(-1, 0.2f * i, 0))).ToArray();
        // This runs last and on the template, so a test can override the values above and the
        // spawned copy starts with them.
        set?.Invoke(barrel);
        return unit;
    }

    /// <summary>
    /// Spawning copies the template, so the barrel has to be looked up on the spawned unit and not
    /// on what Armed returned.
    /// </summary>
    private static EnemyRootBarrels BarrelOf(SceneObject unit) => unit.GetComponentInChildren<EnemyRootBarrels>()!;

    /// <summary>
    /// Frames are numbered from 1 at the moment of the call, not from the start of the battle. A
    /// frame in which several muzzles fire gives one entry.
    /// </summary>
    private static List<int> ShotFrames(BattleRig rig, int frames)
    {
        var at = new List<int>();
        int before = rig.Report!.Shots(BattleSide.Enemy);
        for (int f = 1; f <= frames; f++)
        {
            rig.Frames(1);
            int now = rig.Report.Shots(BattleSide.Enemy);
            if (now > before) at.Add(f);
            before = now;
        }
        return at;
    }

    [Fact]
    public void With_the_default_timers_the_first_volley_comes_on_the_96th_frame_then_every_25()
    {
        using var rig = Rig();
        rig.Start();
        rig.Spawn(Armed("EnemyTank1", "EnemyTank1Barrel", "T1"), new Vector3(40, 0, 0));

        // At 60 frames a second that is 1.6 seconds to the first volley and about 0.42 between
        // volleys. The fifth would fall on frame 196, outside the 180 that are run.
        Assert.Equal([96, 121, 146, 171], ShotFrames(rig, 180));
    }

    [Fact]
    public void A_scene_value_of_0_15_brings_the_first_volley_after_25_frames()
    {
        using var rig = Rig();
        rig.Start();
        rig.Spawn(Armed("EnemyCannon2", "EnemyCannon2Barrel", "C2", set: b => b.t1 = 0.15f), new Vector3(40, 0, 0));

        // Only the first wait gets shorter, from 96 frames to 25, while the gap between volleys
        // stays at 25.
        Assert.Equal([25, 50], ShotFrames(rig, 60));
    }

    [Theory]
    [InlineData("EnemyTank1", "EnemyTank1Barrel", "T1")]
    [InlineData("EnemyTank2", "EnemyTank2Barrel", "T2")]
    [InlineData("EnemyTank3", "EnemyTank3Barrel", "T3")]
    [InlineData("EnemyCannon1", "EnemyCannon1Barrel", "C1")]
    [InlineData("EnemyCannon2", "EnemyCannon2Barrel", "C2")]
    public void A_barrel_takes_the_power_of_its_own_unit(string unitKind, string barrelKind, string code)
    {
        using var rig = Rig();
        // The universal level is raised before the first frame, so that the start hooks see it.
        rig.Store._UEBL = 2;
        rig.Start();
        var unit = rig.Spawn(Armed(unitKind, barrelKind, code), new Vector3(40, 0, 0));
        rig.Frames(1);

        var barrel = BarrelOf(unit);
        // Tanks carry their power in EnemyRoot and cannons in EnemyRootCannons, so the second is
        // asked when the first is absent.
        float power = unit.GetComponent<EnemyRoot>()?.Power ?? unit.GetComponent<EnemyRootCannons>()!.Power;
        Assert.Equal(power, barrel.tankPower);
        // Without this the comparison above would also pass if unit and barrel both stood at zero.
        Assert.True(power > 0);
        Assert.Same(rig.Castle, barrel.WarriorCastle);
    }

    [Theory]
    [InlineData("T2", 30f, 0f, 25f)]
    [InlineData("T2", 2f, 0f, 25f)]
    [InlineData("C1", 12f, 45f, 75f)]
    [InlineData("C1", 9.5f, 45f, 75f)]
    [InlineData("C1", 9f, 65f, 85f)]
    [InlineData("C3", 4f, 65f, 85f)]
    public void Tilts_follow_the_code_and_for_cannons_the_distance_to_the_castle(string code, float distance, float low, float high)
    {
        using var rig = Rig();
        rig.Start();
        var o = new SceneObject("Barrel");
        // The component is the same in each row, so the differing ranges come from the code and
        // the distance. T2 gives 0 to 25 at both 30 and 2 units, while C1 goes from 45 to 75 at
        // 9.5 units to 65 to 85 at 9.
        o.AddComponent<EnemyCannon1Barrel>().WeaponCode = code;
        var barrel = rig.Spawn(o, BattleRig.CastleAt + new Vector3(distance, 0, 0)).GetComponent<EnemyRootBarrels>()!;
        rig.Frames(1);

        var angles = new List<float>();
        // Many draws are needed because the extremes must come within one degree of both limits.
        // For T2 the smallest has to lie between 0 and 1 and the largest between 24 and 25.
        for (int i = 0; i < 400; i++)
        {
            barrel.BarrelAngleChanger(code);
            angles.Add(barrel.Transform.LocalRotation);
        }

        Assert.InRange(angles.Min(), low, low + 1);
        Assert.InRange(angles.Max(), high - 1, high);
    }

    [Fact]
    public void An_unknown_code_leaves_the_barrel_as_it_is_and_fires_nothing()
    {
        using var rig = Rig();
        rig.Start();
        // The weapon code is the lower-case t1, which matches no pool. The timer is set short so
        // that a volley would fall due within the 30 frames watched below.
        var unit = rig.Spawn(Armed("EnemyTank1", "EnemyTank1Barrel", "t1", set: b => b.t1 = 0.11f), new Vector3(40, 0, 0));
        var barrel = BarrelOf(unit);
        rig.Frames(1);
        barrel.Transform.LocalRotation = 7f;

        barrel.BarrelAngleChanger("X");
        Assert.Equal(7f, barrel.Transform.LocalRotation);
        Assert.Empty(ShotFrames(rig, 30));
    }

    [Fact]
    public void A_volley_cut_short_by_a_pool_that_cannot_grow_leaves_the_second_muzzle_silent()
    {
        using var rig = Rig(pooledAmount: 2, willGrow: false);
        rig.Start();
        var pool = NewObjectPoolerScript.current!.Tank1Bullets;
        // One of the two pooled bullets is made busy and the pool may not grow, which leaves a
        // single bullet for two muzzles.
        pool[0].SetActive(true);
        var unit = rig.Spawn(Armed("EnemyTank1", "EnemyTank1Barrel", "T1", muzzles: 2), new Vector3(40, 0, 0));
        rig.Frames(1);

        // Fire is called directly, long before the barrel's own timer would bring a volley, so the
        // one shot counted comes from this call.
        BarrelOf(unit).Fire();

        Assert.Equal(1, rig.Report!.Shots(BattleSide.Enemy));
        Assert.True(pool[1].ActiveSelf);
    }

    [Fact]
    public void A_shot_leaves_at_rest_along_barrel_to_muzzle_with_the_units_power_and_no_spin()
    {
        using var rig = Rig();
        rig.Start();
        var unit = rig.Spawn(Armed("EnemyTank2", "EnemyTank2Barrel", "T2"), new Vector3(40, 0, 0));
        rig.Frames(1);
        var barrel = BarrelOf(unit);
        // The tilt gives the direction both a horizontal and a vertical part, about 0.94 and 0.34
        // in size, so a mistake in either would show.
        barrel.Transform.LocalRotation = 20f;
        var shot = NewObjectPoolerScript.current!.Tank2Bullets[0];
        var body = shot.GetComponent<Rigidbody2D>()!;
        // The pooled bullet is given leftover speed and spin, as if it had flown before. Firing
        // has to replace both, or the old motion would add to the new shot.
        body.Velocity = new Vector2(30, 30);
        body.AngularVelocity = 500f;

        barrel.Fire();

        var muzzle = barrel.MainSpawner[0]!.Transform;
        Assert.Equal(muzzle.Position, shot.Transform.Position);
        Assert.Equal(muzzle.Rotation, shot.Transform.Rotation);
        var d = Vector3.Normalize(muzzle.Position - barrel.Transform.Position);
        // The direction has length one, so the shot's speed equals the barrel's power. It is
        // compared before another frame can change the velocity.
        Assert.Equal(barrel.tankPower * d.X, body.Velocity.X, 4);
        Assert.Equal(barrel.tankPower * d.Y, body.Velocity.Y, 4);
        rig.Frames(3);
        Assert.Equal(0f, body.AngularVelocity);
    }
}
