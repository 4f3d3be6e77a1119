using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The player's air-defense missiles: each homes on what the station last locked, strikes whatever damageable it
/// touches and reports a hit on an enemy aircraft on the HUD. Its health removes it, or its target's going.
/// </summary>
public abstract class PlayerRootAirDefenseMissiles : Behaviour, IMissile
{
    /// <summary>The damage a missile deals before its station's level multiplies it.</summary>
    public const float DamageFactor = 15f;

    public const string MissionMessage = "Mission Acomplished!";

    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed;
    public float speed;
    public float MultiplicationFactorFor_AD_Missile_Health = 0.5f;
    public float MultiplicationFactorFor_AD_Missile_Damage = DamageFactor;
    public int ADLevel;
    public float ADMissileDamageValue;
    public float ADMissileHealth;
    public SceneObject? TargetWeapon;
    public bool isDestroyed;

    protected override void OnStart() => TargetDecider();

    /// <summary>The kind sets <see cref="ADLevel"/> and its numbers first, then this takes the body and the station's lock.</summary>
    public virtual void TargetDecider()
    {
        rb = GetComponent<Rigidbody2D>();
        TargetWeapon = AirDefenseStation.current?.CollidedObject;
        AudioManager.instance?.Play(SoundNames.MissileFly);
    }

    protected override void OnPhysicsTick() =>
        AirMissile.Intercept(this, TargetWeapon, ref target, ref isDestroyed, rb, rotationalSpeed, speed);

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref ADMissileHealth, ref isDestroyed, OnDestroyEffect);

    // The hit does not remove the missile: the contact damage the struck unit deals back normally does.
    protected override void OnTriggerEnter(SceneObject other)
    {
        other.GetComponent<IDamageable>()?.Damage(ADMissileDamageValue);
        if (other.Tag == Tags.EnemyAircraft && UIManager.InstanceFor(this)?.InfoHeaderText is { } header) header.Value = MissionMessage;
    }

    /// <summary>The kind's row for <see cref="ADLevel"/>; a level outside 1 to 3 logs the kind's error and keeps the numbers.</summary>
    private protected void SetNumbers(AirDefenseMissileFigures[] rows, string levelError)
    {
        if (!AirDefenseMissileNumbers.TryGet(this, rows, ADLevel, levelError, out var figures)) return;
        rotationalSpeed = figures.RotationalSpeed;
        speed = figures.Speed;
        ADMissileHealth = MultiplicationFactorFor_AD_Missile_Health * figures.HealthMultiplier;
        ADMissileDamageValue = MultiplicationFactorFor_AD_Missile_Damage * figures.DamageMultiplier;
    }
}
