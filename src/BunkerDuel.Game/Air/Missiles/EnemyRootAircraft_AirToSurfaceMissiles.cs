using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// The enemy's air-to-surface missiles: launched without rotation, they fly against their axis at the player's castle
/// (or whatever now carries its tag), and remove themselves when there is none. Level and speed come from the latest
/// enemy aircraft of their kind.
/// </summary>
public abstract class EnemyRootAircraft_AirToSurfaceMissiles : Behaviour, IMissile
{
    // Turn-rate factors of kinds 1 to 3.
    private static readonly float[] TurnRates = [-200f, -250f, -300f];

    public float Speed;
    public float RotationalSpeed;
    public SceneObject? OnDestroyEffect;
    public float E_ATS_Missile_Health;
    public float E_ATS_Missile_Damage;
    public int E_A_Level;
    public float MultiplicationFactorFor_E_ATS_Missile_Health = 3f;
    public float MultiplicationFactorFor_E_ATS_Missile_Damage = 15f;
    public SceneObject? target;
    public Rigidbody2D? rb;

    private bool destroyed;

    protected override void OnStart() => Essential_Start_Function();

    public virtual void Essential_Start_Function()
    {
        target = FindWithTag(Tags.Player);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnPhysicsTick()
    {
        target = AirMissile.Home(this, target, Tags.Player, rb, RotationalSpeed, -Speed);
        if (target is null) destroyed = true;
    }

    public virtual void Damage(float DamageValue) =>
        AirMissile.TakeHit(this, DamageValue, ref E_ATS_Missile_Health, ref destroyed, OnDestroyEffect);

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(E_ATS_Missile_Damage);

    /// <summary>A kind's numbers from the latest EAn: its level (health and damage for it), its air-to-surface missile speed, the kind's turn rate.</summary>
    protected void TakeKind(int kind)
    {
        var launcher = LaunchingKind.Enemy(kind);
        if (launcher is not null) E_A_Level = launcher.EA_Level;
        LevelDecider(kind);
        if (launcher is not null) Speed = launcher.E_ATS_MissileSpeed;
        RotationalSpeed = TurnRates[kind - 1];
    }

    private void LevelDecider(int kind) =>
        MissileMultipliers.Apply(this, kind, E_A_Level, MultiplicationFactorFor_E_ATS_Missile_Health,
            MultiplicationFactorFor_E_ATS_Missile_Damage, ref E_ATS_Missile_Health, ref E_ATS_Missile_Damage);
}
