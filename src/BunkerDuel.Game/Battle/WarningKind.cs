namespace BunkerDuel.Game.Battle;

/// <summary>What a warning to the fighter's pilot is about.</summary>
public enum WarningKind
{
    /// <summary>A missile whose course reaches the fighter.</summary>
    Missile,

    /// <summary>An aircraft or the spacecraft flying on a line that crosses the fighter.</summary>
    Ram,

    /// <summary>Gun bullets flying on the fighter's line: the first of them that will strike.</summary>
    Gunfire,

    /// <summary>The spacecraft over the fighter, or soon to be: climbing, and the way out through the top, runs into it.</summary>
    Spacecraft,

    /// <summary>The fighter is badly hurt: climbing off the top saves it, and no aircraft is lost.</summary>
    Hurt,
}
