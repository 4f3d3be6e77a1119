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

    private (float HalfWidth, float HalfHeight) HalfExtents(Vector2 scale) =>
        (MathF.Max(size.X * scale.X, 0.001f) / 2, MathF.Max(size.Y * scale.Y, 0.001f) / 2);

    internal override Aether.Collision.Shapes.Shape CreateShape(Aether.Common.Vector2 centre, float angle, Vector2 scale)
    {
        var (hx, hy) = HalfExtents(scale);
        return new Aether.Collision.Shapes.PolygonShape(Aether.Common.PolygonTools.CreateRectangle(hx, hy, centre, angle), 1f);
    }

    // In place: a barrel that turns every frame must not make new corner lists every step.
    internal override void Reshape(Aether.Collision.Shapes.Shape shape, Aether.Common.Vector2 centre, float angle, Vector2 scale)
    {
        var polygon = (Aether.Collision.Shapes.PolygonShape)shape;
        var (hx, hy) = HalfExtents(scale);
        var corners = polygon.Vertices;
        var normals = polygon.Normals;
        if (corners.Count != 4 || normals.Count != 4)
        {
            polygon.Vertices = Aether.Common.PolygonTools.CreateRectangle(hx, hy, centre, angle);
            return;
        }
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        Aether.Common.Vector2 Corner(float x, float y) => new(centre.X + x * c - y * s, centre.Y + x * s + y * c);
        // Counter-clockwise, each normal facing out of the edge that starts at the corner of the same index.
        corners[0] = Corner(-hx, -hy);
        corners[1] = Corner(hx, -hy);
        corners[2] = Corner(hx, hy);
        corners[3] = Corner(-hx, hy);
        normals[0] = new Aether.Common.Vector2(s, -c);
        normals[1] = new Aether.Common.Vector2(c, s);
        normals[2] = new Aether.Common.Vector2(-s, c);
        normals[3] = new Aether.Common.Vector2(-c, -s);
        // Setting the density recomputes the area, centroid and inertia from the new corners.
        polygon.Density = polygon.Density;
    }
}
