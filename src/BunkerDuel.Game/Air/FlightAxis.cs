namespace BunkerDuel.Game.Air;

/// <summary>The local axis a homing missile flies along.</summary>
public enum FlightAxis
{
    /// <summary>The aircraft missiles: a positive factor turns one flying along the axis towards its target.</summary>
    LocalX,

    /// <summary>
    /// The air-defense missiles: their turn takes the cross product of the bearing with the axis, the other way round
    /// from the aircraft missiles', so their negative factors are the ones that turn them towards their target.
    /// </summary>
    LocalY,
}
