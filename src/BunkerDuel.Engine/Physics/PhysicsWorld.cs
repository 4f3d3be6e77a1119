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

    private readonly Aether.Dynamics.World world = new(new AVector2(Gravity.X, Gravity.Y));
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> staticColliders = new();
    private readonly List<Collider2D> scratch = new();
    private List<ContactEvent> events = new();
    private List<ContactEvent> dispatching = new();
    private readonly HashSet<(Collider2D, Collider2D)> touching = new(PairComparer.Instance);
    private bool disposed;

    public PhysicsWorld()
    {
        world.ContactManager.BeginContact = contact =>
        {
            Record(contact, begin: true);
            return true;
        };
        world.ContactManager.EndContact = contact => Record(contact, begin: false);
        world.ContactManager.ContactFilter = MayTouch;
        world.ContactManager.PreSolve = (Aether.Dynamics.Contacts.Contact contact, ref Aether.Collision.Manifold _) =>
        {
            if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB)) contact.Enabled = false;
        };
    }

    public int BodyCount => world.BodyList.Count;

    /// <summary>The library's world, for the bench's copy of it; the engine's own code goes through this class.</summary>
    internal Aether.Dynamics.World Library => world;

    private void Record(Aether.Dynamics.Contacts.Contact contact, bool begin)
    {
        if (disposed) return;
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b)
            events.Add(new ContactEvent(a, b, begin, Live(a), Live(b)));
    }

    // Kinematic bodies are heavy dynamic ones in the library; keep them from colliding with what cannot move either.
    private static bool MayTouch(Aether.Dynamics.Fixture a, Aether.Dynamics.Fixture b) =>
        IsTrigger(a) || IsTrigger(b) || Moves(a.Body) || Moves(b.Body);

    // Triggers are solid fixtures to the library whose contacts are switched off before every solve: the library's
    // sensor overlap test allocates on every step of every sensor contact, its shape contacts do not.
    private static bool IsTrigger(Aether.Dynamics.Fixture f) => f.Tag is Collider2D { IsTrigger: true };

    private static bool Moves(Aether.Dynamics.Body body) => body.Tag is Rigidbody2D { Kind: BodyKind.Dynamic };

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
        CollectColliders(rb.Object, scratch);
        foreach (var c in scratch)
        {
            if (c.Fixture is not null) Detach(c);
            if (c.Object.ActiveInHierarchy) AddFixture(c, rb);
        }
        scratch.Clear();
        ApplyMass(rb);
        var v = rb.KinematicVelocity;
        body.LinearVelocity = new AVector2(v.X, v.Y);
        body.AngularVelocity = Radians(rb.KinematicAngularVelocity);
    }

    /// <summary>Gives an active collider its fixture: on the body above it, or on a static body of its own.</summary>
    public void Attach(Collider2D c)
    {
        if (disposed) return;
        if (c.OwnBody is { } own)
        {
            if (own.Enabled) return;
            var t = c.Transform;
            own.Enabled = true;
            if (PlacementStamp(c, t) > c.SyncedPlacement) PlaceShape(c);
            // Placing it looks for its contacts now rather than a step later.
            own.SetTransform(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation));
            c.SyncedVersion = t.Version;
            return;
        }
        if (c.Fixture is not null) return;
        var rb = FindBody(c.Object);
        if (rb is not null && rb.Object.ActiveInHierarchy)
        {
            if (rb.Body is null) { Attach(rb); return; }
            AddFixture(c, rb);
            ApplyMass(rb);
            return;
        }
        var ct = c.Transform;
        var body = world.CreateBody(new AVector2(ct.Position.X, ct.Position.Y), Radians(ct.Rotation), Aether.Dynamics.BodyType.Static);
        body.SleepingAllowed = false;
        c.OwnBody = body;
        c.SyncedVersion = ct.Version;
        var (centre, angle, scale) = Placement(c, ct);
        c.Fixture = Configure(body.CreateFixture(c.CreateShape(centre, angle, scale)), c);
        c.SyncedPlacement = PlacementStamp(c, ct);
        staticColliders.Add(c);
    }

    private static void AddFixture(Collider2D c, Rigidbody2D rb)
    {
        var (centre, angle, scale) = Placement(c, rb.Transform);
        c.AttachedBody = rb;
        c.Fixture = Configure(rb.Body!.CreateFixture(c.CreateShape(centre, angle, scale)), c);
        c.SyncedPlacement = PlacementStamp(c, rb.Transform);
    }

    // Where a collider sits in its body's frame, taken from the transforms (the body may not have caught up yet). The
    // host is the body's object, or the collider's own for the static body made for it.
    private static (AVector2 Centre, float Angle, Vector2 Scale) Placement(Collider2D c, Transform host)
    {
        var t = c.Transform;
        var scale = Abs(t.LossyScale);
        // The offset turns with a mirrored object; the shape itself is the same either way round.
        var signed = t.LossyScale;
        if (host == t) return (new AVector2(c.Offset.X * signed.X, c.Offset.Y * signed.Y), 0, scale);
        var world = t.TransformPoint(new Vector3(c.Offset, 0)) - host.Position;
        float r = -Radians(host.Rotation);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        var centre = new AVector2(world.X * cos - world.Y * sin, world.X * sin + world.Y * cos);
        return (centre, Radians(t.Rotation - host.Rotation), scale);
    }

    // The newest change that moves the collider on its body: a local change of any transform from the collider's
    // object up to the body's (the body's own pose is the body's), or a scale change from the body's object up.
    private static long PlacementStamp(Collider2D c, Transform host)
    {
        long stamp = 0;
        var t = c.Transform;
        for (; t is not null && t != host; t = t.Parent) stamp = Math.Max(stamp, t.LocalStamp);
        return Math.Max(stamp, ScaleStamp(host));
    }

    private static long ScaleStamp(Transform? t)
    {
        long stamp = 0;
        for (; t is not null; t = t.Parent) stamp = Math.Max(stamp, t.ScaleStamp);
        return stamp;
    }

    private static Transform HostOf(Collider2D c) => c.AttachedBody?.Transform ?? c.Transform;

    // Gives the collider's shape its place and size from the transforms as they are now.
    private static void PlaceShape(Collider2D c)
    {
        var host = HostOf(c);
        var (centre, angle, scale) = Placement(c, host);
        c.Reshape(c.Fixture!.Shape, centre, angle, scale);
        c.SyncedPlacement = PlacementStamp(c, host);
    }

    /// <summary>
    /// Reshapes the body's colliders that moved, turned or were scaled on it since they were last placed; a counter
    /// walk up from each says whether it did, so a body whose colliders stayed put costs no placement.
    /// </summary>
    private static bool FollowPlacements(Rigidbody2D rb)
    {
        var host = rb.Transform;
        long scaled = ScaleStamp(host);
        var fixtures = rb.Body!.FixtureList;
        bool changed = false;
        for (int i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].Tag is not Collider2D c) continue;
            long stamp = scaled;
            for (var t = c.Transform; t is not null && t != host; t = t.Parent) stamp = Math.Max(stamp, t.LocalStamp);
            if (stamp <= c.SyncedPlacement) continue;
            var (centre, angle, scale) = Placement(c, host);
            c.Reshape(fixtures[i].Shape, centre, angle, scale);
            c.SyncedPlacement = stamp;
            changed = true;
        }
        return changed;
    }

    private static Aether.Dynamics.Fixture Configure(Aether.Dynamics.Fixture f, Collider2D c)
    {
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        f.CollisionCategories = (Aether.Dynamics.Category)c.Category;
        f.CollidesWith = (Aether.Dynamics.Category)c.Mask;
        f.Tag = c;
        return f;
    }

    /// <summary>
    /// The collider's category or mask changed. The library checks its contacts again in the next step (ending those
    /// now forbidden as usual); placing the body where it is looks for the pairs now allowed at once.
    /// </summary>
    public void Refilter(Collider2D c)
    {
        var f = c.Fixture!;
        f.CollisionCategories = (Aether.Dynamics.Category)c.Category;
        f.CollidesWith = (Aether.Dynamics.Category)c.Mask;
        var body = f.Body;
        if (body.Enabled && !disposed) body.SetTransform(body.Position, body.Rotation);
    }

    /// <summary>
    /// Gives the fixture the collider's friction and bounciness, and the contacts it is in already too: the library
    /// mixes them into a contact only when the contact is made.
    /// </summary>
    public static void ApplyMaterial(Collider2D c)
    {
        var f = c.Fixture!;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        for (var edge = f.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA != f && contact.FixtureB != f) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
        }
    }

    /// <summary>The collider's object was switched off.</summary>
    public void Deactivate(Collider2D c)
    {
        if (c.OwnBody is { } own)
        {
            own.Enabled = false;
            return;
        }
        // When the body's own object goes off too, the body keeps its fixtures and is disabled whole.
        if (c.AttachedBody is { } rb && !rb.Object.ActiveInHierarchy) return;
        Detach(c);
    }

    public void Detach(Collider2D c)
    {
        if (c.Fixture is null) return;
        if (c.OwnBody is not null)
        {
            if (!disposed) world.Remove(c.OwnBody);
            staticColliders.Remove(c);
        }
        else if (c.AttachedBody is { Body: { } body } rb && !disposed)
        {
            body.Remove(c.Fixture);
            ApplyMass(rb);
        }
        c.Fixture = null;
        c.OwnBody = null;
        c.AttachedBody = null;
    }

    /// <summary>The body's object was switched on: bring the body to where the object now is, with the colliders now on.</summary>
    public void Activate(Rigidbody2D rb)
    {
        if (disposed) return;
        if (rb.Body is not { } body)
        {
            Attach(rb);
            return;
        }
        CollectColliders(rb.Object, scratch);
        bool changed = false;
        foreach (var c in scratch)
        {
            bool on = c.Object.ActiveInHierarchy;
            if (on && c.Fixture is null) { AddFixture(c, rb); changed = true; }
            else if (!on && c.Fixture is not null) { body.Remove(c.Fixture); c.Fixture = null; c.AttachedBody = null; changed = true; }
        }
        scratch.Clear();
        if (FollowPlacements(rb)) changed = true;
        if (changed) ApplyMass(rb);
        body.Enabled = true;
        // Placing it looks for its contacts now rather than a step later.
        var t = rb.Transform;
        body.SetTransform(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation));
        rb.SyncedVersion = t.Version;
    }

    public void Deactivate(Rigidbody2D rb)
    {
        if (rb.Body is { } body && !disposed) body.Enabled = false;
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
        if (!disposed) world.Remove(rb.Body);
        bodies.Remove(rb);
        rb.Body = null;
    }

    /// <summary>Rebuilds a body after its kind changed.</summary>
    public void Rebuild(Rigidbody2D rb)
    {
        if (rb.Body is null) return;
        bool enabled = rb.Body.Enabled;
        Detach(rb);
        Attach(rb);
        if (!enabled) rb.Body!.Enabled = false;
    }

    /// <summary>Gives a collider its new size, radius or offset in place, effective from the next step.</summary>
    public static void Reshape(Collider2D c)
    {
        PlaceShape(c);
        if (c.AttachedBody is { } rb) ApplyMass(rb);
        // Moving the body to where it is refreshes the broad phase, so the new size meets others at once.
        var body = c.Fixture!.Body;
        if (body.Enabled) body.SetTransform(body.Position, body.Rotation);
    }

    public void Rebuild(Collider2D c)
    {
        Detach(c);
        if (c.Object.ActiveInHierarchy) Attach(c);
    }

    public void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) BeforeStep(bodies[i]);
        for (int i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            var t = c.Transform;
            if (c.SyncedVersion == t.Version || !c.OwnBody!.Enabled) continue;
            if (PlacementStamp(c, t) > c.SyncedPlacement) PlaceShape(c);
            c.OwnBody.SetTransform(new AVector2(t.Position.X, t.Position.Y), Radians(t.Rotation));
            c.SyncedVersion = t.Version;
        }
        world.Step(dt);
        for (int i = 0; i < bodies.Count; i++) AfterStep(bodies[i]);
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
        if (FollowPlacements(rb))
        {
            ApplyMass(rb);
            // Refreshes the broad phase, so the colliders meet others where they now are in this step.
            body.SetTransform(body.Position, body.Rotation);
        }
        body.LinearDamping = rb.LinearDrag;
        body.AngularDamping = rb.AngularDrag;
        switch (rb.Kind)
        {
            case BodyKind.Dynamic:
                var force = Gravity * (rb.GravityScale * body.Mass) + rb.PendingForce;
                body.ApplyForce(new AVector2(force.X, force.Y), body.WorldCenter);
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
        var position = body.Position;
        t.SetWorldPose(new Vector3(position.X, position.Y, t.Position.Z), body.Rotation * (180f / MathF.PI));
        rb.SyncedVersion = t.Version;
        if (rb.Kind == BodyKind.Kinematic)
        {
            var v = rb.KinematicVelocity;
            body.LinearVelocity = new AVector2(v.X, v.Y);
            body.AngularVelocity = Radians(rb.KinematicAngularVelocity);
        }
    }

    /// <summary>
    /// Tells the behaviours about the contacts that began or ended since the last call. Whether a contact is told
    /// is decided once for both sides, so a handler that destroys the other object does not silence the other's handler.
    /// </summary>
    public void DispatchContacts()
    {
        (events, dispatching) = (dispatching, events);
        for (int i = 0; i < dispatching.Count; i++)
        {
            var e = dispatching[i];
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
                // A side that was switched off or destroyed when it left is not told, even if it is back by now.
                bool tellA = e.LiveA && Live(e.A), tellB = e.LiveB && Live(e.B);
                if (tellA) Tell(e.A, e.B, Hook.TriggerExit);
                if (tellB) Tell(e.B, e.A, Hook.TriggerExit);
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
            // A handler that deactivates the object or disables a behaviour silences it at once; destruction waits.
            if (components[i] is not Behaviour { Started: true, Enabled: true } b || target.IsDestroyed || !target.ActiveInHierarchy) continue;
            switch (hook)
            {
                case Hook.TriggerEnter: b.OnTriggerEnter(other); break;
                case Hook.TriggerExit: b.OnTriggerExit(other); break;
                default: b.OnCollisionEnter(other); break;
            }
        }
    }

    // The colliders a body carries: its object's and those of children that have no body of their own.
    private static void CollectColliders(SceneObject o, List<Collider2D> into)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D c) into.Add(c);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.GetComponent<Rigidbody2D>() is null) CollectColliders(child, into);
        }
    }

    private static Rigidbody2D? FindBody(SceneObject o)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Rigidbody2D>() is { } rb) return rb;
        return null;
    }

    /// <summary>
    /// Sets the body's mass after its fixtures changed (the library recomputes it from their area then). The turning
    /// inertia is scaled with it, so a heavy body is as hard to turn as it is to push.
    /// </summary>
    public static void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body is null || body.BodyType != Aether.Dynamics.BodyType.Dynamic || body.World is null) return;
        body.ResetMassData();
        if (body.FixtureList.Count == 0) return;
        float areaMass = body.Mass;
        var centre = body.LocalCenter;
        float centreOffset = centre.X * centre.X + centre.Y * centre.Y;
        float inertiaAtCentre = body.Inertia - areaMass * centreOffset;
        float mass = rb.Kind == BodyKind.Kinematic ? Rigidbody2D.KinematicMass : rb.Mass;
        body.Mass = mass;
        if (!body.FixedRotation && areaMass > 0 && inertiaAtCentre > 0)
            body.Inertia = inertiaAtCentre * (mass / areaMass) + mass * centreOffset;
    }

    private static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) => a.Id <= b.Id ? (a, b) : (b, a);

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);

    private static Vector2 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    // The library's world goes with the scene; removing its bodies one by one first would only cost time.
    public void Dispose()
    {
        disposed = true;
        bodies.Clear();
        staticColliders.Clear();
        events.Clear();
        touching.Clear();
    }

    private enum Hook { TriggerEnter, TriggerExit, CollisionEnter }

    private readonly record struct ContactEvent(Collider2D A, Collider2D B, bool Begin, bool LiveA, bool LiveB);

    private sealed class PairComparer : IEqualityComparer<(Collider2D, Collider2D)>
    {
        public static readonly PairComparer Instance = new();

        public bool Equals((Collider2D, Collider2D) x, (Collider2D, Collider2D) y) =>
            ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((Collider2D, Collider2D) p) => HashCode.Combine(p.Item1.Id, p.Item2.Id);
    }
}
