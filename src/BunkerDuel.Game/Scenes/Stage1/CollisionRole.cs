namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>What a collider is for in the battle; each role is one collision category.</summary>
public enum CollisionRole
{
    /// <summary>The terrain units stand on and crash into.</summary>
    Terrain,
    /// <summary>The edges of play, which recycle projectiles and remove or punish everything else.</summary>
    Boundary,
    PlayerBase,
    PlayerBaseSolid,
    EnemyBase,
    EnemyBaseSolid,
    /// <summary>A ground unit's solid body: rests on the terrain, stops the other side's shells and bombs.</summary>
    PlayerHull,
    EnemyHull,
    /// <summary>A ground unit's trigger: where shells, rams and missiles strike it.</summary>
    PlayerHitbox,
    EnemyHitbox,
    /// <summary>A barrel's shell or bullet: one solid collider that meets hitboxes as triggers (damage) and anything solid (back to the pool).</summary>
    PlayerShot,
    EnemyShot,
    PlayerAircraft,
    EnemyAircraft,
    PlayerBullet,
    EnemyBullet,
    PlayerMissile,
    EnemyMissile,
    /// <summary>An air-defense station's radar zone: it sees the other side's aircraft and missiles.</summary>
    PlayerRadar,
    EnemyRadar,
    /// <summary>Where an enemy aircraft passing through launches its air-to-surface missile.</summary>
    LaunchZone,
    /// <summary>The sky's ceiling above the player's aircraft.</summary>
    PlayerAircraftRemover,
    /// <summary>The player's bomb's blast area: it lists the bodies around it, of either side.</summary>
    BombBlast,
    /// <summary>The spacecraft's bomb's blast area: it lists and strikes the player's units and castle only.</summary>
    EnemyBombBlast,
    PlayerBombSolid,
    EnemyBombSolid,
}
