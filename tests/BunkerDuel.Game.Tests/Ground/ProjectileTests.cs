/*
 * Checks how pooled projectiles deal damage and leave play, along with the two boundary triggers
 * and the timed destroy effect. Each test builds its own BattleRig, places boxes or boundaries
 * while the scene is being built, starts the rig, then spawns or fires objects and steps time
 * before asserting. Shots come from the pooler through its static current reference, so Pools has
 * to run in the scene setup before Fire is used. A recycled shot is recognised by being inactive
 * yet not destroyed.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Ground;

public sealed class ProjectileTests
{
    /// <summary>
    /// Registers one template for each projectile code the tests fire: "T1" yields the enemy Bullet
    /// and "PT2" the PlayerTank2Bullet.
    /// </summary>
    private static NewObjectPoolerScript Pools(Scene scene) => GroundKit.Pooler(scene, p =>
    {
        p.Bullet = GroundKit.Projectile<Bullet>("T1Bullet");
        p.PlayerTank2Bullet = GroundKit.Projectile<PlayerTank2Bullet>("PT2Bullet");
    });

    // Out of the pool, placed, activated and sent on its way, as a barrel would.
    private static SceneObject Fire(string code, Vector3 at, Vector2 velocity)
    {
        var shot = NewObjectPoolerScript.current!.AmmoReturn(code)!;
        shot.Transform.Position = at;
        shot.SetActive(true);
        shot.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        return shot;
    }

    [Fact]
    public void A_shot_damages_each_trigger_it_passes_flies_on_and_returns_to_its_pool_on_a_solid_contact()
    {
        DamageLog? first = null, second = null;
        using var rig = new BattleRig((_, scene) =>
        {
            Pools(scene);
            // The boxes stand in a row along y 20, and at 10 units a second the shot meets the
            // triggers around x 2 and x 4 and the wall's near face at x 6.5, all within the one
            // second that is run. DamageLog keeps every hit, so a list with a single 4 also proves
            // that a trigger is not struck twice by one pass.
            first = GroundKit.Box(scene, "First", new Vector3(2, 20, 0), new Vector2(1, 1), trigger: true).AddComponent<DamageLog>();
            second = GroundKit.Box(scene, "Second", new Vector3(4, 20, 0), new Vector2(1, 1), trigger: true).AddComponent<DamageLog>();
            GroundKit.Box(scene, "Wall", new Vector3(7, 20, 0), new Vector2(1, 4), trigger: false);
        });
        rig.Start();
        rig.Tanks.Tank2Damage!.Value = 4f;

        var shot = Fire("PT2", new Vector3(0, 20, 0), new Vector2(10, 0));
        rig.Seconds(1);

        Assert.Equal([4f], first!.Hits);
        Assert.Equal([4f], second!.Hits);
        Assert.False(shot.ActiveSelf);
        Assert.False(shot.IsDestroyed);
        // Getting the same object back shows that the spent shot is available again, rather than a
        // fresh one being made. It is not activated here, so the next Fire can still draw from the
        // pool.
        Assert.Same(shot, NewObjectPoolerScript.current!.AmmoReturn("PT2"));

        // The damage value was taken at the first shot and stays through reuse.
        rig.Tanks.Tank2Damage.Value = 9f;
        Fire("PT2", new Vector3(0, 20, 0), new Vector2(10, 0));
        rig.Seconds(1);
        Assert.Equal([4f, 4f], first.Hits);
    }

    [Fact]
    public void An_enemy_bullet_first_fired_after_a_newer_unit_of_its_kind_takes_that_units_damage()
    {
        using var rig = new BattleRig((_, scene) => Pools(scene));
        rig.Start();
        rig.Spawn(EnemyUnitTests.Template("EnemyTank1"), new Vector3(40, 0, 0));
        rig.Frames(1);
        // The level changes between the two spawns, and each unit gets a frame of its own first,
        // so the older one starts under the old value and only the newer one under level 2.
        rig.Store._UEBL = 2;
        var newer = rig.Spawn(EnemyUnitTests.Template("EnemyTank1"), new Vector3(45, 0, 0));
        rig.Frames(1);
        // The newer unit is struck before any bullet has been fired, so the 2.5 asserted below has
        // to outlast that blow; the older unit is left alone and its damage must not win.
        newer.GetComponent<EnemyTank1>()!.Damage(100f);
        rig.Frames(1);

        var shot = Fire("T1", new Vector3(0, 30, 0), Vector2.Zero);
        rig.Frames(1);

        Assert.Equal(2.5f, shot.GetComponent<Bullet>()!.damageValue);
    }

    [Fact]
    public void Boundaries_send_projectiles_back_to_their_pool_and_destroy_everything_else_without_counting_it()
    {
        using var rig = new BattleRig((_, scene) =>
        {
            Pools(scene);
            GroundKit.Box(scene, "Edge", new Vector3(0, -30, 0), new Vector2(20, 2), trigger: true, Tags.Boundaries)
                .AddComponent<Boundaries>();
        });
        rig.Start();
        var crate = new SceneObject("Crate");
        // Without gravity the crate stays inside the edge, which spans y -31 to -29, instead of
        // falling out of it.
        crate.AddComponent<Rigidbody2D>().GravityScale = 0f;
        crate.AddComponent<BoxCollider2D>();

        // Starts one unit above the edge's top at y -29 and enters it after about 0.1 seconds; the
        // tank and the crate are spawned already inside.
        var shot = Fire("PT2", new Vector3(-5, -28, 0), new Vector2(0, -10));
        var tank = rig.Spawn(EnemyUnitTests.Template("EnemyTank1"), new Vector3(0, -30, 0));
        var box = rig.Spawn(crate, new Vector3(5, -30, 0));
        rig.Frames(30);

        Assert.False(shot.ActiveSelf);
        Assert.False(shot.IsDestroyed);
        Assert.True(tank.IsDestroyed);
        Assert.True(box.IsDestroyed);
        // The tank is gone, yet the report lists no enemy loss and no ZAzuz is paid: removal by
        // this boundary is not a kill.
        Assert.Empty(rig.Report!.Destroyed(BattleSide.Enemy));
        Assert.Equal(0f, rig.Store.ZAzuz);
    }

    [Fact]
    public void The_primary_boundary_recycles_projectiles_strikes_damageables_with_1000_and_lets_the_rest_be()
    {
        using var rig = new BattleRig((_, scene) =>
        {
            Pools(scene);
            GroundKit.Box(scene, "Edge", new Vector3(0, -30, 0), new Vector2(30, 2), trigger: true).AddComponent<PrimaryBoundary>();
        });
        rig.Start();
        var crate = new SceneObject("Crate");
        crate.AddComponent<Rigidbody2D>().GravityScale = 0f;
        crate.AddComponent<BoxCollider2D>();
        // Something that takes damage but is no enemy unit, so the strike itself can be read from
        // its log.
        var target = new SceneObject("Target");
        target.AddComponent<DamageLog>();
        target.AddComponent<Rigidbody2D>().GravityScale = 0f;
        target.AddComponent<BoxCollider2D>();

        var shot = Fire("PT2", new Vector3(-10, -28, 0), new Vector2(0, -10));
        var tank = rig.Spawn(EnemyUnitTests.Template("EnemyTank3"), new Vector3(-5, -30, 0));
        var hit = rig.Spawn(target, new Vector3(0, -30, 0)).GetComponent<DamageLog>()!;
        var box = rig.Spawn(crate, new Vector3(5, -30, 0));
        rig.Frames(30);

        Assert.False(shot.ActiveSelf);
        Assert.False(shot.IsDestroyed);
        // One entry only, although the target sits in the trigger for all 30 frames: the strike
        // comes on entering, not on every frame of contact.
        Assert.Equal([1000f], hit.Hits);
        Assert.True(tank.IsDestroyed);
        // Here the tank dies of damage, so unlike with Boundaries it is counted once and its 200
        // ZAzuz are paid.
        Assert.Equal(1, rig.Report!.Destroyed(BattleSide.Enemy)["EnemyTank3"]);
        Assert.Equal(200f, rig.Store.ZAzuz);
        Assert.True(box.ActiveSelf);
        Assert.False(box.IsDestroyed);
    }

    [Fact]
    public void A_destroy_effect_removes_its_object_after_its_destroy_time()
    {
        using var rig = new BattleRig();
        rig.Start();
        var template = new SceneObject("Smoke");
        template.AddComponent<DestroyEffect>().DestroyTime = 0.5f;

        var smoke = rig.Spawn(template, Vector3.Zero);
        // The two checks bracket the 0.5 second limit: still there at 0.45, gone by 0.55.
        rig.Seconds(0.45);
        Assert.False(smoke.IsDestroyed);
        rig.Seconds(0.1);
        Assert.True(smoke.IsDestroyed);
    }
}
