using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>
/// The barrel of a player tank: on its own timers it fires a volley of pooled projectiles, one from each muzzle
/// point, and tilts to a random angle that spreads the shots. Intervals, impulse and spin follow kind and level.
/// </summary>
public class PlayerRootBarrels : Behaviour, IBattleReporter
{
    public const string DataErrorStart = PlayerBarrel.DataErrorStart;
    public const string DataErrorEnd = PlayerBarrel.DataErrorEnd;
    public const float FallbackPower = 5f;
    public const float FallbackInterval = PlayerBarrel.FallbackInterval;

    public SceneObject?[] spawner = [];
    public float BaseTimeForFire;
    public float BaseBarrelAngleChangeTime;
    public float Power;
    public float Torque;
    public float timeForFire;
    public float barrelAngleChangeTime;
    public float FT;
    public float BT;
    public int TankLevel;
    public string TankAmmoFetcherCode = "";

    // The kinds, by the tank they ride on. Kind 1 divides its fire interval by 1.02 at level 3, not 1.2.
    private protected static readonly BarrelRow Tank1Barrel = new("PT1", () => TanksDataSaving.current?.Tank1Level,
        () => TanksUpdater.current?.Tank1Power, 0.3f, 1.5f, -0.05f, (1.2f, 1.2f), (1.02f, 1.5f));
    private protected static readonly BarrelRow Tank2Barrel = new("PT2", () => TanksDataSaving.current?.Tank2Level,
        () => TanksUpdater.current?.Tank2Power, 0.3f, 1.2f, -0.5f, (1.1f, 1.2f), (1.2f, 1.5f), "Barrel1");
    private protected static readonly BarrelRow Tank3Barrel = new("PT3", () => TanksDataSaving.current?.Tank3Level,
        () => TanksUpdater.current?.Tank3Power, 0.3f, 1.2f, -0.75f, (1.1f, 1.2f), (1.2f, 1.5f), "Barrel1");
    private protected static readonly BarrelRow Tank4Barrel = new("PT4", () => TanksDataSaving.current?.Tank4Level,
        () => TanksUpdater.current?.Tank4Power, 0.3f, 1.2f, -0.1f, (1.1f, 1.2f), (1.2f, 1.5f), "Barrel1");

    /// <summary>The barrel of tank kind 1 to 4, as the armory shows what a level changes.</summary>
    internal static BarrelRow KindRow(int kind) => kind switch { 1 => Tank1Barrel, 2 => Tank2Barrel, 3 => Tank3Barrel, _ => Tank4Barrel };

    public BattleReport? Report { get; set; }

    /// <summary>The kind's numbers, chosen by the kind before the base <see cref="Decider"/> runs.</summary>
    private protected BarrelRow? Row { get; set; }

    protected override void OnStart()
    {
        Decider();
    }

    public virtual void Decider()
    {
        var row = Row;
        if (row is not null)
        {
            BaseTimeForFire = row.BaseTimeForFire;
            BaseBarrelAngleChangeTime = row.BaseBarrelAngleChangeTime;
            Torque = row.Torque;
            TankAmmoFetcherCode = row.Code;
            TankLevel = row.Level() ?? TankLevel;
            Power = row.Power()?.Value ?? Power;
        }
        // A tank barrel at a bad level also falls back to an impulse of 5 and no spin.
        if (!PlayerBarrel.Intervals(this, row, TankLevel, TankAmmoFetcherCode, out timeForFire, out barrelAngleChangeTime))
        {
            Power = FallbackPower;
            Torque = 0f;
        }
        FT = timeForFire;
        BT = barrelAngleChangeTime;
    }

    protected override void OnFrame()
    {
        if (Countdown.Run(ref FT, Time.DeltaTime, timeForFire)) PlayerTankFire();
        if (Countdown.Run(ref BT, Time.DeltaTime, barrelAngleChangeTime)) BarrelAngleChanger();
    }

    /// <summary>One projectile from each muzzle point in turn, until the pool gives nothing.</summary>
    public void PlayerTankFire()
    {
        foreach (var muzzle in spawner)
        {
            if (muzzle is null) continue;
            var shot = NewObjectPoolerScript.current?.AmmoReturn(TankAmmoFetcherCode);
            if (shot is null) return;
            shot.Transform.Position = muzzle.Transform.Position;
            shot.Transform.Rotation = muzzle.Transform.Rotation;
            shot.SetActive(true);
            var direction = ProjectileLaunch.Direction3(Transform.Position, muzzle.Transform.Position);
            ProjectileLaunch.Push(shot, direction, Power, Torque);
            Report?.CountShot(BattleSide.Player);
            FieldCues.Of(this).Shot(BattleSide.Player, muzzle.Transform.Position, direction);
        }
    }

    /// <summary>A new random tilt; the muzzle points, children of the barrel, turn with it.</summary>
    public void BarrelAngleChanger() => Transform.LocalRotation = Random.Range(0f, 25f);
}
