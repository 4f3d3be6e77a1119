using System.Diagnostics;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Logging;
using MusicDirector = BunkerDuel.Game.Sound.MusicDirector;
using MusicPieces = BunkerDuel.Game.Sound.MusicPieces;
using Raylib_cs;

namespace BunkerDuel.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Each clip becomes one Raylib sound, built from its samples in memory; each voice is
/// an alias of it. A clip Raylib cannot load plays silently, so a bad clip never stops the game. The music is
/// synthesized on another thread as the device opens and plays as soon as it is ready, so it never holds up the
/// start.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IVolumes, IDisposable
{
    private readonly Log log;
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly List<RaylibVoice> voices = new();
    private readonly SilentAudio fallback = new();
    private readonly Task<MusicPieces> pieces = Task.Run(MusicPieces.Render);
    private MusicStream? music;
    private float musicVolume = 1, effectsVolume = 1;
    private bool closed, musicTried;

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

    public float MusicVolume
    {
        set
        {
            musicVolume = Math.Clamp(value, 0, 1);
            music?.Volume = musicVolume;
        }
    }

    /// <summary>The share of its own volume each sound effect plays at.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Math.Clamp(value, 0, 1);
            foreach (var voice in voices) voice.Refresh();
        }
    }

    /// <summary>The music's levels for this frame; until the music is ready it waits in silence.</summary>
    public void Follow(MusicDirector director)
    {
        if (music is not null) MusicStream.Follow(director);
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
        if (!musicTried && !closed && pieces.IsCompletedSuccessfully) StartMusic(pieces.Result);
    }

    private void StartMusic(MusicPieces ready)
    {
        musicTried = true;
        music = MusicStream.Open(ready);
        if (music is null) log.Warning("The music could not be played; the game plays on without it.");
        else music.Volume = musicVolume;
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    /// <summary>Faded out first, then the aliases, the sounds they share, and the device.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        var watch = Stopwatch.StartNew();
        FadeOut.Run(this, () => watch.Elapsed.TotalSeconds, Thread.Sleep);
        music?.Dispose();
        foreach (var voice in voices) voice.Unload();
        voices.Clear();
        foreach (var sound in sounds.Values)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
