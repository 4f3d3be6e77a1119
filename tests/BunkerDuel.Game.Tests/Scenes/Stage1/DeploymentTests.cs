using System.Numerics;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class DeploymentTests
{
    private static int Deployed(BattleGame battle, string kind) =>
        battle.Report.Deployed(BattleSide.Player).TryGetValue(kind, out int n) ? n : 0;

    // A new profile: the bunker at level 1 sends a tank every 16 s and a cannon every 17 s, Tank1 and Cannon1 only.
    [Fact]
    public void A_new_profile_deploys_a_tank_every_ground_interval_and_a_cannon_one_second_later()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var deployment = WeaponActivationCheckingManagement.current!;
        Assert.Equal(16f, deployment.Player_Tank_BaseSpawnTime);
        Assert.Equal(17f, deployment.Player_Cannon_BaseSpawnTime);

        // Each comes once its countdown falls below 0.1 s, on the first frame after that.
        battle.Seconds(15.85);
        Assert.Equal(0, Deployed(battle, "Tank1"));
        battle.Seconds(0.1);
        Assert.Equal(1, Deployed(battle, "Tank1"));
        Assert.Equal(0, Deployed(battle, "PlayerCannon1"));
        battle.Seconds(1);
        Assert.Equal(1, Deployed(battle, "PlayerCannon1"));

        battle.Seconds(64 - 17);
        Assert.Equal(4, Deployed(battle, "Tank1"));
        Assert.Equal(3, Deployed(battle, "PlayerCannon1"));
        Assert.Equal(["PlayerCannon1", "Tank1"],
            battle.Report.Deployed(BattleSide.Player).Keys.Where(k => !k.Contains("Aircraft", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void One_aircraft_at_a_time_the_next_one_full_interval_after_the_last_is_gone_none_while_the_stock_is_empty()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var deployment = WeaponActivationCheckingManagement.current!;
        Assert.Equal(3f, deployment.Player_Aircraft_BaseSpawnTime);
        battle.Seconds(2.85);
        Assert.Equal(0, Deployed(battle, "WariorAircraft1"));
        battle.Seconds(0.1);
        Assert.Equal(1, Deployed(battle, "WariorAircraft1"));
        Assert.True(deployment.Aircraft_Status);

        // While it flies the countdown stands at the full interval.
        battle.Seconds(20);
        Assert.Equal(1, Deployed(battle, "WariorAircraft1"));
        Assert.Equal(3f, deployment.Player_Aircraft_SpawnTime);

        var aircraft = battle.Scene.FindWithTag(Tags.WarriorAircraft)!.GetComponent<IDamageable>()!;
        aircraft.Damage(1e6f);
        battle.Frames(1);
        Assert.False(deployment.Aircraft_Status);
        Assert.Equal(2, PlayerAircraftInventoryManager.current!.LiveAircrafts);
        battle.Seconds(2.8);
        Assert.Equal(1, Deployed(battle, "WariorAircraft1"));
        battle.Seconds(0.2);
        Assert.Equal(2, Deployed(battle, "WariorAircraft1"));

        // An empty stock: every attempt is skipped and the countdown starts again.
        battle.Scene.FindWithTag(Tags.WarriorAircraft)!.GetComponent<IDamageable>()!.Damage(1e6f);
        battle.Frames(1);
        PlayerAircraftInventoryManager.current.Aircrafts_Available = false;
        battle.Seconds(10);
        Assert.Equal(2, Deployed(battle, "WariorAircraft1"));
        Assert.False(deployment.Aircraft_Status);
        Assert.InRange(deployment.Player_Aircraft_SpawnTime, 0.1f, 3f);
    }

    // A fighter born under the spacecraft's bombs was lost before anyone could move it: it waits for the craft to pass.
    [Fact]
    public void The_next_fighter_waits_while_the_spacecraft_is_over_its_spawn_and_comes_the_frame_it_has_passed()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var deployment = WeaponActivationCheckingManagement.current!;
        var template = battle.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!;
        var spawn = deployment.AircraftSpawnPoint!.Transform.Position;
        var craft = battle.Scene.Instantiate(template, spawn + new Vector3(deployment.SpacecraftBombReach - 0.3f, 1.3f, 0), 0f);
        battle.Frames(1);
        // Out of the way of its bombs and its hull, so that only the spawn's shadow is tested.
        craft.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;

        battle.Seconds(6);
        Assert.Equal(0, Deployed(battle, "WariorAircraft1"));
        Assert.True(deployment.SpawnUnderSpacecraft());
        Assert.InRange(deployment.Player_Aircraft_SpawnTime, Countdown.Threshold, Countdown.Threshold + 0.05f);

        craft.Transform.Position = spawn + new Vector3(deployment.SpacecraftBombReach + 0.3f, 1.3f, 0);
        battle.Frames(2);
        Assert.Equal(1, Deployed(battle, "WariorAircraft1"));
    }

    // A fighter sent out just before the craft came over met its way up shut at once: it waits for one about to come
    // over too, as long ahead as its warnings tell of the craft, and for nothing that has passed or stands off.
    public static TheoryData<string, float, float, float, bool> Crafts => new()
    {
        { "over the spawn", 0.9f, 0, -0.5f, true },
        { "coming, its bombs within the lead", 1, 0.9f, -0.5f, true },
        { "coming, its bombs beyond the lead", 1, 1.1f, -0.5f, false },
        { "standing off", 1, 0.5f, 0, false },
        { "gone past", -1.1f, 0, -0.5f, false },
    };

    /// <param name="reaches">How far ahead of the spawn the craft is, in its bombs' reach ...</param>
    /// <param name="leads">... and in the way a craft drifts at half a unit a second in the lead.</param>
    [Theory]
    [MemberData(nameof(Crafts))]
    public void The_next_fighter_waits_for_a_spacecraft_over_its_spawn_or_about_to_come_over_it(string craft, float reaches, float leads,
        float drift, bool waits)
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var deployment = WeaponActivationCheckingManagement.current!;
        var template = battle.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!;
        float ahead = reaches * deployment.SpacecraftBombReach + leads * 0.5f * deployment.SpacecraftLeadSeconds;
        var o = battle.Scene.Instantiate(template, deployment.AircraftSpawnPoint!.Transform.Position + new Vector3(ahead, 1.3f, 0), 0f);
        battle.Frames(1);
        o.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(drift, 0);
        Assert.True(deployment.SpawnUnderSpacecraft() == waits, craft);
    }

    [Fact]
    public void With_all_four_tanks_active_the_last_one_comes_in_eleven_draws_of_forty_one()
    {
        using var battle = new BattleGame(store =>
            (store.Tank2ActiveInGame, store.Tank3ActiveInGame, store.Tank4ActiveInGame) = (true, true, true));
        var deployment = WeaponActivationCheckingManagement.current!;
        Assert.Equal(683, deployment.TanksValueSum);
        const int draws = 41 * 30;
        for (int i = 0; i < draws; i++) deployment.SpawnTank();

        // Binomial spread: three standard deviations is about 50 draws either way.
        Assert.InRange(Deployed(battle, "PlayerTank4"), 330 - 50, 330 + 50);
        foreach (var kind in new[] { "Tank1", "PlayerTank2", "PlayerTank3" })
            Assert.InRange(Deployed(battle, kind), 300 - 50, 300 + 50);
        Assert.Equal(draws, battle.Report.Deployed(BattleSide.Player).Values.Sum());
    }
}
