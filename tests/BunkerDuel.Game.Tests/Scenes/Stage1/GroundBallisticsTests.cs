using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// Shells in real flight. A unit is deployed where its side's units appear; a unit of the other side stands still
/// and silent where the two meet, so whatever it loses comes from the shooter. Its first loss is one shell's damage,
/// taken well before the two could ram.
/// </summary>
public sealed class GroundBallisticsTests
{
    private const double MaxSeconds = 30;

    // Tanks drive on towards a unit where the two sides meet: the middle of the field for a new tank, farther off for
    // a level-3 one, whose shells fly over what is close and fall on what is beyond.
    [Theory]
    [InlineData("Tank1", 1, 0f, "EnemyTank1")]
    [InlineData("Tank1", 3, 3f, "EnemyCannon1")]
    [InlineData("PlayerTank2", 1, 0f, "EnemyTank2")]
    [InlineData("PlayerTank2", 3, 5f, "EnemyTank3")]
    [InlineData("PlayerTank3", 1, 0f, "EnemyCannon2")]
    [InlineData("PlayerTank3", 3, 4f, "EnemyTank1")]
    [InlineData("PlayerTank4", 1, 0f, "EnemyTank1")]
    [InlineData("PlayerTank4", 3, 2f, "EnemyTank2")]
    [InlineData("EnemyTank1", 1, 0f, "Tank1")]
    [InlineData("EnemyTank1", 3, -3f, "PlayerCannon1")]
    [InlineData("EnemyTank2", 1, 0f, "PlayerTank2")]
    [InlineData("EnemyTank2", 3, -5f, "Tank1")]
    [InlineData("EnemyTank3", 1, 0f, "PlayerCannon3")]
    [InlineData("EnemyTank3", 3, -4f, "PlayerTank4")]
    public void A_deployed_tanks_shells_reach_and_damage_a_unit_where_the_two_sides_meet(string shooter, int level, float meetX, string target)
    {
        using var forces = new GroundForcesRig();
        SetLevel(forces, shooter, level);
        var (lost, distance) = Duel(forces, shooter, target, meetX, holdShooter: false);

        Assert.Equal(ShellDamage(forces, shooter), lost, 0.001f);
        Assert.True(distance > 3f, "first hit at " + distance);
    }

    // Cannons lob over their own side from behind: they stand where they appear, their target a cannon's reach ahead.
    [Theory]
    [InlineData("PlayerCannon1", 1, 7f, "EnemyTank1")]
    [InlineData("PlayerCannon1", 3, 10f, "EnemyCannon1")]
    [InlineData("PlayerCannon2", 1, 7.5f, "EnemyTank2")]
    [InlineData("PlayerCannon2", 3, 10f, "EnemyCannon2")]
    [InlineData("PlayerCannon3", 1, 8f, "EnemyTank3")]
    [InlineData("PlayerCannon3", 3, 11f, "EnemyTank1")]
    [InlineData("EnemyCannon1", 1, 6f, "Tank1")]
    [InlineData("EnemyCannon1", 3, 9f, "PlayerCannon1")]
    [InlineData("EnemyCannon2", 1, 6.5f, "PlayerTank3")]
    [InlineData("EnemyCannon2", 3, 9f, "PlayerCannon2")]
    public void A_cannons_shells_lob_onto_a_unit_its_reach_ahead(string shooter, int level, float reach, string target)
    {
        using var forces = new GroundForcesRig();
        SetLevel(forces, shooter, level);
        var (lost, distance) = Duel(forces, shooter, target, reach, holdShooter: true);

        Assert.Equal(ShellDamage(forces, shooter), lost, 0.001f);
        Assert.Equal(reach, distance, 0.1f);
    }

    /// <summary>A player weapon's level in the store, or for an enemy unit the universal enemy bunker level.</summary>
    private static void SetLevel(GroundForcesRig forces, string unit, int level)
    {
        if (unit.StartsWith("Enemy", StringComparison.Ordinal)) forces.Rig.Store._UEBL = level;
        else typeof(TanksDataSaving).GetField(Weapon(unit) + "Level")!.SetValue(forces.Rig.Store, level);
    }

    private static string Weapon(string unit) => unit.Replace("PlayerTank", "Tank").Replace("PlayerCannon", "Cannon");

    private static float ShellDamage(GroundForcesRig forces, string shooter) => shooter switch
    {
        "EnemyTank1" => EnemyTank1.current!.Bullet_Damage,
        "EnemyTank2" => EnemyTank2.current!.Bullet_Damage,
        "EnemyTank3" => EnemyTank3.current!.Bullet_Damage,
        "EnemyCannon1" => EnemyCannon1.current!.Bullet_Damage,
        "EnemyCannon2" => EnemyCannon2.current!.Bullet_Damage,
        _ when shooter.Contains("Cannon") => Slider(forces.Rig.Cannons, Weapon(shooter) + "Damage"),
        _ => Slider(forces.Rig.Tanks, Weapon(shooter) + "Damage"),
    };

    /// <summary>
    /// Runs until the target first loses health: how much it lost, how far apart the two stood. The target stands
    /// at x = <paramref name="at"/>, or that far ahead of a shooter that is held where it appears.
    /// </summary>
    private static (float Lost, float Distance) Duel(GroundForcesRig forces, string shooterName, string targetName, float at, bool holdShooter)
    {
        var rig = forces.Rig;
        rig.Start();
        var (shooterTemplate, _, enemyShooter) = forces.Unit(shooterName);
        var spawn = enemyShooter ? FieldTuning.EnemyGroundSpawn : FieldTuning.PlayerGroundSpawn;
        var shooter = rig.Spawn(shooterTemplate, new Vector3(spawn, 0));
        float targetX = holdShooter ? spawn.X + (enemyShooter ? -at : at) : at;
        var target = rig.Spawn(forces.Unit(targetName).Template, new Vector3(targetX, spawn.Y, 0));
        rig.Frames(1);
        // Started, with its numbers, the target now holds still, fires nothing and rams nothing; hits still count.
        foreach (var behaviour in target.SelfAndDescendants().SelectMany(o => o.Components).OfType<Behaviour>()) behaviour.Enabled = false;
        if (holdShooter) ((Behaviour)shooter.Components.Single(c => c is IDamageable)).Enabled = false;
        float full = Health(target);
        for (int frame = 0; frame < MaxSeconds * 60 && Health(target) == full; frame++) rig.Frames(1);

        Assert.True(rig.Report!.Shots(enemyShooter ? BattleSide.Enemy : BattleSide.Player) > 0);
        return (full - Health(target), MathF.Abs(shooter.Transform.Position.X - target.Transform.Position.X));
    }

    private static float Health(SceneObject unit) => unit.Components.Single(c => c is IDamageable) switch
    {
        PlayerRootTanks t => t.PlayerWeaponHealth,
        PlayerRootCannons c => c.PlayerWeaponHealth,
        EnemyRoot e => e.Health,
        EnemyRootCannons c => c.Health,
        _ => float.NaN,
    };

    private static float Slider(object manager, string field) =>
        ((Engine.UI.Slider)manager.GetType().GetField(field)!.GetValue(manager)!).Value;
}
