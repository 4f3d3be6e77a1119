using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Keeps a projectile's trail, a child drawn along −x, pointing back along its flight: each frame it takes the
/// direction of the parent body's velocity, whatever the body's own spin. A body at rest leaves the trail as it was.
/// </summary>
public sealed class FlightTrail : Behaviour
{
    private const float RadiansToDegrees = 180f / MathF.PI;
    private const float AtRest = 0.01f;

    private Rigidbody2D? body;

    protected override void OnStart() => body = Object.Parent?.GetComponent<Rigidbody2D>();

    protected override void OnFrame()
    {
        if (body is null) return;
        var v = body.Velocity;
        if (v.LengthSquared() < AtRest) return;
        Transform.Rotation = MathF.Atan2(v.Y, v.X) * RadiansToDegrees;
    }
}
