using System.Numerics;
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// A unit's health bar: an object whose x scale is current ÷ full health (1 is full), negated on the enemy's side
/// where the bar is mirrored; y and z are always 1. Not clamped.
/// </summary>
public static class HealthBarScale
{
    /// <summary>Scales the bar and returns the scale it was given.</summary>
    public static Vector3 Show(SceneObject? bar, float current, float full, BattleSide side)
    {
        float ratio = current / full;
        var scale = new Vector3(side == BattleSide.Enemy ? -ratio : ratio, 1, 1);
        if (bar is not null) bar.Transform.LocalScale = scale;
        return scale;
    }
}
