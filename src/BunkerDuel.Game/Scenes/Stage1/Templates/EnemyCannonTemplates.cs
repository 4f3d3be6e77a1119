using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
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
            Cannon<EnemyCannon1, EnemyCannon1Barrel>("EnemyCannon1", "C1", rows[0], CannonSilhouettes.EnemyCannon1, ctx),
            Cannon<EnemyCannon2, EnemyCannon2Barrel>("EnemyCannon2", "C2", rows[1], CannonSilhouettes.EnemyCannon2, ctx),
        ];
    }

    private static SceneObject Cannon<TUnit, TBarrel>(string name, string code, GroundUnitRow row,
        Func<GroundUnitRow, SidePalette, GroundUnitLook> silhouette, Stage1Context ctx)
        where TUnit : EnemyRootCannons, new() where TBarrel : EnemyRootBarrels, new()
    {
        var cannon = GroundUnitParts.Enemy<TUnit, TBarrel>(name, code, row, silhouette, EnemyCannonTuning.StartTilt);
        cannon.Unit.OnDestroyEffect = ctx.Effects.Explosion;
        cannon.Unit.ZAzuz = ctx.Effects.Token;
        cannon.Unit.HealthBar = cannon.HealthBar;
        return cannon.Object;
    }
}
