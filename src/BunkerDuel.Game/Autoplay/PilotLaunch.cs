namespace BunkerDuel.Game.Autoplay;

/// <summary>What a pilot launches in one decision.</summary>
[Flags]
internal enum PilotLaunch
{
    None = 0,
    AirToAir = 1,
    Cruise = 2,
    Bomb = 4,
}
