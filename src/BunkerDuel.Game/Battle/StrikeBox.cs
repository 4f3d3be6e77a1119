using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Battle;

/// <summary>Where a unit or projectile is struck: the first collider on its root, taken as centred on it, in world units.</summary>
public static class StrikeBox
{
    public static Vector2 Half(SceneObject o)
    {
        var scale = o.Transform.LossyScale;
        var size = o.GetComponent<Collider2D>() switch
        {
            BoxCollider2D box => box.Size / 2,
            CircleCollider2D circle => new Vector2(circle.Radius),
            _ => new Vector2(0.1f),
        };
        return new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
    }

    public static Vector2 Centre(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
