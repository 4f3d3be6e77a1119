/*
 * Checks when scene objects go away, how the game clock drives frame hooks, timers and physics,
 * and how lookup by tag keeps up with such changes. A test builds a small scene through TestGames,
 * hangs lambdas on Probe components to observe from inside a frame, and moves time on with
 * game.Run. Where no frame length is passed to Run, the expected numbers rest on sixty frames to
 * the second. Probes made by AddProbe write into one journal list, so a test can count what ran.
 */
using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests;

public sealed class DestructionAndTimeTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// Wires the probe to this test's journal. Tick entries are written only on request, which
    /// keeps journals short where ticks are not the point.
    /// </summary>
    private Probe AddProbe(SceneObject o, bool ticks = false)
    {
        var p = o.AddComponent<Probe>();
        p.Journal = journal.Add;
        p.NoteTicks = ticks;
        return p;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        // Declared outside the lambda because the killer's hook captures the variables and reads
        // them in a later frame, after the build has filled them in.
        SceneObject? victim = null, child = null;
        bool seenInFrame = false;
        var game = TestGames.Start(scene =>
        {
            AddProbe(scene.CreateObject("killer")).EveryFrame = p =>
            {
                // Acting in the second frame gives the victim one whole frame first, so its tick
                // entry from frame one is there to be counted.
                if (p.Time.FrameCount != 2) return;
                p.Destroy(victim!);
                // Read straight after the request: both objects still count as live and the victim
                // is still listed, so code later in the same frame can go on using them.
                seenInFrame = !victim!.IsDestroyed && !child!.IsDestroyed && p.Scene.Objects.Contains(victim);
            };
            victim = scene.CreateObject("victim");
            child = victim.CreateChild("child");
            AddProbe(victim, ticks: true);
        });
        game.Run(2);

        Assert.True(seenInFrame);
        Assert.True(victim!.IsDestroyed);
        Assert.True(child!.IsDestroyed);
        Assert.DoesNotContain(victim, game.Current().Objects);
        Assert.DoesNotContain(child, game.Current().Objects);
        // The killer was created first and so ticks before the victim. The single entry is from
        // frame one: a victim already asked to go gets no tick in the frame that removes it.
        Assert.Equal(1, journal.Count(e => e == "victim.frame"));
    }

    /// <summary>
    /// The delay counts from the first frame, where the start hook asks for it. Half a second is 30
    /// frames more, so the victim outlives frame 30 and is gone after frame 31. A delay of zero
    /// falls due at the end of that same first frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30, false)]
    [InlineData(0.5f, 31, true)]
    [InlineData(0f, 1, true)]
    public void A_delayed_destruction_falls_due_after_its_delay_of_scaled_time(float delay, int frames, bool destroyed)
    {
        SceneObject? victim = null;
        var game = TestGames.Start(scene =>
        {
            victim = scene.CreateObject("victim");
            AddProbe(victim).WhenStarted = p => p.Destroy(p.Object, delay);
        });
        game.Run(frames, 1f / 60f);
        Assert.Equal(destroyed, victim!.IsDestroyed);
    }

    // Seconds paused before the delayed destruction is asked for, and seconds paused during its delay of 0.5 s: it falls
    // due after half a second of running time either way, never counted on the unscaled clock.
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0f, 2f)]
    [InlineData(3f, 1f)]
    public void A_delayed_destruction_counts_running_time_only_however_long_the_game_was_paused(float pausedBefore, float pausedDuring)
    {
        SceneObject? victim = null;
        var game = TestGames.Start(scene => victim = scene.CreateObject("victim"));
        // Half a second of running time goes by first, so the delay has to be measured from the
        // moment of the request and not from zero.
        game.Run(30);
        game.Time.TimeScale = 0;
        // Two seconds become 120 frames at scale zero, and zero seconds run no frame at all.
        game.Run((int)(pausedBefore * 60));
        game.Time.TimeScale = 1;
        game.Current().Destroy(victim!, 0.5f);

        game.Run(15);
        game.Time.TimeScale = 0;
        game.Run((int)(pausedDuring * 60));
        Assert.False(victim!.IsDestroyed);
        game.Time.TimeScale = 1;
        // Before and after the pause 15 + 14 = 29 frames have run, about 0.483 s, which is short
        // of the delay. Two more make 31, about 0.517 s. The exact 30th frame is left unchecked,
        // since rounding could tip it either way.
        game.Run(14);
        Assert.False(victim.IsDestroyed);
        game.Run(2);
        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void Time_scale_zero_freezes_frame_timers_physics_and_delayed_destruction()
    {
        SceneObject? ball = null, effect = null;
        float timer = 10f;
        int physicsTicks = 0;
        var game = TestGames.Start(scene =>
        {
            var clock = AddProbe(scene.CreateObject("clock"));
            clock.EveryFrame = p => timer -= p.Time.DeltaTime;
            clock.EveryPhysicsTick = _ => physicsTicks++;
            ball = scene.CreateObject("ball");
            ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(1, 0);
            ball.AddComponent<CircleCollider2D>();
            effect = scene.CreateObject("effect");
            AddProbe(effect).WhenStarted = p => p.Destroy(p.Object, 0.1f);
        });
        // Set before the first frame, so even the start hook that asks for the 0.1 s destruction
        // runs in stopped time.
        game.Time.TimeScale = 0;
        var start = ball!.Transform.Position;

        game.Run(120);

        // Exact equality holds because taking away a frame duration of zero 120 times leaves the
        // float untouched.
        Assert.Equal(10f, timer);
        Assert.Equal(0, physicsTicks);
        Assert.Equal(start, ball.Transform.Position);
        Assert.False(effect!.IsDestroyed);

        game.Time.TimeScale = 1;
        // Sixty frames make one second: the timer loses 1, physics runs 50 steps of 0.02 s, and
        // the 0.1 s delay that stood still during the pause runs out.
        game.Run(60);
        Assert.Equal(9f, timer, 3);
        Assert.Equal(50, physicsTicks);
        Assert.True(ball.Transform.Position.Y < start.Y - 1f, "the ball falls once time runs again");
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// Sixty frames are one real second, so the scaled time is 0.5, 1 or 2 s, and at 50 ticks a
    /// second that gives 25, 50 or 100. The step keeps its length; the scale changes how many fit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    public void Physics_ticks_come_fifty_times_per_second_of_scaled_time(float scale, int expected)
    {
        int ticks = 0;
        var game = TestGames.Start(scene => AddProbe(scene.CreateObject("counter")).EveryPhysicsTick = _ => ticks++);
        game.Time.TimeScale = scale;
        game.Run(60);
        Assert.Equal(expected, ticks);
    }

    [Fact]
    public void Inside_a_physics_tick_the_frame_duration_is_the_physics_step()
    {
        var seen = new List<float>();
        var game = TestGames.Start(scene =>
        {
            var p = AddProbe(scene.CreateObject("clock"));
            p.EveryPhysicsTick = q => seen.Add(q.Time.DeltaTime);
            p.EveryFrame = q => seen.Add(q.Time.DeltaTime);
        });
        // A frame of 0.05 s holds two whole steps of 0.02 s, with 0.01 s left over. Both physics
        // ticks run before the frame hook, which sees the full 0.05 s again, so the clock must put
        // the frame duration back after the last step.
        game.Run(1, 0.05f);
        Assert.Equal(new[] { GameClock.PhysicsStep, GameClock.PhysicsStep, 0.05f }, seen);
    }

    [Fact]
    public void A_long_stall_counts_as_a_short_frame_so_physics_does_not_run_away()
    {
        int ticks = 0;
        var game = TestGames.Start(scene => AddProbe(scene.CreateObject("counter")).EveryPhysicsTick = _ => ticks++);
        game.Run(1, 10f);
        Assert.Equal(GameClock.MaxFrameSeconds, game.Time.DeltaTime);
        // Unclamped, ten seconds would mean about 500 ticks. The lower bound shows that physics
        // still ran, and the extra one in the upper bound leaves room for rounding in the
        // division.
        Assert.InRange(ticks, 1, (int)(GameClock.MaxFrameSeconds / GameClock.PhysicsStep) + 1);
    }

    [Fact]
    public void FindWithTag_gives_the_first_active_live_object_in_creation_order()
    {
        SceneObject? hidden = null, first = null, second = null, doomed = null;
        var game = TestGames.Start(scene =>
        {
            hidden = scene.CreateObject("hidden");
            doomed = scene.CreateObject("doomed");
            first = scene.CreateObject("first");
            second = scene.CreateObject("second");
            foreach (var o in new[] { hidden, doomed, first, second }) o.Tag = "Player";
            hidden.SetActive(false);
            scene.CreateObject("other").Tag = "Ground";
        });
        var scene = game.Current();
        // No frame runs after this, so the lookup has to pass over an object whose removal is
        // still pending.
        scene.Destroy(doomed!);

        Assert.Same(first, scene.FindWithTag("Player"));
        // Tags are compared with case.
        Assert.Null(scene.FindWithTag("player"));
        first!.SetActive(false);
        Assert.Same(second, scene.FindWithTag("Player"));
        // Switching the oldest object on again puts it back in front: its rank comes from creation
        // and not from activation.
        hidden!.SetActive(true);
        Assert.Same(hidden, scene.FindWithTag("Player"));
    }

    [Fact]
    public void FindWithTag_follows_tags_changed_while_running_copies_and_objects_kept_across_scenes()
    {
        var template = new SceneObject("shell") { Tag = "Player" };
        var registry = new Scenes.SceneRegistry();
        SceneObject? castle = null, kept = null, newcomer = null;
        registry.Add("One", scene =>
        {
            castle = scene.CreateObject("castle");
            castle.Tag = "Player";
            kept = scene.CreateObject("kept");
            kept.Tag = "Keeper";
        });
        registry.Add("Two", scene => (newcomer = scene.CreateObject("newcomer")).Tag = "Keeper");
        // With waitForLoads set the test must run frames after LoadScene before it looks at the
        // new scene.
        var game = TestGames.Create(registry, waitForLoads: true);
        var one = game.LoadSceneNow("One");
        game.KeepAcrossScenes(kept!);

        var copy = one.Instantiate(template, Vector3.Zero);
        // The copy took its tag from the template but was made after the castle, so the castle
        // wins while both carry the tag.
        Assert.Same(castle, one.FindWithTag("Player"));
        castle!.Tag = "Ground";
        Assert.Same(copy, one.FindWithTag("Player"));
        Assert.Same(castle, one.FindWithTag("Ground"));
        // Getting the tag back later than the copy got it does not cost the castle its place, so
        // an index by tag must sort by creation and not by time of tagging.
        castle.Tag = "Player";
        Assert.Same(castle, one.FindWithTag("Player"));
        one.Destroy(castle);
        game.Run(1);
        Assert.Same(copy, one.FindWithTag("Player"));
        // The castle passed through this tag before it was destroyed, and no stale entry may
        // remain from that.
        Assert.Null(one.FindWithTag("Ground"));

        // A kept object comes before the next scene's own in creation order, and leaves the last scene's tags.
        game.LoadScene("Two");
        game.Run(3);
        var two = game.Current();
        Assert.Same(kept, two.FindWithTag("Keeper"));
        kept!.SetActive(false);
        Assert.Same(newcomer, two.FindWithTag("Keeper"));
        // The copy carried this tag but was not kept, so it went with the first scene.
        Assert.Null(two.FindWithTag("Player"));
    }
}
