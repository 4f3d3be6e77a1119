using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// The barrel of an enemy tank or cannon: volleys of pooled projectiles with its unit's power, and random tilts, on
/// two timers that shrink in proportion to themselves. Its ammunition code also decides how it tilts: tank barrels
/// stay low, cannon barrels lob, steeper close to the castle.
/// </summary>
public class EnemyRootBarrels : Behaviour, IBattleReporter
{
    public const float FireAgainAfter = 0.15f;
    public const float TiltAgainAfter = 0.5f;

    public string WeaponCode = "";
    public float t1 = 0.5f;
    public float timeForBarrelAngle = 0.5f;
    public SceneObject?[] MainSpawner = [];
    public SceneObject? WarriorCastle;
    public float tankPower;

    public BattleReport? Report { get; set; }

    // The unit's start hook has run before this one, so the kind's current unit holds this barrel's power.
    protected override void OnStart()
    {
        CastleFetcher();
    }

    public virtual void CastleFetcher() => WarriorCastle = GroundUnit.FindCastle(this);

    protected override void OnFrame()
    {
        // These timers shrink in proportion to what is left of them.
        float dt = Time.DeltaTime;
        if (Countdown.Run(ref t1, t1 * dt, FireAgainAfter)) Fire();
        if (Countdown.Run(ref timeForBarrelAngle, timeForBarrelAngle * dt, TiltAgainAfter)) BarrelAngleChanger(WeaponCode);
    }

    /// <summary>One projectile from each muzzle point in turn, until the pool gives nothing.</summary>
    public void Fire()
    {
        foreach (var muzzle in MainSpawner)
        {
            if (muzzle is null) continue;
            var shot = NewObjectPoolerScript.current?.AmmoReturn(WeaponCode);
            if (shot is null) return;
            shot.Transform.Position = muzzle.Transform.Position;
            shot.Transform.Rotation = muzzle.Transform.Rotation;
            shot.SetActive(true);
            var direction = ProjectileLaunch.Direction3(Transform.Position, muzzle.Transform.Position);
            ProjectileLaunch.Push(shot, direction, tankPower, 0f);
            Report?.CountShot(BattleSide.Enemy);
            FieldCues.Of(this).Shot(BattleSide.Enemy, muzzle.Transform.Position, direction);
        }
    }

    public void BarrelAngleChanger(string weaponCode)
    {
        switch (weaponCode)
        {
            case "T1" or "T2" or "T3" or "T4":
                Transform.LocalRotation = Random.Range(0f, 25f);
                break;
            case "C1" or "C2" or "C3":
                bool close = CastleRange.From(WarriorCastle, Transform.Position) <= CastleRange.Close;
                Transform.LocalRotation = close ? Random.Range(65f, 85f) : Random.Range(45f, 75f);
                break;
        }
    }
}
