/*
 * Checks the missiles of the Kinds table in flight: the numbers each takes from its level, what
 * its strike does, and how it leaves when it has no target. Each test builds an AirDefenseField,
 * starts the rig, spawns a template at the origin and steps frames until the outcome can be read.
 * The levels and targets a missile works from are set in the store, on a station, on the template
 * or in the scene before it is spawned. Of and Preset bridge the differing field names of the two
 * sides.
 */
using BunkerDuel.Game.Sound;
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Tests.Progress;

using HomingMissile = BunkerDuel.Game.Air.AirDefense.AirDefense;

namespace BunkerDuel.Game.Tests.Air.AirDefense;

public sealed class AirDefenseMissileTests
{
    private readonly record struct Numbers(float RotationalSpeed, float Speed, float Health, float Damage);

    private static Numbers Of(Behaviour missile) => missile switch
    {
        PlayerRootAirDefenseMissiles p => new(p.rotationalSpeed, p.speed, p.ADMissileHealth, p.ADMissileDamageValue),
        EnemyRootAirDefenseMissiles e => new(e.rotationalSpeed, e.speed, e.EADMissileHealth, e.EADMissileDamageValue),
        _ => throw new ArgumentException(missile.GetType().Name),
    };

    /// <summary>
    /// The reverse of Of, written to the template so that the spawned missile starts with these
    /// numbers. Unlike Of, it passes silently over a component of neither family.
    /// </summary>
    private static void Preset(SceneObject template, Numbers n)
    {
        switch (AirDefenseField.KindOf(template))
        {
            case PlayerRootAirDefenseMissiles p:
                (p.rotationalSpeed, p.speed, p.ADMissileHealth, p.ADMissileDamageValue) = (n.RotationalSpeed, n.Speed, n.Health, n.Damage);
                break;
            case EnemyRootAirDefenseMissiles e:
                (e.rotationalSpeed, e.speed, e.EADMissileHealth, e.EADMissileDamageValue) = (n.RotationalSpeed, n.Speed, n.Health, n.Damage);
                break;
        }
    }

    // The model number in a kind's name: the store's level for the player's kinds, the enemy station's for the enemy's.
    private static void SetLevel(AirDefenseField field, string kind, int level)
    {
        // The kind has to end in a digit and the seven letters of Missile, which puts the digit
        // eighth from the end: PlayerADSS2Missile gives '2' - '0' = 2.
        int model = kind[^8] - '0';
        var store = field.Rig.Store;
        if (kind.StartsWith("Player", StringComparison.Ordinal))
        {
            if (model == 1) store.ADSS1Level = level;
            if (model == 2) store.ADSS2Level = level;
            if (model == 3) store.ADSS3Level = level;
            return;
        }
        // The enemy's levels live on the station, which derives them from _UPBL at Start and again
        // before each timed salvo, so a value set here holds only between those moments.
        var enemy = field.Enemy;
        if (model == 1) enemy.EnemyAD1Level = level;
        if (model == 2) enemy.EnemyAD2Level = level;
        if (model == 3) enemy.EnemyAD3Level = level;
    }

    private static AirDefenseField QuietField()
    {
        var field = AirDefenseField.Build();
        field.Rig.Store.ADSS1ActiveInGame = false;
        return field;
    }

    public static TheoryData<string, int, float, float, float, float> NumberTable()
    {
        // The columns after kind and level are turn, speed, health and damage. ADSS1 differs by
        // side: at level 1 the player's turns at -500 and flies at 15, the enemy's at -130 and 5,
        // with equal health and damage.
        var data = new TheoryData<string, int, float, float, float, float>
        {
            { "PlayerADSS1Missile", 1, -500, 15, 7.5f, 30 },
            { "PlayerADSS1Missile", 2, -800, 20, 8.5f, 37.5f },
            { "PlayerADSS1Missile", 3, -1000, 25, 10, 45 },
            { "EnemyADSS1Missile", 1, -130, 5, 7.5f, 30 },
            { "EnemyADSS1Missile", 2, -200, 8, 8.5f, 37.5f },
            { "EnemyADSS1Missile", 3, -250, 10, 10, 45 },
        };
        foreach (var side in new[] { "Player", "Enemy" })
        {
            data.Add(side + "ADSS2Missile", 1, -130, 5, 8.5f, 37.5f);
            data.Add(side + "ADSS2Missile", 2, -200, 8, 10, 45);
            data.Add(side + "ADSS2Missile", 3, -250, 10, 11, 52.5f);
            data.Add(side + "ADSS3Missile", 1, -130, 5, 10, 45);
            data.Add(side + "ADSS3Missile", 2, -200, 8, 11, 52.5f);
            data.Add(side + "ADSS3Missile", 3, -250, 10, 12.5f, 60);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NumberTable))]
    public void Each_kind_takes_its_numbers_from_its_level(string kind, int level, float turn, float speed, float health, float damage)
    {
        var field = QuietField();
        using var rig = field.Rig;
        // The player's level goes into the store before Start; the enemy's has to wait until after
        // it, since the enemy station works out its own levels then.
        if (kind.StartsWith("Player", StringComparison.Ordinal)) SetLevel(field, kind, level);
        rig.Start();
        if (kind.StartsWith("Enemy", StringComparison.Ordinal)) SetLevel(field, kind, level);
        var missile = rig.Spawn(AirDefenseField.Missile(kind), Vector3.Zero);
        rig.Frames(1);

        Assert.Equal(new Numbers(turn, speed, health, damage), Of(AirDefenseField.KindOf(missile)));
        Assert.Empty(rig.Errors);
        Assert.Equal(kind.StartsWith("Player", StringComparison.Ordinal) ? 1 : 0, Sounds.Played(SoundNames.MissileFly));
    }

    [Theory]
    [InlineData("PlayerADSS1Missile", 4, "AD missile1 level")]
    [InlineData("PlayerADSS2Missile", 0, "AD missile2 level")]
    [InlineData("PlayerADSS3Missile", -1, "AD missile3 level")]
    [InlineData("EnemyADSS1Missile", 0, "AD missile1 level")]
    [InlineData("EnemyADSS2Missile", 4, "AD missile2 level")]
    [InlineData("EnemyADSS3Missile", 0, "EAD missile3 level")]
    public void A_level_outside_one_to_three_logs_the_kinds_error_and_keeps_its_numbers(string kind, int level, string error)
    {
        var field = QuietField();
        using var rig = field.Rig;
        rig.Start();
        // Set after Start, when the player station has already chosen its zone, so that its own
        // Air Defense Level error does not join the one expected.
        SetLevel(field, kind, level);
        var template = AirDefenseField.Missile(kind);
        // These values occur in no row of NumberTable, so finding them unchanged shows that no
        // level was applied.
        var preset = new Numbers(-1, 2, 3, 4);
        Preset(template, preset);
        var missile = rig.Spawn(template, Vector3.Zero);
        rig.Frames(1);

        Assert.Equal(preset, Of(AirDefenseField.KindOf(missile)));
        Assert.Equal([error], rig.Errors);
    }

    /// <summary>
    /// The collider is solid because the missile brings the trigger; hitBack is the damage the
    /// dummy returns to what strikes it, which decides whether the missile survives.
    /// </summary>
    private static (SceneObject Target, DamageDummy Dummy) Target(Scene scene, string name, string tag, Vector3 at, float hitBack)
    {
        var target = scene.CreateObject(name).At(at);
        target.Tag = tag;
        target.Circle(0.4f, trigger: false);
        var dummy = target.AddComponent<DamageDummy>();
        dummy.HitBack = hitBack;
        return (target, dummy);
    }

    // Launched pointing up with the target up and to the right: it has to turn the right way to strike.
    [Theory]
    [InlineData(Tags.EnemyAircraft, "Mission Acomplished!")]
    [InlineData("Untagged", "")]
    public void A_player_missile_damages_what_it_strikes_and_reports_only_an_enemy_aircraft(string tag, string header)
    {
        DamageDummy? dummy = null;
        SceneObject? target = null;
        // The target is 5 units away and the level 1 missile flies at 15, so 1.5 seconds leave
        // ample time for the turn. A hit back of 100 exceeds its health of 7.5, so it ends on the
        // first strike and leaves its wreck.
        var field = AirDefenseField.Build(scene => (target, dummy) = Target(scene, "Bogey", tag, new Vector3(3, 4, 0), hitBack: 100));
        using var rig = field.Rig;
        rig.Start();
        field.Player.CollidedObject = target;
        var missile = rig.Spawn(AirDefenseField.Missile("PlayerADSS1Missile"), Vector3.Zero);
        rig.Seconds(1.5);

        Assert.Equal([30f], dummy!.Hits);
        Assert.Equal(header, rig.Hud!.InfoHeaderText!.Value);
        Assert.True(missile.IsDestroyed);
        Assert.Single(rig.Named("PlayerADSS1MissileWreck"));
    }

    // The target strikes back with far more than any missile's health; only the undamageable kind lives through it.
    [Theory]
    [InlineData("EnemyADSS2Missile")]
    [InlineData("EnemyADSS3Missile")]
    public void Only_the_enemy_ADSS3_missile_outlives_its_strike_and_strikes_again_on_every_new_contact(string kind)
    {
        DamageDummy? dummy = null;
        SceneObject? fighter = null;
        var field = AirDefenseField.Build(scene => (fighter, dummy) = Target(scene, "Fighter", Tags.WarriorAircraft, new Vector3(1, 3, 0), hitBack: 1000));
        using var rig = field.Rig;
        rig.Start();
        var missile = rig.Spawn(AirDefenseField.Missile(kind), Vector3.Zero);
        // Long enough for several contacts, and past the enemy station's own salvo near 9.9
        // seconds; the station's missiles have no colliders, so they cannot add hits.
        rig.Seconds(12);

        if (kind == "EnemyADSS2Missile")
        {
            Assert.Equal([37.5f], dummy!.Hits);
            Assert.True(missile.IsDestroyed);
            Assert.Single(rig.Named(kind + "Wreck"));
            return;
        }
        Assert.True(dummy!.Hits.Count >= 3, $"{dummy.Hits.Count} strikes");
        Assert.All(dummy.Hits, h => Assert.Equal(45f, h));
        Assert.False(missile.IsDestroyed);

        // With no damage able to end it, losing its target is what removes this missile, and that
        // way leaves no wreck.
        rig.Scene.Destroy(fighter!);
        rig.Frames(3);
        Assert.True(missile.IsDestroyed);
        Assert.Empty(rig.Named(kind + "Wreck"));
    }

    public static TheoryData<string, bool> GoneCases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in AirDefenseField.Kinds.Keys)
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    // Never given a target, or its target destroyed in flight: gone at the next physics tick, without its effect.
    [Theory]
    [MemberData(nameof(GoneCases))]
    public void A_missile_whose_target_is_gone_removes_itself_at_its_next_physics_tick_without_effect(string kind, bool hadTarget)
    {
        var field = QuietField();
        using var rig = field.Rig;
        rig.Start();
        // The decoy has no collider and stands 50 units off, so nothing is struck in the six
        // frames of flight and the missile can end only through losing it.
        var decoy = rig.Scene.CreateObject("Decoy").At(new Vector3(0, 50, 0));
        var template = AirDefenseField.Missile(kind);
        if (hadTarget)
        {
            field.Player.CollidedObject = decoy;
            field.Enemy.CollidedObject = decoy;
            if (AirDefenseField.KindOf(template) is HomingMissile homing) homing.Aircraft = decoy;
        }
        var missile = rig.Spawn(template, Vector3.Zero);
        var ticks = missile.GetComponent<TickCounter>()!;
        if (hadTarget)
        {
            rig.Frames(6);
            Assert.False(missile.IsDestroyed);
            Assert.NotEqual(Vector2.Zero, missile.GetComponent<Engine.Physics.Rigidbody2D>()!.Velocity);
            rig.Scene.Destroy(decoy);
            // Ticks are counted only after this frame, so a physics tick within it is not taken
            // for the one that must remove the missile.
            rig.Frames(1);
        }
        int before = ticks.PhysicsTicks;
        // A frame need not contain a physics tick, so up to three are stepped until the counter
        // moves; exactly one tick must then have passed.
        for (int i = 0; i < 3 && ticks.PhysicsTicks == before; i++) rig.Frames(1);

        Assert.Equal(before + 1, ticks.PhysicsTicks);
        Assert.True(missile.IsDestroyed);
        Assert.Empty(rig.Named(kind + "Wreck"));
    }
}
