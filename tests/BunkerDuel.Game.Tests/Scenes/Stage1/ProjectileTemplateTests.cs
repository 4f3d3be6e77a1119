/*
 * Checks the projectile pools of the ground battle, from the parts of a template to the hit on a
 * unit. GroundForcesRig supplies the pools and the units, and a test asks for a shot by its code,
 * either idle through AmmoReturn or already flying through Fire. The expected values come from the
 * row of the same code in ProjectileTuning. Tests that use the rig start it before they take a
 * shot from it.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class ProjectileTemplateTests
{
    /// <summary>
    /// Single throws when a code is missing from the tuning or stands there twice.
    /// </summary>
    private static ProjectileRow Row(string code) => ProjectileTuning.Pools.Single(p => p.Code == code);

    /// <summary>
    /// Collects the pools by reflection over the public fields of type List&lt;SceneObject&gt;, so
    /// a further pool list is counted without a change here, and the counts of 15 below would then
    /// have to follow.
    /// </summary>
    private static IEnumerable<SceneObject> Members(NewObjectPoolerScript pools) =>
        typeof(NewObjectPoolerScript).GetFields().Where(f => f.FieldType == typeof(List<SceneObject>))
            .SelectMany(f => (List<SceneObject>)f.GetValue(pools)!);

    [Theory]
    [InlineData("T1", typeof(Bullet))]
    [InlineData("T2", typeof(Tank2Bullet))]
    [InlineData("C1", typeof(EnemyCannn1Shell))]
    [InlineData("T3", typeof(Tank3Bullet))]
    [InlineData("C2", typeof(Cannon2Shell))]
    [InlineData("T4", typeof(AmmunitionDestroyer))]
    [InlineData("C3", typeof(AmmunitionDestroyer))]
    [InlineData("PT1", typeof(PlayerTank1Bullet))]
    [InlineData("PT2", typeof(PlayerTank2Bullet))]
    [InlineData("PT3", typeof(PlayerTank3Bullet))]
    [InlineData("PT4", typeof(PlayerTank4Bullet))]
    [InlineData("PC1", typeof(PlayerCannon1Shell))]
    [InlineData("PC2", typeof(PlayerCannon2Shell))]
    [InlineData("PC3", typeof(PlayerCannon3Shell))]
    [InlineData("PA1", typeof(AmmunitionDestroyer))]
    public void Each_pool_has_a_tagged_projectile_of_its_codes_kind_on_one_solid_circle_of_its_sides_shot_role(string code, Type kind)
    {
        using var forces = new GroundForcesRig();
        forces.Rig.Start();
        var row = Row(code);
        var shot = forces.Pools.AmmoReturn(code)!;

        // The tag is the same for both sides' shots; what tells the sides apart is the collision
        // role checked below.
        Assert.Equal(Tags.Tank1Bullet, shot.Tag);
        // The lookup goes by the base class but the comparison by the exact runtime type, so T4,
        // C3 and PA1 must carry AmmunitionDestroyer itself and not one of its subclasses.
        Assert.Equal(kind, shot.GetComponent<AmmunitionDestroyer>()?.GetType());
        // The search takes in the children too: a second collider anywhere on the shot, on its
        // trail for instance, fails here.
        var circle = Assert.Single(shot.SelfAndDescendants().SelectMany(o => o.GetComponents<Collider2D>()));
        Assert.Same(shot, circle.Object);
        var role = row.Side == BattleSide.Player ? CollisionRole.PlayerShot : CollisionRole.EnemyShot;
        Assert.Equal((false, CollisionLayers.Category(role), CollisionLayers.Mask(role), row.Radius),
            (circle.IsTrigger, circle.Category, circle.Mask, ((CircleCollider2D)circle).Radius));
        var body = shot.GetComponent<Rigidbody2D>()!;
        Assert.Equal((BodyKind.Dynamic, row.Mass, row.GravityScale), (body.Kind, body.Mass, body.GravityScale));
        Assert.Same(forces.Context.Effects.Spark, shot.GetComponent<ImpactSpark>()!.Spark);
        var trail = Assert.Single(shot.Transform.Children).Object;
        Assert.NotNull(trail.GetComponent<FlightTrail>());
        Assert.NotNull(trail.GetComponent<Look>());
    }

    [Fact]
    public void The_pools_fill_with_pooled_amount_idle_copies_of_every_template_parked_away_from_the_field()
    {
        using var forces = new GroundForcesRig();
        forces.Rig.Start();
        var pools = forces.Pools;

        Assert.Equal((ProjectileTuning.PooledAmount, ProjectileTuning.WillGrow), (pools.pooledAmount, pools.willGrow));
        var members = Members(pools).ToList();
        // One pool for each of the 15 codes listed in the theory above. Copies within a pool share
        // their name and the pools differ in it, which gives 15 distinct names.
        Assert.Equal(15 * ProjectileTuning.PooledAmount, members.Count);
        Assert.Equal(15, members.Select(m => m.Name).Distinct().Count());
        Assert.All(members, m =>
        {
            Assert.False(m.ActiveSelf);
            Assert.Equal(new Vector3(ProjectileTuning.Parking, 0), m.Transform.Position);
        });
        // A shot handed out must come from the filled lists and not be made for the request.
        foreach (var row in ProjectileTuning.Pools) Assert.Contains(forces.Pools.AmmoReturn(row.Code), members);
    }

    [Theory]
    [MemberData(nameof(GroundForcesRig.Codes), MemberType = typeof(GroundForcesRig))]
    public void A_projectile_that_lands_on_the_terrain_returns_to_its_pool(string code)
    {
        using var forces = new GroundForcesRig();
        forces.Rig.Start();
        // At 2 units a second downwards it sinks about 0.4 in the first 0.2 seconds, gravity
        // aside, so from a height of 2 it must still be flying at the first check and be down by
        // the second.
        var shot = forces.Fire(code, new Vector3(0, 2, 0), new Vector2(3, -2));
        forces.Rig.Seconds(0.2);
        Assert.True(shot.ActiveSelf);
        forces.Rig.Seconds(3);

        Assert.False(shot.ActiveSelf);
        Assert.False(shot.IsDestroyed);
        Assert.True(shot.Transform.Position.Y < 0.5f);
        // Getting the very same object again shows that landing only switches the shot off and
        // leaves it ready for the next firing.
        Assert.Same(shot, forces.Pools.AmmoReturn(code));
    }

    [Theory]
    [InlineData("PT2", 6f, 4f)]
    [InlineData("C1", -3f, 7f)]
    public void A_trail_points_back_along_the_flight_whatever_the_shells_spin(string code, float vx, float vy)
    {
        using var forces = new GroundForcesRig();
        forces.Rig.Start();
        var shot = forces.Fire(code, new Vector3(0, 3, 0), new Vector2(vx, vy));
        // The trail is a child of the shell, so without a correction in every frame it would turn
        // along with this spin.
        shot.GetComponent<Rigidbody2D>()!.AngularVelocity = 720f;
        var trail = shot.Transform.Children[0];
        for (int frame = 0; frame < 40; frame++)
        {
            forces.Rig.Frames(1);
            var v = shot.GetComponent<Rigidbody2D>()!.Velocity;
            float along = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            // Angles a full turn apart are the same direction: a trail at 350 and a flight at -10
            // differ by 360, which the remainder brings to 0.
            Assert.Equal(0f, MathF.IEEERemainder(trail.Rotation - along, 360f), 0.01f);
        }
        // The shell itself must have turned away from 0, or the frames above would have proved
        // nothing about spin.
        Assert.NotEqual(0f, MathF.IEEERemainder(shot.Transform.Rotation, 360f), 1f);
    }

    [Fact]
    public void No_shot_role_meets_anything_of_its_own_side()
    {
        // Roles are picked by the start of their name, so a new role called Player-something or
        // Enemy-something is covered without a change here.
        foreach (var (shot, own) in new[] { (CollisionRole.PlayerShot, "Player"), (CollisionRole.EnemyShot, "Enemy") })
            foreach (var role in Enum.GetValues<CollisionRole>().Where(r => r.ToString().StartsWith(own, StringComparison.Ordinal)))
                Assert.False(CollisionLayers.Meet(shot, role), shot + " meets " + role);
    }

    // Each code flies through a unit of its own side (the kind whose damage it carries, where it has one) and on into one of the other side's.
    [Theory]
    [InlineData("T1", "EnemyTank1", "Tank1")]
    [InlineData("T2", "EnemyTank2", "PlayerCannon1")]
    [InlineData("T3", "EnemyTank3", "PlayerTank4")]
    [InlineData("C1", "EnemyCannon1", "PlayerTank2")]
    [InlineData("C2", "EnemyCannon2", "PlayerCannon3")]
    [InlineData("T4", "EnemyTank2", "Tank1")]
    [InlineData("PT1", "Tank1", "EnemyTank1")]
    [InlineData("PT2", "PlayerTank2", "EnemyCannon2")]
    [InlineData("PT3", "PlayerTank3", "EnemyTank3")]
    [InlineData("PT4", "PlayerTank4", "EnemyTank2")]
    [InlineData("PC1", "PlayerCannon1", "EnemyCannon1")]
    [InlineData("PC2", "PlayerCannon2", "EnemyTank1")]
    [InlineData("PC3", "PlayerCannon3", "EnemyTank3")]
    [InlineData("PA1", "Tank1", "EnemyTank1")]
    public void A_shot_passes_its_own_side_untouched_and_strikes_the_others_unit_with_a_spark(string code, string ownName, string otherName)
    {
        using var forces = new GroundForcesRig();
        var rig = forces.Rig;
        // Faster than any shell of the battle flies, at the height of the hulls: it must be seen in the hitbox before the hull takes it. Far from the castle the enemy holds its place; the player's units are held by hand below.
        rig.Castle!.Transform.Position = new Vector3(-80, 0, 0);
        rig.Start();
        bool playerShot = Row(code).Side == BattleSide.Player;
        // The shot's own unit stands first in its way: a player's shot starts at -1.5 and flies
        // right past 0 to the enemy at 3, an enemy's starts at 4.5 and flies left past 3 to the
        // player's unit at 0.
        var own = rig.Spawn(forces.Unit(ownName).Template, new Vector3(playerShot ? 0 : 3, 0.5f, 0));
        var other = rig.Spawn(forces.Unit(otherName).Template, new Vector3(playerShot ? 3 : 0, 0.5f, 0));
        // Switched off, the units neither drive away nor fire, yet a hit still takes their health.
        foreach (var unit in new[] { own, other })
            foreach (var b in unit.SelfAndDescendants().SelectMany(o => o.Components).OfType<Behaviour>()) b.Enabled = false;
        rig.Seconds(1);
        Health(own, out float ownBefore);
        Health(other, out float otherBefore);

        // Shells with gravity start slightly upwards, so that they do not drop to the ground
        // before they reach the second unit.
        var shot = forces.Fire(code, new Vector3(playerShot ? -1.5f : 4.5f, 0.22f, 0), new Vector2(playerShot ? 12.5f : -12.5f, Row(code).GravityScale > 0 ? 1f : 0f));
        // 0.15 seconds at 12.5 is about 1.9 units, which takes a player's shot from -1.5 to about
        // 0.4, just past the middle of its own unit.
        rig.Seconds(0.15);
        Health(own, out float ownAfter);
        Assert.Equal(ownBefore, ownAfter);
        Assert.True(shot.ActiveSelf);
        Assert.Empty(rig.Named("Spark"));
        bool sparked = false;
        // The spark is looked for after every frame and remembered, because it may be gone again
        // by the end of the 60.
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Frames(1);
            sparked |= rig.Named("Spark").Any();
        }

        Health(other, out float otherAfter);
        float damage = shot.GetComponent<AmmunitionDestroyer>()?.damageValue ?? 0f;
        Assert.Equal(otherBefore - damage, otherAfter, 0.001f);
        // T4 and PA1 carry no damage of their own: they strike and spark, and the health stays as
        // it was.
        Assert.Equal(code is not ("T4" or "PA1"), damage > 0);
        Assert.False(shot.ActiveSelf);
        Assert.False(other.IsDestroyed);
        Assert.True(sparked);
    }

    /// <summary>
    /// A unit must have exactly one damageable component, or Single throws. The player's and the
    /// enemy's root classes keep their health under different names, hence the cases.
    /// </summary>
    private static void Health(SceneObject unit, out float health) => health = unit.Components.Single(c => c is IDamageable) switch
    {
        PlayerRootTanks t => t.PlayerWeaponHealth,
        PlayerRootCannons c => c.PlayerWeaponHealth,
        EnemyRoot e => e.Health,
        EnemyRootCannons c => c.Health,
        _ => float.NaN,
    };
}
