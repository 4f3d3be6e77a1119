/*
 * Tests that a PerGame value belongs to a game and is read through whichever game the current
 * thread is running. Claimed builds a game whose single object carries a Claimant and a Button,
 * and the tests then compare Claimant.Latest with that game's own claimant. Creating a game or
 * stepping a frame makes it the thread's game, so the order of those calls decides what a read
 * returns. The cases cover games taking turns on one thread, games on two threads, a background
 * scene build, a fresh game and a thread with no game.
 */
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests;

public sealed class PerGameTests
{
    private static (Game Game, Claimant Claimant, Button Button) Claimed()
    {
        var game = TestGames.Start(scene =>
        {
            var o = scene.CreateObject("manager");
            o.AddComponent<Claimant>();
            o.AddComponent<Button>();
        });
        // The manager is the only object the scene builder creates, so it stands at index 0.
        var manager = game.Current().Objects[0];
        return (game, manager.GetComponent<Claimant>()!, manager.GetComponent<Button>()!);
    }

    [Fact]
    public void Games_stepped_in_turn_on_one_thread_each_see_their_own_in_every_hook_and_click()
    {
        var a = Claimed();
        var b = Claimed();
        int clicksSeeingOwn = 0;
        // The click counts only if the value read inside the listener is a's claimant, although b
        // was the last game to run a frame.
        a.Button.AddListener(() => { if (Claimant.Latest.Value == a.Claimant) clicksSeeingOwn++; });

        for (int i = 0; i < 30; i++)
        {
            a.Game.Frame(TestGames.FrameSeconds);
            Assert.Same(a.Claimant, Claimant.Latest.Value);
            b.Game.Frame(TestGames.FrameSeconds);
            Assert.Same(b.Claimant, Claimant.Latest.Value);
            // The pointer is the window's: it reaches the game between frames, after the other one ran.
            a.Game.Input.PointerDown(a.Button);
            a.Game.Input.PointerUp(a.Button);
        }
        b.Game.Shutdown();
        a.Game.Shutdown();

        Assert.Equal((30, 0, 30, 0, 30), (a.Claimant.Frames, a.Claimant.Mismatches, b.Claimant.Frames, b.Claimant.Mismatches, clicksSeeingOwn));
    }

    [Fact]
    public void Games_on_two_threads_at_once_each_see_their_own()
    {
        const int frames = 400;
        // Both threads wait for each other before each of the 400 frames, so the frames run side
        // by side instead of one game finishing first.
        using var inStep = new Barrier(2);
        var claimants = new Claimant[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            // The game is created on the thread that steps it, since creating it is what ties the
            // two together.
            var (game, claimant, _) = Claimed();
            claimants[i] = claimant;
            for (int f = 0; f < frames; f++)
            {
                inStep.SignalAndWait();
                game.Frame(TestGames.FrameSeconds);
            }
            game.Shutdown();
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(claimants, c => Assert.Equal((frames, 0), (c.Frames, c.Mismatches)));
    }

    [Fact]
    public void A_scene_built_in_the_background_is_built_for_its_own_game_and_leaves_the_loading_thread_as_it_was()
    {
        Game? buildingFor = null;
        Claimant? seenByBuilder = null;
        Game? loadingThreadAfter = null;
        using var watched = new ManualResetEventSlim();
        var registry = new SceneRegistry();
        registry.Add("First", scene => scene.CreateObject("manager").AddComponent<Claimant>());
        registry.Add("Second", scene =>
        {
            // The build is held until the continuation below is attached. Attached to a finished
            // task, it could run on the test's thread and report the wrong game.
            watched.Wait(TimeSpan.FromSeconds(10));
            buildingFor = Game.OnThisThread;
            seenByBuilder = Claimant.Latest.Value;
            scene.CreateObject("manager").AddComponent<Claimant>();
        });
        var game = TestGames.Create(registry, waitForLoads: true);
        game.LoadSceneNow("First");
        // The second builder must still see this claimant, because its own scene has not been
        // switched in yet.
        var first = Claimant.Latest.Value;

        var op = game.LoadScene("Second");
        // Run on the loading thread once the build is over.
        var after = op.Building.ContinueWith(_ => loadingThreadAfter = Game.OnThisThread, TestContext.Current.CancellationToken,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        watched.Set();
        Assert.True(SpinWait.SpinUntil(() => after.IsCompleted, TimeSpan.FromSeconds(10)));
        // Another game takes this thread meanwhile; the next frame is the first one's again.
        var other = Claimed();
        // The first of these frames takes in the finished build and the second switches to it, so
        // the new scene's claimant holds the slot afterwards.
        game.Run(2);

        Assert.Same(game, buildingFor);
        Assert.Same(first, seenByBuilder);
        Assert.NotSame(game, loadingThreadAfter);
        Assert.NotSame(first, Claimant.Latest.Value);
        Assert.Same(game.Current().Objects[0].GetComponent<Claimant>(), Claimant.Latest.Value);
        other.Game.Frame(TestGames.FrameSeconds);
        Assert.Same(other.Claimant, Claimant.Latest.Value);
    }

    [Fact]
    public void A_new_game_has_nothing_set_and_the_last_one_keeps_its_own()
    {
        var old = Claimed();
        var fresh = TestGames.Create(new SceneRegistry(), waitForLoads: true);

        Assert.Same(fresh, Game.OnThisThread);
        Assert.Null(Claimant.Latest.Value);
        old.Game.Frame(TestGames.FrameSeconds);
        Assert.Same(old.Claimant, Claimant.Latest.Value);
    }

    [Fact]
    public void On_a_thread_without_a_game_a_value_reads_as_unset_and_cannot_be_set()
    {
        // Starts as an object, so the null asserted at the end can only come from the read on the
        // other thread.
        Claimant? read = new();
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            read = Claimant.Latest.Value;
            // Caught on the thread itself, because an exception leaving a thread's body would end
            // the whole test process.
            thrown = Record.Exception(() => Claimant.Latest.Value = new Claimant());
        });
        thread.Start();
        thread.Join();

        Assert.Null(read);
        Assert.IsType<InvalidOperationException>(thrown);
    }
}
