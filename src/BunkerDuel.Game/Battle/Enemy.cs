using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Battle;

/// <summary>The enemy's ground spawner: one of its five tank and cannon templates, at an interval set by the level.</summary>
public sealed class Enemy : Behaviour, IBattleReporter
{
    private static readonly PerGame<Enemy> Latest = new();
    public static Enemy? current { get => Latest.Value; set => Latest.Value = value; }

    public float Weapon_SpawnTime;
    public SceneObject?[] Weapons = [];
    public SceneObject? TankSpawner;
    public int PBL_For_Enemy_AI;

    // Looked up once: these spawn for the whole battle.
    public BattleReport? Report { get; set; }

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        SpawnTimeDecider();
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref Weapon_SpawnTime, Time.DeltaTime)) return;
        int r = Random.Range(0, 4);
        if (r < Weapons.Length && Weapons[r] is { } template && TankSpawner is not null)
        {
            var unit = Instantiate(template, TankSpawner.Transform.Position, TankSpawner.Transform.Rotation);
            Report?.CountDeployed(BattleSide.Enemy, unit);
        }
        SpawnTimeDecider();
    }

    public void SpawnTimeDecider()
    {
        PBL_For_Enemy_AI = TanksDataSaving.current?._UPBL ?? 0;
        Weapon_SpawnTime = EnemySpawnIntervals.GroundFor(PBL_For_Enemy_AI);
    }
}
