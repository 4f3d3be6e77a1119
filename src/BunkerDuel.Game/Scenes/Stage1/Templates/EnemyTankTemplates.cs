using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The enemy's three tanks, EnemyTank1 to EnemyTank3, facing left: each with its barrel firing the ammunition whose
/// damage its own kind sets ("T1" to "T3"), its mirrored health bar, destroy effect and currency token.
/// </summary>
public static class EnemyTankTemplates
{
    public static SceneObject[] Build(Stage1Context ctx)
    {
        var rows = EnemyTankTuning.Kinds;
        return
        [
            Tank<EnemyTank1, EnemyTank1Barrel>("EnemyTank1", "T1", rows[0], TankSilhouettes.EnemyTank1, ctx),
            Tank<EnemyTank2, EnemyTank2Barrel>("EnemyTank2", "T2", rows[1], TankSilhouettes.EnemyTank2, ctx),
            Tank<EnemyTank3, EnemyTank3Barrel>("EnemyTank3", "T3", rows[2], TankSilhouettes.EnemyTank3, ctx),
        ];
    }

    private static SceneObject Tank<TUnit, TBarrel>(string name, string code, GroundUnitRow row,
        Func<GroundUnitRow, SidePalette, GroundUnitLook> silhouette, Stage1Context ctx)
        where TUnit : EnemyRoot, new() where TBarrel : EnemyRootBarrels, new()
    {
        var tank = GroundUnitParts.Enemy<TUnit, TBarrel>(name, code, row, silhouette, EnemyTankTuning.StartTilt);
        tank.Unit.OnDestroyEffect = ctx.Effects.Explosion;
        tank.Unit.ZAzuz = ctx.Effects.Token;
        tank.Unit.HealthBar = tank.HealthBar;
        return tank.Object;
    }
}
