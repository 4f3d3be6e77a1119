using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air;

/// <summary>What the homing missiles of both sides do alike: how each family flies in its tick, and how a hit ends one.</summary>
internal static class AirMissile
{
    /// <summary>
    /// An air-to-air missile's frame: once its target is gone, or never was, it removes itself without effect;
    /// otherwise, unless it is gone already, it steers at the target along its local x.
    /// </summary>
    public static void Chase(Behaviour missile, SceneObject? target, ref bool destroyed, Rigidbody2D? rb, float factor, float speed)
    {
        if (target is null || target.IsDestroyed)
        {
            if (Life.End(ref destroyed)) missile.Destroy(missile.Object);
            return;
        }
        if (!destroyed) Steering.Steer(rb, target.Transform.Position, FlightAxis.LocalX, factor, speed);
    }

    /// <summary>
    /// A surface missile's tick: it steers along its local x at its target, or at whatever now carries the tag. With
    /// neither it removes itself, without effect, and null is returned.
    /// </summary>
    public static SceneObject? Home(Behaviour missile, SceneObject? target, string tag, Rigidbody2D? rb, float factor, float speedAlongAxis)
    {
        target = Steering.Retarget(missile, target, tag);
        if (target is null) missile.Destroy(missile.Object);
        else Steering.Steer(rb, target.Transform.Position, FlightAxis.LocalX, factor, speedAlongAxis);
        return target;
    }

    /// <summary>
    /// An air-defense missile's tick: once what it aims at is gone, or never was, it removes itself without effect;
    /// otherwise, unless it is gone already, that becomes its target and it steers at it along its local y.
    /// </summary>
    public static void Intercept(Behaviour missile, SceneObject? aim, ref SceneObject? target, ref bool destroyed, Rigidbody2D? rb,
        float factor, float speed)
    {
        if (Steering.IsGone(aim, missile.Object.Scene))
        {
            if (Life.End(ref destroyed)) missile.Destroy(missile.Object);
            return;
        }
        if (destroyed || aim is null) return;
        target = aim;
        Steering.Steer(rb, aim.Transform.Position, FlightAxis.LocalY, factor, speed);
    }

    /// <summary>A hit on a missile: its health falls, and at 0 or below it leaves its effect where it is and removes itself, once.</summary>
    public static void TakeHit(Behaviour missile, float damage, ref float health, ref bool destroyed, SceneObject? effect)
    {
        if (!Life.Hit(ref health, damage, ref destroyed)) return;
        if (effect is not null) missile.Instantiate(effect, missile.Transform.Position, 0f);
        missile.Destroy(missile.Object);
    }
}
