using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// The player's cruise missiles: they home on the enemy bunker, and on its successor once it has fallen; with no
/// bunker in play they remove themselves. Health and damage follow the fighter's level.
/// </summary>
public abstract class PlayerRootWarriorAircraft_AirToSurfaceMissiles : Behaviour, IMissile
{
    // Turn-rate factors of kinds 1 to 3.
    private static readonly float[] TurnRates = [100f, 150f, 200f];

    /// <summary>The damage a missile deals before its fighter's level multiplies it.</summary>
    public const float DamageFactor = 15f;

    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed;
    public float speed;
    public float ATS_Missile_Health;
    public float ATS_Missile_Damage;
    public float MultiplicationFactorFor_ATS_Missile_Health = 3f;
    public float MultiplicationFactorFor_ATS_Missile_Damage = DamageFactor;
    public int FALevel;

    private bool destroyed;

    protected override void OnStart() => TargetFetcher();

    public virtual void TargetFetcher()
    {
        target = FindWithTag(Tags.EnemyBunker);
        rb = GetComponent<Rigidbody2D>();
        AudioManager.instance?.Play(SoundNames.MissileFly);
    }

    protected override void OnPhysicsTick()
    {
        target = AirMissile.Home(this, target, Tags.EnemyBunker, rb, rotationalSpeed, speed);
        if (target is null) destroyed = true;
    }

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref ATS_Missile_Health, ref destroyed, OnDestroyEffect);

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(ATS_Missile_Damage);

    /// <summary>A kind's numbers: FAn's air-to-ground missile speed, the kind's turn rate, FAn's level and its health and damage.</summary>
    protected void TakeKind(int kind)
    {
        speed = LaunchingKind.FighterMissileSpeed(kind, airToAir: false, speed);
        rotationalSpeed = TurnRates[kind - 1];
        FALevel = LaunchingKind.FighterLevel(kind);
        MissileMultipliers.Apply(this, kind, FALevel, MultiplicationFactorFor_ATS_Missile_Health,
            MultiplicationFactorFor_ATS_Missile_Damage, ref ATS_Missile_Health, ref ATS_Missile_Damage);
    }
}
