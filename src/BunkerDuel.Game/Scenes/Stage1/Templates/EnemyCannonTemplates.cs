using BunkerDuel.Engine;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The enemy's two cannons, EnemyCannon1 and EnemyCannon2, facing left: each with its barrel firing "C1" or "C2",
/// its mirrored health bar, destroy effect and currency token. Their solid hull is what they ram with.
/// </summary>
public static class EnemyCannonTemplates
{
    public static SceneObject[] Build(Stage1Context ctx)
    {
        var rows = EnemyCannonTuning.Kinds;
        return
        [
            GroundUnitParts.Enemy<EnemyCannon1, EnemyCannon1Barrel>("EnemyCannon1", "C1", rows[0], CannonSilhouettes.EnemyCannon1,
                EnemyCannonTuning.StartTilt, ctx),
            GroundUnitParts.Enemy<EnemyCannon2, EnemyCannon2Barrel>("EnemyCannon2", "C2", rows[1], CannonSilhouettes.EnemyCannon2,
                EnemyCannonTuning.StartTilt, ctx),
        ];
    }
}
