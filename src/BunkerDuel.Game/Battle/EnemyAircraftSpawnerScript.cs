/*
 * Sends enemy aircraft into the battle on a repeating countdown. OnStart sets the first wait; when
 * it runs out, OnFrame spawns and then sets the next. SpawnEnemyAircraft settles the type, and
 * SpawnType places it and tells the report.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// The enemy's aircraft spawner: a type drawn from three, at one of three entry points; a missing template falls
/// back to the type below it.
/// </summary>
public sealed class EnemyAircraftSpawnerScript : Behaviour, IBattleReporter
{
    public SceneObject?[] EnemyAircrafts = [];
    public SceneObject?[] EnemyAircraftsSpawner = [];
    public float Weapon_SpawnTime;
    public int PBL_For_Enemy_AI;
    public float spawnTime;
    public int PN;

    // Looked up once: these spawn for the whole battle.
    public BattleReport? Report { get; set; }

    protected override void OnStart()
    {
        SpawnTimeDecider();
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref Weapon_SpawnTime, Time.DeltaTime)) return;
        SpawnEnemyAircraft();
        SpawnTimeDecider();
    }

    public void SpawnTimeDecider()
    {
        // Read before every wait, so a changed level counts from the next one: level 1 waits 5
        // seconds, level 12 waits 1.8. Without save data the level is 0, which takes the table's
        // last entry, 1.8.
        PBL_For_Enemy_AI = TanksDataSaving.current?._UPBL ?? 0;
        Weapon_SpawnTime = EnemySpawnIntervals.AircraftFor(PBL_For_Enemy_AI);
    }

    public void SpawnEnemyAircraft()
    {
        PN = Random.Range(0, 2);
        switch (PN)
        {
            case 0: SpawnFA1(); break;
            case 1: SpawnFA2(); break;
            default: SpawnFA3(); break;
        }
    }

    public void SpawnFA1() => SpawnType(0);

    public void SpawnFA2()
    {
        if (Template(1) is null) SpawnFA1();
        else SpawnType(1);
    }

    public void SpawnFA3()
    {
        // With only slot 0 filled, this passes through SpawnFA2 to SpawnFA1.
        if (Template(2) is null) SpawnFA2();
        else SpawnType(2);
    }

    private SceneObject? Template(int type) => type < EnemyAircrafts.Length ? EnemyAircrafts[type] : null;

    private void SpawnType(int type)
    {
        int k = Random.Range(0, 2);
        // A missing template or entry point skips this arrival uncounted; OnFrame still starts a
        // full new wait.
        if (Template(type) is not { } template || k >= EnemyAircraftsSpawner.Length || EnemyAircraftsSpawner[k] is not { } entry) return;
        var aircraft = Instantiate(template, entry.Transform.Position, 0f);
        Report?.CountDeployed(BattleSide.Enemy, aircraft);
    }
}
