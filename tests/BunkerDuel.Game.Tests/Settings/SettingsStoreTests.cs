/*
 * Checks how settings are changed, written to disk and stepped. xUnit builds a new instance for
 * each case, so each one works in a fresh temp folder, made in the constructor and deleted in
 * Dispose. Where a change goes through a store, the test reads it back both from the store and
 * through SettingsFile. The volume step tests work on GameSettings values alone.
 */
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-settings-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();

    public SettingsStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_change_is_written_counted_and_told_and_the_same_settings_again_change_nothing()
    {
        var store = new SettingsStore(folder, log);
        var told = new List<GameSettings>();
        store.Changed += told.Add;
        var muted = store.Current with { Muted = true };

        store.Change(muted);
        // An equal value must count as no change, or Version would reach 2 and told would hold two
        // entries.
        store.Change(muted);

        Assert.Equal(muted, store.Current);
        Assert.Equal(1, store.Version);
        Assert.Equal([muted], told);
        Assert.Equal(muted, SettingsFile.Read(folder, log));
        // A second store on the same folder must start from what the first one wrote.
        Assert.Equal(muted, new SettingsStore(folder, log).Current);
    }

    /// <summary>
    /// NaN has its own rows because it compares false with both bounds, so a plain clamp would let
    /// it through; here it must become full volume.
    /// </summary>
    [Theory]
    [InlineData(Volume.Master, 1.5f, 1f)]
    [InlineData(Volume.Master, -2f, 0f)]
    [InlineData(Volume.Master, float.NaN, 1f)]
    [InlineData(Volume.Music, 7f, 1f)]
    [InlineData(Volume.Effects, float.NaN, 1f)]
    [InlineData(Volume.Effects, -0.1f, 0f)]
    public void A_volume_outside_0_to_1_is_never_taken_as_it_is(Volume which, float asked, float kept)
    {
        var store = new SettingsStore(folder, log);
        store.Change(store.Current.WithVolume(which, asked));
        Assert.Equal(kept, store.Current.VolumeOf(which));
        Assert.Equal(kept, SettingsFile.Read(folder, log).VolumeOf(which));
    }

    [Fact]
    public void The_volume_steps_land_on_tenths_and_stop_at_the_ends()
    {
        var settings = GameSettings.Defaults;
        var heard = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            settings = settings.WithVolumeStep(-1);
            heard.Add(settings.MasterVolume);
        }
        // The comparison is exact, so a step may not carry a rounding error on to the next. Ten
        // steps reach 0 and the last two stay there.
        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f, 0f, 0f], heard);
        Assert.Equal(0.3f, settings.WithVolumeStep(3).MasterVolume);
        // Muting silences what is heard whatever the master volume is.
        Assert.Equal(0f, (GameSettings.Defaults with { MasterVolume = 0.6f, Muted = true }).HeardVolume);
        var music = GameSettings.Defaults.WithVolumeStep(-1, Volume.Music);
        Assert.Equal((1f, 0.9f, 1f), (music.MasterVolume, music.MusicVolume, music.EffectsVolume));
    }

    // A volume from a file edited by hand goes to its nearest tenth first, then steps from there.
    [Theory]
    [InlineData(0.37f, 1, 0.5f)]
    [InlineData(0.37f, -1, 0.3f)]
    [InlineData(0.33f, 1, 0.4f)]
    [InlineData(0.33f, -1, 0.2f)]
    [InlineData(0.95f, 1, 1f)]
    [InlineData(0.04f, -1, 0f)]
    public void A_volume_off_the_tenths_steps_from_its_nearest_tenth(float from, int steps, float to) =>
        Assert.Equal(to, (GameSettings.Defaults with { MasterVolume = from }).WithVolumeStep(steps).MasterVolume);

    [Fact]
    public void Each_game_has_its_own_settings_read_from_its_own_data_folder()
    {
        // The file must be there before the game that reads it is built.
        SettingsFile.Write(folder, GameSettings.Defaults with { ShowFrameRate = true }, log);
        using var one = new MenuGame(folder, start: false);
        using var other = new MenuGame(start: false);

        Assert.Same(SettingsStore.Of(one.Game), SettingsStore.Of(one.Game));
        Assert.True(SettingsStore.Of(one.Game).Current.ShowFrameRate);
        Assert.False(SettingsStore.Of(other.Game).Current.ShowFrameRate);
    }
}
