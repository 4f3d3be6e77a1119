using System.Diagnostics;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Each clip becomes one Raylib sound, built from its samples in memory; each voice is
/// an alias of it. A clip Raylib cannot load plays silently, so a bad clip never stops the game.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IMasterVolume, IDisposable
{
    private readonly Log log;
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly List<RaylibVoice> voices = new();
    private readonly SilentAudio fallback = new();
    private bool closed;

    private RaylibAudio(Log log) => this.log = log;

    /// <summary>The sound device, or silence (with a warning in the log) when none opens.</summary>
    public static IAudioDevice Open(Log log)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(log);
        log.Warning("No sound device could be opened; the game plays without sound.");
        return new SilentAudio();
    }

    public bool IsAudible => true;

    public float MasterVolume
    {
        get => Raylib.GetMasterVolume();
        set => Raylib.SetMasterVolume(Math.Clamp(value, 0, 1));
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (closed || !SoundOf(clip, out var sound)) return fallback.CreateVoice(clip);
        var alias = Raylib.LoadSoundAlias(sound);
        if (!Raylib.IsSoundValid(alias)) return fallback.CreateVoice(clip);
        var voice = new RaylibVoice(this, alias);
        voices.Add(voice);
        return voice;
    }

    private bool SoundOf(AudioClip clip, out Sound sound)
    {
        if (sounds.TryGetValue(clip, out sound)) return Raylib.IsSoundValid(sound);
        sound = Load(clip);
        sounds[clip] = sound;
        if (Raylib.IsSoundValid(sound)) return true;
        log.Warning("The sound '" + clip.Name + "' could not be loaded; it plays silently.");
        return false;
    }

    private static Sound Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return default;
        fixed (float* samples = clip.Samples)
        {
            // Raylib copies the samples into its own buffer, so the pin may end here.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Update()
    {
        foreach (var voice in voices) voice.Update();
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    /// <summary>Faded out first, then the aliases, the sounds they share, and the device.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        var watch = Stopwatch.StartNew();
        FadeOut.Run(this, () => watch.Elapsed.TotalSeconds, Thread.Sleep);
        foreach (var voice in voices) voice.Unload();
        voices.Clear();
        foreach (var sound in sounds.Values)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
