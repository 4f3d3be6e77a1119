using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The enemy's air-defense missiles: each homes on what the enemy station last locked, or on the player's aircraft
/// when that is gone, and strikes whatever damageable it touches. Its health removes it, or its target's going.
/// </summary>
public abstract class EnemyRootAirDefenseMissiles : Behaviour, IMissile
{
    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed;
    public float speed;
    public float MultiplicationFactorFor_E_AD_Missile_Health = 0.5f;
    public float MultiplicationFactorFor_E_AD_Missile_Damage = 15f;
    public int EADLevel;
    public float EADMissileDamageValue;
    public float EADMissileHealth;
    public SceneObject? TargetWeapon;
    public bool isDestroyed;

    protected override void OnStart() => TargetDecider();

    /// <summary>The kind sets <see cref="EADLevel"/> and its numbers first, then this takes the body and a target.</summary>
    public virtual void TargetDecider()
    {
        rb = GetComponent<Rigidbody2D>();
        TargetWeapon = EnemyAirDefenseStation.current?.CollidedObject;
        if (Steering.IsGone(TargetWeapon, Object.Scene)) TargetWeapon = FindWithTag(Tags.WarriorAircraft);
    }

    protected override void OnPhysicsTick() =>
        AirMissile.Intercept(this, TargetWeapon, ref target, ref isDestroyed, rb, rotationalSpeed, speed);

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref EADMissileHealth, ref isDestroyed, OnDestroyEffect);

    // The hit does not remove the missile: the contact damage the struck unit deals back normally does.
    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(EADMissileDamageValue);

    /// <summary>The kind's row for <see cref="EADLevel"/>; a level outside 1 to 3 logs the kind's error and keeps the numbers.</summary>
    private protected void SetNumbers(AirDefenseMissileFigures[] rows, string levelError)
    {
        if (!AirDefenseMissileNumbers.TryGet(this, rows, EADLevel, levelError, out var figures)) return;
        rotationalSpeed = figures.RotationalSpeed;
        speed = figures.Speed;
        EADMissileHealth = MultiplicationFactorFor_E_AD_Missile_Health * figures.HealthMultiplier;
        EADMissileDamageValue = MultiplicationFactorFor_E_AD_Missile_Damage * figures.DamageMultiplier;
    }
}
