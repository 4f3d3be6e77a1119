/*
 * Tests how a game loads scenes, at once or in the background, and what passes from one scene to
 * the next. Each test fills a SceneRegistry with small builders, steps the game by whole frames
 * and checks the current scene, the load operation's progress or the journal that probes and
 * keepers write to. A background load needs frames to move on: one shows 0.9 once the build is
 * over, and the next one switches. The tests therefore count frames exactly, and adding or
 * dropping a Run call changes what they see.
 */
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Scenes;

namespace BunkerDuel.Engine.Tests;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the journal starts out empty
    /// every time.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// The order of adding sets the build index: MainMenu is 0 and Stage1 is 1. A builder passed in
    /// replaces only the one for Stage1.
    /// </summary>
    private SceneRegistry Registry(Action<Scene>? battle = null)
    {
        var registry = new SceneRegistry();
        registry.Add("MainMenu", scene => scene.CreateObject("menu").AddComponent<Probe>().Journal = journal.Add);
        registry.Add("Stage1", battle ?? (scene => scene.CreateObject("battle").AddComponent<Probe>().Journal = journal.Add));
        return registry;
    }

    /// <summary>
    /// The first case loads by name and never uses its -1; the second has no name and loads by
    /// index 1.
    /// </summary>
    [Theory]
    [InlineData("Stage1", -1)]
    [InlineData(null, 1)]
    public void A_background_load_shows_zero_then_ninety_percent_for_a_frame_before_it_switches(string? name, int index)
    {
        var game = TestGames.Create(Registry(), waitForLoads: true);
        game.LoadSceneNow("MainMenu");
        game.Run(1);

        var op = name is null ? game.LoadScene(index) : game.LoadScene(name);
        // Asking for the load moves nothing by itself: progress stays at 0 until a frame is run.
        Assert.Equal(("Stage1", 0f, false), (op.SceneName, op.Progress, op.IsDone));

        game.Run(1);
        Assert.Equal("MainMenu", game.Current().Name);
        Assert.Equal((0.9f, false), (op.Progress, op.IsDone));

        game.Run(1);
        Assert.Equal(("Stage1", 1, 1f, true), (game.Current().Name, game.Current().BuildIndex, op.Progress, op.IsDone));
        // The new scene's object is created and started within the frame that switches, and not
        // while 0.9 is shown.
        Assert.Equal(new[] { "menu.create", "menu.start", "battle.create", "battle.start" }, journal);
    }

    [Fact]
    public void Without_waiting_the_old_scene_runs_on_until_the_new_one_is_built()
    {
        // Holds the builder on the loading thread, so the five frames below run while the build is
        // surely unfinished.
        using var gate = new ManualResetEventSlim();
        var game = TestGames.Create(Registry(scene =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            scene.CreateObject("battle");
        }), waitForLoads: false);
        game.LoadSceneNow("MainMenu");

        var op = game.LoadScene("Stage1");
        game.Run(5);
        Assert.Equal(("MainMenu", 0f), (game.Current().Name, op.Progress));

        gate.Set();
        SpinWait.SpinUntil(() => op.Progress > 0 || game.Current().Name != "MainMenu", 50);
        // Nothing makes a frame wait for the build here, so it is not known which frame will
        // notice its end. Running one at a time stops the loop on the frame that shows 0.9, which
        // leaves the switch to the single frame after it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (op.Progress == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            game.Run(1);
        }
        Assert.Equal(("MainMenu", 0.9f), (game.Current().Name, op.Progress));
        game.Run(1);
        Assert.Equal(("Stage1", 1f), (game.Current().Name, op.Progress));
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        var game = TestGames.Create(Registry(), waitForLoads: true);
        // The refusals are an unknown name, an index just past the last one (1), and a name that
        // is already taken. The list checked afterwards shows that the refused Add changed
        // nothing.
        Assert.Throws<ArgumentException>(() => game.LoadScene("Stage2"));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.LoadScene(2));
        Assert.Throws<ArgumentException>(() => game.Scenes.Add("MainMenu", _ => { }));
        Assert.Equal(new[] { "MainMenu", "Stage1" }, game.Scenes.Names);
    }

    [Fact]
    public void One_kept_object_survives_reloads_while_a_second_copy_removes_itself_in_its_creation_hook()
    {
        var registry = new SceneRegistry();
        registry.Add("Stage1", scene =>
        {
            var audio = scene.CreateObject("audio");
            audio.CreateChild("voice");
            audio.AddComponent<Keeper>().Journal = journal.Add;
            scene.CreateObject("castle").Tag = "Player";
        });
        var game = TestGames.Create(registry, waitForLoads: true);
        var first = game.LoadSceneNow("Stage1");
        var keeper = Keeper.Instance!;
        game.Run(3);

        game.LoadScene("Stage1");
        // Three frames cover the one showing 0.9, the one that switches, and one more in the new
        // scene.
        game.Run(3);
        var second = game.Current();
        game.LoadScene(0);
        game.Run(3);
        var third = game.Current();

        Assert.NotSame(first, second);
        Assert.Same(keeper, Keeper.Instance);
        // Being kept means moving: the object now belongs to the third scene, not to the one that
        // created it.
        Assert.Same(third, keeper.Scene);
        Assert.False(keeper.Object.IsDestroyed);
        Assert.Single(third.Objects, o => o.Name == "audio");
        // The kept object brings its child along, and each copy takes its own child with it when
        // it is destroyed, so one voice is left.
        Assert.Single(third.Objects, o => o.Name == "voice");
        Assert.Equal("castle", third.FindWithTag("Player")!.Name);
        Assert.Equal(new[] { "keeper.create", "keeper.start", "copy.create", "copy.create" },
            journal.Where(e => !e.EndsWith("frame", StringComparison.Ordinal)));
        // Three runs of three frames give 9: the keeper gets one frame hook per frame, also in the
        // frames that switch scenes.
        Assert.Equal(9, journal.Count(e => e == "keeper.frame"));
    }

    [Fact]
    public void A_kept_object_that_had_not_started_yet_starts_in_the_next_scene()
    {
        var registry = new SceneRegistry();
        registry.Add("MainMenu", scene => scene.CreateObject("audio").AddComponent<Keeper>().Journal = journal.Add);
        registry.Add("Stage1", _ => { });
        var game = TestGames.Create(registry, waitForLoads: true);
        game.LoadSceneNow("MainMenu");
        // No frame has run yet, so the keeper's start hook is still due when it is moved to
        // Stage1.
        game.LoadSceneNow("Stage1");
        game.Run(1);
        Assert.Equal(new[] { "keeper.create", "keeper.start", "keeper.frame" }, journal);
    }

    [Fact]
    public void A_kept_object_keeps_its_body_and_meets_the_next_scene()
    {
        var registry = new SceneRegistry();
        registry.Add("MainMenu", scene =>
        {
            var audio = scene.CreateObject("audio");
            audio.AddComponent<Keeper>();
            var rb = audio.AddComponent<BunkerDuel.Engine.Physics.Rigidbody2D>();
            rb.GravityScale = 0;
            rb.Velocity = new System.Numerics.Vector2(1, 0);
            audio.AddComponent<BunkerDuel.Engine.Physics.CircleCollider2D>().IsTrigger = true;
        });
        registry.Add("Stage1", scene =>
        {
            // The zone exists only in Stage1, so its one enter event proves that the kept body
            // meets colliders of a scene built without it.
            var zone = scene.CreateObject("zone");
            zone.Transform.Position = new System.Numerics.Vector3(2, 0, 0);
            zone.AddComponent<BunkerDuel.Engine.Physics.BoxCollider2D>().IsTrigger = true;
            zone.AddComponent<Probe>().Journal = journal.Add;
        });
        var game = TestGames.Create(registry, waitForLoads: true);
        game.LoadSceneNow("MainMenu");
        game.Run(30);
        game.LoadSceneNow("Stage1");
        game.Run(90);

        var audio = game.Current().Objects.Single(o => o.Name == "audio");
        Assert.Equal(new System.Numerics.Vector2(1, 0), audio.GetComponent<BunkerDuel.Engine.Physics.Rigidbody2D>()!.Velocity);
        Assert.Equal(new[] { "zone.create", "zone.start", "zone.enter audio" }, journal);
    }

    // The old scene runs on while the next one loads and may stop its clock in its last frames (a castle falling
    // again): the next scene must not inherit that, whether it was loaded in the background or at once.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_scene_always_starts_at_time_scale_one_whatever_the_scene_before_left(bool inBackground, float leftAt)
    {
        // No time scale in this test is -1, so this value would show that the start hook never
        // ran.
        float seenAtStart = -1;
        var registry = new SceneRegistry();
        registry.Add("MainMenu", scene => scene.CreateObject("menu").AddComponent<Probe>().WhenStarted = p => seenAtStart = p.Time.TimeScale);
        // Written again in each frame, also while the next scene loads, so resetting the scale
        // when the load is asked for would not be enough.
        registry.Add("Stage1", scene => scene.CreateObject("battle").AddComponent<Probe>().EveryFrame = p => p.Time.TimeScale = leftAt);
        var game = TestGames.Create(registry, waitForLoads: true);
        game.LoadSceneNow("Stage1");
        game.Run(1);

        if (inBackground)
        {
            // With the scale at 0 game time stands still, and this loop can end only because
            // loading advances by frames.
            var op = game.LoadScene("MainMenu");
            while (!op.IsDone) game.Run(1);
        }
        else
        {
            game.LoadSceneNow("MainMenu");
        }
        game.Run(1);

        Assert.Equal("MainMenu", game.Current().Name);
        Assert.Equal(1f, seenAtStart);
        Assert.Equal(1f, game.Time.TimeScale);
    }

    [Fact]
    public void A_hook_that_loads_a_scene_at_once_ends_the_old_scene_frame_cleanly()
    {
        var registry = Registry();
        var game = TestGames.Create(registry, waitForLoads: true);
        var menu = game.LoadSceneNow("MainMenu");
        // The scene is already live, so the creation hook runs inside AddComponent, before a
        // journal is set. That is why leaver.create is missing from the expected list.
        var leaver = menu.CreateObject("leaver").AddComponent<Probe>();
        leaver.NoteTicks = true;
        leaver.Journal = journal.Add;
        // The load happens in the middle of a frame. The journal must then hold one leaver.physics
        // and no leaver.frame, though NoteTicks would record both, and the object after it must
        // not get its frame either.
        leaver.EveryPhysicsTick = p => p.Game.LoadSceneNow("Stage1");
        menu.CreateObject("after").AddComponent<Probe>().EveryFrame = _ => journal.Add("old frame");

        game.Run(1, 0.05f);
        game.Run(1);

        Assert.Equal("Stage1", game.Current().Name);
        Assert.DoesNotContain("old frame", journal);
        Assert.Equal(new[] { "menu.create", "menu.start", "leaver.start", "leaver.physics", "battle.create", "battle.start" },
            journal);
    }

    [Fact]
    public void Collecting_after_loads_runs_a_full_and_a_young_collection_at_the_end_of_each_scene_s_first_frame()
    {
        var registry = new SceneRegistry();
        registry.Add("One", scene => scene.CreateObject("one"));
        registry.Add("Two", scene => scene.CreateObject("two"));
        // Built directly so that collecting after scene loads can be switched on.
        var game = new Game(new GameServices
        {
            Scenes = registry,
            Data = new DataFolder(Path.GetTempPath()),
            WaitForSceneLoads = true,
            CollectAfterSceneLoads = true,
        });
        (int Full, int Young) Count() => (GC.CollectionCount(2), GC.CollectionCount(1));

        game.LoadSceneNow("One");
        var before = Count();
        game.Run(1);
        var after = Count();
        // A full collection also counts for generation 1, so a full and a young one together raise
        // Full by 1 and Young by 2, as from (3, 5) to (4, 7). More is allowed, since the runtime
        // may collect on its own as well.
        Assert.True(after.Full > before.Full && after.Young >= before.Young + 2, $"{before} -> {after}");

        game.LoadScene("Two");
        game.Run(1);
        // The frame before this one only brings the load to 0.9. Counting from here leaves just
        // the frame that switches, at whose end the collections are due.
        before = Count();
        while (game.Current().Name != "Two") game.Run(1);
        after = Count();
        Assert.True(after.Full > before.Full && after.Young >= before.Young + 2, $"{before} -> {after}");
    }
}
