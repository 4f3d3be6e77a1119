using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.EnemyAircraft;

/// <summary>
/// The enemy's fighter aircraft: it flies left at a constant speed, fires its guns and an air-to-air missile on
/// timers, launches an air-to-surface missile in every launch zone it enters and rams whatever damageable it touches
/// with its full health. Shot down it pays the kill bounty and counts towards the aircraft refill.
/// </summary>
public abstract class EnemyRootAircrafts : Behaviour, IRanked, IBattleReporter
{
    public const string BadNumberError = "Something Went Wrong !";
    public const string BadLevelError = "Something went wrong!";
    public const float AirToAirSeconds = 3f;

    // Multipliers (health, speed, air-to-air missile speed, air-to-ground missile speed) by [kind - 1][level - 1].
    private static readonly (float H, float S, float A, float G)[][] Stats =
    [
        [(1.5f, 3f, 6f, 5f), (2.5f, 4f, 8f, 7f), (3f, 5f, 10f, 9f)],
        [(2f, 4f, 8f, 7f), (3f, 5f, 10f, 9f), (3.5f, 6f, 12f, 11f)],
        // The level-2 EA3 is the strong one: 35, not 3.5.
        [(2.5f, 5f, 10f, 9f), (35f, 6f, 12f, 11f), (4f, 7f, 15f, 12f)],
    ];

    public SceneObject? HealthBar;
    public SceneObject?[] spawner = [];
    public float timeForFire = 0.5f;
    public float FT;
    public SceneObject? OnDestroyEffect;
    public SceneObject? ZAzuz;
    public SceneObject? EATS_Missile;
    public SceneObject? EATA_Missile;
    public SceneObject? Aircraft_Bullet;
    public float EA_Speed;
    public float EA_Health;
    public int EA_Number;
    public int EA_Level;
    public SceneObject? EA_MissileLauncher;
    public float E_ATS_MissileSpeed;
    public float E_ATA_MissileSpeed;
    public float FullHealth;
    public Vector3 HealthBarValue;
    public float LocalScale;
    public float Trigger = 1f;
    public int PlayerBunkerLevelForEnemy_Aircraft_AI;
    public float MultiplicationFactor_Enemy_FigherAircraftHealth = 20f;
    public float MultiplicationFactor_Enemy_FighterAircraftSpeed = 1.75f;
    public float MultiplicationFactor_Enemy_FighterAircraftATAMissileSpeed = 0.75f;
    public float MultiplicationFactor_Enemy_FighterAircraftATGMissileSpeed = 1f;
    public Rigidbody2D? rb;

    public BattleReport? Report { get; set; }

    public int Rank => EA_Level;
    private bool dead;

    protected override void OnStart()
    {
        Essential_Start_Function();
    }

    public virtual void Essential_Start_Function()
    {
        UIManager.InstanceFor(this)?.PseudoEnemyAircraft?.SetActive(false);
        FT = timeForFire;
        VariableDeciderFunction();
        rb = GetComponent<Rigidbody2D>();
        if (rb is not null) rb.Velocity = new Vector2(-EA_Speed, 0f);
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (Countdown.Run(ref Trigger, dt, AirToAirSeconds)) LaunchAirToAirMissile();
        if (Countdown.Run(ref FT, dt, timeForFire)) EnemyAircraftFire();
    }

    public virtual void Damage(float DamageValue)
    {
        bool shotDown = Life.Hit(ref EA_Health, DamageValue, ref dead);
        HealthBarValue = HealthBarScale.Show(HealthBar, EA_Health, FullHealth, BattleSide.Enemy);
        LocalScale = HealthBarValue.X;
        if (!shotDown) return;
        var at = Transform.Position;
        if (OnDestroyEffect is not null) Instantiate(OnDestroyEffect, at, 0f);
        if (ZAzuz is not null) Instantiate(ZAzuz, at, 0f);
        KillBounty.Pay(this, FullHealth, Report);
        if (PlayerRewardManager.current is { } rewards)
        {
            rewards.destroyedAircraft_Counter++;
            rewards.RewardFunction();
        }
        AudioManager.instance?.Play(SoundNames.Blast);
        UIManager.InstanceFor(this)?.PseudoEnemyAircraft?.SetActive(true);
        if (this is IDamageable kind) Report?.CountDestroyed(BattleSide.Enemy, kind);
        Destroy(Object);
    }

    /// <summary>Health, speed and the missile speeds for <see cref="EA_Number"/> and <see cref="EA_Level"/>.</summary>
    public void VariableDeciderFunction()
    {
        if (EA_Number is < 1 or > 3)
        {
            Log.Error(BadNumberError);
            return;
        }
        int number = EA_Number, level = EA_Level;
        if (level is < 1 or > 3)
        {
            Log.Error(BadLevelError);
            number = level = 1;
        }
        var (h, s, a, g) = Stats[number - 1][level - 1];
        EA_Health = MultiplicationFactor_Enemy_FigherAircraftHealth * h;
        EA_Speed = MultiplicationFactor_Enemy_FighterAircraftSpeed * s;
        E_ATA_MissileSpeed = MultiplicationFactor_Enemy_FighterAircraftATAMissileSpeed * a;
        E_ATS_MissileSpeed = MultiplicationFactor_Enemy_FighterAircraftATGMissileSpeed * g;
        FullHealth = EA_Health;
    }

    public void EnemyAircraftFire()
    {
        if (Aircraft_Bullet is null) return;
        foreach (var muzzle in spawner)
        {
            if (muzzle is null) continue;
            Instantiate(Aircraft_Bullet, muzzle.Transform.Position, muzzle.Transform.Rotation);
            Report?.CountShot(BattleSide.Enemy);
            FieldCues.Of(this).Shot(BattleSide.Enemy, muzzle.Transform.Position, -Vector2.UnitX, FieldCues.GunShot);
        }
    }

    public void LaunchAirToAirMissile() => Launch(EATA_Missile);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.MissileCollider) Launch(EATS_Missile);
        if (other.Tag == Tags.Boundaries)
        {
            // The boundary itself removes the aircraft.
            UIManager.InstanceFor(this)?.PseudoEnemyAircraft?.SetActive(true);
            return;
        }
        other.GetComponent<IDamageable>()?.Damage(FullHealth);
    }

    /// <summary>The _UPBL this aircraft takes its level from, kept in <see cref="PlayerBunkerLevelForEnemy_Aircraft_AI"/>.</summary>
    protected int BunkerLevelAtStart() =>
        PlayerBunkerLevelForEnemy_Aircraft_AI = TanksDataSaving.current?._UPBL ?? PlayerBunkerLevelForEnemy_Aircraft_AI;

    /// <summary>A kind's level for a bunker level: the kind's list indexed from _UPBL 1; beyond it, and below 1, level 3.</summary>
    protected static int LevelFrom(int[] levels, int bunkerLevel) =>
        bunkerLevel >= 1 && bunkerLevel <= levels.Length ? levels[bunkerLevel - 1] : 3;

    private void Launch(SceneObject? missile)
    {
        if (missile is null || EA_MissileLauncher is null) return;
        Instantiate(missile, EA_MissileLauncher.Transform.Position, 0f);
        Report?.CountMissile(BattleSide.Enemy);
    }
}
