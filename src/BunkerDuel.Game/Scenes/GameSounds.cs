using BunkerDuel.Engine.Audio;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Scenes;

/// <summary>The game's sounds, synthesized once per run however often a scene that lists them is built.</summary>
public static class GameSounds
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(() =>
        SoundNames.All.ToDictionary(n => n, n => new AudioClip(n, SoundSynth.Make(n), SoundSynth.SampleRate)));

    // Balanced by ear and by measure (loudest 400 ms, K-weighted, through the sound device): the blast loudest at
    // about -15 LUFS, the fanfares and the game-over phrase 2 dB under it, the missile's whoosh and the purchase's
    // chime 7 dB under, the click and the engine hum that loops under everything 17 dB under.
    private static readonly Dictionary<string, float> Volumes = new(StringComparer.Ordinal)
    {
        [SoundNames.CS2] = 0.75f,
        [SoundNames.Start] = 0.47f,
        [SoundNames.AF1] = 0.4f,
        [SoundNames.Blast] = 0.9f,
        [SoundNames.MissileFly] = 0.63f,
        [SoundNames.GameOver] = 0.52f,
        [SoundNames.Purchase] = 0.6f,
        [SoundNames.Victory] = 0.47f,
        [SoundNames.FighterDown] = 0.55f,
        [SoundNames.Wreck] = 0.45f,
        [SoundNames.Coin] = 0.3f,
        [SoundNames.Alarm] = 0.3f,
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
