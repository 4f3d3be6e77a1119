using BunkerDuel.Engine;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>Where the battle's units and banners appear.</summary>
public sealed record SpawnPoints(
    SceneObject PlayerGround,
    SceneObject PlayerAircraft,
    SceneObject EnemyGround,
    SceneObject[] EnemyAircraft,
    SceneObject[] Spacecraft,
    SceneObject Banners);
