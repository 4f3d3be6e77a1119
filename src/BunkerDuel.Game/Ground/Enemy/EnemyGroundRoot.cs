using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// The one body of the enemy's tanks and cannons: stats by kind and universal enemy bunker level, the advance on the
/// castle once within 20 units of it, and a death by damage that pays the kill bounty. Each family brings its stat
/// table, its start step and what it does to what it touches.
/// </summary>
public abstract class EnemyGroundRoot : Behaviour, IRanked, IBattleReporter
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
    public int PlayerBunkerLevelFor_EnemyAI;
    public SceneObject? HealthBar;
    public SceneObject? WarriorCastle;
    public Vector3 Vel;
    public float LocalScale;
    public Vector3 HealthBarValue;

    public BattleReport? Report { get; set; }

    /// <summary>The row of stats it fights with: its level as the universal enemy bunker level sets it.</summary>
    public int Rank => EnemyStatTable.LevelOf(PlayerBunkerLevelFor_EnemyAI);

    // Several hits can land in the moment of death, before the object is gone: it dies and pays once.
    private protected bool dead;

    /// <summary>Its stats as kind <paramref name="number"/> of the family's table, its body's mass, and the castle it goes for.</summary>
    private protected void TakeStats(EnemyStatTable stats, int number)
    {
        PlayerBunkerLevelFor_EnemyAI = TanksDataSaving.current?._UEBL ?? 0;
        if (stats.TryGet(this, number, PlayerBunkerLevelFor_EnemyAI, out var row))
            (Health, Speed, Power, Weight, Bullet_Damage) = row;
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
}
