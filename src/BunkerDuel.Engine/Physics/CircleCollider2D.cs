using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace BunkerDuel.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius before the object's scale; changing it reshapes the collider at once.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = float.IsFinite(value) ? MathF.Max(value, 0.001f) : radius;
            Changed();
        }
    }

    internal override Aether.Dynamics.Fixture CreateFixture(Aether.Dynamics.Body body, Aether.Common.Vector2 centre, Vector2 scale) =>
        body.CreateCircle(MathF.Max(radius * MathF.Max(scale.X, scale.Y), 0.001f), 1f, centre);
}
