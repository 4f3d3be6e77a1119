using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// The enemy's air-to-air missiles: launched without rotation, they fly against their axis (negative speed) at the
/// player's aircraft and remove themselves once it is gone. Level and speed come from the latest enemy aircraft of their kind.
/// </summary>
public abstract class EnemyRootAircraft_AirToAirMissiles : Behaviour, IMissile
{
    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed = -200f;
    public float speedOfAirToAirMissile;
    public float E_ATA_Missile_Damage;
    public float E_ATA_Missile_Health;
    public int E_A_Level;
    public float MultiplicationFactorFor_E_ATA_Missile_Health = 2f;
    public float MultiplicationFactorFor_E_ATA_Missile_Damage = 10f;
    public bool isDestroyed;

    protected override void OnStart() => Essential_StartFunction();

    public virtual void Essential_StartFunction()
    {
        target = FindWithTag(Tags.WarriorAircraft);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnFrame() =>
        AirMissile.Chase(this, target, ref isDestroyed, rb, rotationalSpeed, speedOfAirToAirMissile);

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref E_ATA_Missile_Health, ref isDestroyed, OnDestroyEffect);

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(E_ATA_Missile_Damage);

    /// <summary>A kind's numbers from the latest EAn: its level (health and damage for it) and minus its air-to-air missile speed.</summary>
    protected void TakeKind(int kind)
    {
        var launcher = LaunchingKind.Enemy(kind);
        if (launcher is not null) E_A_Level = launcher.EA_Level;
        LevelDecider(kind);
        if (launcher is not null) speedOfAirToAirMissile = -launcher.E_ATA_MissileSpeed;
    }

    private void LevelDecider(int kind) =>
        MissileMultipliers.Apply(this, kind, E_A_Level, MultiplicationFactorFor_E_ATA_Missile_Health,
            MultiplicationFactorFor_E_ATA_Missile_Damage, ref E_ATA_Missile_Health, ref E_ATA_Missile_Damage);
}
