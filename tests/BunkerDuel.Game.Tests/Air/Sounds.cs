using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Tests.Air;

/// <summary>What the audio manager of the running rig has played.</summary>
internal static class Sounds
{
    public static int Played(string name) =>
        AudioManager.instance?.sounds.FirstOrDefault(s => s.Name == name)?.source?.PlayCount ?? throw new ArgumentException(name);
}
