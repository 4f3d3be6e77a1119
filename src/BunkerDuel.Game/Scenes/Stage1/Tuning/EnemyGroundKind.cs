namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>The enemy's ground units, by kind, for its spawner's draw.</summary>
public enum EnemyGroundKind
{
    Tank1,
    Tank2,
    Tank3,
    Cannon1,
    Cannon2,
}
