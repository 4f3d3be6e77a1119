/*
 * Checks the prefabricated objects that the battle scene copies its air forces from, before
 * anything has moved or been spawned. The tests reach each template through the component that
 * will use it, such as a spawner, an aircraft or a station, so they also prove that the references
 * between them are filled in. Shared helpers compare colliders, bodies, muzzles and health bars
 * with what the unit components need, and the tests add each family's own demands. Positions and
 * sizes are read as the scene was built, with no frame run.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.Bombs;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// The air forces' templates as the real battle scene holds them (before its first frame): what their components
/// rely on of them. A unit is struck through the one trigger on its root; what it fires starts outside it.
/// </summary>
public sealed class AirTemplateTests
{
    /// <summary>
    /// With start set to false no start hook has run, so the fields and switches read here are the
    /// ones the scene set up, not ones that a component has changed since.
    /// </summary>
    private static MenuGame Battle() => new(scene: Stage1Scene.Name, start: false);

    /// <summary>
    /// Read from the field that deployment uses, so the order in the array is the order of the
    /// aircraft, FA1 first.
    /// </summary>
    private static SceneObject[] PlayerAircraft(MenuGame g) =>
        g.Get<WeaponActivationCheckingManagement>("WeaponActivationCheckingManagement").Aircrafts.Select(t => t!).ToArray();

    private static SceneObject[] EnemyAircraft(MenuGame g) =>
        g.Get<EnemyAircraftSpawnerScript>("EnemyAircraftSpawner").EnemyAircrafts.Select(t => t!).ToArray();

    private static SceneObject Spacecraft(MenuGame g) => g.Get<EnemySpacecraftSpawnerScript>("EnemySpacecraftSpawner").EnemySpacecraft!;

    /// <summary>The one collider on a root, with the role it must have.</summary>
    private static T OnlyCollider<T>(SceneObject o, CollisionRole role) where T : Collider2D
    {
        // Single refuses a second collider and IsType a derived one. With two colliders on the
        // root, one hit could be reported twice.
        var collider = Assert.IsType<T>(Assert.Single(o.GetComponents<Collider2D>()));
        AssertRole(collider, role);
        return collider;
    }

    private static void AssertRole(Collider2D collider, CollisionRole role)
    {
        // The expected values come from the collision table itself, so a change to a role there is
        // followed here, while a collider set up by hand with other layers fails.
        Assert.Equal(CollisionLayers.Category(role), collider.Category);
        Assert.Equal(CollisionLayers.Mask(role), collider.Mask);
        Assert.Equal(CollisionLayers.IsTrigger(role), collider.IsTrigger);
    }

    private static void AssertFlying(SceneObject o, BodyKind kind)
    {
        var body = o.GetComponent<Rigidbody2D>()!;
        Assert.Equal(kind, body.Kind);
        // Without gravity the object goes where its component steers it, and does not sink in
        // between.
        Assert.Equal(0f, body.GravityScale);
    }

    private static void AssertOutside(BoxCollider2D box, SceneObject? point)
    {
        Assert.NotNull(point);
        var p = point!.Transform.LocalPosition;
        // Being beyond half the size on one axis is enough. With a box of 2 by 1, a point at (1.2,
        // 0) is outside and one at (0.9, 0.4) inside; a point exactly on the edge counts as
        // inside. The box is taken as centred on its unit.
        Assert.True(MathF.Abs(p.X) > box.Size.X / 2 || MathF.Abs(p.Y) > box.Size.Y / 2, point.Name + " lies inside its unit's box");
    }

    // A bar is a child with a look that the tint recolours; the root flashes when it shrinks.
    private static void AssertBar(SceneObject unit, SceneObject? bar, float worldScaleX)
    {
        Assert.NotNull(bar);
        Assert.Same(unit, bar!.Parent);
        Assert.NotNull(bar.GetComponent<Look>());
        Assert.NotNull(bar.GetComponent<HealthBarTint>());
        // The flash must watch this very bar, or the unit would be hit without showing it.
        Assert.Same(bar, unit.GetComponent<HitFlash>()!.HealthBar);
        // The world scale takes in the parent's, so a mirrored root of -1 needs a bar of -1 to
        // come out as the full 1.
        Assert.Equal(worldScaleX, bar.Transform.LossyScale.X);
    }

    [Fact]
    public void The_player_fighters_face_right_with_guns_a_launch_point_and_a_bar_clear_of_their_box()
    {
        using var g = Battle();
        // The three arrays run in step with the templates: index k holds the aircraft, cruise
        // missile and air-to-air missile that belong together.
        Type[] kinds = [typeof(WariorAircraft1), typeof(WarriorAircraft2), typeof(WarriorAircraft3)];
        Type[] cruise = [typeof(MissileWarriorAircraft1), typeof(ATSSSTW2MissileScript), typeof(ATSSTW3Missile_Player)];
        Type[] airToAir = [typeof(AirToAirMissile), typeof(ATASSTW2Missile_PlayerAircraft2), typeof(ATASSTW3Missile_PlayerAircraft3)];
        var templates = PlayerAircraft(g);
        Assert.Equal(3, templates.Length);
        for (int k = 0; k < 3; k++)
        {
            var o = templates[k];
            Assert.Equal(Tags.WarriorAircraft, o.Tag);
            Assert.Equal(1f, o.Transform.LocalScale.X);
            AssertFlying(o, BodyKind.Kinematic);
            var box = OnlyCollider<BoxCollider2D>(o, CollisionRole.PlayerAircraft);
            // Fetched through IDamageable, the way that a hit looks for its target, so the cast
            // also shows that the aircraft itself takes the damage.
            var aircraft = (PlayerRootFighterAircrafts)o.GetComponent<IDamageable>()!;
            Assert.IsType(kinds[k], aircraft);
            Assert.Equal(0.2f, aircraft.timeForFire);
            Assert.NotEmpty(aircraft.spawner);
            foreach (var muzzle in aircraft.spawner)
            {
                AssertOutside(box, muzzle);
                // The root is not mirrored, so ahead of a fighter is simply a positive local X.
                Assert.True(muzzle!.Transform.LocalPosition.X > 0, "a muzzle behind the nose");
            }
            // The launch point is found by its tag among the descendants, and a second one with
            // that tag would make the choice uncertain.
            var launchPoint = Assert.Single(o.SelfAndDescendants(), c => c.Tag == Tags.WarriorAircraftBombSpawner);
            AssertOutside(box, launchPoint);
            AssertBar(o, aircraft.PlayerWeaponHealthBar, 1f);
            // The component is asked for by its base class and then compared with the exact one,
            // so a missile of another fighter's level does not pass.
            Assert.IsType(cruise[k], aircraft.CruiseMissile!.GetComponent<PlayerRootWarriorAircraft_AirToSurfaceMissiles>());
            Assert.IsType(airToAir[k], aircraft.AirToAirMissile!.GetComponent<PlayerRootWarriorAircraft_AirToAirMissiles>());
            Assert.NotNull(aircraft.Aircraft_Bullet!.GetComponent<Bullet_PlayerAircraft1>());
            Assert.NotNull(aircraft.OnDestroyEffect);
        }
        // One bomb for all: the radius each sets holds for every later drop.
        Assert.Single(templates.Select(t => t.GetComponent<PlayerRootFighterAircrafts>()!.Bomb).Distinct());
    }

    [Fact]
    public void The_enemy_aircraft_face_left_on_a_mirrored_root_with_full_bars_and_fire_ahead_of_their_box()
    {
        using var g = Battle();
        Type[] kinds = [typeof(EnemyAircraftMainScript1), typeof(EnemyAircraftMainScript2), typeof(EnemyAircraftMainScript3)];
        Type[] airToAir = [typeof(E_ATA_EA1_Missile), typeof(E_ATA_EA2_Missile), typeof(E_ATA_EA3_Missile)];
        Type[] airToSurface = [typeof(E_ATS_EA1_Missile), typeof(E_ATS_EA2_Missile), typeof(E_ATS_EA3_Missile)];
        var templates = EnemyAircraft(g);
        Assert.Equal(3, templates.Length);
        for (int k = 0; k < 3; k++)
        {
            var o = templates[k];
            Assert.Equal(Tags.EnemyAircraft, o.Tag);
            // The mirrored root turns the whole aircraft to face left, children included.
            Assert.Equal(-1f, o.Transform.LocalScale.X);
            AssertFlying(o, BodyKind.Kinematic);
            var box = OnlyCollider<BoxCollider2D>(o, CollisionRole.EnemyAircraft);
            var aircraft = (EnemyRootAircrafts)o.GetComponent<IDamageable>()!;
            Assert.IsType(kinds[k], aircraft);
            Assert.Equal(EnemyAircraftTuning.TimeForFire, aircraft.timeForFire);
            Assert.NotEmpty(aircraft.spawner);
            // The missile launcher has to meet the same conditions as the muzzles, so it is added
            // to their list.
            foreach (var point in aircraft.spawner.Append(aircraft.EA_MissileLauncher))
            {
                AssertOutside(box, point);
                // The world position is used because the mirror flips the sign: a point at local
                // 1.2 lies at -1.2, ahead of an aircraft that faces left. This counts on the
                // template standing at X 0.
                Assert.True(point!.Transform.Position.X < 0, point.Name + " is not ahead of the aircraft");
            }
            // The aircraft scales its bar by minus the health left; the mirrored root turns that into a full bar.
            AssertBar(o, aircraft.HealthBar, 1f);
            Assert.IsType(airToAir[k], aircraft.EATA_Missile!.GetComponent<EnemyRootAircraft_AirToAirMissiles>());
            Assert.IsType(airToSurface[k], aircraft.EATS_Missile!.GetComponent<EnemyRootAircraft_AirToSurfaceMissiles>());
            Assert.NotNull(aircraft.Aircraft_Bullet!.GetComponent<Bullet_EnemyAircraft1>());
            Assert.NotNull(aircraft.ZAzuz);
            Assert.NotNull(aircraft.OnDestroyEffect);
        }
    }

    // Found in play: boxes touching by their skins (0.01 each) let the lowest lane ram a fighter that never moved.
    [Fact]
    public void A_fighter_hovering_where_it_comes_in_is_clear_of_every_enemy_lane_so_it_must_climb_or_dive_to_fight()
    {
        using var g = Battle();
        const float Skins = 0.02f;
        foreach (var fighter in PlayerAircraft(g))
        foreach (var enemy in EnemyAircraft(g))
        foreach (var lane in FieldTuning.EnemyAircraftEntries)
        {
            // Two boxes meet when their centres are closer than half of each height plus both
            // skins. With heights of 1 and 1.2 that is 0.5 + 0.6 + 0.02 = 1.12, so a lane 1.1 away
            // would fail. Each fighter is tried with each enemy in each lane, since their boxes
            // may differ.
            float reach = fighter.GetComponent<BoxCollider2D>()!.Size.Y / 2 + enemy.GetComponent<BoxCollider2D>()!.Size.Y / 2 + Skins;
            Assert.True(MathF.Abs(lane.Y - FieldTuning.PlayerAircraftSpawn.Y) > reach, $"{enemy.Name} at {lane.Y} meets {fighter.Name}");
        }
    }

    [Fact]
    public void The_spacecraft_is_an_enemy_aircraft_with_guns_at_its_prow_two_bomb_bays_beneath_and_a_bomb_that_strikes()
    {
        using var g = Battle();
        var o = Spacecraft(g);
        Assert.Equal(Tags.EnemyAircraft, o.Tag);
        // Unlike the enemy aircraft, the spacecraft is not mirrored, so its prow lies on the
        // negative side of its local X and its bar needs no turned sign.
        Assert.Equal(1f, o.Transform.LocalScale.X);
        AssertFlying(o, BodyKind.Kinematic);
        var box = OnlyCollider<BoxCollider2D>(o, CollisionRole.EnemyAircraft);
        var craft = o.GetComponent<SpaceCraft>()!;
        Assert.NotEmpty(craft.BulletSpawner);
        // Beyond the left edge of the box, and not merely left of the centre, so a new bullet
        // starts clear of the craft.
        foreach (var muzzle in craft.BulletSpawner) Assert.True(muzzle!.Transform.LocalPosition.X < -box.Size.X / 2);
        Assert.True(craft.BombSpawner.Length >= 2);
        // The first two bays are held to this, beneath the lower edge, so that a bomb does not
        // start inside the craft that drops it.
        foreach (var bay in craft.BombSpawner.Take(2)) Assert.True(bay!.Transform.LocalPosition.Y < -box.Size.Y / 2);
        AssertBar(o, craft.HealthBar, 1f);
        Assert.NotNull(craft.SpaceCraft_Bullet!.GetComponent<Bullet_EnemyAircraft1>());

        var bomb = craft.SpaceCraft_Bomb!;
        Assert.Equal(1f, bomb.GetComponent<Rigidbody2D>()!.GravityScale);
        var circles = bomb.GetComponents<CircleCollider2D>().ToList();
        // One circle is solid and meets the ground, the other is a trigger that marks the blast.
        // The two roles differ, so each circle is picked out by its trigger flag.
        Assert.Equal(2, circles.Count);
        AssertRole(circles.Single(c => !c.IsTrigger), CollisionRole.EnemyBombSolid);
        AssertRole(circles.Single(c => c.IsTrigger), CollisionRole.EnemyBombBlast);
        // The blast must hear of the landing before the damage component switches the bomb off.
        var behaviours = bomb.GetComponents<Behaviour>().ToList();
        Assert.True(behaviours.IndexOf(bomb.GetComponent<Explosion2D>()!) < behaviours.IndexOf(bomb.GetComponent<Mortar>()!));
        Assert.True(bomb.GetComponent<Mortar>()!.damageValue > 0);
        Assert.NotNull(bomb.GetComponent<Explosion2D>()!.BombExplosionEffect);
    }

    [Fact]
    public void The_player_bomb_falls_and_its_one_trigger_circle_is_the_blast_area()
    {
        using var g = Battle();
        // The first fighter's bomb stands for the others, since the fighters' test above requires
        // all three to share one.
        var bomb = PlayerAircraft(g)[0].GetComponent<PlayerRootFighterAircrafts>()!.Bomb!;
        var body = bomb.GetComponent<Rigidbody2D>()!;
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        // Unlike the missiles, the bomb has full gravity on a dynamic body: the fall is left to
        // the physics.
        Assert.Equal(1f, body.GravityScale);
        var circles = bomb.GetComponents<CircleCollider2D>().ToList();
        AssertRole(Assert.Single(circles, c => c.IsTrigger), CollisionRole.BombBlast);
        AssertRole(Assert.Single(circles, c => !c.IsTrigger), CollisionRole.PlayerBombSolid);
        Assert.NotNull(bomb.GetComponent<Explosion2D>()!.BombExplosionEffect);
    }

    /// <summary>
    /// Each row gives a template's object name, the exact class that steers it and the role of its
    /// collider. A missile that hangs on a new owner has to be added here and to AllMissiles, or
    /// the lookup by name finds nothing.
    /// </summary>
    public static TheoryData<string, Type, CollisionRole> Missiles() => new()
    {
        { "FA1 cruise missile", typeof(MissileWarriorAircraft1), CollisionRole.PlayerMissile },
        { "FA2 cruise missile", typeof(ATSSSTW2MissileScript), CollisionRole.PlayerMissile },
        { "FA3 cruise missile", typeof(ATSSTW3Missile_Player), CollisionRole.PlayerMissile },
        { "FA1 missile", typeof(AirToAirMissile), CollisionRole.PlayerMissile },
        { "FA2 missile", typeof(ATASSTW2Missile_PlayerAircraft2), CollisionRole.PlayerMissile },
        { "FA3 missile", typeof(ATASSTW3Missile_PlayerAircraft3), CollisionRole.PlayerMissile },
        { "EA1 missile", typeof(E_ATA_EA1_Missile), CollisionRole.EnemyMissile },
        { "EA2 missile", typeof(E_ATA_EA2_Missile), CollisionRole.EnemyMissile },
        { "EA3 missile", typeof(E_ATA_EA3_Missile), CollisionRole.EnemyMissile },
        { "EA1 rocket", typeof(E_ATS_EA1_Missile), CollisionRole.EnemyMissile },
        { "EA2 rocket", typeof(E_ATS_EA2_Missile), CollisionRole.EnemyMissile },
        { "EA3 rocket", typeof(E_ATS_EA3_Missile), CollisionRole.EnemyMissile },
        { "ADSS1 SAM", typeof(PlayerADSS1Missile), CollisionRole.PlayerMissile },
        { "ADSS2 SAM", typeof(PlayerADSS2Missile), CollisionRole.PlayerMissile },
        { "ADSS3 SAM", typeof(PlayerADSS3Missile), CollisionRole.PlayerMissile },
        { "EADSS1 SAM", typeof(EnemyADSS1Missile), CollisionRole.EnemyMissile },
        { "EADSS2 SAM", typeof(EnemyADSS2Missile), CollisionRole.EnemyMissile },
        { "EADSS3 SAM", typeof(EnemyADSS3Missile), CollisionRole.EnemyMissile },
        { "Astra", typeof(StrikeMissile), CollisionRole.PlayerMissile },
    };

    [Theory]
    [MemberData(nameof(Missiles))]
    public void Every_missile_homes_on_a_body_without_gravity_with_its_side_s_trigger_and_a_trail(string name, Type kind, CollisionRole role)
    {
        using var g = Battle();
        // Single fails on a name that is missing and on one used twice. Battle tests look for live
        // missiles by such names, so they have to stay distinct.
        var missile = AllMissiles(g).Single(m => m.Name == name);
        // Compares the exact type, so a component of a derived class does not count.
        Assert.NotNull(missile.Components.SingleOrDefault(c => c.GetType() == kind));
        AssertFlying(missile, BodyKind.Dynamic);
        OnlyCollider<CircleCollider2D>(missile, role);
        Assert.NotNull(missile.GetComponent<Look>());
        var trail = missile.GetComponent<PathTrail>()!;
        // Assert.All passes on an empty list, so the trail must first be shown to have puffs.
        Assert.NotEmpty(trail.Puffs);
        // As children of the missile the puffs are created along with each copy of it.
        Assert.All(trail.Puffs, p => Assert.Same(missile, p!.Parent));
        Assert.All(trail.Puffs, p => Assert.NotNull(p!.GetComponent<Look>()));
        // The destruction effect, where the family has one.
        var effect = missile.Components.Select(c => c.GetType().GetField("OnDestroyEffect")?.GetValue(c)).FirstOrDefault(v => v is not null);
        // The field is looked up by name through reflection, so the missile classes need no common
        // base for it. Components without the field, or with nothing in it, are passed over, and a
        // missile on which none has it filled fails here.
        Assert.NotNull(effect);
    }

    /// <summary>
    /// Collects the templates from the fields of whoever launches them: the fighters, the enemy
    /// aircraft, both stations and the strike launcher. A missile that its owner does not refer to
    /// is therefore not found, even if it exists in the scene.
    /// </summary>
    private static IEnumerable<SceneObject> AllMissiles(MenuGame g)
    {
        foreach (var a in PlayerAircraft(g).Select(t => t.GetComponent<PlayerRootFighterAircrafts>()!))
        {
            yield return a.CruiseMissile!;
            yield return a.AirToAirMissile!;
        }
        foreach (var a in EnemyAircraft(g).Select(t => t.GetComponent<EnemyRootAircrafts>()!))
        {
            yield return a.EATA_Missile!;
            yield return a.EATS_Missile!;
        }
        var player = g.Get<AirDefenseStation>("AirDefenseStation");
        var enemy = g.Get<EnemyAirDefenseStation>("EnemyAirDefenseStation");
        // The stations keep a missile for each level in separate fields, so these are listed one
        // by one.
        foreach (var m in new[] { player.ADSS1Missile, player.ADSS2Missile, player.ADSS3Missile, enemy.EnemyADSS1Missile,
                     enemy.EnemyADSS2Missile, enemy.EnemyADSS3Missile }) yield return m!;
        yield return g.Get<Launcher>("StrikeLauncher").Astra!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gun_bullets_ride_a_kinematic_body_with_their_side_s_small_trigger_and_no_pool_tag(bool player)
    {
        using var g = Battle();
        // The first aircraft of the chosen side supplies the bullet.
        var bullet = player
            ? PlayerAircraft(g)[0].GetComponent<PlayerRootFighterAircrafts>()!.Aircraft_Bullet!
            : EnemyAircraft(g)[0].GetComponent<EnemyRootAircrafts>()!.Aircraft_Bullet!;
        // A bullet is kinematic where a missile is dynamic: its own component moves it, and forces
        // do not push it off its line.
        AssertFlying(bullet, BodyKind.Kinematic);
        OnlyCollider<CircleCollider2D>(bullet, player ? CollisionRole.PlayerBullet : CollisionRole.EnemyBullet);
        // The edges would only switch off a pooled projectile's tag; a bullet must be removed.
        Assert.NotEqual(Tags.Tank1Bullet, bullet.Tag);
        if (player) Assert.NotNull(bullet.GetComponent<Bullet_PlayerAircraft1>()!.OnDestroyEffect);
        // The spacecraft fires the enemy aircraft's bullet.
        if (!player) Assert.Same(bullet, Spacecraft(g).GetComponent<SpaceCraft>()!.SpaceCraft_Bullet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_station_stands_by_its_base_with_three_growing_radar_zones_all_off_before_its_start(bool player)
    {
        using var g = Battle();
        var station = g.Find(player ? "AirDefenseStation" : "EnemyAirDefenseStation");
        SceneObject?[] zones;
        SceneObject? launcher;
        // The two stations are separate classes with differently named fields. Each branch brings
        // its own into the same two variables, so the checks below are written once.
        if (player)
        {
            var s = station.GetComponent<AirDefenseStation>()!;
            zones = [s.PlayerADCL1, s.PlayerADCL2, s.PlayerADCL3];
            launcher = s.MissileLauncher;
        }
        else
        {
            var s = station.GetComponent<EnemyAirDefenseStation>()!;
            zones = [s.EnemyADCL1, s.EnemyADCL2, s.EnemyADCL3];
            launcher = s.EnemyMissileLauncher;
        }
        Assert.Equal(player ? FieldTuning.PlayerAirDefenseX : FieldTuning.EnemyAirDefenseX, station.Transform.Position.X);
        // Starting from 0 makes the first zone prove a positive radius; each later one must then
        // be larger than the one before it.
        float previous = 0;
        foreach (var zone in zones)
        {
            Assert.Same(station, zone!.Parent);
            // The zones have to start switched off, or a radar of a level not yet bought could
            // lock targets.
            Assert.False(zone.ActiveSelf);
            Assert.True(player ? zone.GetComponent<PlayerADCollider>() is not null : zone.GetComponent<EnemyADCollider>() is not null);
            var circle = OnlyCollider<CircleCollider2D>(zone, player ? CollisionRole.PlayerRadar : CollisionRole.EnemyRadar);
            Assert.True(circle.Radius > previous);
            previous = circle.Radius;
        }
        // The launch rail stands towards the field.
        Assert.Same(station, launcher!.Parent);
        // The sign is 1 when the rail is to the right of its station and -1 when it is to the
        // left. One straight above gives 0 and fails for both sides.
        Assert.Equal(player ? 1 : -1, MathF.Sign(launcher.Transform.Position.X - station.Transform.Position.X));
    }

    // The player's station must see the enemy aircraft's lanes: zone 3 (the highest levels) all of them, and the
    // lower zones fewer, so a level bought shows.
    [Fact]
    public void The_player_s_zone_3_sees_every_enemy_lane_and_zone_1_only_the_lowest()
    {
        using var g = Battle();
        var s = g.Get<AirDefenseStation>("AirDefenseStation");
        var at = s.Transform.Position;
        float Radius(SceneObject? zone) => zone!.GetComponent<CircleCollider2D>()!.Radius;
        // Each lane becomes a height above the station, sorted so that the first is the lowest and
        // the last the highest. A radius can then be compared with it directly, for an aircraft
        // passing straight overhead.
        float[] lanes = FieldTuning.EnemyAircraftEntries.Select(e => e.Y - at.Y).Order().ToArray();
        // The half unit on top of the height gives the highest zone some width at the lane, and
        // not just a single point of contact.
        Assert.All(lanes, lane => Assert.True(Radius(s.PlayerADCL3) > lane + 0.5f, $"zone 3 misses the lane {lane} up"));
        Assert.True(Radius(s.PlayerADCL1) > lanes[0]);
        // If zone 1 reached the highest lane as well, a higher level would add nothing there.
        Assert.True(Radius(s.PlayerADCL1) < lanes[^1]);
    }

    [Fact]
    public void The_strike_launcher_stands_on_the_castle_bound_to_the_console_and_releases_Astra()
    {
        using var g = Battle();
        var launcher = g.Get<Launcher>("StrikeLauncher");
        // Without a parent, the launcher's position and scale are its own and do not depend on the
        // castle's.
        Assert.Null(launcher.Object.Parent);
        Assert.Equal(FieldTuning.CastleX, launcher.Transform.Position.X, 1);
        Assert.True(launcher.Transform.Position.Y > FieldTuning.GroundY);
        // The very display that the battle test types its code into, so the launcher and the
        // player look at the same text.
        Assert.Same(g.Find("ConsoleL1"), launcher.Console);
        Assert.NotNull(launcher.Console!.GetComponent<Engine.UI.Text>());
        var astra = launcher.Astra!.GetComponent<StrikeMissile>()!;
        // The strike test in the battle expects the bunker to lose at least this much, so the
        // template has to carry the tuned value.
        Assert.Equal(StrikeTuning.Damage, astra.damageValue);
        Assert.Equal(StrikeTuning.Speed, astra.speed);
    }
}
