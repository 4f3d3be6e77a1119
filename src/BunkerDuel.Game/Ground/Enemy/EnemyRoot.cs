using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// The enemy's tanks. Stats by kind and universal enemy bunker level; they advance on the castle once within 20
/// units of it, ram with their full health, vanish on the ground and pay the kill bounty when destroyed.
/// </summary>
public class EnemyRoot : Behaviour, IRanked, IBattleReporter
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
    public int TankNumber;
    public int PlayerBunkerLevelFor_EnemyAI;
    public SceneObject? HealthBar;
    public SceneObject? WarriorCastle;
    public Vector3 Vel;
    public float LocalScale;
    public Vector3 HealthBarValue;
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

    public BattleReport? Report { get; set; }

    /// <summary>The row of stats it fights with: its level as the universal enemy bunker level sets it.</summary>
    public int Rank => EnemyStatTable.LevelOf(PlayerBunkerLevelFor_EnemyAI);

    // Several hits can land in the moment of death, before the object is gone: it dies and pays once.
    private bool dead;

    protected override void OnStart()
    {
        CastleFetcher();
    }

    public virtual void CastleFetcher()
    {
        PlayerBunkerLevelFor_EnemyAI = TanksDataSaving.current?._UEBL ?? 0;
        if (Stats.TryGet(this, TankNumber, PlayerBunkerLevelFor_EnemyAI, out var stats))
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
