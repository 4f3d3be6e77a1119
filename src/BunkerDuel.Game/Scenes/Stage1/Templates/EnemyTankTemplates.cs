using BunkerDuel.Engine;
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
            GroundUnitParts.Enemy<EnemyTank1, EnemyTank1Barrel>("EnemyTank1", "T1", rows[0], TankSilhouettes.EnemyTank1,
                EnemyTankTuning.StartTilt, ctx),
            GroundUnitParts.Enemy<EnemyTank2, EnemyTank2Barrel>("EnemyTank2", "T2", rows[1], TankSilhouettes.EnemyTank2,
                EnemyTankTuning.StartTilt, ctx),
            GroundUnitParts.Enemy<EnemyTank3, EnemyTank3Barrel>("EnemyTank3", "T3", rows[2], TankSilhouettes.EnemyTank3,
                EnemyTankTuning.StartTilt, ctx),
        ];
    }
}
