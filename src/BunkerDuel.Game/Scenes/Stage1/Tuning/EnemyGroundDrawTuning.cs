namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open: the enemy ground spawner's five templates, each drawn
/// with the same chance.
/// </summary>
public static class EnemyGroundDrawTuning
{
    public static readonly EnemyGroundKind[] Draw =
    [
        EnemyGroundKind.Tank1,
        EnemyGroundKind.Tank2,
        EnemyGroundKind.Tank3,
        EnemyGroundKind.Cannon1,
        EnemyGroundKind.Cannon2,
    ];
}
