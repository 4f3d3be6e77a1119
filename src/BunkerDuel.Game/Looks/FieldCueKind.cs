namespace BunkerDuel.Game.Looks;

/// <summary>What a <see cref="FieldCue"/> tells the drawn-only effects of.</summary>
public enum FieldCueKind
{
    /// <summary>A gun, barrel or cannon fired; the cue's direction is the shot's.</summary>
    Shot,

    /// <summary>A shot or bullet struck something it can damage.</summary>
    Hit,

    /// <summary>A base took damage; the size is the share of its full health it lost.</summary>
    BaseHit,

    /// <summary>Something blew up: a unit, a missile, a bomb; the size is the explosion's, 1 for a unit's.</summary>
    Blast,

    /// <summary>An enemy's bounty was paid where it fell.</summary>
    Reward,
}
