using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace BunkerDuel.Engine.Physics;

/// <summary>
/// A 2D body. Its colliders are the ones on its own object and on children that have no body of their own.
/// Values set before the object is in a running scene are applied when its body is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    // Kinematic bodies are dynamic in the library (so that they meet static zones) but so heavy that
    // nothing pushes or turns them, and their velocity is restored every step.
    internal const float KinematicMass = 1e6f;

    private BodyKind kind = BodyKind.Dynamic;
    private float mass = 1f;
    private Vector2 velocity;
    private float angularVelocity;
    private bool freezeRotation;

    internal Aether.Dynamics.Body? Body { get; set; }
    internal int SyncedVersion { get; set; } = -1;
    internal Vector2 PendingForce { get; set; }
    internal float PendingTorque { get; set; }

    public float GravityScale { get; set; } = 1f;
    public float LinearDrag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Physics?.Rebuild(this);
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0 && float.IsFinite(value) ? value : mass;
            PhysicsWorld.ApplyMass(this);
        }
    }

    public Vector2 Velocity
    {
        get => Body is null || kind == BodyKind.Kinematic ? velocity : new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set
        {
            velocity = value;
            if (Body is not null) Body.LinearVelocity = new Aether.Common.Vector2(value.X, value.Y);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null || kind == BodyKind.Kinematic ? angularVelocity : Body.AngularVelocity * 180f / MathF.PI;
        set
        {
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * MathF.PI / 180f;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is null) return;
            // The library recomputes the mass when rotation is frozen or freed.
            Body.FixedRotation = value;
            PhysicsWorld.ApplyMass(this);
        }
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (kind != BodyKind.Dynamic) return;
        if (Body is null)
        {
            velocity += impulse / mass;
            return;
        }
        Body.ApplyLinearImpulse(new Aether.Common.Vector2(impulse.X, impulse.Y));
    }

    /// <summary>A force acting over the next physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (kind == BodyKind.Dynamic) PendingForce += force;
    }

    /// <summary>A torque acting over the next physics step.</summary>
    public void AddTorque(float torque)
    {
        if (kind == BodyKind.Dynamic) PendingTorque += torque;
    }

    internal float KinematicAngularVelocity => angularVelocity;
    internal Vector2 KinematicVelocity => velocity;

    private PhysicsWorld? Physics => Body is null ? null : Object.Scene?.Physics;

    internal override void OnAttachedToScene() => Object.Scene!.Physics.Attach(this);

    internal override void OnActiveChanged(bool active)
    {
        var physics = Object.Scene!.Physics;
        if (active) physics.Activate(this);
        else physics.Deactivate(this);
    }

    internal override void OnRemoved() => Object.Scene?.Physics.Detach(this);

    internal override void OnMovingToAnotherScene() => OnRemoved();

    internal override void OnCopied()
    {
        Body = null;
        SyncedVersion = -1;
        PendingForce = default;
        PendingTorque = 0;
    }

    internal void CaptureVelocity()
    {
        if (Body is null) return;
        velocity = new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        angularVelocity = Body.AngularVelocity * 180f / MathF.PI;
    }
}
