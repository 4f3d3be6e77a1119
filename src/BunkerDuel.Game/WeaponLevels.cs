namespace BunkerDuel.Game;

/// <summary>The levels a weapon climbs: from 1 up to <see cref="Top"/>, where no further upgrade is offered.</summary>
public static class WeaponLevels
{
    public const int Top = 3;

    /// <summary>A level from 1 to the top; the stat sheet has a row of its own for each, and one row for all the others.</summary>
    public static bool IsRegular(int level) => level is >= 1 and <= Top;
}
