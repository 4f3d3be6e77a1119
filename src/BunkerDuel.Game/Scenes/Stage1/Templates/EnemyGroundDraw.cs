using BunkerDuel.Engine;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>The enemy ground spawner's five templates, chosen from the enemy's tanks and cannons by the draw's tuning.</summary>
public static class EnemyGroundDraw
{
    /// <param name="tanks">EnemyTank1 to EnemyTank3, in number order.</param>
    /// <param name="cannons">EnemyCannon1 and EnemyCannon2, in number order.</param>
    public static SceneObject[] Of(SceneObject[] tanks, SceneObject[] cannons)
    {
        var draw = EnemyGroundDrawTuning.Draw;
        var templates = new SceneObject[draw.Length];
        for (int i = 0; i < draw.Length; i++)
            templates[i] = draw[i] <= EnemyGroundKind.Tank3
                ? tanks[draw[i] - EnemyGroundKind.Tank1]
                : cannons[draw[i] - EnemyGroundKind.Cannon1];
        return templates;
    }
}
