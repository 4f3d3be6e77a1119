using BunkerDuel.Engine.Audio;

namespace BunkerDuel.Game.Sound;

/// <summary>One named sound of the audio manager, set up in the scene.</summary>
public sealed class Sound
{
    public string Name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;

    /// <summary>Made by the audio manager at its creation; not configured.</summary>
    public AudioSource? source;
}
