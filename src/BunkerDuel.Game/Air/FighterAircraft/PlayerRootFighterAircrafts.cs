using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>
/// The player's fighter aircraft: it hovers where it was deployed, climbs and dives on two buttons, fires its guns to
/// the right on a timer and launches the missiles the stocks hold. Whichever way it leaves play it frees the
/// deployment for the next one; shot down or crashed, it also costs one aircraft of the stock.
/// </summary>
public abstract class PlayerRootFighterAircrafts : Behaviour, IRanked, IBattleReporter
{
    // The speed and health sliders of FA1 to FA3.
    private static readonly Func<FighterAircraftsUpgradeManager, (Slider? Speed, Slider? Health)>[] StatSliders =
    [
        m => (m.FA1Speed, m.FA1Health),
        m => (m.FA2Speed, m.FA2Health),
        m => (m.FA3Speed, m.FA3Health),
    ];

    public SceneObject?[] spawner = [];
    public float timeForFire = 0.2f;
    public float FT;
    public SceneObject? OnDestroyEffect;
    public SceneObject? Aircraft_Bullet;
    public SceneObject? Bomb;
    public SceneObject? CruiseMissile;
    public SceneObject? AirToAirMissile;
    public Vector3 PlayerWeaponHealthBarValue;
    public SceneObject? PlayerWeaponHealthBar;
    public float Speed;
    public float Health;
    public float FullHealth;
    public Vector3 transformChanger;
    /// <summary>Its launch point, a child tagged "WarriorAircraftBombSpawner" (the template sets it).</summary>
    public SceneObject? BombSpawner;
    public float soundTrigger = 8f;
    public float BombRange;
    public float VerticalSpeed;
    public float LocalScale;

    /// <summary>The bottom of its range of travel: it dives no lower (the scene sets it).</summary>
    public float LowestY = float.NegativeInfinity;

    /// <summary>A new pilot's tips, told when it comes out and when it is hurt (the scene sets it).</summary>
    public FlightTips? Tips;

    public BattleReport? Report { get; set; }

    /// <summary>The kind's level in the store, taken with its stats.</summary>
    public int Rank { get; private set; }

    // Out of play: shot down, crashed, or taken by a remover zone. Nothing happens to it twice.
    private bool gone;

    // Its jobs, each in a part of its own (copied with it, each bound to its copy).
    private readonly FighterGuns guns;
    private readonly EngineHum hum;
    private readonly FighterStick stick;
    private readonly FighterLaunches launches;
    private readonly FighterDeparture departure;

    protected PlayerRootFighterAircrafts()
    {
        guns = new(this);
        hum = new(this);
        stick = new(this);
        launches = new(this);
        departure = new(this);
    }

    protected override void OnStart()
    {
        AircraftVariableDecider();
        EngineHum.Start();
        Tips?.FighterCameOut();
    }

    public virtual void AircraftVariableDecider()
    {
        UIManager.InstanceFor(this)?.PseudoWarriorAircraft?.SetActive(false);
        BombRange = 1f;
        FT = timeForFire;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        guns.Tick(dt);
        hum.Tick(dt);
        stick.Tick(Game.Buttons, dt);
        launches.FromButtons(Game.Buttons);
    }

    public virtual void Damage(float DamageValue)
    {
        bool shotDown = Life.Hit(ref Health, DamageValue, ref gone);
        PlayerWeaponHealthBarValue = HealthBarScale.Show(PlayerWeaponHealthBar, Health, FullHealth, BattleSide.Player);
        LocalScale = PlayerWeaponHealthBarValue.X;
        if (shotDown) departure.Lost();
        else Tips?.FighterHit(Health, FullHealth);
    }

    /// <summary>One volley: a bullet from every muzzle, with the muzzle's rotation.</summary>
    public void PlayerAircraftFire() => guns.Volley();

    /// <summary>One cruise missile from the launch point, paid from the air-to-surface stock.</summary>
    public void LaunchCruiseMissile() => launches.Cruise();

    /// <summary>One air-to-air missile from the launch point, paid from the air-to-air stock.</summary>
    public void LaunchAirToAirMissile() => launches.AirToAir();

    /// <summary>One bomb from the launch point, as wide as <see cref="BombRange"/>.</summary>
    public void DropBomb() => launches.Bomb();

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (gone) return;
        if (other.Tag == Tags.Ground)
        {
            if (Life.End(ref gone)) departure.Lost();
            return;
        }
        if (other.Tag == Tags.Boundaries)
        {
            // The boundary removes the aircraft (or damages it, and then it is lost): either way it is out of play.
            departure.Released();
            return;
        }
        other.GetComponent<IDamageable>()?.Damage(FullHealth);
    }

    /// <summary>Taken out of play by the scene, not lost: the deployment is freed and the stock keeps its count.</summary>
    internal void LeavePlay()
    {
        if (Life.End(ref gone)) departure.Released();
    }

    /// <summary>A kind's stats from its own speed and health sliders; without a stat sheet the template's values stay.</summary>
    protected void TakeStats(int kind)
    {
        if (TanksDataSaving.current is { } store) Rank = kind switch { 1 => store.FA1Level, 2 => store.FA2Level, _ => store.FA3Level };
        if (FighterAircraftsUpgradeManager.current is not { } sheet) return;
        var (speed, health) = StatSliders[kind - 1](sheet);
        if (speed is not null) Speed = speed.Value;
        if (health is not null) Health = FullHealth = health.Value;
    }
}
