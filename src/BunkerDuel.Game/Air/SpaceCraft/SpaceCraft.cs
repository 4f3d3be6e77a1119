/*
 * Runs an enemy craft that crosses the field leftwards, shooting and bombing until it is shot
 * down. OnStart loads health and timers and sets the velocity once; OnFrame then counts the timers
 * down and calls SpaceCraftFire and SpaceCraftBombing. A bomb pair is a small state machine held
 * in the public flags, because its two drops fall in different frames. Damage keeps the health bar
 * current, and the killing hit also pays the bounty, reports the loss and destroys the object.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.SpaceCraft;

/// <summary>
/// The enemy spacecraft: drifts left at half a unit per second, fires its guns every 0.3 s and drops bombs in
/// pairs every 5 s, after a first pair 10 s in. Fixed stats whatever the levels; whatever damageable it touches
/// takes its full health.
/// </summary>
public class SpaceCraft : Behaviour, IDamageable, IBattleReporter
{
    public const float StartHealth = 1000f;
    public const float StartSpeed = 0.5f;
    public const float FirstGunSeconds = 0.5f;
    public const float GunSeconds = 0.4f;
    public const float FirstBombingSeconds = 10f;
    /// <summary>
    /// Counted from the second bomb of a pair, so pairs start about 5.25 s apart: near 10 s, 15.25
    /// s and 20.5 s.
    /// </summary>
    public const float BombingSeconds = 5f;
    public const float BombGapSeconds = 0.25f;

    public SceneObject? HealthBar;
    public SceneObject?[] BombSpawner = [];
    public SceneObject?[] BulletSpawner = [];
    public SceneObject? OnDestroyEffect;
    public SceneObject? SpaceCraft_Bullet;
    public SceneObject? SpaceCraft_Bomb;
    public float SpaceCraft_Speed;
    public float SpaceCraft_Health;
    public float FT;
    public float BT;
    public float ST;
    public bool spawner1;
    public bool spawner2;
    public bool Bomb1 = true;
    public bool Bomb2 = true;
    public bool bombing = true;
    public float FullHealth;
    public Vector3 HealthBarValue;
    public float LocalScale;
    public Rigidbody2D? rb;

    public BattleReport? Report { get; set; }

    // Several hits can land in the frame of its death, before the object is gone: it dies once.
    private bool dead;

    protected override void OnStart()
    {
        // Values set on these fields before the start are overwritten here; the flags, spawners
        // and prefabs keep theirs.
        ST = BombGapSeconds;
        FullHealth = StartHealth;
        SpaceCraft_Speed = StartSpeed;
        SpaceCraft_Health = StartHealth;
        FT = FirstGunSeconds;
        BT = FirstBombingSeconds;
        rb = GetComponent<Rigidbody2D>();
        // Nothing in this class sets the velocity again, so a later change to SpaceCraft_Speed
        // does not alter the flight.
        if (rb is not null) rb.Velocity = new Vector2(-SpaceCraft_Speed, 0);
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (Countdown.Run(ref FT, dt, GunSeconds)) SpaceCraftFire();
        // While a pair is under way bombing is false, so the spent timer cannot start another one.
        if (Countdown.Run(ref BT, dt) && bombing)
        {
            spawner1 = true;
            bombing = false;
        }
        if (spawner1)
        {
            // spawner1 stays true for the whole gap, over several frames; Bomb1 limits it to one
            // drop.
            if (Bomb1)
            {
                SpaceCraftBombing(0);
                Bomb1 = false;
            }
            if (Countdown.Run(ref ST, dt, BombGapSeconds))
            {
                spawner1 = false;
                spawner2 = true;
                Bomb1 = true;
            }
        }
        if (spawner2)
        {
            if (Bomb2)
            {
                SpaceCraftBombing(1);
                Bomb2 = false;
            }
            spawner2 = false;
            Bomb2 = true;
            // The wait restarts only now, after the second drop.
            BT = BombingSeconds;
            ST = BombGapSeconds;
            bombing = true;
        }
    }

    public void SpaceCraftFire()
    {
        if (SpaceCraft_Bullet is null) return;
        foreach (var muzzle in BulletSpawner)
        {
            if (muzzle is null) continue;
            Instantiate(SpaceCraft_Bullet, muzzle.Transform.Position, muzzle.Transform.Rotation);
            // Counted per muzzle: a volley from two muzzles is two shots, and an empty slot adds
            // none.
            Report?.CountShot(BattleSide.Enemy);
            FieldCues.Of(this).Shot(BattleSide.Enemy, muzzle.Transform.Position, -Vector2.UnitX, FieldCues.GunShot);
        }
    }

    public void SpaceCraftBombing(int spawner)
    {
        // A missing bomb or spawn point skips only this drop; OnFrame still moves the sequence on.
        if (SpaceCraft_Bomb is null || spawner < 0 || spawner >= BombSpawner.Length || BombSpawner[spawner] is not { } point) return;
        Instantiate(SpaceCraft_Bomb, point.Transform.Position, point.Transform.Rotation);
    }

    public virtual void Damage(float DamageValue)
    {
        bool shotDown = Life.Hit(ref SpaceCraft_Health, DamageValue, ref dead);
        // The craft's bar is drawn unmirrored, so it takes the positive fraction.
        HealthBarValue = HealthBarScale.Show(HealthBar, SpaceCraft_Health, FullHealth, BattleSide.Player);
        LocalScale = HealthBarValue.X;
        if (!shotDown) return;
        if (OnDestroyEffect is not null) Instantiate(OnDestroyEffect, Transform.Position, 0f);
        // The bounty is based on full health, not on the size of the last hit.
        KillBounty.Pay(this, FullHealth, Report);
        AudioManager.instance?.Play(SoundNames.Blast);
        Report?.CountDestroyed(BattleSide.Enemy, this);
        Destroy(Object);
    }

    protected override void OnTriggerEnter(SceneObject other) => other.GetComponent<IDamageable>()?.Damage(FullHealth);
}
