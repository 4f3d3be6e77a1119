/*
 * Steps a HouseAdverts through time by hand and checks when the rewarded video may be shown again,
 * with 15-second adverts and 120-second waits. Each Start builds a new service over the same
 * folder, so a second Start stands for the next run of the game and picks up the wait kept in the
 * file. Watch plays or skips one advert, and Play moves time on in sixtieths of a second. Outcomes
 * gather in the results list and warnings in the memory sink.
 */
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Engine.Tests.Ads;

public sealed class AdvertPacingTests : IDisposable
{
    private const string Video = "rewardedVideo", Banner = "MainMenuBannerAd";
    private static readonly AdvertPacing Pacing = new(AdvertSeconds: 15f, WaitSeconds: 120f);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-adverts-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink sink = new();
    private readonly Log log = new();
    private readonly List<AdResult> results = new();

    public AdvertPacingTests()
    {
        Directory.CreateDirectory(folder);
        log.AddSink(sink);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string WaitPath => Path.Combine(folder, AdvertWaitFile.FileName);

    private HouseAdverts Start()
    {
        var ads = new HouseAdverts(Pacing, new AdvertWaitFile(folder, log), Banner);
        ads.Initialize("game", testMode: true);
        return ads;
    }

    private static void Play(HouseAdverts ads, double seconds)
    {
        // The small margin keeps rounding in the sum from adding a step: 5 seconds make 300 ticks,
        // even if the sum ends just below 5.
        for (double t = 0; t < seconds - 1e-6; t += 1.0 / 60) ads.Tick(1f / 60);
    }

    private void Watch(HouseAdverts ads, bool toTheEnd)
    {
        ads.Show(Video, results.Add);
        // Slightly more than the advert's 15 seconds, so that it surely ends. The extra 0.05
        // seconds comes off the wait and stays within the 0.1 tolerance of the checks.
        if (toTheEnd) Play(ads, 15.05);
        else
        {
            Play(ads, 3);
            ads.Skip();
        }
        // A tick of no length gives the service a turn without using up any of the wait.
        ads.Tick(0);
    }

    [Theory]
    [InlineData(true, AdResult.Finished)]
    [InlineData(false, AdResult.Skipped)]
    public void After_an_advert_ends_the_next_waits_the_pacing_s_wait_and_the_banner_does_not(bool toTheEnd, AdResult result)
    {
        var ads = Start();
        Assert.True(ads.IsReady(Video));
        Assert.Equal(0f, ads.SecondsUntilReady(Video));

        Watch(ads, toTheEnd);

        Assert.Equal([result], results);
        Assert.False(ads.IsReady(Video));
        Assert.Equal(120f, ads.SecondsUntilReady(Video), 0.1f);
        Assert.True(ads.IsReady(Banner));
        Play(ads, 100);
        // 120 seconds less the 100 played leaves 20; the next 20.1 pass the end, where the time
        // left stops at exactly 0.
        Assert.Equal(20f, ads.SecondsUntilReady(Video), 0.1f);
        Assert.False(ads.IsReady(Video));
        Play(ads, 20.1);
        Assert.True(ads.IsReady(Video));
        Assert.Equal(0f, ads.SecondsUntilReady(Video));
    }

    [Fact]
    public void A_show_while_the_service_waits_fails_and_does_not_start_a_new_wait()
    {
        var ads = Start();
        Watch(ads, toTheEnd: true);
        Play(ads, 60);

        ads.Show(Video, results.Add);
        ads.Tick(0);

        Assert.Equal([AdResult.Finished, AdResult.Failed], results);
        Assert.Null(ads.Showing);
        // A failed show that started a new wait would read about 120 here, not the 60 left.
        Assert.Equal(60f, ads.SecondsUntilReady(Video), 0.1f);
    }

    [Fact]
    public void While_an_advert_plays_the_next_is_its_time_left_and_the_whole_wait_away()
    {
        var ads = Start();
        ads.Show(Video, results.Add);
        Play(ads, 5);
        // 10 seconds of the advert are left, and the whole 120-second wait follows: 130.
        Assert.Equal(130f, ads.SecondsUntilReady(Video), 0.1f);
    }

    // What is kept is the wait left, not a moment on the clock: a file dated in the future or the past (a clock set
    // back or forward between runs) changes nothing, and time with the game closed does not count.
    [Theory]
    [InlineData(-3650)]
    [InlineData(0)]
    [InlineData(3650)]
    public void A_closed_game_keeps_the_wait_left_whatever_the_clock_says_when_it_starts_again(int daysOff)
    {
        var first = Start();
        Watch(first, toTheEnd: false);
        Play(first, 42);
        first.Close();
        File.SetLastWriteTimeUtc(WaitPath, DateTime.UtcNow.AddDays(daysOff));

        var second = Start();

        // 42 of the 120 seconds had passed at Close, which leaves 78, though the file's date is
        // moved ten years back or forward.
        Assert.Equal(78f, second.SecondsUntilReady(Video), 0.1f);
        Assert.False(second.IsReady(Video));
        Play(second, 78.1);
        Assert.True(second.IsReady(Video));
    }

    [Fact]
    public void A_run_that_is_killed_leaves_a_wait_at_most_a_few_seconds_longer_never_shorter()
    {
        var first = Start();
        Watch(first, toTheEnd: true);
        Play(first, 33);

        // The first service is never closed, so the new one sees only what was saved along the
        // way. The true wait is 120 - 33 = 87 seconds; the saved one may lag behind it, up to
        // 92.1, but less than 87 would bring an advert early.
        float kept = Start().SecondsUntilReady(Video);

        Assert.InRange(kept, 120f - 33f, 120f - 33f + 5.1f);
    }

    [Fact]
    public void A_wait_that_ran_out_starts_the_next_run_ready()
    {
        var first = Start();
        Watch(first, toTheEnd: true);
        Play(first, 121);

        Assert.True(Start().IsReady(Video));
    }

    /// <summary>
    /// A number out of range is brought to the nearest end without a warning: -5 becomes 0 and 1e9
    /// becomes 120. A wrong type, a missing name, another root or broken text gives the full 120
    /// and a warning, while a missing file means no wait at all.
    /// </summary>
    public static TheoryData<string?, float, bool> Files => new()
    {
        // The file's text (null: no file), the wait read, and whether a warning says what was wrong.
        { null, 0f, false },
        { """{"secondsToNextAdvert":61.5}""", 61.5f, false },
        { """{"secondsToNextAdvert":-5}""", 0f, false },
        { """{"secondsToNextAdvert":1e9}""", 120f, false },
        { """{"secondsToNextAdvert":"soon"}""", 120f, true },
        { """{"wait":10}""", 120f, true },
        { "[10]", 120f, true },
        { "{", 120f, true },
        { "", 120f, true },
    };

    // Damage never hands out adverts: what cannot be read waits the whole wait.
    [Theory]
    [MemberData(nameof(Files))]
    public void The_wait_file_is_read_whole_or_taken_for_the_whole_wait(string? text, float expected, bool warned)
    {
        if (text is not null) File.WriteAllText(WaitPath, text);

        var ads = Start();

        Assert.Equal(expected, ads.SecondsUntilReady(Video), 0.001f);
        Assert.Equal(warned, sink.Messages(LogLevel.Warning).Any(m => m.Contains(WaitPath, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_folder_in_the_file_s_place_waits_the_whole_wait_and_cannot_be_written_with_one_warning()
    {
        Directory.CreateDirectory(WaitPath);
        var ads = Start();
        Assert.Equal(120f, ads.SecondsUntilReady(Video));

        Play(ads, 30);
        ads.Close();

        // One warning comes from the failed read at the start and one from writing, however many
        // writes fail during the 30 seconds and the close.
        Assert.Equal(2, sink.Messages(LogLevel.Warning).Count(m => m.Contains(WaitPath, StringComparison.Ordinal)));
        // The wait still runs down in memory when it cannot be saved: 120 - 30 = 90.
        Assert.Equal(90f, ads.SecondsUntilReady(Video), 0.1f);
    }
}
