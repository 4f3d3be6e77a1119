using BunkerDuel.Engine.Audio;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Scenes;

/// <summary>The game's sounds, synthesized once per run however often a scene that lists them is built.</summary>
public static class GameSounds
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(() =>
        SoundNames.All.ToDictionary(n => n, n => new AudioClip(n, SoundSynth.Make(n), SoundSynth.SampleRate)));

    // Volumes keep the engine hum under everything else.
    private static readonly Dictionary<string, float> Volumes = new(StringComparer.Ordinal)
    {
        [SoundNames.CS2] = 0.6f,
        [SoundNames.Start] = 0.8f,
        [SoundNames.AF1] = 0.25f,
        [SoundNames.Blast] = 0.9f,
        [SoundNames.MissileFly] = 0.7f,
        [SoundNames.GameOver] = 0.8f,
        [SoundNames.Purchase] = 0.6f,
    };

    /// <summary>Fresh entries for an audio manager's list.</summary>
    public static Sound.Sound[] Entries() =>
        SoundNames.All.Select(name => new Sound.Sound
        {
            Name = name,
            clip = Clips.Value[name],
            volume = Volumes[name],
            pitch = 1f,
            loop = SoundSynth.IsLoop(name),
        }).ToArray();
}
