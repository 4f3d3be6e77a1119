using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>The enemy spacecraft: 30 seconds into the battle, then every 90 seconds, at one of two entry points.</summary>
public sealed class EnemySpacecraftSpawnerScript : Behaviour, IBattleReporter
{
    public const float FirstSeconds = 30f;
    public const float IntervalSeconds = 90f;

    public SceneObject? EnemySpacecraft;
    public SceneObject?[] EnemySpacecraftSpawner = [];
    public float Weapon_SpawnTime;

    // Looked up once: these spawn for the whole battle.
    public BattleReport? Report { get; set; }

    protected override void OnStart()
    {
        Weapon_SpawnTime = FirstSeconds;
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref Weapon_SpawnTime, Time.DeltaTime)) return;
        SpawnSpacecraft();
        Weapon_SpawnTime = IntervalSeconds;
    }

    public void SpawnSpacecraft()
    {
        int k = Random.Range(0, 1);
        if (EnemySpacecraft is null || k >= EnemySpacecraftSpawner.Length || EnemySpacecraftSpawner[k] is not { } entry) return;
        var craft = Instantiate(EnemySpacecraft, entry.Transform.Position, 0f);
        Report?.CountDeployed(BattleSide.Enemy, craft);
    }
}
