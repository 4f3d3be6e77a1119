namespace BunkerDuel.Game.Settings;

/// <summary>The battle's tips a player has been shown at least once.</summary>
[Flags]
public enum FlightTip
{
    None = 0,
    Steer = 1,
    Escape = 2,
}
