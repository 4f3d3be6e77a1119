using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>
/// The player's tanks. They take speed, health and mass from the tanks' stat sheet, drive along +x, ram whatever
/// damageable they touch with their full health, and die into their destroy effect, by damage or on the ground.
/// </summary>
public class PlayerRootTanks : Behaviour, IRanked, IBattleReporter
{
    public const string BadNumberError = "Error in TankSpeed Assignment";

    public SceneObject? OnDestroyEffect;
    public Rigidbody2D? rb;
    public float PlayerTankHealth;
    public float TankSpeed;
    public int TankLevel;
    public int TankNumber;
    public Vector3 forSpeed;
    public float PlayerWeaponHealth;
    public float LocalScale;
    public Vector3 PlayerWeaponHealthBarValue;
    public SceneObject? PlayerWeaponHealthBar;

    // The speed, health and weight sliders of each TankNumber.
    private static readonly Func<TanksUpdater, (Slider? Speed, Slider? Health, Slider? Weight)>[] Stats =
    [
        s => (s.Tank1Speed, s.Tank1Health, s.Tank1Weight),
        s => (s.Tank2Speed, s.Tank2Health, s.Tank2Weight),
        s => (s.Tank3Speed, s.Tank3Health, s.Tank3Weight),
        s => (s.Tank4Speed, s.Tank4Health, s.Tank4Weight),
    ];

    public BattleReport? Report { get; set; }

    public int Rank => TankLevel;

    // Several hits can land in the moment of death, before the object is gone: it dies once.
    private bool dead;

    protected override void OnStart()
    {
        TankLevelFetcher();
    }

    /// <summary>The kind records its level and number first; the stats follow from the number.</summary>
    public virtual void TankLevelFetcher()
    {
        rb = GetComponent<Rigidbody2D>();
        if (TankNumber < 1 || TankNumber > Stats.Length)
        {
            Log.Error(BadNumberError);
            return;
        }
        if (TanksUpdater.current is { } sheet)
        {
            var (speed, health, weight) = Stats[TankNumber - 1](sheet);
            if (speed is not null) TankSpeed = speed.Value;
            if (health is not null) PlayerTankHealth = health.Value;
            if (weight is not null && rb is not null) rb.Mass = weight.Value;
        }
        PlayerWeaponHealth = PlayerTankHealth;
    }

    protected override void OnFrame() => TankMovement();

    public virtual void Damage(float DamageValue)
    {
        bool dies = Life.Hit(ref PlayerWeaponHealth, DamageValue, ref dead);
        PlayerWeaponHealthBarValue = HealthBarScale.Show(PlayerWeaponHealthBar, PlayerWeaponHealth, PlayerTankHealth, BattleSide.Player);
        LocalScale = PlayerWeaponHealthBarValue.X;
        if (dies) Wreck();
    }

    /// <summary>The position is written directly; the 2D body is not driven by velocity.</summary>
    public void TankMovement() => GroundUnit.Drive(this, TankSpeed, ref forSpeed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Ground)
        {
            if (Life.End(ref dead)) Wreck();
            return;
        }
        other.GetComponent<IDamageable>()?.Damage(PlayerTankHealth);
    }

    /// <summary>For the kinds whose level is read from the save file: that level, or 1 with the kind's message.</summary>
    protected int SavedLevel(Func<PlayerData, int> level, LogLevel messageLevel, string message)
    {
        var data = SaveSystem.LoadPlayer(Game);
        if (data is not null) return level(data);
        Log.Write(messageLevel, message);
        return 1;
    }

    private void Wreck()
    {
        GroundUnit.LeaveEffect(this, OnDestroyEffect);
        GroundUnit.CountLoss(Report, BattleSide.Player, this);
        Destroy(Object);
    }
}
