using BunkerDuel.Engine.Audio;
using Raylib_cs;

namespace BunkerDuel.Desktop.Audio;

/// <summary>One playing copy of a clip: a Raylib alias of the clip's sound, so copies can overlap.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudio device;
    private Sound alias;
    private float volume = 1;
    private float pitch = 1;
    private bool started;

    public RaylibVoice(RaylibAudio device, Sound alias)
    {
        this.device = device;
        this.alias = alias;
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Refresh();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            // Zero, negative, infinite or NaN values are ignored and the previous pitch stays.
            pitch = value > 0 && float.IsFinite(value) ? value : pitch;
            if (alias.Stream.Buffer != IntPtr.Zero) Raylib.SetSoundPitch(alias, pitch);
        }
    }

    public bool Loop { get; set; }

    /// <summary>
    /// A looping voice counts as playing even in the gap between its end and the next Update.
    /// </summary>
    public bool IsPlaying => started && (Loop || Raylib.IsSoundPlaying(alias));

    public void Play()
    {
        if (alias.Stream.Buffer == IntPtr.Zero) return;
        started = true;
        Raylib.StopSound(alias);
        Raylib.PlaySound(alias);
    }

    public void Stop()
    {
        started = false;
        if (alias.Stream.Buffer != IntPtr.Zero) Raylib.StopSound(alias);
    }

    /// <summary>Plays at its own volume under the device's effects volume.</summary>
    internal void Refresh()
    {
        if (alias.Stream.Buffer != IntPtr.Zero) Raylib.SetSoundVolume(alias, volume * device.EffectsVolume);
    }

    /// <summary>Called every frame: a looping voice that reached its end starts again.</summary>
    internal void Update()
    {
        if (started && Loop && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    internal void Unload()
    {
        if (alias.Stream.Buffer == IntPtr.Zero) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        // With the handle cleared, a second Unload returns early and later Play, Stop, volume and
        // pitch calls no longer reach Raylib.
        alias = default;
        started = false;
    }

    public void Dispose()
    {
        // Forget changes the device's voice list, so the device's own Dispose calls Unload instead
        // while looping over it.
        Unload();
        device.Forget(this);
    }
}
