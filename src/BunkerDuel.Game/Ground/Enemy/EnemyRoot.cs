using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// The enemy's tanks. Stats by kind and universal enemy bunker level; they advance on the castle once within 20
/// units of it, ram with their full health, vanish on the ground and pay the kill bounty when destroyed.
/// </summary>
public class EnemyRoot : EnemyGroundRoot
{
    public int TankNumber;

    private const float MultiplicationFactorForTanksSpeed = 1.25f;
    private const float MultiplicationFactorForTanksHealth = 10f;
    private const float MultiplicationFactorForTanksDamage = 1f;
    private const float MultiplicationFactorForTanksBodyWeight = 10f;
    private const float MultiplicationFactorForTanksBarrelPower = 1.5f;

    // The factors, then by TankNumber the multipliers at universal enemy bunker level 1, 2 and any other.
    private static readonly EnemyStatTable Stats = new(
        new(MultiplicationFactorForTanksHealth, MultiplicationFactorForTanksSpeed, MultiplicationFactorForTanksBarrelPower,
            MultiplicationFactorForTanksBodyWeight, MultiplicationFactorForTanksDamage),
        [
            [new(1, 0.75f, 5, 1.5f, 2), new(2, 1.5f, 6, 1.7f, 2.5f), new(3, 1.75f, 7, 2, 3)],
            [new(1, 1, 6, 2, 2.2f), new(2, 1.4f, 7.5f, 2.5f, 3), new(3, 1.8f, 10, 3, 5)],
            [new(1, 0.9f, 5.5f, 1.8f, 2), new(1.5f, 1.6f, 6.5f, 2, 3), new(2, 2, 7, 2.5f, 4)],
        ]);

    protected override void OnStart() => CastleFetcher();

    public virtual void CastleFetcher() => TakeStats(Stats, TankNumber);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Ground)
        {
            if (!Life.End(ref dead)) return;
            GroundUnit.CountLoss(Report, BattleSide.Enemy, this);
            Destroy(Object);
            return;
        }
        other.GetComponent<IDamageable>()?.Damage(FullHealth);
    }
}
