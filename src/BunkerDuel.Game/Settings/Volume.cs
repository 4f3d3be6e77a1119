namespace BunkerDuel.Game.Settings;

/// <summary>The three volumes the player sets: over everything, the music's and the sound effects'.</summary>
public enum Volume
{
    Master,
    Music,
    Effects,
}
