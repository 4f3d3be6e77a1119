namespace BunkerDuel.Game;

/// <summary>The tags the scenes give their objects and the behaviours look for, compared exactly.</summary>
public static class Tags
{
    /// <summary>The player's castle: enemy ground units, their barrels and surface missiles go by it.</summary>
    public const string Player = "Player";

    /// <summary>The enemy bunker, and each bunker that replaces it: the player's surface missiles and Astra home on it.</summary>
    public const string EnemyBunker = "EnemyBunker";

    /// <summary>The terrain: player units and enemy tanks that touch it are gone.</summary>
    public const string Ground = "Ground";

    /// <summary>Every pooled projectile, so that the boundaries recycle it instead of destroying it.</summary>
    public const string Tank1Bullet = "Tank1Bullet";

    /// <summary>The edges of play, by which aircraft and their bullets know the end of the field.</summary>
    public const string Boundaries = "Boundaries";

    /// <summary>The player's fighter aircraft: the enemy's air-to-air and air-defense missiles find it by this.</summary>
    public const string WarriorAircraft = "WarriorAircraft";

    /// <summary>The launch point on the player's aircraft, where its missiles and bombs leave.</summary>
    public const string WarriorAircraftBombSpawner = "WarriorAircraftBombSpawner";

    /// <summary>The enemy's aircraft (and its spacecraft): the player's air-to-air missiles find them by this.</summary>
    public const string EnemyAircraft = "Enemy Aircraft";

    /// <summary>An air-to-surface launch zone: an enemy aircraft passing through launches its missile.</summary>
    public const string MissileCollider = "MissileCollider";

    /// <summary>What the single homing air-defense missile strikes.</summary>
    public const string Aircraft = "Aircraft";
}
