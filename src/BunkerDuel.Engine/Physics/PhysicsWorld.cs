using System.Numerics;
using Aether = nkast.Aether.Physics2D;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace BunkerDuel.Engine.Physics;

/// <summary>
/// One scene's physics over the library. Contacts are collected while the library steps and handed to the
/// behaviours only afterwards, so a callback may change the world freely.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector2 Gravity = new(0, -9.80665f);

    private readonly Scene scene;
    private readonly Aether.Dynamics.World world = new(new AVector2(Gravity.X, Gravity.Y));
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> staticColliders = new();
    private List<ContactEvent> events = new();
    private List<ContactEvent> dispatching = new();
    private readonly HashSet<(Collider2D, Collider2D)> touching = new(PairComparer.Instance);
    private bool disposed;

    public PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        world.ContactManager.BeginContact = contact =>
        {
            Record(contact, begin: true);
            return true;
        };
        world.ContactManager.EndContact = contact => Record(contact, begin: false);
    }

    public int BodyCount => world.BodyList.Count;

    private void Record(Aether.Dynamics.Contacts.Contact contact, bool begin)
    {
        if (disposed) return;
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b)
            events.Add(new ContactEvent(a, b, begin));
    }

    public void Attach(Rigidbody2D rb)
    {
        if (rb.Body is not null || disposed) return;
        var t = rb.Transform;
        var body = world.CreateBody(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation),
            rb.Kind == BodyKind.Static ? Aether.Dynamics.BodyType.Static : Aether.Dynamics.BodyType.Dynamic);
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
        body.FixedRotation = rb.FreezeRotation;
        body.Tag = rb;
        rb.Body = body;
        rb.SyncedVersion = t.Version;
        bodies.Add(rb);
        foreach (var c in CollidersOf(rb.Object))
        {
            if (c.Fixture is not null) Detach(c);
            if (c.Object.ActiveInHierarchy) AddFixture(c, rb);
        }
        ApplyMass(rb);
        var v = rb.KinematicVelocity;
        body.LinearVelocity = new AVector2(v.X, v.Y);
        body.AngularVelocity = Radians(rb.KinematicAngularVelocity);
    }

    public void Attach(Collider2D c)
    {
        if (c.Fixture is not null || disposed) return;
        var rb = FindBody(c.Object);
        if (rb is not null && rb.Object.ActiveInHierarchy)
        {
            if (rb.Body is null) { Attach(rb); return; }
            AddFixture(c, rb);
            ApplyMass(rb);
            return;
        }
        var t = c.Transform;
        var own = world.CreateBody(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation), Aether.Dynamics.BodyType.Static);
        own.SleepingAllowed = false;
        c.OwnBody = own;
        c.SyncedVersion = t.Version;
        var scale = Abs(t.LossyScale);
        c.Fixture = Configure(c.CreateFixture(own, new AVector2(c.Offset.X * scale.X, c.Offset.Y * scale.Y), scale), c);
        staticColliders.Add(c);
    }

    private void AddFixture(Collider2D c, Rigidbody2D rb)
    {
        var body = rb.Body!;
        var t = c.Transform;
        var scale = Abs(t.LossyScale);
        var worldCentre = t.TransformPoint(new Vector3(c.Offset, 0));
        var local = body.GetLocalPoint(new AVector2(worldCentre.X, worldCentre.Y));
        c.AttachedBody = rb;
        c.Fixture = Configure(c.CreateFixture(body, local, scale), c);
    }

    private static Aether.Dynamics.Fixture Configure(Aether.Dynamics.Fixture f, Collider2D c)
    {
        f.IsSensor = c.IsTrigger;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        f.Tag = c;
        return f;
    }

    public void Detach(Collider2D c)
    {
        if (c.Fixture is null) return;
        if (c.OwnBody is not null)
        {
            world.Remove(c.OwnBody);
            staticColliders.Remove(c);
        }
        else if (c.AttachedBody?.Body is { } body)
        {
            body.Remove(c.Fixture);
            ApplyMass(c.AttachedBody);
        }
        c.Fixture = null;
        c.OwnBody = null;
        c.AttachedBody = null;
    }

    public void Detach(Rigidbody2D rb)
    {
        if (rb.Body is null) return;
        rb.CaptureVelocity();
        foreach (var f in rb.Body.FixtureList)
            if (f.Tag is Collider2D c)
            {
                c.Fixture = null;
                c.AttachedBody = null;
            }
        world.Remove(rb.Body);
        bodies.Remove(rb);
        rb.Body = null;
    }

    /// <summary>Rebuilds a body after its kind changed.</summary>
    public void Rebuild(Rigidbody2D rb)
    {
        if (rb.Body is null) return;
        Detach(rb);
        Attach(rb);
    }

    /// <summary>Reshapes a collider after its size, radius or offset changed.</summary>
    public void Rebuild(Collider2D c)
    {
        Detach(c);
        Attach(c);
    }

    public void SetEnabled(Aether.Dynamics.Body body, bool enabled) => body.Enabled = enabled;

    public void Step(float dt)
    {
        foreach (var rb in bodies) BeforeStep(rb);
        foreach (var c in staticColliders)
        {
            var t = c.Transform;
            if (c.SyncedVersion == t.Version) continue;
            c.OwnBody!.SetTransform(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation));
            c.SyncedVersion = t.Version;
        }
        world.Step(dt);
        foreach (var rb in bodies) AfterStep(rb);
    }

    private static void BeforeStep(Rigidbody2D rb)
    {
        var body = rb.Body!;
        if (!body.Enabled) return;
        var t = rb.Transform;
        if (rb.SyncedVersion != t.Version)
        {
            body.SetTransform(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation));
            rb.SyncedVersion = t.Version;
        }
        body.LinearDamping = rb.LinearDrag;
        body.AngularDamping = rb.AngularDrag;
        switch (rb.Kind)
        {
            case BodyKind.Dynamic:
                var force = Gravity * (rb.GravityScale * body.Mass) + rb.PendingForce;
                body.ApplyForce(new AVector2(force.X, force.Y));
                if (rb.PendingTorque != 0) body.ApplyTorque(rb.PendingTorque);
                break;
            case BodyKind.Kinematic:
                var v = rb.KinematicVelocity;
                body.LinearVelocity = new AVector2(v.X, v.Y);
                body.AngularVelocity = Radians(rb.KinematicAngularVelocity);
                break;
        }
        rb.PendingForce = default;
        rb.PendingTorque = 0;
    }

    private static void AfterStep(Rigidbody2D rb)
    {
        var body = rb.Body!;
        if (!body.Enabled || rb.Kind == BodyKind.Static) return;
        var t = rb.Transform;
        var p = t.Position;
        t.Position = new Vector3(body.Position.X, body.Position.Y, p.Z);
        t.Rotation = body.Rotation * 180f / MathF.PI;
        rb.SyncedVersion = t.Version;
        if (rb.Kind == BodyKind.Kinematic)
        {
            var v = rb.KinematicVelocity;
            body.LinearVelocity = new AVector2(v.X, v.Y);
        }
    }

    /// <summary>Tells the behaviours about the contacts that began or ended since the last call.</summary>
    public void DispatchContacts()
    {
        (events, dispatching) = (dispatching, events);
        foreach (var e in dispatching)
        {
            var key = Order(e.A, e.B);
            bool trigger = e.A.IsTrigger || e.B.IsTrigger;
            if (e.Begin)
            {
                if (!Live(e.A) || !Live(e.B)) continue;
                if (trigger && !touching.Add(key)) continue;
                Tell(e.A, e.B, trigger ? Hook.TriggerEnter : Hook.CollisionEnter);
                Tell(e.B, e.A, trigger ? Hook.TriggerEnter : Hook.CollisionEnter);
            }
            else if (trigger && touching.Remove(key))
            {
                if (Live(e.A)) Tell(e.A, e.B, Hook.TriggerExit);
                if (Live(e.B)) Tell(e.B, e.A, Hook.TriggerExit);
            }
        }
        dispatching.Clear();
    }

    private static bool Live(Collider2D c) => !c.Object.DestroyPending && !c.Object.IsDestroyed && c.Object.ActiveInHierarchy;

    private static void Tell(Collider2D self, Collider2D other, Hook hook)
    {
        Notify(self.Object, other.Object, hook);
        var bodyOwner = self.AttachedBody?.Object;
        if (bodyOwner is not null && bodyOwner != self.Object) Notify(bodyOwner, other.Object, hook);
    }

    private static void Notify(SceneObject target, SceneObject other, Hook hook)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Started || !b.IsLive) continue;
            switch (hook)
            {
                case Hook.TriggerEnter: b.OnTriggerEnter(other); break;
                case Hook.TriggerExit: b.OnTriggerExit(other); break;
                default: b.OnCollisionEnter(other); break;
            }
        }
    }

    private static IEnumerable<Collider2D> CollidersOf(SceneObject o)
    {
        foreach (var c in o.GetComponents<Collider2D>()) yield return c;
        foreach (var child in o.Transform.Children)
        {
            if (child.Object.GetComponent<Rigidbody2D>() is not null) continue;
            foreach (var c in CollidersOf(child.Object)) yield return c;
        }
    }

    private static Rigidbody2D? FindBody(SceneObject o)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Rigidbody2D>() is { } rb) return rb;
        return null;
    }

    private static void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body is null || body.BodyType != Aether.Dynamics.BodyType.Dynamic || body.FixtureList.Count == 0) return;
        body.Mass = rb.Kind == BodyKind.Kinematic ? Rigidbody2D.KinematicMass : rb.Mass;
    }

    private static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) => a.Id <= b.Id ? (a, b) : (b, a);

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    private static Vector2 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    public void Dispose()
    {
        disposed = true;
        world.Clear();
        bodies.Clear();
        staticColliders.Clear();
        events.Clear();
        touching.Clear();
    }

    private enum Hook { TriggerEnter, TriggerExit, CollisionEnter }

    private readonly record struct ContactEvent(Collider2D A, Collider2D B, bool Begin);

    private sealed class PairComparer : IEqualityComparer<(Collider2D, Collider2D)>
    {
        public static readonly PairComparer Instance = new();

        public bool Equals((Collider2D, Collider2D) x, (Collider2D, Collider2D) y) =>
            ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((Collider2D, Collider2D) p) => HashCode.Combine(p.Item1.Id, p.Item2.Id);
    }
}
