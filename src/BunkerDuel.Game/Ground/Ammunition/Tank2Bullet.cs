using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "T2"; deals the bullet damage of the latest EnemyTank2 at the time of its first shot.</summary>
public sealed class Tank2Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = EnemyTank2.current?.Bullet_Damage ?? damageValue;
}
