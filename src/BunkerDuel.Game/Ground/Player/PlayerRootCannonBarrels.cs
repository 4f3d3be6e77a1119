using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>
/// The barrel of a player cannon: one pooled shell at a time from its single muzzle point, lobbed at a random tilt
/// between 45 and 75 degrees, on two timers that follow the cannon's kind and level.
/// </summary>
public class PlayerRootCannonBarrels : Behaviour, IBattleReporter
{
    public const string DataErrorStart = PlayerBarrel.DataErrorStart;
    public const string DataErrorEnd = PlayerBarrel.DataErrorEnd;
    public const float FallbackInterval = PlayerBarrel.FallbackInterval;
    public const string NoShellError = "PC1 is Null !";

    public SceneObject? spawner;
    public float BaseTimeForFire;
    public float BaseBarrelAngleChangeTime;
    public float Power;
    public float Torque;
    public float timeForFire;
    public float barrelAngleChangeTime;
    public int CannonLevel;
    public float FT;
    public float BT;
    public string CannonAmmoFetcherCode = "";

    // The kinds, by the cannon they ride on; every kind divides both intervals by 1.2 at level 2 and 1.3 at level 3.
    private protected static readonly BarrelRow Cannon1Barrel = new("PC1", () => TanksDataSaving.current?.Cannon1Level,
        () => CannonUpgradeManager.current?.Cannon1Power, 0.75f, 2f, -0.15f, (1.2f, 1.2f), (1.3f, 1.3f));
    private protected static readonly BarrelRow Cannon2Barrel = new("PC2", () => TanksDataSaving.current?.Cannon2Level,
        () => CannonUpgradeManager.current?.Cannon2Power, 0.7f, 2f, -0.05f, (1.2f, 1.2f), (1.3f, 1.3f));
    private protected static readonly BarrelRow Cannon3Barrel = new("PC3", () => TanksDataSaving.current?.Cannon3Level,
        () => CannonUpgradeManager.current?.Cannon3Power, 0.6f, 2f, -0.05f, (1.2f, 1.2f), (1.3f, 1.3f));

    /// <summary>The barrel of cannon kind 1 to 3, as the armory shows what a level changes.</summary>
    internal static BarrelRow KindRow(int kind) => kind switch { 1 => Cannon1Barrel, 2 => Cannon2Barrel, _ => Cannon3Barrel };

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
            CannonAmmoFetcherCode = row.Code;
            CannonLevel = row.Level() ?? CannonLevel;
            Power = row.Power()?.Value ?? Power;
        }
        // A bad level keeps the kind's power and spin; only the intervals fall back.
        PlayerBarrel.Intervals(this, row, CannonLevel, CannonAmmoFetcherCode, out timeForFire, out barrelAngleChangeTime);
        FT = timeForFire;
        BT = barrelAngleChangeTime;
    }

    protected override void OnFrame()
    {
        if (Countdown.Run(ref FT, Time.DeltaTime, timeForFire)) PlayerCannonFire();
        if (Countdown.Run(ref BT, Time.DeltaTime, barrelAngleChangeTime)) CannonBarrelAngleChanger();
    }

    private void PlayerCannonFire()
    {
        if (spawner is null) return;
        var shell = NewObjectPoolerScript.current?.AmmoReturn(CannonAmmoFetcherCode);
        if (shell is null)
        {
            Log.Error(NoShellError);
            return;
        }
        shell.SetActive(true);
        shell.Transform.Position = spawner.Transform.Position;
        shell.Transform.Rotation = spawner.Transform.Rotation;
        var direction = ProjectileLaunch.Direction2(Transform.Position, spawner.Transform.Position);
        ProjectileLaunch.Push(shell, direction, Power, Torque);
        Report?.CountShot(BattleSide.Player);
        FieldCues.Of(this).Shot(BattleSide.Player, spawner.Transform.Position, direction, FieldCues.CannonShot);
    }

    private void CannonBarrelAngleChanger() => Transform.LocalRotation = Random.Range(45f, 75f);
}
