using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// The player's air-to-air missiles: each homes on the enemy aircraft that was first in play at its launch and
/// removes itself once that one is gone, whoever else still flies. Health and damage follow its fighter's level.
/// </summary>
public abstract class PlayerRootWarriorAircraft_AirToAirMissiles : Behaviour, IMissile
{
    /// <summary>The damage a missile deals before its fighter's level multiplies it.</summary>
    public const float DamageFactor = 10f;

    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed = 500f;
    public float speedOfAirToAirMissile;
    public float ATA_Missile_Damage;
    public float ATA_Missile_Health;
    public int FA_Level;
    public float MultiplicationFactorFor_ATA_Missile_Health = 2f;
    public float MultiplicationFactorFor_ATA_Missile_Damage = DamageFactor;
    public bool isDestroyed;

    protected override void OnStart() => Essential_ATAMissiles();

    public virtual void Essential_ATAMissiles()
    {
        target = FindWithTag(Tags.EnemyAircraft);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnFrame() =>
        AirMissile.Chase(this, target, ref isDestroyed, rb, rotationalSpeed, speedOfAirToAirMissile);

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref ATA_Missile_Health, ref isDestroyed, OnDestroyEffect);

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(ATA_Missile_Damage);

    /// <summary>A kind's numbers: FAn's air-to-air missile speed and level, and health and damage for that level.</summary>
    protected void TakeKind(int kind)
    {
        speedOfAirToAirMissile = LaunchingKind.FighterMissileSpeed(kind, airToAir: true, speedOfAirToAirMissile);
        FA_Level = LaunchingKind.FighterLevel(kind);
        MissileMultipliers.Apply(this, kind, FA_Level, MultiplicationFactorFor_ATA_Missile_Health,
            MultiplicationFactorFor_ATA_Missile_Damage, ref ATA_Missile_Health, ref ATA_Missile_Damage);
    }
}
