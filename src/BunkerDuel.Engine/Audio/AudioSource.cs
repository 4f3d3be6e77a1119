namespace BunkerDuel.Engine.Audio;

/// <summary>An audio player on an object: one clip, its volume, pitch and loop flag.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private AudioClip? voiceClip;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>How often this player was started; headless runs and tests read it.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning; a clip already playing restarts.</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (voice is null || voiceClip != Clip)
        {
            voice?.Dispose();
            voice = Game.Audio.CreateVoice(Clip);
            voiceClip = Clip;
        }
        voice.Volume = Volume;
        voice.Pitch = Pitch;
        voice.Loop = Loop;
        voice.Play();
        PlayCount++;
    }

    public void Stop() => voice?.Stop();

    internal override void OnRemoved()
    {
        voice?.Dispose();
        voice = null;
    }

    internal override void OnCopied()
    {
        voice = null;
        voiceClip = null;
        PlayCount = 0;
    }
}
