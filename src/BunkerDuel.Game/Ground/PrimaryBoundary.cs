using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground;

/// <summary>An inner edge: a projectile that enters goes back to its pool, a damageable takes 1000, the rest pass.</summary>
public sealed class PrimaryBoundary : Behaviour
{
    public const float BoundaryDamage = 1000f;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Tank1Bullet) other.SetActive(false);
        else other.GetComponent<IDamageable>()?.Damage(BoundaryDamage);
    }
}
