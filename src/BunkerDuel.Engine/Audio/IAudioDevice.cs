namespace BunkerDuel.Engine.Audio;

/// <summary>Where sounds are played: the desktop's sound card, or nowhere.</summary>
public interface IAudioDevice
{
    /// <summary>False when sounds only pretend to play (headless runs, no sound device).</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame by the host, for streams that need feeding.</summary>
    void Update();
}
