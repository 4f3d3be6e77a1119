namespace BunkerDuel.Game.Ground;

/// <summary>The tags the ground forces look for, compared exactly.</summary>
public static class GroundTags
{
    /// <summary>The player's castle, whose distance moves the enemy's units and tilts its cannons.</summary>
    public const string Player = "Player";

    /// <summary>The kill surface: player units and enemy tanks that touch it are gone.</summary>
    public const string Ground = "Ground";

    /// <summary>Every pooled projectile, so that the boundaries recycle it instead of destroying it.</summary>
    public const string Tank1Bullet = "Tank1Bullet";

    /// <summary>The boundary objects, by which aircraft and their bullets know the edge of the field.</summary>
    public const string Boundaries = "Boundaries";
}
