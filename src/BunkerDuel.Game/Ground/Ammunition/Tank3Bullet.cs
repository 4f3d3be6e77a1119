using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "T3"; deals the bullet damage of the latest EnemyTank3 at the time of its first shot.</summary>
public sealed class Tank3Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = EnemyTank3.current?.Bullet_Damage ?? damageValue;
}
