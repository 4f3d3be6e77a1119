using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "T1"; deals the bullet damage of the latest EnemyTank1 at the time of its first shot.</summary>
public sealed class Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = EnemyTank1.current?.Bullet_Damage ?? damageValue;
}
