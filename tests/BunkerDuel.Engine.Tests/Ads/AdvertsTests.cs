/*
 * Checks when two advert services report their results: HouseAdverts, which counts an advert down
 * as it is ticked, and ScriptedAdverts, which hands out queued results. The callback is expected
 * from a later Tick and not from inside Show, whether the test ticks the service itself or a
 * running game does. Callbacks add text to one shared list, so their order and number are checked
 * together.
 */
using BunkerDuel.Engine.Ads;

namespace BunkerDuel.Engine.Tests.Ads;

public sealed class AdvertsTests
{
    private readonly List<string> results = new();

    [Fact]
    public void A_house_advert_counts_down_in_real_time_and_finishes()
    {
        var ads = new HouseAdverts(seconds: 1f);
        ads.Initialize("game", testMode: true);
        Assert.True(ads.IsReady("rewardedVideo"));

        ads.Show("rewardedVideo", r => results.Add(r.ToString()));
        Assert.Equal("rewardedVideo", ads.Showing);
        Assert.False(ads.IsReady("rewardedVideo"));
        // 59 ticks leave about a sixtieth of the second. The closing tick of a thirtieth
        // overshoots it, so float rounding cannot decide the outcome.
        for (int i = 0; i < 59; i++) ads.Tick(1f / 60f);
        Assert.Empty(results);
        Assert.True(ads.SecondsLeft > 0);

        ads.Tick(1f / 30f);
        Assert.Equal(new[] { "Finished" }, results);
        Assert.Null(ads.Showing);
        Assert.True(ads.IsReady("rewardedVideo"));
    }

    [Fact]
    public void Skipping_a_house_advert_reports_skipped_on_the_next_tick()
    {
        var ads = new HouseAdverts();
        ads.Initialize("game", testMode: false);
        ads.Show("rewardedVideo", r => results.Add(r.ToString()));
        ads.Tick(0.1f);

        ads.Skip();
        // Skip clears Showing at once, but the result waits for the next tick.
        Assert.Empty(results);
        Assert.Null(ads.Showing);
        ads.Tick(0.1f);
        // Far longer than the advert could need after the skip: it must not report a second time.
        ads.Tick(10f);
        Assert.Equal(new[] { "Skipped" }, results);
    }

    [Fact]
    public void A_house_advert_that_is_not_ready_fails_on_the_next_tick_not_inside_Show()
    {
        var ads = new HouseAdverts();
        // Initialize has not been called yet, which is why the service is not ready.
        ads.Show("rewardedVideo", r => results.Add("first " + r));
        Assert.Empty(results);
        // A tick of zero seconds is enough to deliver a waiting failure.
        ads.Tick(0);
        Assert.Equal(new[] { "first Failed" }, results);

        ads.Initialize("game", testMode: false);
        ads.Show("rewardedVideo", r => results.Add("second " + r));
        // This one fails because the second advert is still showing; the second keeps running and
        // has nothing to report yet.
        ads.Show("rewardedVideo", r => results.Add("third " + r));
        ads.Tick(0);
        Assert.Equal(new[] { "first Failed", "third Failed" }, results);
        Assert.Equal("rewardedVideo", ads.Showing);
    }

    [Fact]
    public void A_paused_game_still_plays_its_advert()
    {
        var ads = new HouseAdverts(seconds: 0.5f);
        ads.Initialize("game", testMode: false);
        var game = TestGames.Start(scene => scene.CreateObject("adverts").AddComponent<Probe>().WhenStarted = p =>
            p.Game.Adverts.Show("rewardedVideo", r => results.Add(r.ToString())), ads);
        // Scaled time now stands still, so the advert can finish only if the game ticks it with
        // unscaled time.
        game.Time.TimeScale = 0;
        game.Run(40);
        Assert.Equal(new[] { "Finished" }, results);
    }

    [Fact]
    public void Scripted_results_arrive_on_a_later_frame_in_their_order()
    {
        var ads = new ScriptedAdverts();
        ads.Enqueue(AdResult.Skipped);
        ads.Enqueue(AdResult.Finished);
        var frames = new List<long>();
        var game = TestGames.Start(scene => scene.CreateObject("adverts").AddComponent<Probe>().EveryFrame = p =>
        {
            // Asks on frames 1 and 2, once for each queued result. Each answer comes one frame
            // after its request, hence frames 2 and 3 below.
            if (p.Time.FrameCount > 2) return;
            p.Game.Adverts.Show("rewardedVideo", r =>
            {
                results.Add(r.ToString());
                frames.Add(p.Time.FrameCount);
            });
        }, ads);

        game.Run(4);

        Assert.Equal(new[] { "Skipped", "Finished" }, results);
        Assert.Equal(new long[] { 2, 3 }, frames);
        Assert.Equal(new[] { "rewardedVideo", "rewardedVideo" }, ads.Shown);
    }

    [Fact]
    public void A_scripted_service_that_is_not_ready_fails_every_show()
    {
        var ads = new ScriptedAdverts { Ready = false };
        // The queued Finished must not be handed out: being not ready outranks the queue.
        ads.Enqueue(AdResult.Finished);
        ads.Show("rewardedVideo", r => results.Add(r.ToString()));
        ads.Tick(0);
        Assert.Equal(new[] { "Failed" }, results);
        Assert.False(ads.IsReady("rewardedVideo"));
    }
}
