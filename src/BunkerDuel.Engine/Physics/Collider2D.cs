using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace BunkerDuel.Engine.Physics;

/// <summary>A shape that touches others. A trigger only reports overlaps; a solid one also collides.</summary>
public abstract class Collider2D : Component
{
    private static long nextId;
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private int category = 1;
    private int mask = -1;

    internal long Id { get; private set; } = Interlocked.Increment(ref nextId);
    internal Aether.Dynamics.Fixture? Fixture { get; set; }

    /// <summary>The body the fixture hangs on: the object's own or an ancestor's.</summary>
    internal Rigidbody2D? AttachedBody { get; set; }

    /// <summary>A static body made for a collider that has no rigidbody above it.</summary>
    internal Aether.Dynamics.Body? OwnBody { get; set; }
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>The newest transform stamp the shape's place on its body was taken at.</summary>
    internal long SyncedPlacement { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // A new fixture: the old pair ends as what it was and a new one begins as what it is now.
            if (Fixture is not null) Object.Scene?.Physics.Rebuild(this);
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Changed();
        }
    }

    /// <summary>Takes effect at once, on contacts that go on too; a contact uses the geometric mean of both sides'.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = float.IsFinite(value) ? MathF.Max(value, 0) : friction;
            if (Fixture is not null) PhysicsWorld.ApplyMaterial(this);
        }
    }

    /// <summary>Takes effect at once, on contacts that go on too; a contact bounces as the bouncier side.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = float.IsFinite(value) ? MathF.Max(value, 0) : bounciness;
            if (Fixture is not null) PhysicsWorld.ApplyMaterial(this);
        }
    }

    /// <summary>
    /// Bit flags: the categories this collider belongs to. Two colliders make a contact, trigger or solid, only when
    /// each one's category is in the other's <see cref="Mask"/>. A change takes effect from the next physics step; a
    /// contact it forbids ends as any contact ends.
    /// </summary>
    public int Category
    {
        get => category;
        set
        {
            if (category == value) return;
            category = value;
            if (Fixture is not null) Object.Scene?.Physics.Refilter(this);
        }
    }

    /// <summary>Bit flags: the categories this collider meets; -1, the default, meets all.</summary>
    public int Mask
    {
        get => mask;
        set
        {
            if (mask == value) return;
            mask = value;
            if (Fixture is not null) Object.Scene?.Physics.Refilter(this);
        }
    }

    public Rigidbody2D? AttachedRigidbody => AttachedBody;

    /// <param name="centre">Centre in the body's frame.</param>
    /// <param name="angle">Radians from the body's frame.</param>
    /// <param name="scale">The object's scale, made positive.</param>
    internal abstract Aether.Collision.Shapes.Shape CreateShape(Aether.Common.Vector2 centre, float angle, Vector2 scale);

    /// <summary>Gives the existing shape the current size, so contacts that go on are not broken and made again.</summary>
    internal abstract void Reshape(Aether.Collision.Shapes.Shape shape, Aether.Common.Vector2 centre, float angle, Vector2 scale);

    protected void Changed()
    {
        if (Fixture is not null && Object.Scene is not null) PhysicsWorld.Reshape(this);
    }

    internal override void OnAttachedToScene() => Object.Scene!.Physics.Attach(this);

    internal override void OnActiveChanged(bool active)
    {
        var physics = Object.Scene!.Physics;
        if (active) physics.Attach(this);
        else physics.Deactivate(this);
    }

    internal override void OnRemoved() => Object.Scene?.Physics.Detach(this);

    internal override void OnMovingToAnotherScene() => OnRemoved();

    internal override void OnCopied()
    {
        Fixture = null;
        AttachedBody = null;
        OwnBody = null;
        SyncedVersion = -1;
        SyncedPlacement = 0;
        Id = Interlocked.Increment(ref nextId);
    }
}
