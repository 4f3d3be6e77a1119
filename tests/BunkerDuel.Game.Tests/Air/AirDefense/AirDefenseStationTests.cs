/*
 * Checks how both stations choose model, level and radar zone from the store, and when each
 * launches a salvo. The choice is made at rig.Start, so tests write the store first and then read
 * zones, station fields, HUD, stock and battle report. Contacts come from a body that flies into a
 * switched-on zone or is placed inside one. A player salvo takes one stock unit; an enemy salvo
 * takes none and also comes on a timer, with the station choosing afresh before it fires.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.AirDefense;

public sealed class AirDefenseStationTests
{
    // The universal levels that give the enemy each model, and for each model the _UPBL giving its levels 1, 2 and 3.
    private static readonly int[] EnemyBunkerLevelOf = [1, 5, 9];
    /// <summary>
    /// Has to agree with the level table tested below: _UPBL 6, for instance, gives the enemy
    /// levels 3, 2 and 2, hence level 2 for model 3.
    /// </summary>
    private static readonly int[][] PlayerBunkerLevelOf = [[1, 2, 3], [1, 4, 5], [1, 6, 9]];

    private static void Activate(TanksDataSaving store, int level, params int[] models)
    {
        store.ADSS1ActiveInGame = models.Contains(1);
        store.ADSS2ActiveInGame = models.Contains(2);
        store.ADSS3ActiveInGame = models.Contains(3);
        store.ADSS1Level = store.ADSS2Level = store.ADSS3Level = level;
    }

    private static int[] EnemyModels(EnemyAirDefenseStation s) =>
        new[] { s.EADSS1ActiveInGame, s.EADSS2ActiveInGame, s.EADSS3ActiveInGame }.Select((on, i) => on ? i + 1 : 0).Where(m => m > 0).ToArray();

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 3)]
    public void Both_stations_switch_on_the_one_zone_of_their_model_and_level(int model, int level, int zone)
    {
        var field = AirDefenseField.Build();
        using var rig = field.Rig;
        Activate(rig.Store, level, model);
        // The enemy's model and its levels come from separate store values, so both can be set
        // freely: model 3 at level 1 takes _UEBL 9 and _UPBL 1 and gives zone 2.
        rig.Store._UEBL = EnemyBunkerLevelOf[model - 1];
        rig.Store._UPBL = PlayerBunkerLevelOf[model - 1][level - 1];
        rig.Start();

        Assert.Equal([zone], AirDefenseField.On(field.PlayerZones));
        Assert.Equal([zone], AirDefenseField.On(field.EnemyZones));
        Assert.Equal([model], EnemyModels(field.Enemy));
        // The enemy's model 3 reports its activation through the error log, so this entry is the
        // normal result of choosing it.
        Assert.Equal(model == 3 ? ["EADSS3 Active in Game"] : [], rig.Errors);
    }

    [Fact]
    public void The_highest_active_model_decides_and_a_bad_level_leaves_the_zones_as_they_were()
    {
        var field = AirDefenseField.Build();
        using var rig = field.Rig;
        Activate(rig.Store, 1, 1, 3);
        rig.Start();
        Assert.Equal([2], AirDefenseField.On(field.PlayerZones));
        Assert.Empty(rig.Errors);

        var broken = AirDefenseField.Build();
        using var brokenRig = broken.Rig;
        // Model 1 at level 2 switches on zone 2; model 2, with its level of 0, logs the error and
        // changes nothing, so zone 2 stays.
        Activate(brokenRig.Store, 2, 1, 2);
        brokenRig.Store.ADSS2Level = 0;
        brokenRig.Start();
        Assert.Equal([2], AirDefenseField.On(broken.PlayerZones));
        Assert.Equal(["Air Defense Level"], brokenRig.Errors);
    }

    /// <summary>
    /// A model's level can fall as the bunker level rises: from 8 to 9 the enemy's ADSS1 drops from
    /// 3 to 1 while ADSS3 goes from 2 to 3. At 0 and 13, outside the table, all three are 1, yet
    /// the raw bunker level is still kept on the station.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 3, 1, 1)]
    [InlineData(4, 2, 2, 1)]
    [InlineData(5, 2, 3, 1)]
    [InlineData(6, 3, 2, 2)]
    [InlineData(7, 2, 3, 2)]
    [InlineData(8, 3, 3, 2)]
    [InlineData(9, 1, 2, 3)]
    [InlineData(10, 2, 2, 3)]
    [InlineData(11, 3, 2, 3)]
    [InlineData(12, 3, 3, 3)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(13, 1, 1, 1)]
    public void The_enemy_levels_follow_the_universal_player_bunker_level(int playerBunkerLevel, int ad1, int ad2, int ad3)
    {
        var field = AirDefenseField.Build();
        using var rig = field.Rig;
        rig.Store._UPBL = playerBunkerLevel;
        rig.Start();

        var enemy = field.Enemy;
        Assert.Equal((playerBunkerLevel, ad1, ad2, ad3), (enemy.PlayerBunkerLevelForEnemyAI, enemy.EnemyAD1Level, enemy.EnemyAD2Level, enemy.EnemyAD3Level));
    }

    /// <summary>
    /// The cases sit on the edges of the bands: up to 4 gives model 1, 5 to 8 model 2, 9 and above
    /// model 3. Here 13 keeps the top model, whereas in the level table it falls back to level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(12, 3)]
    [InlineData(13, 3)]
    public void The_enemy_model_follows_the_universal_enemy_bunker_level(int enemyBunkerLevel, int model)
    {
        var field = AirDefenseField.Build();
        using var rig = field.Rig;
        rig.Store._UEBL = enemyBunkerLevel;
        rig.Start();

        Assert.Equal(enemyBunkerLevel, field.Enemy.EnemyBunkerLevelForEnemyAI);
        Assert.Equal([model], EnemyModels(field.Enemy));
        Assert.Equal(model == 3 ? ["EADSS3 Active in Game"] : [], rig.Errors);
    }

    // ADSS1 and ADSS3 at level 1: zone 2, two missiles a contact. With no stock the lock still shows.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_contact_in_the_zone_locks_it_on_the_hud_and_fires_every_active_model_for_one_stock_unit(int stock, int left)
    {
        var field = AirDefenseField.Build(scene =>
        {
            // From 6 units out at speed 5, the plane's 0.3 radius meets the 2.5 radius of zone 2
            // after 3.2 units, about 0.64 seconds, well within the 120 frames waited below.
            var plane = scene.CreateObject("Plane").At(AirDefenseField.PlayerAt - new Vector3(6, 0, 0));
            plane.Body(BodyKind.Kinematic, velocity: new Vector2(5, 0));
            plane.Circle(0.3f, trigger: false);
        });
        using var rig = field.Rig;
        Activate(rig.Store, 1, 1, 3);
        rig.Start();
        var ad = Player_AD_MissilesInventoryManager.current!;
        ad.Live_AD_Missiles = stock;
        ad.Display_Live_AD_Missiles();
        var header = rig.Hud!.InfoHeaderText!;
        // Stops at the frame in which the lock appears, since the missiles are then still at the
        // launcher, as the position check needs.
        for (int i = 0; i < 120 && header.Value == ""; i++) rig.Frames(1);

        Assert.Equal("Locked :Plane", header.Value);
        var launched = rig.Scene.Objects.Where(o => o.GetComponent<PlayerRootAirDefenseMissiles>() is not null).ToList();
        Assert.Equal(stock > 0 ? ["PlayerADSS1Missile", "PlayerADSS3Missile"] : [], launched.Select(o => o.Name));
        Assert.All(launched, o => Assert.Equal(field.Player.MissileLauncher!.Transform.Position, o.Transform.Position));
        Assert.Equal(left, ad.Live_AD_Missiles);
        Assert.Equal(launched.Count, rig.Report!.Missiles(BattleSide.Player));

        // The plane flies on through the zone and out: one contact, one salvo.
        rig.Seconds(1.5);
        // 1.5 seconds carry the plane 7.5 units, more than the 5.6 from first contact to last, so
        // leaving the zone is covered too.
        Assert.Equal(left, ad.Live_AD_Missiles);
        Assert.Equal(launched.Count, rig.Report.Missiles(BattleSide.Player));
    }

    public static TheoryData<string, bool> Missiles => new()
    {
        { nameof(E_ATA_EA3_Missile), false },
        { nameof(EnemyADSS3Missile), false },
        { nameof(E_ATA_EA2_Missile), true },
        { nameof(EnemyADSS2Missile), true },
    };

    // A missile that cannot be damaged would take the stock for nothing: the radar sees it pass, but it is no lock and
    // draws no salvo. A missile that can be shot down is fired at like an aircraft.
    [Theory]
    [MemberData(nameof(Missiles))]
    public void The_radar_fires_at_a_missile_only_when_it_can_be_damaged(string kind, bool damageable)
    {
        // Gives the enemy missiles something to chase, since one without a target removes itself;
        // it has no collider, so the radar cannot pick it up.
        var field = AirDefenseField.Build(scene => scene.CreateObject("PlayerFighter").At(new Vector3(-30, 10, 0)).Tag = Tags.WarriorAircraft);
        using var rig = field.Rig;
        Activate(rig.Store, 1, 1);
        rig.Start();
        // Placed after Start, when zone 1 is already on, and 0.5 from its centre, within the
        // radius of 1.5, so the contact needs no flight and two frames are enough.
        var bogey = rig.Scene.CreateObject(kind).At(AirDefenseField.PlayerAt + new Vector3(0.5f, 0, 0));
        bogey.Body();
        bogey.Circle(0.2f, trigger: true);
        Behaviour missile = kind switch
        {
            nameof(E_ATA_EA3_Missile) => bogey.AddComponent<E_ATA_EA3_Missile>(),
            nameof(EnemyADSS3Missile) => bogey.AddComponent<EnemyADSS3Missile>(),
            nameof(E_ATA_EA2_Missile) => bogey.AddComponent<E_ATA_EA2_Missile>(),
            _ => bogey.AddComponent<EnemyADSS2Missile>(),
        };
        Assert.Equal(damageable, missile is IDamageable);
        rig.Frames(2);

        Assert.Equal(damageable ? 1 : 0, rig.Report!.Missiles(BattleSide.Player));
        Assert.Equal(damageable ? 2 : 3, Player_AD_MissilesInventoryManager.current!.Live_AD_Missiles);
        Assert.Equal(damageable ? "Locked :" + kind : "", rig.Hud!.InfoHeaderText!.Value);
        Assert.Equal(damageable ? bogey : null, field.Player.CollidedObject);
    }

    [Fact]
    public void A_contact_in_the_enemy_zone_fires_its_one_model_at_no_cost()
    {
        var field = AirDefenseField.Build(scene =>
        {
            var plane = scene.CreateObject("Fighter").At(AirDefenseField.EnemyAt + new Vector3(6, 0, 0));
            plane.Body(BodyKind.Kinematic, velocity: new Vector2(-5, 0));
            plane.Circle(0.3f, trigger: false);
        });
        using var rig = field.Rig;
        rig.Store._UEBL = 5;
        rig.Start();
        // In 1.2 seconds the fighter covers the 6 units to the station's centre, so it enters
        // whichever zone is on, while the timed salvo near 9.9 seconds is still far off.
        rig.Seconds(1.2);

        Assert.Equal("Fighter", field.Enemy.CollidedObject?.Name);
        var launched = rig.Scene.Objects.Where(o => o.GetComponent<EnemyRootAirDefenseMissiles>() is not null).ToList();
        Assert.Equal(["EnemyADSS2Missile"], launched.Select(o => o.Name));
        Assert.Equal(1, rig.Report!.Missiles(BattleSide.Enemy));
        Assert.Equal(3, Player_AD_MissilesInventoryManager.current!.Live_AD_Missiles);
    }

    [Fact]
    public void The_enemy_fires_about_every_ten_seconds_choosing_model_levels_and_zone_again_before_each_salvo()
    {
        var field = AirDefenseField.Build();
        using var rig = field.Rig;
        rig.Start();
        Assert.Equal([1], AirDefenseField.On(field.EnemyZones));
        var salvos = new List<(double At, string Kind)>();
        // Runs to 21 seconds, enough for salvos near 9.9 and 19.8 seconds but not for a third.
        for (int frame = 2; frame <= 21 * 60; frame++)
        {
            // Changed between the two salvos: _UEBL 9 selects model 3 and _UPBL 6 gives it level
            // 2, which means zone 3. Without a new choice before firing, the second salvo would
            // repeat the first kind.
            if (frame == 12 * 60)
            {
                rig.Store._UEBL = 9;
                rig.Store._UPBL = 6;
            }
            rig.Frames(1);
            // Each salvo here is a single missile, so the report's count runs ahead of the list
            // only in a frame that launched one.
            if (rig.Report!.Missiles(BattleSide.Enemy) == salvos.Count) continue;
            var missile = rig.Scene.Objects.Last(o => o.GetComponent<EnemyRootAirDefenseMissiles>() is not null);
            salvos.Add((frame * (double)BattleRig.FrameSeconds, missile.Name));
        }

        Assert.Equal(["EnemyADSS1Missile", "EnemyADSS3Missile"], salvos.Select(s => s.Kind));
        Assert.True(Math.Abs(salvos[0].At - 9.9) <= BattleRig.FrameSeconds + 1e-4, $"first salvo at {salvos[0].At}");
        Assert.True(Math.Abs(salvos[1].At - salvos[0].At - 9.9) <= BattleRig.FrameSeconds + 1e-4, $"second salvo at {salvos[1].At}");
        Assert.Equal([3], AirDefenseField.On(field.EnemyZones));
        Assert.Equal(["EADSS3 Active in Game"], rig.Errors);
    }
}
