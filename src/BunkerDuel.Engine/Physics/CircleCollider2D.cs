/*
 * Gives a collider a circular shape: PhysicsWorld calls CreateShape for a new fixture and Reshape
 * when size or placement changes, both sized by Scaled.
 */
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
            // NaN or infinity keeps the old radius; zero and negatives become 0.001.
            radius = float.IsFinite(value) ? MathF.Max(value, 0.001f) : radius;
            Changed();
        }
    }

    /// <summary>
    /// The larger axis wins, as a circle cannot stretch: radius 0.5 at scale (2, 3) gives 1.5.
    /// </summary>
    private float Scaled(Vector2 scale) => MathF.Max(radius * MathF.Max(scale.X, scale.Y), 0.001f);

    internal override Aether.Collision.Shapes.Shape CreateShape(Aether.Common.Vector2 centre, float angle, Vector2 scale) =>
        new Aether.Collision.Shapes.CircleShape(Scaled(scale), 1f) { Position = centre };

    internal override void Reshape(Aether.Collision.Shapes.Shape shape, Aether.Common.Vector2 centre, float angle, Vector2 scale)
    {
        var circle = (Aether.Collision.Shapes.CircleShape)shape;
        circle.Radius = Scaled(scale);
        circle.Position = centre;
    }
}
