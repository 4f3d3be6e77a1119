/*
 * Pins down the order in which creation, start, physics and frame hooks run, for loaded objects as
 * well as for instances made later. Probes write "name + label.hook" entries into one journal, and
 * the tests compare that list after a chosen number of frames. Within a frame, waiting starts come
 * before physics ticks, and frame ticks come last. Frame lengths are picked so that a known number
 * of 0.02 s physics steps fits into them.
 */
using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine.Tests;

public sealed class HookOrderTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// The journal is attached only after AddComponent returns. That is early enough while a scene
    /// is being built or on a template, where creation hooks have not run yet, but too late on a
    /// running object.
    /// </summary>
    private Probe AddProbe(SceneObject o, string label = "", bool ticks = false)
    {
        var p = o.AddComponent<Probe>();
        p.Journal = journal.Add;
        p.Label = label;
        p.NoteTicks = ticks;
        return p;
    }

    [Fact]
    public void Loading_runs_every_creation_hook_before_any_start_hook_and_starts_in_creation_order()
    {
        var game = TestGames.Start(scene =>
        {
            var unit = scene.CreateObject("unit");
            AddProbe(unit, "1");
            AddProbe(unit, "2");
            var barrel = unit.CreateChild("barrel");
            AddProbe(barrel);
            AddProbe(scene.CreateObject("castle"));
        });

        // No frame has run yet: the load itself runs the creation hooks, while start hooks wait
        // for the first frame.
        Assert.Equal(new[] { "unit1.create", "unit2.create", "barrel.create", "castle.create" }, journal);

        game.Run(1);
        Assert.Equal(new[]
        {
            "unit1.create", "unit2.create", "barrel.create", "castle.create",
            "unit1.start", "unit2.start", "barrel.start", "castle.start",
        }, journal);
    }

    [Fact]
    public void A_later_instance_is_created_inside_Instantiate_and_started_before_its_first_tick()
    {
        var template = new SceneObject("shell");
        AddProbe(template, ticks: true);
        // The spawner's hook runs in each frame, so the flag limits it to one shell.
        var spawned = false;
        var game = TestGames.Start(scene =>
        {
            var spawner = scene.CreateObject("spawner");
            AddProbe(spawner).EveryFrame = p =>
            {
                if (spawned) return;
                spawned = true;
                journal.Add("before");
                p.Instantiate(template, Vector3.Zero);
                journal.Add("after");
            };
        });
        // The shell is made during the frame ticks, after this frame's start passes, so its start
        // is left for the next frame. Clearing the journal drops the creation entries, which are
        // not in question here.
        game.Run(1);
        journal.Clear();

        // The first frame left about 0.0167 s unused. Adding 0.02 s gives about 0.0367 s, enough
        // for exactly one physics step.
        game.Run(1, GameClock.PhysicsStep);

        Assert.Equal(new[] { "shell.start", "shell.physics", "shell.frame" }, journal);
    }

    [Fact]
    public void The_creation_hook_of_an_instance_runs_inside_Instantiate()
    {
        var template = new SceneObject("shell");
        AddProbe(template);
        var game = TestGames.Start(scene => AddProbe(scene.CreateObject("spawner")).EveryFrame = p =>
        {
            if (p.Time.FrameCount != 2) return;
            journal.Add("before");
            p.Instantiate(template, Vector3.Zero);
            journal.Add("after");
        });
        game.Run(3);

        // The creation entry lies between the two markers, so the instance is ready for use when
        // Instantiate returns. Its start comes only after the spawner's hook has finished.
        Assert.Equal(new[] { "spawner.create", "spawner.start", "before", "shell.create", "after", "shell.start" }, journal);
    }

    [Fact]
    public void An_instance_made_in_a_physics_tick_starts_before_the_next_physics_tick_of_the_same_frame()
    {
        var template = new SceneObject("shell");
        AddProbe(template, ticks: true);
        var ticks = 0;
        var game = TestGames.Start(scene => AddProbe(scene.CreateObject("spawner")).EveryPhysicsTick = p =>
        {
            // Only the first tick spawns, otherwise the second would add another shell and more
            // entries.
            if (++ticks == 1) p.Instantiate(template, Vector3.Zero);
        });

        // Room for two physics steps: the first makes the shell, and the second is the single one
        // it takes part in. So waiting starts have to run between steps and not just once a frame.
        game.Run(1, 0.05f);

        Assert.Equal(new[] { "shell.create", "shell.start", "shell.physics", "shell.frame" },
            journal.Where(e => e.StartsWith("shell", StringComparison.Ordinal)));
    }

    // The frame's second start pass: what a contact callback makes starts and ticks in the frame it was made.
    [Fact]
    public void An_instance_made_in_a_contact_callback_starts_and_gets_its_frame_tick_in_the_same_frame()
    {
        var template = new SceneObject("effect");
        AddProbe(template, ticks: true);
        var game = TestGames.Start(scene =>
        {
            var zone = scene.CreateObject("zone");
            zone.AddComponent<BoxCollider2D>().IsTrigger = true;
            AddProbe(zone).WhenTriggerEnter = (p, _) =>
            {
                journal.Add("made");
                // Placed far from the zone, so that the copy has no part in the contact.
                p.Instantiate(template, new Vector3(20, 0, 0));
            };
            var shell = scene.CreateObject("shell");
            // Without gravity the shell stays at the origin, overlapping the zone.
            shell.AddComponent<Rigidbody2D>().GravityScale = 0;
            shell.AddComponent<CircleCollider2D>().IsTrigger = true;
        });

        game.Run(1, GameClock.PhysicsStep);

        // There is no physics entry for the effect, because the frame's only step was already over
        // when the contact callback made it.
        Assert.Equal(new[] { "made", "effect.create", "effect.start", "effect.frame" }, journal.SkipWhile(e => e != "made"));
    }

    public static TheoryData<bool> InactiveCases => new() { true, false };

    /// <summary>
    /// Switching off the parent must hold the child back just as switching off the child itself
    /// does.
    /// </summary>
    [Theory]
    [MemberData(nameof(InactiveCases))]
    public void An_inactive_object_runs_no_hook_until_first_activated_and_starts_once(bool inactiveThroughParent)
    {
        SceneObject? toggled = null;
        var game = TestGames.Start(scene =>
        {
            var parent = scene.CreateObject("parent");
            var child = parent.CreateChild("child");
            AddProbe(child, ticks: true);
            toggled = inactiveThroughParent ? parent : child;
            toggled.SetActive(false);
        });
        game.Run(3);
        Assert.Empty(journal);

        toggled!.SetActive(true);
        // The creation hook runs inside SetActive, before any further frame, while the start hook
        // still waits for one.
        Assert.Equal(new[] { "child.create" }, journal);
        // Three frames gave 0.05 s, which is two steps with 0.01 s left. This frame brings that to
        // about 0.0267 s, so one physics tick falls in it.
        game.Run(1);
        Assert.Equal(new[] { "child.create", "child.start", "child.physics", "child.frame" }, journal.Take(4));

        toggled.SetActive(false);
        toggled.SetActive(true);
        game.Run(1);
        // Going off and on again repeats neither hook: both run once in the life of a component.
        Assert.Equal(1, journal.Count(e => e == "child.start"));
        Assert.Equal(1, journal.Count(e => e == "child.create"));
    }

    [Fact]
    public void A_start_deactivated_before_it_ran_waits_for_the_next_activation()
    {
        SceneObject? unit = null;
        var game = TestGames.Start(scene =>
        {
            unit = scene.CreateObject("unit");
            AddProbe(unit, ticks: true);
            // The unit was created first, so its creation hook has already run when this one hides
            // it. Only its start is still outstanding.
            AddProbe(scene.CreateObject("hider")).WhenCreated = _ => unit.SetActive(false);
        });
        game.Run(2);
        Assert.Equal(new[] { "unit.create", "hider.create", "hider.start" }, journal);

        unit!.SetActive(true);
        game.Run(1);
        // The three entries checked above are skipped. The start was postponed and not lost, and
        // it still comes ahead of the ticks.
        Assert.Equal(new[] { "unit.start", "unit.physics", "unit.frame" }, journal.Skip(3).Take(3));
    }

    [Fact]
    public void A_creation_hook_that_hides_another_object_keeps_that_object_from_being_created()
    {
        var game = TestGames.Start(scene =>
        {
            // Has to be declared before the hook that captures it. The hook runs at load, when the
            // variable has been filled in.
            SceneObject? later = null;
            AddProbe(scene.CreateObject("first")).WhenCreated = _ => later!.SetActive(false);
            later = scene.CreateObject("later");
            AddProbe(later);
        });
        game.Run(1);
        Assert.DoesNotContain("later.create", journal);
    }

    [Fact]
    public void A_component_added_to_a_running_object_is_created_inside_AddComponent_and_started_later()
    {
        var createdAtOnce = false;
        var game = TestGames.Start(scene => AddProbe(scene.CreateObject("host")).EveryFrame = p =>
        {
            if (p.Time.FrameCount != 2) return;
            createdAtOnce = p.Object.AddComponent<Probe>().Created;
            // Attached after the creation hook has already run, which is why the expected journal
            // has two starts but only one creation entry.
            p.Object.GetComponents<Probe>().Last().Journal = journal.Add;
        });
        game.Run(3);
        Assert.True(createdAtOnce);
        Assert.Equal(new[] { "host.create", "host.start", "host.start" }, journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_ticks_but_its_object_stays()
    {
        Probe? probe = null;
        var game = TestGames.Start(scene => probe = AddProbe(scene.CreateObject("unit"), ticks: true));
        // Gets the start hook out of the way, so the empty journal afterwards speaks of ticks
        // alone.
        game.Run(1);
        probe!.Enabled = false;
        journal.Clear();
        game.Run(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void An_instantiated_hierarchy_is_created_and_started_parents_first()
    {
        var template = new SceneObject("tank");
        // The template belongs to no scene, so its own probes run no hooks. The entries come from
        // the copy, which carries the journal delegate along.
        AddProbe(template);
        AddProbe(template.CreateChild("barrel"));
        AddProbe(template.CreateChild("bar"));
        var game = TestGames.Start(_ => { });
        game.Current().Instantiate(template, Vector3.Zero);
        game.Run(1);
        Assert.Equal(new[] { "tank.create", "barrel.create", "bar.create", "tank.start", "barrel.start", "bar.start" }, journal);
    }

    [Fact]
    public void Copies_made_while_the_scene_is_built_wait_for_the_load_like_everything_else()
    {
        var template = new SceneObject("pooled");
        AddProbe(template);
        var game = TestGames.Start(scene =>
        {
            AddProbe(scene.CreateObject("pool"));
            scene.Instantiate(template, Vector3.Zero);
            // Checked inside the build step: unlike a copy made in a running scene, this one has
            // not run its creation hook when Instantiate returns. It waits its turn behind the
            // pool.
            Assert.Empty(journal);
        });
        game.Run(1);
        Assert.Equal(new[] { "pool.create", "pooled.create", "pool.start", "pooled.start" }, journal);
    }
}
