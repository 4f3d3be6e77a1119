using BunkerDuel.Engine.Audio;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Scenes;

/// <summary>The six sounds, synthesized once per run however often a scene that lists them is built.</summary>
public static class GameSounds
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(() =>
        SoundSynth.Names.ToDictionary(n => n, n => new AudioClip(n, SoundSynth.Make(n), SoundSynth.SampleRate)));

    // Volumes keep the engine hum under everything else.
    private static readonly (string Name, float Volume)[] Mix =
    [
        ("CS2", 0.6f), ("Start", 0.8f), ("AF1", 0.25f), ("Blast", 0.9f), ("MissileFly", 0.7f), ("GameOver", 0.8f),
    ];

    /// <summary>Fresh entries for an audio manager's list.</summary>
    public static Sound.Sound[] Entries() =>
        Mix.Select(m => new Sound.Sound
        {
            Name = m.Name,
            clip = Clips.Value[m.Name],
            volume = m.Volume,
            pitch = 1f,
            loop = SoundSynth.IsLoop(m.Name),
        }).ToArray();
}
