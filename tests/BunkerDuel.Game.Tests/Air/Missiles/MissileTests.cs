/*
 * Runs the player's and the enemy's missiles in a simulated battle and checks their health,
 * damage, homing, strikes and removal. The static arrays hold one template per kind, and Launch
 * spawns a template and returns the component that a test wants to look at. A test starts its
 * BattleRig, places what the missiles need, such as an enemy aircraft with a set level, and then
 * spawns them and steps frames or seconds before it reads results. The arrays are shared by the
 * tests of the class, so a test that changes a template builds a fresh one.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.Missiles;

public sealed class MissileTests
{
    /// <summary>
    /// Index 0 to 2 stands for kind 1 to 3, here and in the arrays below. Tests pick with kind - 1,
    /// so a changed order would check a missile against another kind's row of Table.
    /// </summary>
    private static readonly SceneObject[] PlayerAirToAir =
        [AirKit.Missile<AirToAirMissile>(), AirKit.Missile<ATASSTW2Missile_PlayerAircraft2>(), AirKit.Missile<ATASSTW3Missile_PlayerAircraft3>()];

    private static readonly SceneObject[] PlayerAirToSurface =
        [AirKit.Missile<MissileWarriorAircraft1>(), AirKit.Missile<ATSSSTW2MissileScript>(), AirKit.Missile<ATSSTW3Missile_Player>()];

    private static readonly SceneObject[] EnemyAirToAir =
        [AirKit.Missile<E_ATA_EA1_Missile>(), AirKit.Missile<E_ATA_EA2_Missile>(), AirKit.Missile<E_ATA_EA3_Missile>()];

    private static readonly SceneObject[] EnemyAirToSurface =
        [AirKit.Missile<E_ATS_EA1_Missile>(), AirKit.Missile<E_ATS_EA2_Missile>(), AirKit.Missile<E_ATS_EA3_Missile>()];

    private static readonly SceneObject[] EnemyKinds =
    [
        AirKit.EnemyAircraft<EnemyAircraftMainScript1>(), AirKit.EnemyAircraft<EnemyAircraftMainScript2>(),
        AirKit.EnemyAircraft<EnemyAircraftMainScript3>(),
    ];

    /// <summary>
    /// T may be a base class, which lets one call serve the three kinds of a family. If the
    /// template lacks such a component the result is null in spite of the "!", and the test fails
    /// at its first use.
    /// </summary>
    private static T Launch<T>(BattleRig rig, SceneObject template, Vector2 at) where T : class =>
        rig.Spawn(template, new Vector3(at, 0)).GetComponent<T>()!;

    /// <summary>An enemy aircraft of the kind flying at this level, far out of the way.</summary>
    private static EnemyRootAircrafts Launcher(BattleRig rig, int kind, int level)
    {
        // Kind 2, for example, starts at (30, 20), while the missiles start near the origin.
        var aircraft = Launch<EnemyRootAircrafts>(rig, EnemyKinds[kind - 1], new Vector2(30, 10 * kind));
        rig.Frames(1);
        // The level is written after the first frame, so that nothing the aircraft sets up in that
        // frame can replace it. The call that follows then works out the aircraft's figures for
        // the new level.
        aircraft.EA_Level = level;
        aircraft.VariableDeciderFunction();
        return aircraft;
    }

    // 1.2 × 3 is not 3.6 in single precision.
    private static float R(float value) => MathF.Round(value, 4);

    /// <summary>
    /// Setting all three levels spares the caller from knowing which one a given kind reads. Both
    /// callers do it before rig.Start.
    /// </summary>
    private static void SetFighterLevels(BattleRig rig, int level) =>
        rig.Store.FA1Level = rig.Store.FA2Level = rig.Store.FA3Level = level;

    // Kind, level; then air-to-air health and damage, air-to-surface health and damage.
    public static TheoryData<int, int, float, float, float, float> Table => new()
    {
        { 1, 1, 2f, 20f, 3f, 30f },
        { 1, 2, 4f, 25f, 6f, 37.5f },
        { 1, 3, 5f, 30f, 7.5f, 45f },
        { 2, 1, 2.4f, 25f, 3.6f, 37.5f },
        { 2, 2, 4f, 30f, 6f, 45f },
        { 2, 3, 7f, 35f, 10.5f, 52.5f },
        { 3, 1, 4f, 30f, 6f, 45f },
        { 3, 2, 6f, 35f, 9f, 52.5f },
        { 3, 3, 10f, 40f, 15f, 60f },
    };

    /// <summary>
    /// In each row of Table the air-to-surface figures are 1.5 times the air-to-air ones: kind 2 at
    /// level 1 has 2.4 health and 25 damage, which gives 3.6 and 37.5. A change to one pair
    /// therefore needs the same change in the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Both_sides_missiles_take_health_and_damage_from_one_table_by_kind_and_level(int kind, int level, float ataHealth, float ataDamage,
        float atsHealth, float atsDamage)
    {
        using var rig = new BattleRig();
        SetFighterLevels(rig, level);
        rig.Start();
        var launcher = Launcher(rig, kind, level);
        var sheet = rig.Aircraft;
        // The four start two units apart on one vertical line, and their values are read after a
        // single frame, before they can travel far.
        var pata = Launch<PlayerRootWarriorAircraft_AirToAirMissiles>(rig, PlayerAirToAir[kind - 1], new Vector2(0, 0));
        var pats = Launch<PlayerRootWarriorAircraft_AirToSurfaceMissiles>(rig, PlayerAirToSurface[kind - 1], new Vector2(0, 2));
        var eata = Launch<EnemyRootAircraft_AirToAirMissiles>(rig, EnemyAirToAir[kind - 1], new Vector2(0, 4));
        var eats = Launch<EnemyRootAircraft_AirToSurfaceMissiles>(rig, EnemyAirToSurface[kind - 1], new Vector2(0, 6));
        rig.Frames(1);

        // Player speeds are compared with the rig's aircraft sheet instead of a number in Table,
        // so this pins that missile and sheet agree, not what the speed is.
        var ataSpeed = new[] { sheet.FA1_ATA_MissileSpeed, sheet.FA2_ATA_MissileSpeed, sheet.FA3_ATA_MissileSpeed }[kind - 1]!.Value;
        var atgSpeed = new[] { sheet.FA1_ATG_MissileSpeed, sheet.FA2_ATG_MissileSpeed, sheet.FA3_ATG_MissileSpeed }[kind - 1]!.Value;
        Assert.Equal((level, R(ataHealth), R(ataDamage), R(ataSpeed), 500f),
            (pata.FA_Level, R(pata.ATA_Missile_Health), R(pata.ATA_Missile_Damage), R(pata.speedOfAirToAirMissile), pata.rotationalSpeed));
        // The turning factor grows with the kind: 100, 150 and 200.
        Assert.Equal((level, R(atsHealth), R(atsDamage), R(atgSpeed), 50f + 50 * kind),
            (pats.FALevel, R(pats.ATS_Missile_Health), R(pats.ATS_Missile_Damage), R(pats.speed), pats.rotationalSpeed));
        // The enemy's air-to-air missile carries the minus sign in its speed, since it flies
        // against its own axis, and its turning factor is negative to match.
        Assert.Equal((level, R(ataHealth), R(ataDamage), R(-launcher.E_ATA_MissileSpeed), -200f),
            (eata.E_A_Level, R(eata.E_ATA_Missile_Health), R(eata.E_ATA_Missile_Damage), R(eata.speedOfAirToAirMissile), eata.rotationalSpeed));
        // Here Speed stays positive although this missile also flies against its axis; only the
        // turning factor is negative, at -200, -250 and -300 for kinds 1 to 3.
        Assert.Equal((level, R(atsHealth), R(atsDamage), R(launcher.E_ATS_MissileSpeed), -150f - 50 * kind),
            (eats.E_A_Level, R(eats.E_ATS_Missile_Health), R(eats.E_ATS_Missile_Damage), R(eats.Speed), eats.RotationalSpeed));
        // Kind 3 is the exception among the enemy's air-to-air missiles: it offers no IDamageable,
        // so nothing can shoot it down through that interface.
        Assert.Equal(kind != 3, eata is IDamageable);
        Assert.All(new object[] { pata, pats, eats }, m => Assert.IsAssignableFrom<IDamageable>(m));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// 0 and 4 are the nearest levels on either side of the valid range. Kind 2 stands in for the
    /// others, with one missile from each of the four families.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_level_outside_one_to_three_logs_and_keeps_the_template_health_and_damage(int level)
    {
        using var rig = new BattleRig();
        SetFighterLevels(rig, level);
        rig.Start();
        Launcher(rig, 2, level);
        // The stat sheet and the aircraft have had their say about the level.
        rig.Sink.Clear();
        // Built anew because the loop writes to them; the shared arrays would carry the 9 and 99
        // over into other tests.
        SceneObject[] templates =
        [
            AirKit.Missile<ATASSTW2Missile_PlayerAircraft2>(), AirKit.Missile<ATSSSTW2MissileScript>(),
            AirKit.Missile<E_ATA_EA2_Missile>(), AirKit.Missile<E_ATS_EA2_Missile>(),
        ];
        var missiles = new List<Behaviour>();
        for (int i = 0; i < templates.Length; i++)
        {
            // Kind 2 has neither 9 health nor 99 damage at any level in Table, so reading both
            // back shows that no row was applied.
            Presets.Write(templates[i].GetComponent<Behaviour>()!, 9f, 99f);
            missiles.Add(Launch<Behaviour>(rig, templates[i], new Vector2(0, 2 * i)));
        }
        rig.Frames(1);

        // The whole list is compared, so each of the four missiles must log exactly once and no
        // other error may turn up.
        Assert.Equal(Enumerable.Repeat("Something went wrong !", 4), rig.Errors);
        Assert.All(missiles, m => Assert.Equal((9f, 99f), Presets.Read(m)));
    }

    /// <summary>
    /// The rig holds neither an enemy aircraft nor a player aircraft here, so both sides' missiles
    /// find no target.
    /// </summary>
    [Fact]
    public void An_air_to_air_missile_with_nothing_to_chase_is_gone_after_its_first_frame_without_effect()
    {
        using var rig = new BattleRig();
        rig.Start();
        var player = rig.Spawn(PlayerAirToAir[0], new Vector3(0, 0, 0));
        var enemy = rig.Spawn(EnemyAirToAir[2], new Vector3(0, 3, 0));
        rig.Frames(1);
        Assert.True(player.IsDestroyed);
        Assert.True(enemy.IsDestroyed);
        // The component can still be read after its object has been destroyed, and its own flag
        // must agree with the object's state.
        Assert.True(player.GetComponent<PlayerRootWarriorAircraft_AirToAirMissiles>()!.isDestroyed);
        Assert.DoesNotContain(rig.Scene.Objects, o => o.Name.EndsWith("Burst", StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_missile_whose_quarry_falls_drops_out_even_while_others_fly()
    {
        using var rig = new BattleRig();
        rig.Start();
        // Both enemies start equally far from the missile, about 21.5 units, and the first one
        // spawned is expected as the target. It lies above the missile's axis, so the turn must be
        // counter-clockwise, which is a positive angular velocity.
        var quarry = Launch<EnemyRootAircrafts>(rig, EnemyKinds[0], new Vector2(20, 8));
        var other = Launch<EnemyRootAircrafts>(rig, EnemyKinds[1], new Vector2(20, -8));
        var missile = Launch<PlayerRootWarriorAircraft_AirToAirMissiles>(rig, PlayerAirToAir[0], new Vector2(0, 0));
        rig.Frames(2);
        Assert.Same(quarry.Object, missile.target);
        Assert.True(missile.rb!.AngularVelocity > 0);

        // The second enemy stays in the air, so the missile's removal shows that it does not pick
        // a new target. The missing burst tells this removal apart from a strike.
        quarry.Damage(1000f);
        rig.Frames(2);
        Assert.True(missile.Object.IsDestroyed);
        Assert.False(other.Object.IsDestroyed);
        Assert.Empty(rig.Named("AirToAirMissileBurst"));
    }

    [Fact]
    public void A_player_air_to_air_missile_hunts_down_an_enemy_aircraft_and_dies_on_its_contact_damage()
    {
        using var rig = new BattleRig();
        rig.Start();
        // The enemy starts 18 units ahead and 6 above the missile, so a straight flight along the
        // axis would not lead to it.
        var enemy = Launch<EnemyRootAircrafts>(rig, EnemyKinds[0], new Vector2(12, 6));
        var missile = Launch<PlayerRootWarriorAircraft_AirToAirMissiles>(rig, PlayerAirToAir[0], new Vector2(-6, 0));
        rig.Seconds(3);
        Assert.Equal(10f, enemy.EA_Health);
        // No call in the test damages the missile, so its end has to come from the collision
        // itself.
        Assert.True(missile.Object.IsDestroyed);
        Assert.Single(rig.Named("AirToAirMissileBurst"));
    }

    [Fact]
    public void An_enemy_air_to_air_missile_flies_against_its_axis_and_strikes_the_player_aircraft()
    {
        using var rig = new BattleRig();
        rig.Start();
        // The launcher at level 1 has to be there before the missile, whose 25 damage is the
        // figure of kind 2 at level 1.
        Launcher(rig, 2, 1);
        var aircraft = Launch<PlayerRootFighterAircrafts>(rig, AirKit.PlayerAircraft<WariorAircraft1>(), new Vector2(-8, -3));
        var missile = Launch<EnemyRootAircraft_AirToAirMissiles>(rig, EnemyAirToAir[1], new Vector2(4, 0));
        rig.Frames(2);
        Assert.Equal(6f, missile.rb!.Velocity.Length(), 4);
        // A dot product of -6 at a speed of 6 means that the flight is exactly opposite to the
        // missile's right axis.
        Assert.Equal(-6f, Vector2.Dot(missile.rb.Velocity, missile.Transform.Right), 4);

        // The two start about 12.4 units apart, which takes roughly 2 s at 6 units per second, so
        // 4 s leaves room for the turn.
        rig.Seconds(4);
        Assert.Equal(60f - 25f, aircraft.Health);
        Assert.True(missile.Object.IsDestroyed);
        Assert.Single(rig.Named("E_ATA_EA2_MissileBurst"));
    }

    [Fact]
    public void The_EA3_air_to_air_missile_cannot_be_hurt_and_strikes_on_every_pass_until_its_quarry_is_gone()
    {
        using var rig = new BattleRig();
        rig.Start();
        Launcher(rig, 3, 1);
        var aircraft = Launch<PlayerRootFighterAircrafts>(rig, AirKit.PlayerAircraft<WariorAircraft1>(), new Vector2(-8, 0));
        rig.Frames(1);
        // Written after the first frame so that the aircraft's start cannot replace it, and large
        // enough to outlast many strikes of 30.
        aircraft.Health = 10000f;
        var missile = Launch<EnemyRootAircraft_AirToAirMissiles>(rig, EnemyAirToAir[2], new Vector2(-3, 0.5f));
        // It passes through, loops round and comes back: a strike about every 3.5 s.
        rig.Seconds(8);

        // The number of strikes is worked back from the lost health: 9940 left gives 60 / 30 = 2.
        // The exact comparison below then fails if any loss was not a multiple of 30.
        int hits = (int)MathF.Round((10000f - aircraft.Health) / 30f);
        Assert.True(hits >= 2, $"{hits} strikes");
        Assert.Equal(10000f - 30f * hits, aircraft.Health);
        Assert.False(missile.Object.IsDestroyed);

        rig.Scene.Destroy(aircraft.Object);
        rig.Frames(2);
        Assert.True(missile.Object.IsDestroyed);
        Assert.Empty(rig.Named("E_ATA_EA3_MissileBurst"));
    }

    /// <summary>
    /// Each number is an index into the template array of the test below: player air-to-air, player
    /// air-to-surface, enemy air-to-air, enemy air-to-surface. All are of kind 1, as the enemy's
    /// third air-to-air kind cannot be damaged.
    /// </summary>
    public static TheoryData<int> DamageableFamilies => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(DamageableFamilies))]
    public void Health_brought_to_exactly_zero_removes_a_missile_with_its_effect_once(int family)
    {
        // Every family needs something to chase, or the missile would remove itself and spoil the
        // check. The bunker, the launcher, the player aircraft and the rig's castle serve one
        // family each, and the three placed here are at least 30 units away from the missile.
        using var rig = new BattleRig((r, scene) => AirKit.Zone(scene, "Bunker", Tags.EnemyBunker,
            new Vector2(40, 0), new Vector2(1, 1)));
        rig.Start();
        Launcher(rig, 1, 1);
        rig.Spawn(AirKit.PlayerAircraft<WariorAircraft1>(), new Vector3(-30, 0, 0));
        var template = new[] { PlayerAirToAir[0], PlayerAirToSurface[0], EnemyAirToAir[0], EnemyAirToSurface[0] }[family];
        var missile = rig.Spawn(template, new Vector3(0, 0, 0));
        rig.Frames(1);
        var damageable = missile.GetComponent<IDamageable>()!;
        float health = Presets.Read(missile.GetComponent<Behaviour>()!).Health;

        damageable.Damage(health / 2);
        rig.Frames(1);
        Assert.False(missile.IsDestroyed);
        // Halving a float and subtracting it twice gives exactly zero: 3 goes to 1.5 and then to
        // 0. The further hit in the same frame must neither push the health below zero nor cause a
        // second burst.
        damageable.Damage(health / 2);
        damageable.Damage(health);
        rig.Frames(1);
        Assert.True(missile.IsDestroyed);
        Assert.Equal(0f, Presets.Read(missile.GetComponent<Behaviour>()!).Health);
        Assert.Single(rig.Named(template.Name + "Burst"));
    }

    [Fact]
    public void A_cruise_missile_whose_bunker_fell_homes_on_the_new_one_and_strikes_it()
    {
        static SceneObject Bunker(string name)
        {
            var o = new SceneObject(name) { Tag = Tags.EnemyBunker };
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 2);
            box.IsTrigger = true;
            o.AddComponent<BunkerLevel1>();
            return o;
        }
        using var rig = new BattleRig((r, scene) =>
        {
            // EnemyBunker holds the template that takes the place of a fallen bunker. It is set on
            // the spawned bunker, and the successor's own is left unset.
            var bunker = scene.Instantiate(Bunker("Bunker"), new Vector3(10, 0, 0), 0f);
            bunker.GetComponent<BunkerLevel1>()!.EnemyBunker = Bunker("NewBunker");
        });
        rig.Start();
        var missile = Launch<PlayerRootWarriorAircraft_AirToSurfaceMissiles>(rig, PlayerAirToSurface[0], new Vector2(-6, 0));
        rig.Frames(2);
        Assert.Equal(1, AudioManager.instance!.sounds.Single(s => s.Name == SoundNames.MissileFly).source!.PlayCount);
        Assert.Same(rig.Named("Bunker").Single(), missile.target);

        // 500 is the full health of a bunker, as the last check of the successor shows, so this
        // one blow fells it while the missile is still on its way.
        AirKit.Only<BunkerLevel1>(rig, "Bunker").Damage(500f);
        rig.Frames(2);
        var successor = rig.Named("NewBunker").Single();
        Assert.Same(successor, missile.target);
        rig.Seconds(2);

        // One strike of 30, the air-to-surface damage of kind 1 at level 1, leaves 470.
        Assert.Equal(500f - 30f, successor.GetComponent<BunkerLevel1>()!.BunkerHealth);
        Assert.True(missile.Object.IsDestroyed);
        Assert.Single(rig.Named("MissileWarriorAircraft1Burst"));
    }

    [Fact]
    public void An_enemy_surface_missile_flies_against_its_axis_to_the_castle_and_is_not_spent_by_its_own_hit()
    {
        Dummy? castle = null;
        using var rig = new BattleRig((r, scene) =>
        {
            // With the rig's own castle switched off, the dummy, which carries the player's tag
            // and records its hits, is the one left to aim at.
            r.Castle!.SetActive(false);
            castle = AirKit.Dummy(scene, "Castle2", new Vector2(-10, -2), radius: 1f, tag: Tags.Player);
        });
        rig.Start();
        Launcher(rig, 1, 1);
        var missile = Launch<EnemyRootAircraft_AirToSurfaceMissiles>(rig, EnemyAirToSurface[0], new Vector2(0, 4));
        rig.Frames(2);
        Assert.Equal(-5f, Vector2.Dot(missile.rb!.Velocity, missile.Transform.Right), 2);
        // The castle is about 11.7 units away, some 2.3 s at 5 units per second. The time left
        // over would reveal a second hit.
        rig.Seconds(4);
        Assert.Equal(30f, Assert.Single(castle!.Hits));
        Assert.False(missile.Object.IsDestroyed);
    }

    /// <summary>
    /// The kind string also names the burst that must not appear, because a burst is called after
    /// its template. A new case needs its own arm in the switch, or it would silently test
    /// Missile_Aircraft1.
    /// </summary>
    [Theory]
    [InlineData("MissileWarriorAircraft1")]
    [InlineData("E_ATS_EA1_Missile")]
    [InlineData("Missile_Aircraft1")]
    public void A_surface_missile_with_no_target_of_its_tag_left_removes_itself(string kind)
    {
        using var rig = new BattleRig();
        rig.Start();
        Launcher(rig, 1, 1);
        rig.Scene.Destroy(rig.Castle!);
        // This frame lets the castle's removal take effect before the missile looks for a target.
        rig.Frames(1);
        var template = kind switch
        {
            "MissileWarriorAircraft1" => PlayerAirToSurface[0],
            "E_ATS_EA1_Missile" => EnemyAirToSurface[0],
            _ => AirKit.Missile<Missile_Aircraft1>(),
        };
        var missile = rig.Spawn(template, new Vector3(0, 0, 0));
        rig.Frames(2);
        Assert.True(missile.IsDestroyed);
        Assert.Empty(rig.Named(kind + "Burst"));
    }

    [Fact]
    public void The_plain_homing_missile_vanishes_at_the_castle_and_deals_nothing()
    {
        Dummy? castle = null;
        using var rig = new BattleRig((r, scene) =>
        {
            r.Castle!.SetActive(false);
            castle = AirKit.Dummy(scene, "Castle2", new Vector2(-10, -2), radius: 1f, tag: Tags.Player);
        });
        rig.Start();
        // Flying against its axis it needs a negative factor to turn towards its target, as the enemy's missiles have.
        var template = AirKit.Missile<Missile_Aircraft1>();
        template.GetComponent<Missile_Aircraft1>()!.rotationalSpeed = -100f;
        var missile = Launch<Missile_Aircraft1>(rig, template, new Vector2(0, 4));
        Assert.Null(missile.Object.GetComponent<IDamageable>());
        rig.Frames(2);
        Assert.Same(castle!.Object, missile.target);
        Assert.Equal(10f, missile.rb!.Velocity.Length(), 4);
        // At 10 units per second the 11.7 units to the castle take little more than 1 s.
        rig.Seconds(3);
        Assert.True(missile.Object.IsDestroyed);
        Assert.Empty(castle.Hits);
    }
}
