/*
 * Samples a running battle through the input source hook and measures what its bodies would cost
 * the physics library without the engine. BeforeFrame decides when a sample is due, Copy rebuilds
 * the engine's world as a separate one, and Step times that copy and adds to the list behind
 * StepMilliseconds. The copy is dropped after its steps and the battle's own world is only read.
 * One instance belongs to one battle, since the next due time and the samples build up in it.
 */
using System.Diagnostics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Scenes.Stage1;
using Aether = nkast.Aether.Physics2D;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace BunkerDuel.Bench;

/// <summary>
/// The physics library alone on a battle's bodies: every <see cref="EverySeconds"/> of battle it copies the bodies of
/// the engine's world as they stand (kind, place, speed, mass, fixtures, filters, enabled or not) into a bare world of
/// the library and steps that world <see cref="Steps"/> times with nothing else: only each dynamic body's gravity, the
/// triggers' contacts switched off before the solve and the contacts collected, as the engine has the library do.
/// </summary>
internal sealed class PhysicsAlone(double everySeconds, int steps) : IInputSource
{
    private readonly List<double> stepMilliseconds = new();
    /// <summary>
    /// The first sample waits a full interval, by which time the battle has bodies in it.
    /// </summary>
    private double next = everySeconds;

    public double EverySeconds { get; } = everySeconds;
    public int Steps { get; } = steps;
    public int Samples { get; private set; }

    /// <summary>Every timed step, sorted.</summary>
    public double[] StepMilliseconds
    {
        // Copies and sorts on each read, so read it once and keep the array; the list itself stays
        // in the order measured.
        get
        {
            var sorted = stepMilliseconds.ToArray();
            Array.Sort(sorted);
            return sorted;
        }
    }

    public void BeforeFrame(Engine.Game game)
    {
        // Outside the battle scene the due time stays as it is, so an overdue sample is taken on
        // the first frame back in it.
        if (game.Scene is not { Name: Stage1Scene.Name } scene || game.Time.Time < next) return;
        // Counted from now rather than from the old due time, so missed samples are not made up in
        // a burst.
        next = game.Time.Time + EverySeconds;
        Samples++;
        Step(Copy(scene.Physics.Library, out var gravity), gravity);
    }

    private void Step(Aether.Dynamics.World world, List<(Aether.Dynamics.Body Body, float Scale)> gravity)
    {
        var contacts = new List<(Aether.Dynamics.Fixture, Aether.Dynamics.Fixture, bool)>();
        world.ContactManager.BeginContact = c =>
        {
            contacts.Add((c.FixtureA, c.FixtureB, true));
            return true;
        };
        world.ContactManager.EndContact = c => contacts.Add((c.FixtureA, c.FixtureB, false));
        for (int i = 0; i < Steps; i++)
        {
            // Building the copy lies outside the clock; the gravity forces, the step and the
            // clearing of contacts lie inside.
            long start = Stopwatch.GetTimestamp();
            foreach (var (body, scale) in gravity)
                if (body.Enabled) body.ApplyForce(new AVector2(0, PhysicsWorld.Gravity.Y * scale * body.Mass));
            world.Step(GameClock.PhysicsStep);
            contacts.Clear();
            stepMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static Aether.Dynamics.World Copy(Aether.Dynamics.World from, out List<(Aether.Dynamics.Body, float)> gravity)
    {
        var world = new Aether.Dynamics.World(new AVector2(0, PhysicsWorld.Gravity.Y));
        var triggers = new HashSet<Aether.Dynamics.Fixture>();
        var moving = new HashSet<Aether.Dynamics.Body>();
        gravity = new List<(Aether.Dynamics.Body, float)>();
        foreach (var body in from.BodyList)
        {
            var copy = world.CreateBody(body.Position, body.Rotation, body.BodyType);
            // Gravity comes from the forces in Step, scaled per body; the world's own pull would
            // be added on top.
            copy.IgnoreGravity = true;
            copy.SleepingAllowed = body.SleepingAllowed;
            copy.FixedRotation = body.FixedRotation;
            copy.IsBullet = body.IsBullet;
            foreach (var fixture in body.FixtureList)
            {
                var f = copy.CreateFixture(fixture.Shape.Clone());
                f.Friction = fixture.Friction;
                f.Restitution = fixture.Restitution;
                f.CollisionCategories = fixture.CollisionCategories;
                f.CollidesWith = fixture.CollidesWith;
                f.CollisionGroup = fixture.CollisionGroup;
                // Whether a fixture is a trigger is known only from the engine's collider in its
                // tag, so the copies are remembered in a set.
                if (fixture.Tag is Collider2D { IsTrigger: true }) triggers.Add(f);
            }
            if (copy.BodyType == Aether.Dynamics.BodyType.Dynamic)
            {
                // After the fixtures, whose creation recomputes mass and inertia from density.
                copy.Mass = body.Mass;
                copy.Inertia = body.Inertia;
            }
            copy.LinearVelocity = body.LinearVelocity;
            copy.AngularVelocity = body.AngularVelocity;
            copy.LinearDamping = body.LinearDamping;
            copy.AngularDamping = body.AngularDamping;
            copy.Enabled = body.Enabled;
            // Goes by the engine's kind, not the library's body type, which may be dynamic for
            // other kinds too.
            if (body.Tag is Rigidbody2D { Kind: BodyKind.Dynamic } rb)
            {
                moving.Add(copy);
                if (rb.GravityScale != 0) gravity.Add((copy, rb.GravityScale));
            }
        }
        // Lets a pair touch only if it involves a trigger or a body of the engine's dynamic kind;
        // two solids that are neither cost no contact.
        world.ContactManager.ContactFilter = (a, b) => triggers.Contains(a) || triggers.Contains(b) || moving.Contains(a.Body) || moving.Contains(b.Body);
        world.ContactManager.PreSolve = (Aether.Dynamics.Contacts.Contact c, ref Aether.Collision.Manifold _) =>
        {
            if (triggers.Contains(c.FixtureA) || triggers.Contains(c.FixtureB)) c.Enabled = false;
        };
        return world;
    }
}
