using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// The enemy's cannons: like its tanks, with their own stats, but they strike what they touch solidly with their
/// current health, and the ground does not stop them.
/// </summary>
public class EnemyRootCannons : EnemyGroundRoot
{
    public int CannonNumber;

    private const float MultiplicationFactorForCannonsSpeed = 1f;
    private const float MultiplicationFactorForCannonsHealth = 10f;
    private const float MultiplicationFactorForCannonsDamage = 1f;
    private const float MultiplicationFactorForCannonsBodyWeight = 10f;
    private const float MultiplicationFactorForCannonsBarrelPower = 0.75f;

    // The factors, then by CannonNumber the multipliers at universal enemy bunker level 1, 2 and any other.
    private static readonly EnemyStatTable Stats = new(
        new(MultiplicationFactorForCannonsHealth, MultiplicationFactorForCannonsSpeed, MultiplicationFactorForCannonsBarrelPower,
            MultiplicationFactorForCannonsBodyWeight, MultiplicationFactorForCannonsDamage),
        [
            [new(1.5f, 0.4f, 8, 2, 5), new(2.5f, 0.6f, 9, 2.2f, 7), new(3, 1, 10, 2.4f, 10)],
            [new(2, 0.75f, 12, 2.2f, 7), new(3, 0.9f, 13, 2.4f, 10), new(3.5f, 1.2f, 14, 2.8f, 12)],
        ]);

    protected override void OnStart() => Essential_StartFunction();

    public virtual void Essential_StartFunction() => TakeStats(Stats, CannonNumber);

    protected override void OnCollisionEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(Health);
}
