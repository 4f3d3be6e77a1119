using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>
/// A pooled shell or bullet in flight: it damages every damageable whose trigger it passes and flies on, and goes
/// back to its pool (is deactivated) when it strikes something solid. Kinds say where the damage value comes from.
/// </summary>
public class AmmunitionDestroyer : Behaviour
{
    public float damageValue;

    // A pooled projectile starts the first time it is fired and keeps that damage value through every reuse.
    protected override void OnStart() => Essential_StartFunction();

    public virtual void Essential_StartFunction()
    {
    }

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(damageValue);

    protected override void OnCollisionEnter(SceneObject other) => Object.SetActive(false);
}
