using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Ground.Player;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// Shells in real flight: each kind, deployed where its side's units appear, reaches the other side's unit that comes
/// on from where that side's units appear, and damages it by a shell's damage well before the two could ram.
/// The target's barrel is held, so only the shooter fires.
/// </summary>
[Collection(ProgressStaticsCollection.Name)]
public sealed class GroundBallisticsTests
{
    private const double MaxSeconds = 30;

    [Theory]
    [InlineData("Tank1", 1, "EnemyTank1")]
    [InlineData("Tank1", 3, "EnemyTank1")]
    [InlineData("PlayerTank2", 1, "EnemyTank2")]
    [InlineData("PlayerTank2", 3, "EnemyCannon1")]
    [InlineData("PlayerTank3", 1, "EnemyTank3")]
    [InlineData("PlayerTank3", 3, "EnemyTank2")]
    [InlineData("PlayerTank4", 1, "EnemyTank1")]
    [InlineData("PlayerTank4", 3, "EnemyCannon2")]
    [InlineData("PlayerCannon1", 1, "EnemyTank1")]
    [InlineData("PlayerCannon1", 3, "EnemyCannon1")]
    [InlineData("PlayerCannon2", 1, "EnemyTank2")]
    [InlineData("PlayerCannon2", 3, "EnemyTank3")]
    [InlineData("PlayerCannon3", 1, "EnemyCannon2")]
    [InlineData("PlayerCannon3", 3, "EnemyTank1")]
    public void A_player_units_shells_reach_and_damage_an_enemy_where_they_meet(string shooter, int level, string target)
    {
        using var forces = new GroundForcesRig();
        string weapon = shooter.Replace("PlayerTank", "Tank").Replace("PlayerCannon", "Cannon");
        typeof(TanksDataSaving).GetField(weapon + "Level")!.SetValue(forces.Rig.Store, level);
        var (hits, distance, shots) = Duel(forces, shooter, target);

        float damage = Slider(weapon.StartsWith("Tank") ? forces.Rig.Tanks : forces.Rig.Cannons, weapon + "Damage");
        Assert.Equal(damage, hits, 0.001f);
        Assert.True(distance > 3f, "first hit at " + distance);
        Assert.True(shots > 0);
    }

    [Theory]
    [InlineData("EnemyTank1", 1, "Tank1")]
    [InlineData("EnemyTank2", 1, "PlayerCannon1")]
    [InlineData("EnemyTank3", 3, "PlayerTank2")]
    [InlineData("EnemyCannon1", 1, "Tank1")]
    [InlineData("EnemyCannon2", 1, "PlayerTank3")]
    [InlineData("EnemyCannon2", 3, "PlayerCannon2")]
    public void An_enemy_units_shells_reach_and_damage_a_player_unit_where_they_meet(string shooter, int uebl, string target)
    {
        using var forces = new GroundForcesRig();
        forces.Rig.Store._UEBL = uebl;
        var (hits, distance, shots) = Duel(forces, shooter, target);

        float damage = shooter switch
        {
            "EnemyTank1" => EnemyTank1.current!.Bullet_Damage,
            "EnemyTank2" => EnemyTank2.current!.Bullet_Damage,
            "EnemyTank3" => EnemyTank3.current!.Bullet_Damage,
            "EnemyCannon1" => EnemyCannon1.current!.Bullet_Damage,
            _ => EnemyCannon2.current!.Bullet_Damage,
        };
        Assert.Equal(damage, hits, 0.001f);
        Assert.True(distance > 3f, "first hit at " + distance);
        Assert.True(shots > 0);
    }

    /// <summary>Runs until the target first loses health: how much it lost, how far apart the two stood, how many shots had left.</summary>
    private static (float Lost, float Distance, int Shots) Duel(GroundForcesRig forces, string shooterName, string targetName)
    {
        var rig = forces.Rig;
        rig.Start();
        var (shooterTemplate, _, enemyShooter) = forces.Unit(shooterName);
        var shooter = rig.Spawn(shooterTemplate, new Vector3(enemyShooter ? FieldTuning.EnemyGroundSpawn : FieldTuning.PlayerGroundSpawn, 0));
        var target = rig.Spawn(forces.Unit(targetName).Template,
            new Vector3(enemyShooter ? FieldTuning.PlayerGroundSpawn : FieldTuning.EnemyGroundSpawn, 0));
        foreach (var barrel in target.SelfAndDescendants().SelectMany(o => o.Components))
            if (barrel is PlayerRootBarrels or PlayerRootCannonBarrels or EnemyRootBarrels) ((Behaviour)barrel).Enabled = false;
        rig.Frames(1);
        float full = Health(target);
        for (int frame = 0; frame < MaxSeconds * 60 && Health(target) == full; frame++) rig.Frames(1);

        var side = enemyShooter ? BattleSide.Enemy : BattleSide.Player;
        return (full - Health(target), MathF.Abs(shooter.Transform.Position.X - target.Transform.Position.X), rig.Report!.Shots(side));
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
