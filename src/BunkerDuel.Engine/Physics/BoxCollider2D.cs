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

    internal override Aether.Dynamics.Fixture CreateFixture(Aether.Dynamics.Body body, Aether.Common.Vector2 centre, Vector2 scale) =>
        body.CreateRectangle(MathF.Max(size.X * scale.X, 0.001f), MathF.Max(size.Y * scale.Y, 0.001f), 1f, centre);
}
