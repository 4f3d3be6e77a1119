/*
 * Pins down how the settings file is read and written: unusable content falls back to defaults
 * with warnings, and what is written reads back equal. Each case gets its own temporary folder,
 * and a log whose memory sink lets the tests count warnings and errors. Most tests put text or an
 * obstacle at FilePath, call SettingsFile.Read or Write on the folder, then compare the settings,
 * the log and what is left on disk. Dispose removes the folder afterwards.
 */
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Game.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh Guid keeps cases, and test runs side
    /// by side, out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink sink = new();
    private readonly Log log = new();

    public SettingsFileTests()
    {
        Directory.CreateDirectory(folder);
        // Without the sink attached before the first read, the warning counts would stay at zero.
        log.AddSink(sink);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Taken from SettingsFile itself, so the tests plant their files exactly where Read will look.
    /// </summary>
    private string FilePath => SettingsFile.PathIn(folder);

    /// <summary>
    /// A number out of range is pulled to the nearest end, so 3 gives 1 and -0.5 gives 0, with one
    /// warning each. A value of the wrong type costs only its own setting: with "loud" as the
    /// volume, Fullscreen is still read as true. Unknown names pass without a warning, while text
    /// that is not a JSON object loses everything for a single warning.
    /// </summary>
    public static TheoryData<string, float, bool, bool, bool, int> Files => new()
    {
        // The file, then the settings read and how many warnings say what was wrong.
        { """{"MasterVolume": 0.25, "Muted": true, "Fullscreen": true, "ShowFrameRate": true}""", 0.25f, true, true, true, 0 },
        { "{}", 1f, false, false, false, 0 },
        { """{"ShowFrameRate": true, "SomethingElse": [1, 2]}""", 1f, false, false, true, 0 },
        { """{"MasterVolume": 3}""", 1f, false, false, false, 1 },
        { """{"MasterVolume": -0.5, "Muted": true}""", 0f, true, false, false, 1 },
        { """{"MasterVolume": "loud", "Fullscreen": true}""", 1f, false, true, false, 1 },
        { """{"MasterVolume": 0.5, "Muted": "yes", "Fullscreen": 1}""", 0.5f, false, false, false, 2 },
        { "", 1f, false, false, false, 1 },
        { "volume = 0.5", 1f, false, false, false, 1 },
        { """{"MasterVolume": 0.5""", 1f, false, false, false, 1 },
        { "[0.5, true]", 1f, false, false, false, 1 },
        { "null", 1f, false, false, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void What_cannot_be_used_falls_back_to_its_default_with_a_warning_and_never_an_error(string text, float volume, bool muted,
        bool fullscreen, bool frameRate, int warnings)
    {
        File.WriteAllText(FilePath, text);

        var read = SettingsFile.Read(folder, log);

        // The settings not passed here take their constructor defaults, so this also checks that
        // the file left them alone.
        Assert.Equal(new GameSettings(volume, muted, fullscreen, frameRate), read);
        Assert.Equal(warnings, sink.Messages(LogLevel.Warning).Count());
        Assert.Empty(sink.Messages(LogLevel.Error));
    }

    /// <summary>
    /// One unknown name spoils its whole list: "Steer, Later" gives None although Steer is a real
    /// tip. Digits are no name either, even in quotes, as "64" shows. Each refused setting brings
    /// its own warning, and a missing one brings none: the row with 3 and "yes" has two warnings
    /// and no TipsSeen.
    /// </summary>
    public static TheoryData<string, GuideSteps, bool, FlightTip, int> Lessons => new()
    {
        // What the game has taught the player, by name; anything else is nobody's lesson and counts as none.
        { """{"GuideDone": "Climb, Guns", "GuideNextBattle": true, "TipsSeen": "Escape"}""", GuideSteps.Climb | GuideSteps.Guns, true,
            FlightTip.Escape, 0 },
        { """{"GuideDone": "All", "TipsSeen": "Steer, Escape"}""", GuideSteps.All, false, FlightTip.Steer | FlightTip.Escape, 0 },
        { """{"GuideDone": "Flying", "TipsSeen": "Steer, Later"}""", GuideSteps.None, false, FlightTip.None, 2 },
        { """{"GuideDone": 3, "GuideNextBattle": "yes"}""", GuideSteps.None, false, FlightTip.None, 2 },
        { """{"GuideDone": "64", "TipsSeen": ""}""", GuideSteps.None, false, FlightTip.None, 2 },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_guides_steps_and_the_tips_seen_read_by_name_and_nothing_else(string text, GuideSteps guide, bool nextBattle,
        FlightTip tips, int warnings)
    {
        File.WriteAllText(FilePath, text);

        var read = SettingsFile.Read(folder, log);

        // Built from the defaults, so a bad lesson that disturbed the volume or another setting
        // would fail here too.
        Assert.Equal(GameSettings.Defaults with { GuideDone = guide, GuideNextBattle = nextBattle, TipsSeen = tips }, read);
        Assert.Equal(warnings, sink.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void The_guides_steps_are_written_by_name_and_read_back()
    {
        var settings = GameSettings.Defaults with { GuideDone = GuideSteps.Climb | GuideSteps.Strike, TipsSeen = FlightTip.Steer };

        Assert.True(SettingsFile.Write(folder, settings, log));

        // Flags are joined into one string, in the form the reader takes apart. Checking the text
        // as well as the round trip keeps numbers from slipping into the file unnoticed.
        Assert.Contains("\"Climb, Strike\"", File.ReadAllText(FilePath));
        Assert.Equal(settings, SettingsFile.Read(folder, log));
    }

    /// <summary>
    /// A missing file is the normal first start, not damage, so it brings no warning, and reading
    /// must not create the file.
    /// </summary>
    [Fact]
    public void A_first_start_without_a_file_plays_on_the_defaults_and_writes_nothing()
    {
        Assert.Equal(GameSettings.Defaults, SettingsFile.Read(folder, log));
        Assert.Empty(sink.Messages(LogLevel.Warning));
        Assert.Empty(sink.Messages(LogLevel.Error));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_file_too_large_to_be_settings_is_not_read()
    {
        // The text is valid JSON and turns Muted on, so getting the defaults back shows that the
        // size alone had it refused.
        File.WriteAllText(FilePath, "{\"Muted\": true, \"Pad\": \"" + new string('x', 100_000) + "\"}");

        Assert.Equal(GameSettings.Defaults, SettingsFile.Read(folder, log));
        Assert.Single(sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_read_as_the_defaults_and_left_alone_when_writing()
    {
        Directory.CreateDirectory(FilePath);
        // The file inside gives the folder something to lose, so a write that cleared or replaced
        // the folder would show.
        File.WriteAllText(Path.Combine(FilePath, "keep.txt"), "mine");

        Assert.Equal(GameSettings.Defaults, SettingsFile.Read(folder, log));
        Assert.False(SettingsFile.Write(folder, GameSettings.Defaults with { Muted = true }, log));

        // One warning comes from the read and one from the write, since both use the same log.
        Assert.Equal(2, sink.Messages(LogLevel.Warning).Count());
        Assert.Empty(sink.Messages(LogLevel.Error));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(FilePath, "keep.txt")));
        // A failed write must not leave its temporary file behind.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Writing_into_a_folder_that_is_not_there_warns_and_says_so()
    {
        // A missing folder is reported through the return value and one warning, not through an
        // exception.
        Assert.False(SettingsFile.Write(Path.Combine(folder, "gone"), GameSettings.Defaults, log));
        Assert.Single(sink.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The volumes include both ends of the range and a fraction with no exact binary form, which
    /// must survive the trip through text without losing a digit that matters.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, false)]
    [InlineData(0.7f, true, true, false)]
    [InlineData(1f, false, true, true)]
    [InlineData(0.3333333f, true, false, true)]
    public void What_is_written_reads_back_the_same(float volume, bool muted, bool fullscreen, bool frameRate)
    {
        var settings = new GameSettings(volume, muted, fullscreen, frameRate);

        Assert.True(SettingsFile.Write(folder, settings, log));

        Assert.Equal(settings, SettingsFile.Read(folder, log));
        // The settings file must be the only entry, so a leftover temporary file fails the test.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(folder));
        Assert.Empty(sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_file_names_each_setting_in_plain_json()
    {
        var settings = new GameSettings(0.5f, true, false, true, MusicVolume: 0.2f, EffectsVolume: 0.9f, ReduceMotion: true);
        SettingsFile.Write(folder, settings, log);

        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(FilePath));
        // The sequence is compared in order, so adding, renaming or moving a setting means
        // changing this list as well.
        Assert.Equal(["MasterVolume", "Muted", "Fullscreen", "ShowFrameRate", "GuideDone", "GuideNextBattle", "TipsSeen", "MusicVolume",
            "EffectsVolume", "ReduceMotion"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        // 0.5 is exact in binary, so comparing the stored float as a double needs no tolerance.
        Assert.Equal(0.5, json.RootElement.GetProperty("MasterVolume").GetDouble());
        Assert.Equal(settings, SettingsFile.Read(folder, log));
    }

    /// <summary>
    /// The same rules as for the master volume: 2 becomes 1 and -1 becomes 0, with a warning for
    /// each, and a value of the wrong type gives the default.
    /// </summary>
    public static TheoryData<string, float, float, bool, int> MixFiles => new()
    {
        // A file from before these settings were kept reads with their defaults.
        { """{"MasterVolume": 0.4, "Muted": false, "Fullscreen": false, "ShowFrameRate": true}""", 1f, 1f, false, 0 },
        { """{"MusicVolume": 0.3, "EffectsVolume": 0.6, "ReduceMotion": true}""", 0.3f, 0.6f, true, 0 },
        { """{"MusicVolume": 2, "EffectsVolume": -1}""", 1f, 0f, false, 2 },
        { """{"MusicVolume": "soft", "ReduceMotion": 1}""", 1f, 1f, false, 2 },
    };

    [Theory]
    [MemberData(nameof(MixFiles))]
    public void The_music_and_effects_volumes_and_reduce_motion_read_like_the_rest(string text, float music, float effects, bool still,
        int warnings)
    {
        File.WriteAllText(FilePath, text);

        var read = SettingsFile.Read(folder, log);

        Assert.Equal((music, effects, still), (read.MusicVolume, read.EffectsVolume, read.ReduceMotion));
        Assert.Equal(warnings, sink.Messages(LogLevel.Warning).Count());
    }

    // The settings are not progress: writing them, or a damaged settings file, must never touch the save.
    [Fact]
    public void The_settings_file_is_never_the_save_file()
    {
        // Case is ignored because on some file systems names that differ only in case are the same
        // file.
        Assert.NotEqual(SaveFile.FileName, SettingsFile.FileName, StringComparer.OrdinalIgnoreCase);
        string save = Path.Combine(folder, SaveFile.FileName);
        byte[] progress = [0, 1, 0, 0, 0, 255, 255, 255, 255];
        File.WriteAllBytes(save, progress);

        // Both dangers are run in turn, a normal write and then a read of damaged text, before the
        // save is compared byte for byte.
        SettingsFile.Write(folder, GameSettings.Defaults with { Fullscreen = true }, log);
        File.WriteAllText(FilePath, "damaged");
        SettingsFile.Read(folder, log);

        Assert.Equal(progress, File.ReadAllBytes(save));
    }

    /// <summary>
    /// The kinds come from the shared helper, so one added there is tried here without a change.
    /// </summary>
    public static TheoryData<string> Kinds() => new(BunkerDuel.Tests.HostileEntry.Kinds());

    // A link to /dev/zero once took the game to 4 GB: nothing standing at the file's names is read or written through.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_stands_at_the_files_name_gives_the_defaults_with_its_name_and_is_never_written_through(string how)
    {
        var entry = BunkerDuel.Tests.HostileEntry.Make(how, FilePath, Path.GetTempPath());
        // The temporary name gets a link of its own in each case, so a write that followed it
        // would reach the link's target.
        var atTemporary = BunkerDuel.Tests.HostileEntry.Make(BunkerDuel.Tests.HostileEntry.LinkToFile, FilePath + ".tmp", Path.GetTempPath());

        Assert.Equal(GameSettings.Defaults, SettingsFile.Read(folder, log));
        // Checked before the write below, so the one warning can only come from the read; it must
        // name the path so the player can find what stands there.
        Assert.Contains(FilePath, Assert.Single(sink.Messages(LogLevel.Warning)));
        // Only a folder stops the write. With the other kinds it must succeed, and the harm checks
        // that follow show that it did not go through them.
        Assert.Equal(how != BunkerDuel.Tests.HostileEntry.Folder, SettingsFile.Write(folder, GameSettings.Defaults with { Muted = true }, log));

        Assert.Null(entry.Harm());
        Assert.Null(atTemporary.Harm());
        atTemporary.Remove();
        entry.Remove();
    }
}
