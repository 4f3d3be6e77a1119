using BunkerDuel.Desktop.Audio;
using BunkerDuel.Desktop.Window;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Desktop.Settings;

/// <summary>
/// Puts the player's settings into effect the moment they change: the master volume (nothing while muted) and the
/// music's and the effects' volumes on the sound device, fullscreen on the window. F11 goes through the settings too,
/// so that the choice is kept.
/// </summary>
internal sealed class SettingsApplier
{
    private readonly SettingsStore store;
    private readonly IVolumes? sound;
    private readonly IWindowMode window;

    /// <param name="sound">Null where the game plays silently.</param>
    public SettingsApplier(SettingsStore store, IVolumes? sound, IWindowMode window)
    {
        this.store = store;
        this.sound = sound;
        this.window = window;
        store.Changed += Apply;
        Apply(store.Current);
    }

    public bool ShowFrameRate => store.Current.ShowFrameRate;

    public bool ReduceMotion => store.Current.ReduceMotion;

    public void ToggleFullscreen() => store.Change(store.Current with { Fullscreen = !window.IsFullscreen });

    private void Apply(GameSettings settings)
    {
        if (sound is not null)
        {
            sound.MasterVolume = settings.HeardVolume;
            sound.MusicVolume = settings.MusicVolume;
            sound.EffectsVolume = settings.EffectsVolume;
        }
        if (settings.Fullscreen != window.IsFullscreen) window.SetFullscreen(settings.Fullscreen);
    }
}
