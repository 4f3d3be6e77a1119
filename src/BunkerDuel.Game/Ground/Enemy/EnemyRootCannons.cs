using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// The enemy's cannons: like its tanks, with their own stats, but they strike what they touch solidly with their
/// current health, and the ground does not stop them.
/// </summary>
public class EnemyRootCannons : Behaviour, IRanked, IBattleReporter
{
    public const string BadNumberError = EnemyStatTable.BadNumberError;

    public SceneObject? OnDestroyEffect;
    public SceneObject? ZAzuz;
    public float Health;
    public float Speed;
    public float Power;
    public float Weight;
    public float Bullet_Damage;
    public int weaponCost;
    public float FullHealth;
    public int CannonNumber;
    public int PlayerBunkerLevelFor_EnemyAI;
    public SceneObject? HealthBar;
    public SceneObject? WarriorCastle;
    public Vector3 Vel;
    public float LocalScale;
    public Vector3 HealthBarValue;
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

    public BattleReport? Report { get; set; }

    /// <summary>The row of stats it fights with: its level as the universal enemy bunker level sets it.</summary>
    public int Rank => EnemyStatTable.LevelOf(PlayerBunkerLevelFor_EnemyAI);
    private bool dead;

    protected override void OnStart()
    {
        Essential_StartFunction();
    }

    public virtual void Essential_StartFunction()
    {
        PlayerBunkerLevelFor_EnemyAI = TanksDataSaving.current?._UEBL ?? 0;
        if (Stats.TryGet(this, CannonNumber, PlayerBunkerLevelFor_EnemyAI, out var stats))
            (Health, Speed, Power, Weight, Bullet_Damage) = stats;
        FullHealth = Health;
        if (GetComponent<Rigidbody2D>() is { } body) body.Mass = Weight;
        WarriorCastle = GroundUnit.FindCastle(this);
    }

    protected override void OnFrame() => Movement();

    public virtual void Damage(float DamageValue)
    {
        HealthBarValue = GroundUnit.EnemyHit(this, DamageValue, ref Health, ref dead, FullHealth, HealthBar, OnDestroyEffect, ZAzuz, Report);
        LocalScale = Health / FullHealth;
    }

    public void Movement() => GroundUnit.Advance(this, WarriorCastle, Speed, ref Vel);

    protected override void OnCollisionEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(Health);
}
