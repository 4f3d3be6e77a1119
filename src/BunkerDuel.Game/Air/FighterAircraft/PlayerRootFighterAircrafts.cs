using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>
/// The player's fighter aircraft: it hovers where it was deployed, climbs and dives on two buttons, fires its guns to
/// the right on a timer and launches the missiles the stocks hold. Whichever way it leaves play it frees the
/// deployment for the next one; shot down or crashed, it also costs one aircraft of the stock.
/// </summary>
public abstract class PlayerRootFighterAircrafts : Behaviour, IRanked, IBattleReporter
{
    public const float SoundRestartSeconds = 3f;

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

    protected override void OnStart()
    {
        AircraftVariableDecider();
        AudioManager.instance?.Play(SoundNames.AF1);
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
        if (Countdown.Run(ref FT, dt, timeForFire)) PlayerAircraftFire();
        if (Countdown.Run(ref soundTrigger, dt, SoundRestartSeconds))
        {
            AudioManager.instance?.Stop(SoundNames.AF1);
            AudioManager.instance?.Play(SoundNames.AF1);
        }

        // In this order, so a later button of the same frame wins.
        var buttons = Game.Buttons;
        if (buttons.GetButtonDown(VirtualButtonNames.A_Up)) VerticalSpeed = Speed;
        if (buttons.GetButtonUp(VirtualButtonNames.A_Up)) VerticalSpeed = 0f;
        if (buttons.GetButtonDown(VirtualButtonNames.A_Down)) VerticalSpeed = -Speed;
        if (buttons.GetButtonUp(VirtualButtonNames.A_Down)) VerticalSpeed = 0f;

        transformChanger = Transform.Position;
        transformChanger.Y = MathF.Max(LowestY, transformChanger.Y + dt * VerticalSpeed);
        Transform.Position = transformChanger;

        // Like the bomb, a launch waits for the battle to run: one made now would hang in the air, paid for.
        if (Time.IsStopped) return;
        if (buttons.GetButtonDown(VirtualButtonNames.CruiseMissile) && Player_ATS_MissilesInventoryManager.current is { ATS_Missiles_Available: true })
            LaunchCruiseMissile();
        if (buttons.GetButtonDown(VirtualButtonNames.AirToAirMissile) && Player_ATA_MissilesInventoryManager.current is { ATA_Missiles_Available: true })
            LaunchAirToAirMissile();
    }

    public virtual void Damage(float DamageValue)
    {
        bool shotDown = Life.Hit(ref Health, DamageValue, ref gone);
        PlayerWeaponHealthBarValue = HealthBarScale.Show(PlayerWeaponHealthBar, Health, FullHealth, BattleSide.Player);
        LocalScale = PlayerWeaponHealthBarValue.X;
        if (shotDown) Lose();
        else Tips?.FighterHit(Health, FullHealth);
    }

    /// <summary>One volley: a bullet from every muzzle, with the muzzle's rotation.</summary>
    public void PlayerAircraftFire()
    {
        if (Aircraft_Bullet is null) return;
        foreach (var muzzle in spawner)
        {
            if (muzzle is null) continue;
            Instantiate(Aircraft_Bullet, muzzle.Transform.Position, muzzle.Transform.Rotation);
            Report?.CountShot(BattleSide.Player);
            FieldCues.Of(this).Shot(BattleSide.Player, muzzle.Transform.Position, Vector2.UnitX, FieldCues.GunShot);
        }
    }

    /// <summary>One cruise missile from the launch point, paid from the air-to-surface stock.</summary>
    public void LaunchCruiseMissile()
    {
        if (!LaunchFromLaunchPoint(CruiseMissile)) return;
        if (Player_ATS_MissilesInventoryManager.current is not { } stock) return;
        stock.Live_ATS_Missiles--;
        stock.Display_Live_ATS_Missiles();
    }

    /// <summary>One air-to-air missile from the launch point, paid from the air-to-air stock.</summary>
    public void LaunchAirToAirMissile()
    {
        if (!LaunchFromLaunchPoint(AirToAirMissile)) return;
        if (Player_ATA_MissilesInventoryManager.current is not { } stock) return;
        stock.Live_ATA_Missiles--;
        stock.Display_Live_ATA_Missiles();
    }

    /// <summary>
    /// One bomb from the launch point. The blast radius is set on the bomb template itself, so it holds for every
    /// bomb made from it afterwards.
    /// </summary>
    public void DropBomb()
    {
        BombSpawner = FindWithTag(Tags.WarriorAircraftBombSpawner);
        if (BombSpawner is null || Bomb is null) return;
        foreach (var area in Bomb.GetComponents<CircleCollider2D>())
        {
            if (!area.IsTrigger) continue;
            area.Radius = BombRange;
            break;
        }
        Instantiate(Bomb, BombSpawner.Transform.Position, BombSpawner.Transform.Rotation);
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (gone) return;
        if (other.Tag == Tags.Ground)
        {
            if (Life.End(ref gone)) Lose();
            return;
        }
        if (other.Tag == Tags.Boundaries)
        {
            // The boundary removes the aircraft (or damages it, and then it is lost): either way it is out of play.
            Release();
            return;
        }
        other.GetComponent<IDamageable>()?.Damage(FullHealth);
    }

    /// <summary>Taken out of play by the scene, not lost: the deployment is freed and the stock keeps its count.</summary>
    internal void LeavePlay()
    {
        if (Life.End(ref gone)) Release();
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

    // Shot down or crashed: the aircraft is lost, and with the last one the battle stops on the Oops panel.
    private void Lose()
    {
        if (OnDestroyEffect is not null) Instantiate(OnDestroyEffect, Transform.Position, 0f);
        Release();
        AudioManager.instance?.Play(SoundNames.Blast);
        if (PlayerAircraftInventoryManager.current is { } stock)
        {
            stock.LiveAircrafts--;
            stock.DisplayLiveAircrafts();
        }
        if (this is IDamageable kind) Report?.CountDestroyed(BattleSide.Player, kind);
        Destroy(Object);
    }

    // Frees the deployment for the next aircraft, one full interval from now.
    private void Release()
    {
        if (WeaponActivationCheckingManagement.current is { } deployment) deployment.Aircraft_Status = false;
        AudioManager.instance?.Stop(SoundNames.AF1);
        UIManager.InstanceFor(this)?.PseudoWarriorAircraft?.SetActive(true);
    }

    private bool LaunchFromLaunchPoint(SceneObject? missile)
    {
        BombSpawner = FindWithTag(Tags.WarriorAircraftBombSpawner);
        if (BombSpawner is null || missile is null) return false;
        Instantiate(missile, BombSpawner.Transform.Position, BombSpawner.Transform.Rotation);
        Report?.CountMissile(BattleSide.Player);
        return true;
    }
}
