/*
 * Builds a synthetic battle twice over, once as an engine scene and once straight in the physics
 * library, and times both with the same loop. BuildGame loads a scene made by BuildBattle, whose
 * scripts walk the units and keep relaunching the shells, while MeasureBarePhysics repeats the
 * layout and the recycling by hand. The two must be kept alike in numbers, sizes, speeds and
 * impulses, or the ratio between them means nothing. Each measurement gets a fresh world, so none
 * inherits the state of the one before. Run prints all the figures and judges two of them against
 * the targets.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.Scenes;
using Aether = nkast.Aether.Physics2D;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace BunkerDuel.Bench;

/// <summary>
/// Cost of one engine frame (behaviours and physics, no drawing) for a busy battle: 300 walking units with trigger
/// colliders, 50 trigger zones and 1000 pooled shells in flight, against stepping the same bodies with the physics
/// library alone. A second run gives every unit two more colliders on child objects (a barrel, which every tenth unit
/// keeps turning, and a radar), as the battle's units carry them.
/// </summary>
public static class EngineBench
{
    /// <summary>
    /// Held against the plain run at 60 frames per second; the run with child colliders is reported
    /// but not judged.
    /// </summary>
    public const double TargetP99Milliseconds = 4;
    /// <summary>
    /// Held against the library run whose triggers are solid fixtures, as in the engine, not
    /// against the one with sensors.
    /// </summary>
    public const double TargetRatioToBarePhysics = 1.5;

    private const int Units = 300;
    private const int Zones = 50;
    private const int Shells = 1000;
    /// <summary>
    /// Units walk between x = -60 and 60, and the ground is twice as wide as that field.
    /// </summary>
    private const float FieldHalfWidth = 60;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1500;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"engine frame: {Units} walking units, {Zones} trigger zones, {Shells} pooled shells in flight");

        var (game, counters) = BuildGame();
        var atSixty = MeasureEngine(game, 1f / 60f);
        Report(output, "engine, 60 frames/s", atSixty);
        // The tallies are not reset after the warm-up, so they cover all 1800 frames: 30 s of game
        // time, or about 1500 physics steps at fifty a second.
        output.WriteLine($"  since that run began: physics steps {counters.Steps}, shells fired {counters.Fired}, trigger enters {counters.Enters}, " +
                         $"exits {counters.Exits}, shell landings {counters.Landings}");

        // A frame exactly one physics step long makes the engine's mean comparable with the
        // library's, which is measured per step. At 60 frames per second some frames would have no
        // step in them.
        var (stepGame, _) = BuildGame();
        var oneStep = MeasureEngine(stepGame, GameClock.PhysicsStep);
        Report(output, "engine, one physics step per frame", oneStep);

        var sensors = MeasureBarePhysics(triggersAsSensors: true);
        Report(output, "physics library alone, triggers as its sensors, per step", sensors);
        var bare = MeasureBarePhysics(triggersAsSensors: false);
        Report(output, "physics library alone, triggers as the engine makes them, per step", bare);

        var (armedGame, armedCounters) = BuildGame(childColliders: true);
        var armed = MeasureEngine(armedGame, 1f / 60f);
        Report(output, "engine, 60 frames/s, units with a barrel and a radar collider on children", armed);
        output.WriteLine($"  since that run began: trigger enters {armedCounters.Enters}, exits {armedCounters.Exits}");

        // Means are divided, not percentiles: 3 ms for the engine against 2 ms for the library
        // gives 1.50, which still meets the target.
        double ratio = oneStep.Mean / bare.Mean;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  engine / library: {ratio:F2} (target at most {TargetRatioToBarePhysics:F1}), {oneStep.Mean / sensors.Mean:F2} against its sensors; " +
            $"engine p99 at 60 frames/s {atSixty.P99:F3} ms (target at most {TargetP99Milliseconds:F0} ms)"));
        output.WriteLine(atSixty.P99 <= TargetP99Milliseconds && ratio <= TargetRatioToBarePhysics ? "  targets met" : "  TARGETS MISSED");
    }

    private readonly record struct Figures(double Mean, double P99, double Max, double BytesPerFrame);

    private static void Report(TextWriter output, string label, Figures f) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {label}: mean {f.Mean:F3} ms, p99 {f.P99:F3} ms, max {f.Max:F3} ms, {f.BytesPerFrame:F0} bytes allocated per frame"));

    private static Figures MeasureEngine(Engine.Game game, float frameSeconds) =>
        Measure(() => game.Frame(frameSeconds));

    /// <summary>
    /// Calls the delegate 300 times untimed, then times 1500 calls one by one. The delegate keeps
    /// its world between calls, so the measured frames carry on from where the warm-up left off.
    /// </summary>
    private static Figures Measure(Action frame)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame();
        var times = new double[MeasuredFrames];
        // Read after the array of times is allocated, so that array is not charged to the frames.
        // Only this thread's allocations are counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The percentile and the maximum below are read by position, so the sort has to come
        // first. The p99 is index 1484 of 1500, which leaves 15 frames behind it.
        Array.Sort(times);
        return new Figures(times.Average(), times[(int)Math.Ceiling(MeasuredFrames * 0.99) - 1], times[^1], bytes / (double)MeasuredFrames);
    }

    // A component, so the shell template's copies all count into the scene's one tally.
    private sealed class Counters : Component
    {
        /// <summary>
        /// Walker and ZoneCounter both add to Enters and Exits, so these count handler calls, not
        /// pairs of objects that met.
        /// </summary>
        public long Steps, Fired, Enters, Exits, Landings;
    }

    private static (Engine.Game, Counters) BuildGame(bool childColliders = false)
    {
        Counters? counters = null;
        var registry = new SceneRegistry();
        // The builder runs when the scene is loaded and hands its tally out through the captured
        // variable, which is null until LoadSceneNow below has returned.
        registry.Add("Battle", scene => counters = BuildBattle(scene, childColliders));
        var game = new Engine.Game(new GameServices
        {
            Scenes = registry,
            Data = new DataFolder(Path.GetTempPath()),
            WaitForSceneLoads = true,
            Seed = 1234,
        });
        game.LoadSceneNow("Battle");
        return (game, counters!);
    }

    private static Counters BuildBattle(Scene scene, bool childColliders)
    {
        var counters = scene.CreateObject("tally").AddComponent<Counters>();
        var ground = scene.CreateObject("ground");
        ground.Tag = "Ground";
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // One unit high and centred at -0.5, so its top lies at y = 0.
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(FieldHalfWidth * 4, 1);

        for (int i = 0; i < Zones; i++)
        {
            var zone = scene.CreateObject("zone");
            // Zone centres are 2.4 apart, from -58.8 to 58.8. At 1.2 wide they leave gaps of the
            // same width, so walking units keep entering and leaving; from y = 0 to 16 they span
            // every lane.
            zone.Transform.Position = new Vector3(-FieldHalfWidth + (i + 0.5f) * (2 * FieldHalfWidth / Zones), 8, 0);
            var box = zone.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1.2f, 16);
            box.IsTrigger = true;
            zone.AddComponent<ZoneCounter>().Counters = counters;
        }

        var units = new SceneObject[Units];
        for (int i = 0; i < Units; i++)
        {
            var unit = scene.CreateObject("unit");
            int lane = i % 10;
            // Thirty columns 4 apart and ten lanes 1.2 apart; i / 10 must stay an integer
            // division. Unit 37 is in column 3, lane 7, at x = -48, y = 9.
            unit.Transform.Position = new Vector3(-FieldHalfWidth + (i / 10) * (2 * FieldHalfWidth / (Units / 10)), 0.6f + lane * 1.2f, 0);
            var rb = unit.AddComponent<Rigidbody2D>();
            // Walker writes back the height it reads, so nothing would hold a unit in its lane if
            // gravity pulled on it.
            rb.GravityScale = 0;
            rb.FreezeRotation = true;
            var hit = unit.AddComponent<CircleCollider2D>();
            hit.Radius = 0.5f;
            hit.IsTrigger = true;
            var walker = unit.AddComponent<Walker>();
            // Even lanes start to the right and odd ones to the left, so neighbouring lanes pass
            // each other.
            walker.Speed = lane % 2 == 0 ? 1.5f : -1.5f;
            walker.Counters = counters;
            // Every tenth unit is also the one in lane 0, so the 30 turning barrels are all in the
            // lowest lane.
            if (childColliders) Arm(unit, walker, turns: i % 10 == 0);
            units[i] = unit;
        }

        // Made with new rather than through the scene: it serves only as the pattern that Launcher
        // copies.
        var shell = new SceneObject("shell") { Tag = "Tank1Bullet" };
        var shellBody = shell.AddComponent<Rigidbody2D>();
        shellBody.Mass = 0.2f;
        shell.AddComponent<CircleCollider2D>().Radius = 0.1f;
        shell.AddComponent<Shell>().Counters = counters;

        var pool = scene.CreateObject("pool").AddComponent<Launcher>();
        pool.Template = shell;
        pool.Units = units;
        pool.Counters = counters;
        return counters;
    }

    /// <summary>
    /// Adds the two child triggers to a unit. All units get the same shapes; only with turns set
    /// does the walker learn of its barrel and rotate it.
    /// </summary>
    private static void Arm(SceneObject unit, Walker walker, bool turns)
    {
        var barrel = unit.CreateChild("barrel", new Vector3(0.4f, 0.3f, 0));
        var tube = barrel.AddComponent<BoxCollider2D>();
        tube.Size = new Vector2(0.6f, 0.12f);
        // Half the tube's length, so the box runs from 0 to 0.6 along the barrel and swings about
        // its rear end, not its middle.
        tube.Offset = new Vector2(0.3f, 0);
        tube.IsTrigger = true;
        if (turns) walker.Barrel = barrel.Transform;
        var radar = unit.CreateChild("radar", new Vector3(0, 0.2f, 0)).AddComponent<CircleCollider2D>();
        radar.Radius = 0.7f;
        radar.IsTrigger = true;
    }

    private sealed class Walker : Behaviour
    {
        public float Speed;
        public Counters? Counters;
        public Transform? Barrel;

        protected internal override void OnFrame()
        {
            // Swings between 5 and 55, so the child collider's place changes on every frame even
            // relative to its unit.
            if (Barrel is not null) Barrel.LocalRotation = 30f + 25f * MathF.Sin((float)Time.Time);
            var p = Transform.Position;
            p.X += Speed * Time.DeltaTime;
            // The position past the edge is still written and the next frame walks back: 59.99
            // goes to 60.015, then to 59.99 again. This relies on frames of equal length, as the
            // benchmark gives; a shorter one could leave the unit outside and flip it again.
            if (p.X > FieldHalfWidth || p.X < -FieldHalfWidth) Speed = -Speed;
            Transform.Position = p;
        }

        protected internal override void OnTriggerEnter(SceneObject other) => Counters!.Enters++;

        protected internal override void OnTriggerExit(SceneObject other) => Counters!.Exits++;
    }

    private sealed class ZoneCounter : Behaviour
    {
        public Counters? Counters;

        protected internal override void OnTriggerEnter(SceneObject other) => Counters!.Enters++;

        protected internal override void OnTriggerExit(SceneObject other) => Counters!.Exits++;
    }

    private sealed class Shell : Behaviour
    {
        public Counters? Counters;

        // A shell goes back to its pool when it strikes something solid.
        protected internal override void OnCollisionEnter(SceneObject other)
        {
            Counters!.Landings++;
            // Being inactive is the only sign Launcher looks for, so this both ends the flight and
            // offers the shell for relaunch.
            Object.SetActive(false);
        }
    }

    /// <summary>
    /// Owns the pool of 1000 shells and launches each inactive one again on the next frame, so the
    /// number in flight stays close to the full pool.
    /// </summary>
    private sealed class Launcher : Behaviour
    {
        public SceneObject? Template;
        public SceneObject[] Units = [];
        public Counters? Counters;
        private readonly List<(SceneObject Shell, Rigidbody2D Body)> shells = new();

        protected internal override void OnStart()
        {
            for (int i = 0; i < Shells; i++)
            {
                // All copies are made here, far below the field, and switched off at once; OnFrame
                // then reuses them and instantiates nothing. The body is stored beside its shell
                // to save a component lookup at each launch.
                var s = Instantiate(Template!, new Vector3(0, -100, 0));
                s.SetActive(false);
                shells.Add((s, s.GetComponent<Rigidbody2D>()!));
            }
        }

        protected internal override void OnPhysicsTick() => Counters!.Steps++;

        protected internal override void OnFrame()
        {
            foreach (var (shell, body) in shells)
            {
                // Still flying. On the first pass no shell is active, so all 1000 are launched in
                // one frame.
                if (shell.ActiveSelf) continue;
                var from = Units[Random.Range(0, Units.Length - 1)].Transform.Position;
                shell.Transform.Position = from + new Vector3(0, 0.8f, 0);
                shell.SetActive(true);
                // A reused body may still carry speed from its last flight, which would add to the
                // new impulse.
                body.Velocity = Vector2.Zero;
                // At a mass of 0.2 this gives -6 to 6 sideways and 3 to 12 upwards.
                body.AddImpulse(new Vector2(Random.Range(-1.2f, 1.2f), Random.Range(0.6f, 2.4f)));
                Counters!.Fired++;
            }
        }
    }

    // The same bodies, moved and recycled the same way, with the contacts collected as the engine collects them.
    // The library's own sensors allocate on every step; the engine's triggers are solid fixtures whose contacts
    // are switched off before each solve, so both ways are measured.
    private static Figures MeasureBarePhysics(bool triggersAsSensors)
    {
        var world = new Aether.Dynamics.World(new AVector2(0, -9.80665f));
        // Holds ends as well as begins; the flag is true for a begin. Ends are stored only so that
        // collecting them costs what it should, and are ignored when read.
        var began = new List<(Aether.Dynamics.Fixture, Aether.Dynamics.Fixture, bool)>();
        var triggers = new HashSet<Aether.Dynamics.Fixture>();
        world.ContactManager.BeginContact = c =>
        {
            began.Add((c.FixtureA, c.FixtureB, true));
            return true;
        };
        world.ContactManager.EndContact = c => began.Add((c.FixtureA, c.FixtureB, false));
        world.ContactManager.PreSolve = (Aether.Dynamics.Contacts.Contact c, ref Aether.Collision.Manifold _) =>
        {
            if (triggers.Contains(c.FixtureA) || triggers.Contains(c.FixtureB)) c.Enabled = false;
        };
        // Marks a fixture as a trigger in one of the two measured ways. In sensor mode the set
        // stays empty and the PreSolve handler finds nothing to switch off.
        void Trigger(Aether.Dynamics.Fixture f)
        {
            if (triggersAsSensors) f.IsSensor = true;
            else triggers.Add(f);
        }
        // A fixed seed, so the sensor run and the trigger run start from the same sequence of
        // draws.
        var random = new Random(1234);

        var ground = world.CreateBody(new AVector2(0, -0.5f), 0, Aether.Dynamics.BodyType.Static);
        ground.CreateRectangle(FieldHalfWidth * 4, 1, 1, AVector2.Zero);
        for (int i = 0; i < Zones; i++)
        {
            var zone = world.CreateBody(new AVector2(-FieldHalfWidth + (i + 0.5f) * (2 * FieldHalfWidth / Zones), 8), 0,
                Aether.Dynamics.BodyType.Static);
            Trigger(zone.CreateRectangle(1.2f, 16, 1, AVector2.Zero));
        }
        var units = new (Aether.Dynamics.Body Body, float Speed)[Units];
        for (int i = 0; i < Units; i++)
        {
            int lane = i % 10;
            var body = world.CreateBody(new AVector2(-FieldHalfWidth + (i / 10) * (2 * FieldHalfWidth / (Units / 10)), 0.6f + lane * 1.2f), 0,
                Aether.Dynamics.BodyType.Dynamic);
            body.IgnoreGravity = true;
            // Keeps the library from putting bodies to sleep and so leaving them out of the work
            // being timed.
            body.SleepingAllowed = false;
            body.FixedRotation = true;
            Trigger(body.CreateCircle(0.5f, 1, AVector2.Zero));
            units[i] = (body, lane % 2 == 0 ? 1.5f : -1.5f);
        }
        var shells = new Aether.Dynamics.Body[Shells];
        // Outlives a single call: filled after one step and used at the start of the next call,
        // much as a landed shell waits for Launcher's next frame.
        var landed = new HashSet<Aether.Dynamics.Body>();
        for (int i = 0; i < Shells; i++)
        {
            var body = world.CreateBody(new AVector2(0, -100), 0, Aether.Dynamics.BodyType.Dynamic);
            body.SleepingAllowed = false;
            body.CreateCircle(0.1f, 1, AVector2.Zero);
            // Set after the fixture, because creating a fixture makes the library work the mass
            // out again from its density.
            body.Mass = 0.2f;
            // Disabled bodies are taken as ready to launch, so the first call sends off all of
            // them.
            body.Enabled = false;
            shells[i] = body;
        }

        return Measure(() =>
        {
            for (int i = 0; i < units.Length; i++)
            {
                var (body, speed) = units[i];
                var p = body.Position;
                p.X += speed * GameClock.PhysicsStep;
                // Written to the array element, since speed is a local copy and the change would
                // be lost with it.
                if (p.X > FieldHalfWidth || p.X < -FieldHalfWidth) units[i].Speed = -speed;
                body.SetTransform(p, 0);
            }
            foreach (var body in shells)
            {
                if (body.Enabled && !landed.Contains(body)) continue;
                // Disabling drops the contacts of the last flight, so that the next strike is
                // reported as a new begin. Ends raised here also land in the list and are skipped
                // below.
                if (body.Enabled) body.Enabled = false;
                var from = units[random.Next(units.Length)].Body.Position;
                body.Enabled = true;
                body.SetTransform(new AVector2(from.X, from.Y + 0.8f), 0);
                body.LinearVelocity = AVector2.Zero;
                // The same ranges as Launcher's impulse: -1.2 to 1.2 across, and 0.6 to 2.4 up.
                body.ApplyLinearImpulse(new AVector2(-1.2f + 2.4f * random.NextSingle(), 0.6f + 1.8f * random.NextSingle()));
            }
            // Cleared after the relaunch and before the step, so it holds only what this step
            // brings down.
            landed.Clear();
            world.Step(GameClock.PhysicsStep);
            foreach (var (a, b, begin) in began)
                if (begin && !a.IsSensor && !b.IsSensor && !triggers.Contains(a) && !triggers.Contains(b))
                {
                    if (a.Body.BodyType == Aether.Dynamics.BodyType.Dynamic) landed.Add(a.Body);
                    if (b.Body.BodyType == Aether.Dynamics.BodyType.Dynamic) landed.Add(b.Body);
                }
            // Clearing keeps the list's capacity, so once warm it seldom has to grow.
            began.Clear();
        });
    }
}
