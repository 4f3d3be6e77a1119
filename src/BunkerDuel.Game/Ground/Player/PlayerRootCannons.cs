using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>
/// The player's cannons: like its tanks, they roll along +x at their stat sheet's speed and ram with their full
/// health, but one destroyed by damage leaves no effect; only the ground leaves one.
/// </summary>
public class PlayerRootCannons : Behaviour, IDamageable, IRanked, IBattleReporter
{
    public const string BadNumberMessage = "Something went wrong in cannon number in Cannon data fetching";

    public SceneObject? OnDestroyEffect;
    public Rigidbody2D? rb;
    public float PlayerCannonHealth;
    public float CannonSpeed;
    public int CannonLevel;
    public int CannonNumber;
    public Vector3 forSpeed;
    public float PlayerWeaponHealth;
    public float LocalScale;
    public Vector3 PlayerWeaponHealthBarValue;
    public SceneObject? PlayerWeaponHealthBar;

    // The speed, health and weight sliders of each CannonNumber.
    private static readonly Func<CannonUpgradeManager, (Slider? Speed, Slider? Health, Slider? Weight)>[] Stats =
    [
        s => (s.Cannon1Speed, s.Cannon1Health, s.Cannon1Weight),
        s => (s.Cannon2Speed, s.Cannon2Health, s.Cannon2Weight),
        s => (s.Cannon3Speed, s.Cannon3Health, s.Cannon3Weight),
    ];

    public BattleReport? Report { get; set; }

    public int Rank => CannonLevel;
    private bool dead;

    protected override void OnStart()
    {
        CannonSpeedDecider();
    }

    public virtual void Damage(float DamageValue)
    {
        bool dies = Life.Hit(ref PlayerWeaponHealth, DamageValue, ref dead);
        PlayerWeaponHealthBarValue = HealthBarScale.Show(PlayerWeaponHealthBar, PlayerWeaponHealth, PlayerCannonHealth, BattleSide.Player);
        LocalScale = PlayerWeaponHealthBarValue.X;
        if (dies) Wreck(withEffect: false);
    }

    /// <summary>The kind records its level and number first; the stats follow from the number.</summary>
    public virtual void CannonSpeedDecider()
    {
        rb = GetComponent<Rigidbody2D>();
        if (CannonNumber < 1 || CannonNumber > Stats.Length)
        {
            Log.Info(BadNumberMessage);
            return;
        }
        if (CannonUpgradeManager.current is { } sheet)
        {
            var (speed, health, weight) = Stats[CannonNumber - 1](sheet);
            if (speed is not null) CannonSpeed = speed.Value;
            if (health is not null) PlayerCannonHealth = health.Value;
            if (weight is not null && rb is not null) rb.Mass = weight.Value;
        }
        PlayerWeaponHealth = PlayerCannonHealth;
    }

    protected override void OnFrame() => CannonMovement();

    /// <summary>The position is written directly; the 2D body is not driven by velocity.</summary>
    public void CannonMovement() => GroundUnit.Drive(this, CannonSpeed, ref forSpeed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Ground)
        {
            if (Life.End(ref dead)) Wreck(withEffect: true);
            return;
        }
        other.GetComponent<IDamageable>()?.Damage(PlayerCannonHealth);
    }

    private void Wreck(bool withEffect)
    {
        if (withEffect) GroundUnit.LeaveEffect(this, OnDestroyEffect);
        GroundUnit.CountLoss(Report, BattleSide.Player, this);
        Destroy(Object);
    }
}
