using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The one body of both sides' air-defense missiles: each homes on its target, strikes whatever damageable it touches
/// and is removed by its health or its target's going. Each side names its level, health and damage in its own words
/// and chooses its target.
/// </summary>
public abstract class AirDefenseMissileRoot : Behaviour, IMissile
{
    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed;
    public float speed;
    public SceneObject? TargetWeapon;
    public bool isDestroyed;

    private protected abstract int SideLevel { get; }
    private protected abstract float SideHealthFactor { get; }
    private protected abstract float SideDamageFactor { get; }
    private protected abstract ref float SideHealth { get; }
    private protected abstract ref float SideDamage { get; }

    protected override void OnStart() => TargetDecider();

    /// <summary>The kind sets the level and its numbers first, then the side takes the body and a target.</summary>
    public virtual void TargetDecider() => rb = GetComponent<Rigidbody2D>();

    protected override void OnPhysicsTick() =>
        AirMissile.Intercept(this, TargetWeapon, ref target, ref isDestroyed, rb, rotationalSpeed, speed);

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref SideHealth, ref isDestroyed, OnDestroyEffect);

    // The hit does not remove the missile: the contact damage the struck unit deals back normally does.
    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(SideDamage);

    /// <summary>The kind's row for the level; a level outside 1 to 3 logs the kind's error and keeps the numbers.</summary>
    private protected void SetNumbers(AirDefenseMissileFigures[] rows, string levelError)
    {
        if (!AirDefenseMissileNumbers.TryGet(this, rows, SideLevel, levelError, out var figures)) return;
        rotationalSpeed = figures.RotationalSpeed;
        speed = figures.Speed;
        SideHealth = SideHealthFactor * figures.HealthMultiplier;
        SideDamage = SideDamageFactor * figures.DamageMultiplier;
    }
}
