/*
 * Checks that the settings panel, the settings store and the settings file agree. The tests click
 * the panel's buttons in a MenuGame, then read the labels and bars, the store's current record and
 * the file on disk. Tests that need a file make their own folder under the temporary path and
 * delete it in a finally block, after the games using it are disposed. Other tests cover a change
 * from outside the panel, a file that cannot be parsed, and a device that makes no sound.
 */
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

public sealed class SettingsPanelTests
{
    [Fact]
    public void Every_click_changes_its_setting_at_once_in_the_panel_the_file_and_for_the_program_and_a_new_start_reads_them()
    {
        // The Guid gives every run its own folder, so no settings left by another run are read.
        var folder = Path.Combine(Path.GetTempPath(), "bunkerduel-settings-panel-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var menu = new MenuGame(folder))
            {
                var store = SettingsStore.Of(menu.Game);
                var told = new List<GameSettings>();
                store.Changed += told.Add;
                menu.Click("SettingsButton");
                // Three steps of 0.1 down from 1 give 0.7, two give 0.8 and one gives 0.9; the
                // four switches are clicked once each, so each ends opposite to its default.
                string[] clicks = ["VolumeDown", "VolumeDown", "VolumeDown", "MuteButton", "FullscreenButton", "FrameRateButton", "MusicDown",
                    "MusicDown", "EffectsDown", "MotionButton"];
                foreach (var click in clicks) menu.Click(click);

                // Records compare their floats exactly, so the repeated steps must land on 0.7f
                // itself, without a rounding error piled up.
                var expected = new GameSettings(0.7f, Muted: true, Fullscreen: true, ShowFrameRate: true, MusicVolume: 0.8f, EffectsVolume: 0.9f,
                    ReduceMotion: true);
                Assert.Equal(expected, store.Current);
                Assert.Equal(expected, told[^1]);
                // One version per click: no click is lost, and none counts as two changes.
                Assert.Equal(clicks.Length, store.Version);
                // The file is read while the menu still runs, which shows that it is written at
                // the click and not on closing.
                Assert.Equal(expected, SettingsFile.Read(folder, new Log()));
                Assert.Equal(["70%", "80%", "90%", "Sound: muted (no sound device)", "Fullscreen: on", "Frame rate: shown", "Reduce motion: on"],
                    new[] { menu.Get<Text>("VolumeValue").Value, menu.Get<Text>("MusicValue").Value, menu.Get<Text>("EffectsValue").Value,
                        Label(menu, "MuteButton"), Label(menu, "FullscreenButton"), Label(menu, "FrameRateButton"), Label(menu, "MotionButton") });
                Assert.Equal((0.7f, 0.8f, 0.9f), (menu.Get<Slider>("VolumeBar").Value, menu.Get<Slider>("MusicBar").Value, menu.Get<Slider>("EffectsBar").Value));
            }

            // A second game on the same folder has only the file to learn the settings from.
            using var again = new MenuGame(folder);
            again.Click("SettingsButton");
            Assert.Equal("70%", again.Get<Text>("VolumeValue").Value);
            Assert.Equal("Sound: muted (no sound device)", Label(again, "MuteButton"));
            again.Click("VolumeUp");
            Assert.Equal(0.8f, SettingsStore.Of(again.Game).Current.MasterVolume);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The program changes fullscreen with its own key too; the panel must not show the old state.
    [Fact]
    public void The_panel_follows_a_change_made_elsewhere()
    {
        using var menu = new MenuGame();
        var store = SettingsStore.Of(menu.Game);
        menu.Click("SettingsButton");
        store.Change(store.Current with { Fullscreen = true });
        // The panel redraws on a frame, not inside the store's Change.
        menu.Host.RunFrames(1);
        Assert.Equal("Fullscreen: on", Label(menu, "FullscreenButton"));
    }

    // Settings are not progress: a damaged settings file never keeps the menu from running, nor touches the save.
    [Fact]
    public void A_damaged_settings_file_starts_the_menu_on_the_defaults_with_a_warning()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bunkerduel-settings-panel-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsFile.PathIn(folder), "{ not json");
        try
        {
            using var menu = new MenuGame(folder);
            menu.Click("SettingsButton");
            Assert.Equal("100%", menu.Get<Text>("VolumeValue").Value);
            // The warning must name the file, and no error may: damaged settings are a nuisance,
            // not a failure of the game.
            Assert.Contains(menu.Sink.Messages(LogLevel.Warning), m => m.Contains(SettingsFile.FileName, StringComparison.Ordinal));
            Assert.DoesNotContain(menu.Sink.Messages(LogLevel.Error), m => m.Contains(SettingsFile.FileName, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Without a sound device the player must not read "Sound: on" and wonder why nothing sounds.
    [Theory]
    [InlineData(true, "Sound: on", "Sound: muted")]
    [InlineData(false, "Sound: on (no sound device)", "Sound: muted (no sound device)")]
    public void The_sound_button_says_when_there_is_no_device_to_play_on(bool audible, string on, string muted)
    {
        using var menu = new MenuGame(audio: audible ? new AudibleAudio() : new SilentAudio());
        menu.Click("SettingsButton");
        Assert.Equal(on, Label(menu, "MuteButton"));
        menu.Click("MuteButton");
        Assert.Equal(muted, Label(menu, "MuteButton"));
    }

    /// <summary>
    /// Reports itself audible but takes its voices from SilentAudio, so the label for a working
    /// device can be tested on a machine without one.
    /// </summary>
    private sealed class AudibleAudio : IAudioDevice
    {
        private readonly SilentAudio voices = new();

        public bool IsAudible => true;

        public IAudioVoice CreateVoice(AudioClip clip) => voices.CreateVoice(clip);

        public void Update() { }
    }

    private static string Label(MenuGame menu, string button) => menu.Get<Button>(button).Label;
}
