using System.Numerics;
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground;

/// <summary>The enemy's distance rules around the player's castle.</summary>
internal static class CastleRange
{
    /// <summary>Enemy units advance only this close to the castle, or closer.</summary>
    public const float Advance = 20f;

    /// <summary>Enemy cannon barrels tilt steeper this close to the castle, or closer.</summary>
    public const float Close = 9f;

    /// <summary>Distance from the castle; a scene without one counts as infinitely far, so nothing advances.</summary>
    public static float From(SceneObject? castle, Vector3 position) =>
        castle is null ? float.PositiveInfinity : Vector3.Distance(castle.Transform.Position, position);
}
