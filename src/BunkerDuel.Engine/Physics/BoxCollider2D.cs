using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace BunkerDuel.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height before the object's scale.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = new Vector2(MathF.Max(value.X, 0.001f), MathF.Max(value.Y, 0.001f));
            Changed();
        }
    }

    private Aether.Common.Vertices Corners(Aether.Common.Vector2 centre, float angle, Vector2 scale) =>
        Aether.Common.PolygonTools.CreateRectangle(MathF.Max(size.X * scale.X, 0.001f) / 2, MathF.Max(size.Y * scale.Y, 0.001f) / 2,
            centre, angle);

    internal override Aether.Collision.Shapes.Shape CreateShape(Aether.Common.Vector2 centre, float angle, Vector2 scale) =>
        new Aether.Collision.Shapes.PolygonShape(Corners(centre, angle, scale), 1f);

    internal override void Reshape(Aether.Collision.Shapes.Shape shape, Aether.Common.Vector2 centre, float angle, Vector2 scale) =>
        ((Aether.Collision.Shapes.PolygonShape)shape).Vertices = Corners(centre, angle, scale);
}
