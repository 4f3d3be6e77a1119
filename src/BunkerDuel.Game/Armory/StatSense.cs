namespace BunkerDuel.Game.Armory;

/// <summary>Which way a number is better for the player, if either way plainly is.</summary>
internal enum StatSense
{
    MoreIsBetter,

    /// <summary>A time to wait: its bar fills the other way, so that a fuller bar is always better.</summary>
    LessIsBetter,

    /// <summary>A heavier tank or a harder throw is neither better nor worse in itself.</summary>
    Neither,
}
