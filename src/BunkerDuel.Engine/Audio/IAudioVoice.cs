namespace BunkerDuel.Engine.Audio;

/// <summary>One playing copy of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    float Volume { get; set; }
    float Pitch { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }

    /// <summary>Starts from the beginning, also when already playing.</summary>
    void Play();

    void Stop();
}
