using System.Numerics;
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air;

/// <summary>How the aircraft gun bullets of both sides fly: straight along world x, moved by writing their position.</summary>
internal static class GunBullet
{
    /// <summary>Moves the bullet by its velocity along x over this frame, y and z kept; returns its new x and y.</summary>
    public static Vector2 Fly(Behaviour bullet, float velocityX)
    {
        var p = bullet.Transform.Position;
        var next = new Vector2(p.X + bullet.Time.DeltaTime * velocityX, p.Y);
        bullet.Transform.Position = new Vector3(next, p.Z);
        return next;
    }
}
