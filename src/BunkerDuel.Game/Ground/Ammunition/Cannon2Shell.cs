using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "C2"; deals the bullet damage of the latest EnemyCannon2 at the time of its first shot.</summary>
public sealed class Cannon2Shell : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = EnemyCannon2.current?.Bullet_Damage ?? damageValue;
}
