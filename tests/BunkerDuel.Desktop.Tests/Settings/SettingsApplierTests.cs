/*
 * Tests that SettingsApplier carries the settings in a SettingsStore to the sound device and the
 * window. Device and Window take the place of both and keep what they were told, so a test can
 * check how often something was set as well as its last value. A test builds the applier over a
 * store, changes the store and reads the two; the change alone makes the applier act.
 */
using BunkerDuel.Desktop.Audio;
using BunkerDuel.Desktop.Settings;
using BunkerDuel.Desktop.Window;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Desktop.Tests.Settings;

public sealed class SettingsApplierTests
{
    private sealed class Device : IVolumes
    {
        public List<float> Set { get; } = [];

        public float MasterVolume
        {
            // Full volume until the first set, and then the latest one. The list keeps repeats and
            // order, so a needless second set would show.
            get => Set.Count == 0 ? 1 : Set[^1];
            set => Set.Add(value);
        }

        /// <summary>
        /// NaN until set, so a volume that never reached the device cannot pass for an expected
        /// number.
        /// </summary>
        public float MusicVolume { get; set; } = float.NaN;
        public float EffectsVolume { get; set; } = float.NaN;
    }

    private sealed class Window : IWindowMode
    {
        public bool IsFullscreen { get; private set; }
        public int Switches { get; private set; }

        public void SetFullscreen(bool on)
        {
            // Counts each call, even one that asks for the mode the window is already in.
            Switches++;
            IsFullscreen = on;
        }
    }

    private readonly Device sound = new();
    private readonly Window window = new();

    /// <summary>
    /// Volumes outside 0 to 1 are brought to the nearer end, so 1.7 plays as 1 and -0.2 as 0. NaN
    /// has no nearer end and plays as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 0f)]
    [InlineData(1f, true, 0f)]
    [InlineData(1.7f, false, 1f)]
    [InlineData(-0.2f, false, 0f)]
    [InlineData(float.NaN, false, 1f)]
    public void The_device_plays_at_the_master_volume_and_at_nothing_while_muted(float volume, bool muted, float played)
    {
        var store = new SettingsStore(new GameSettings());
        _ = new SettingsApplier(store, sound, window);

        store.Change(new GameSettings { MasterVolume = volume, Muted = muted });

        Assert.Equal(played, sound.MasterVolume);
    }

    [Fact]
    public void Settings_apply_at_start_and_at_every_change_and_unmuting_brings_the_volume_back()
    {
        var store = new SettingsStore(new GameSettings { MasterVolume = 0.3f, Fullscreen = true });
        var applier = new SettingsApplier(store, sound, window);
        Assert.Equal([0.3f], sound.Set);
        Assert.True(window.IsFullscreen);

        store.Change(store.Current with { Muted = true });
        store.Change(store.Current with { Muted = false, ShowFrameRate = true });

        Assert.Equal([0.3f, 0f, 0.3f], sound.Set);
        Assert.True(applier.ShowFrameRate);
        // The one switch is from the start. The two changes after it left Fullscreen as it was, so
        // they must not reach the window.
        Assert.Equal(1, window.Switches);
    }

    // The music and the effects are set apart, each under the master volume, and muting leaves them as they were.
    [Fact]
    public void The_music_and_effects_volumes_reach_the_device_apart_from_the_master_volume()
    {
        var store = new SettingsStore(new GameSettings { MusicVolume = 0.4f, EffectsVolume = 0.9f });
        _ = new SettingsApplier(store, sound, window);
        Assert.Equal((1f, 0.4f, 0.9f), (sound.MasterVolume, sound.MusicVolume, sound.EffectsVolume));

        // Two steps down take the effects from 0.9 to 0.7, a tenth for each step.
        store.Change(store.Current.WithVolumeStep(-2, Volume.Effects) with { Muted = true });

        Assert.Equal((0f, 0.4f, 0.7f), (sound.MasterVolume, sound.MusicVolume, sound.EffectsVolume));
    }

    // F11 is kept as the setting, so the next start opens as the player left it.
    [Fact]
    public void Toggling_fullscreen_changes_the_setting_and_the_window_together()
    {
        var store = new SettingsStore(new GameSettings());
        // No sound device is given: the applier has to work on the window alone.
        var applier = new SettingsApplier(store, null, window);

        applier.ToggleFullscreen();
        Assert.True(store.Current.Fullscreen);
        Assert.True(window.IsFullscreen);

        applier.ToggleFullscreen();
        Assert.False(store.Current.Fullscreen);
        // One switch for each toggle, so the changed setting does not switch the window a second
        // time on its way through the store.
        Assert.Equal(2, window.Switches);
    }
}
