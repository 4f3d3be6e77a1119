using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "C1"; deals the bullet damage of the latest EnemyCannon1 at the time of its first shot.</summary>
public sealed class EnemyCannn1Shell : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = EnemyCannon1.current?.Bullet_Damage ?? damageValue;
}
