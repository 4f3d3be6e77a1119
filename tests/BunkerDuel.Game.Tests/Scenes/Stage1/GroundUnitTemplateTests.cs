/*
 * Checks the ground unit templates in three states: as built, once deployed and landed, and when
 * units of opposing sides collide. Each test builds its own GroundForcesRig and asks it for a
 * template by name, which comes with its tuning row and its side; sizes, offsets and rest height
 * are then compared with that row. The private helpers find the unit and barrel components and
 * switch on their base classes, since each kind keeps health, bar and muzzles under its own member
 * names. The two tests that deploy units start the rig first, spawn, and run it before they read
 * anything set at a start hook.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class GroundUnitTemplateTests
{
    /// <summary>
    /// Looks at the root alone, and Single throws on none or two, so the lookup itself checks that
    /// a unit has exactly one kind component there.
    /// </summary>
    private static Behaviour UnitOf(SceneObject root) =>
        root.Components.OfType<Behaviour>().Single(c => c is PlayerRootTanks or PlayerRootCannons or EnemyRoot or EnemyRootCannons);

    /// <summary>
    /// Searches the whole tree, unlike the unit lookup, because the barrel sits on a child object;
    /// a second barrel anywhere below the root would throw.
    /// </summary>
    private static Behaviour BarrelOf(SceneObject root) =>
        root.SelfAndDescendants().SelectMany(o => o.Components).OfType<Behaviour>()
            .Single(c => c is PlayerRootBarrels or PlayerRootCannonBarrels or EnemyRootBarrels);

    /// <summary>
    /// A player cannon has a single spawner, wrapped here in an array so that index i matches
    /// row.Muzzles[i] for every kind.
    /// </summary>
    private static SceneObject?[] MuzzlesOf(Behaviour barrel) => barrel switch
    {
        PlayerRootBarrels b => b.spawner,
        PlayerRootCannonBarrels c => [c.spawner],
        EnemyRootBarrels e => e.MainSpawner,
        _ => [],
    };

    private static SceneObject? BarOf(Behaviour unit) => unit switch
    {
        PlayerRootTanks t => t.PlayerWeaponHealthBar,
        PlayerRootCannons c => c.PlayerWeaponHealthBar,
        EnemyRoot e => e.HealthBar,
        EnemyRootCannons c => c.HealthBar,
        _ => null,
    };

    /// <summary>
    /// Expected values come from CollisionLayers, so a change to the layer rules needs no edit
    /// here; only a collider that was given another role fails.
    /// </summary>
    private static void AssertRole(Collider2D collider, CollisionRole role)
    {
        Assert.Equal(CollisionLayers.Category(role), collider.Category);
        Assert.Equal(CollisionLayers.Mask(role), collider.Mask);
        Assert.Equal(CollisionLayers.IsTrigger(role), collider.IsTrigger);
    }

    [Theory]
    [MemberData(nameof(GroundForcesRig.UnitNames), MemberType = typeof(GroundForcesRig))]
    public void A_template_carries_on_its_root_and_its_barrel_what_the_components_rely_on(string name)
    {
        // The rig is neither started nor asked to spawn here, so what is read is the template as
        // the builders left it.
        using var forces = new GroundForcesRig();
        var (root, row, enemy) = forces.Unit(name);

        // The kind on the root, where contacts and shells look for the damageable; the report counts it by its class.
        var unit = UnitOf(root);
        Assert.Equal(name, unit.GetType().Name);
        Assert.IsAssignableFrom<IDamageable>(unit);
        // An enemy is mirrored by a negative x scale, so the row's offsets serve both sides
        // without a change of sign.
        Assert.Equal(enemy ? -1f : 1f, root.Transform.LocalScale.X);
        Assert.Equal((BodyKind.Dynamic, true), (root.GetComponent<Rigidbody2D>()!.Kind, root.GetComponent<Rigidbody2D>()!.FreezeRotation));

        // A solid hull centred on the root and a trigger hitbox that reaches past it, both on the root and nowhere else.
        var boxes = root.GetComponents<BoxCollider2D>().ToList();
        Assert.Equal(2, boxes.Count);
        Assert.Empty(root.SelfAndDescendants().Skip(1).SelectMany(o => o.GetComponents<Collider2D>()));
        var hull = boxes.Single(b => !b.IsTrigger);
        var hitbox = boxes.Single(b => b.IsTrigger);
        AssertRole(hull, enemy ? CollisionRole.EnemyHull : CollisionRole.PlayerHull);
        AssertRole(hitbox, enemy ? CollisionRole.EnemyHitbox : CollisionRole.PlayerHitbox);
        Assert.Equal((row.Hull, Vector2.Zero), (hull.Size, hull.Offset));
        Assert.Equal((row.Hitbox, row.HitboxOffset), (hitbox.Size, hitbox.Offset));
        // The hitbox is wider than the hull and reaches higher, so it meets an opponent first, yet
        // its bottom stays above the hull's, so the unit rests on the hull.
        Assert.True(hitbox.Size.X > hull.Size.X && hitbox.Offset.Y + hitbox.Size.Y / 2 > hull.Size.Y / 2);
        Assert.True(hitbox.Offset.Y - hitbox.Size.Y / 2 > -hull.Size.Y / 2);

        // The barrel is a child, started after the unit; its muzzles are its own children, so a tilt moves them.
        var barrel = BarrelOf(root);
        Assert.Same(root, barrel.Object.Parent);
        // Tank1's barrel class is plainly named Barrel, the one exception to the unit name plus
        // "Barrel".
        Assert.Equal(name + "Barrel", barrel.GetType().Name is "Barrel" ? "Tank1Barrel" : barrel.GetType().Name);
        var muzzles = MuzzlesOf(barrel);
        Assert.Equal(row.Muzzles.Length, muzzles.Length);
        Assert.All(muzzles, m => Assert.Same(barrel.Object, m!.Parent));
        // The expected code is the shortened unit name: EnemyTank2 gives T2, EnemyCannon1 gives
        // C1.
        if (barrel is EnemyRootBarrels enemyBarrel)
            Assert.Equal(name.Replace("EnemyTank", "T").Replace("EnemyCannon", "C"), enemyBarrel.WeaponCode);

        // The bar lives and dies with the unit; the effects are the battle's own.
        var bar = BarOf(unit);
        Assert.NotNull(bar);
        Assert.Contains(bar, root.SelfAndDescendants());
        var (effect, token) = unit switch
        {
            PlayerRootTanks t => (t.OnDestroyEffect, null),
            PlayerRootCannons c => (c.OnDestroyEffect, null),
            EnemyRoot e => (e.OnDestroyEffect, e.ZAzuz),
            EnemyRootCannons c => (c.OnDestroyEffect, c.ZAzuz),
            _ => (null, (SceneObject?)null),
        };
        Assert.Same(forces.Context.Effects.Explosion, effect);
        Assert.Same(enemy ? forces.Context.Effects.Token : null, token);
    }

    [Theory]
    [MemberData(nameof(GroundForcesRig.UnitNames), MemberType = typeof(GroundForcesRig))]
    public void A_deployed_unit_lands_on_its_hull_with_its_hitbox_clear_of_the_terrain_and_its_parts_at_work(string name)
    {
        using var forces = new GroundForcesRig();
        var (template, row, enemy) = forces.Unit(name);
        var rig = forces.Rig;
        rig.Start();
        var spawn = enemy ? FieldTuning.EnemyGroundSpawn : FieldTuning.PlayerGroundSpawn;
        var root = rig.Spawn(template, new Vector3(spawn, 0));
        // Time for the unit to come down and settle before its height is compared with the rest
        // height.
        rig.Seconds(1.5);

        Assert.False(root.IsDestroyed);
        Assert.Equal(row.RestHeight, root.Transform.Position.Y, 0.02f);
        Assert.True(root.Transform.Position.Y + row.HitboxBottom > FieldTuning.GroundY + 0.05f);
        Assert.Equal(enemy ? -1f : 1f, root.Transform.LocalScale.X);

        // The enemy barrel took its unit's power at its start, so the unit had started first; the player's reads the sheet.
        var unit = UnitOf(root);
        var barrel = BarrelOf(root);
        float power = barrel switch
        {
            EnemyRootBarrels e => e.tankPower,
            PlayerRootBarrels p => p.Power,
            PlayerRootCannonBarrels c => c.Power,
            _ => 0f,
        };
        // The fallbacks differ, 0 above and -1 here, so two unmatched kinds could not pass as
        // equal.
        float expected = unit switch
        {
            EnemyRoot e => e.Power,
            EnemyRootCannons c => c.Power,
            PlayerRootTanks t => Slider(rig.Tanks, "Tank" + t.TankNumber + "Power"),
            PlayerRootCannons c => Slider(rig.Cannons, "Cannon" + c.CannonNumber + "Power"),
            _ => -1f,
        };
        Assert.True(power > 0);
        Assert.Equal(expected, power);

        // Muzzles sit at the tubes' ends towards the other side, and follow every tilt.
        barrel.Transform.LocalRotation = 20f;
        // No frame runs between setting the tilt and reading the muzzles, so the barrel's own
        // behaviour cannot turn it back. The row's offset is rotated first and mirrored after: a
        // muzzle at (1, 0) tilted by 20 degrees lies about (0.94, 0.34) from the pivot for a
        // player and (-0.94, 0.34) for an enemy.
        var pivot = barrel.Transform.Position;
        var (cos, sin) = (MathF.Cos(20f * MathF.PI / 180f), MathF.Sin(20f * MathF.PI / 180f));
        var muzzles = MuzzlesOf(barrel);
        for (int i = 0; i < muzzles.Length; i++)
        {
            var m = row.Muzzles[i];
            var turned = new Vector2(m.X * cos - m.Y * sin, m.X * sin + m.Y * cos);
            var at = muzzles[i]!.Transform.Position;
            Assert.Equal(pivot.X + (enemy ? -turned.X : turned.X), at.X, 0.001f);
            Assert.Equal(pivot.Y + turned.Y, at.Y, 0.001f);
        }

        // The bar shows full health before any hit and then each hit, mirrored on the enemy's side.
        Assert.Equal(new Vector3(enemy ? -1f : 1f, 1, 1), BarOf(unit)!.Transform.LocalScale);
        float full = unit switch
        {
            PlayerRootTanks t => t.PlayerTankHealth,
            PlayerRootCannons p => p.PlayerCannonHealth,
            EnemyRoot e => e.FullHealth,
            EnemyRootCannons e => e.FullHealth,
            _ => 0f,
        };
        ((IDamageable)unit).Damage(full / 4);
        // Read without running a frame, so Damage itself must update the bar: a quarter lost
        // leaves 1 - 0.25 = 0.75, with the sign kept.
        Assert.Equal(new Vector3(enemy ? -0.75f : 0.75f, 1, 1), BarOf(unit)!.Transform.LocalScale);
    }

    // Barrels held, so only contacts count. Hitboxes meet first: each unit rams with its full health; an enemy
    // cannon, which has no trigger rule, strikes back through its solid hull with what health it has left.
    [Theory]
    [InlineData("Tank1", "EnemyTank1", 0f, 0f)]
    [InlineData("PlayerTank2", "EnemyTank2", 0f, 0f)]
    [InlineData("Tank1", "EnemyCannon1", 5f, 5f)]
    [InlineData("PlayerCannon1", "EnemyCannon2", 15f - 5f, 5f)]
    public void Units_of_the_two_sides_that_meet_ram_each_other_through_their_hitboxes_and_the_enemy_cannons_hull(
        string playerName, string enemyName, float playerLeft, float enemyLeft)
    {
        using var forces = new GroundForcesRig();
        var rig = forces.Rig;
        rig.Start();
        var player = rig.Spawn(forces.Unit(playerName).Template, new Vector3(-3, 0.5f, 0));
        var enemy = rig.Spawn(forces.Unit(enemyName).Template, new Vector3(3, 0.5f, 0));
        // One frame lets both units start before their barrels are switched off; the units
        // themselves stay enabled and close the gap.
        rig.Frames(1);
        foreach (var unit in new[] { player, enemy }) BarrelOf(unit).Enabled = false;
        rig.Seconds(10);

        // For Tank1 against EnemyCannon1, the tank's 10 health takes the cannon from 15 to 5, and
        // the cannon's remaining 5 takes the tank from 10 to 5. In the rows that expect 0, health
        // is read from a unit already destroyed, so its components must still be reachable.
        Assert.Equal(playerLeft, Left(player));
        Assert.Equal(enemyLeft, Left(enemy));
        Assert.Equal(playerLeft <= 0, player.IsDestroyed);
        Assert.Equal(enemyLeft <= 0, enemy.IsDestroyed);
    }

    /// <summary>
    /// Current health, not the full health that the bar check divides.
    /// </summary>
    private static float Left(SceneObject unit) => UnitOf(unit) switch
    {
        PlayerRootTanks t => t.PlayerWeaponHealth,
        PlayerRootCannons c => c.PlayerWeaponHealth,
        EnemyRoot e => e.Health,
        EnemyRootCannons c => c.Health,
        _ => float.NaN,
    };

    /// <summary>
    /// Reads a public field by its name at run time, so renaming a slider on the manager breaks the
    /// test only when it runs, not when it compiles.
    /// </summary>
    private static float Slider(object manager, string field) =>
        ((Engine.UI.Slider)manager.GetType().GetField(field)!.GetValue(manager)!).Value;
}
