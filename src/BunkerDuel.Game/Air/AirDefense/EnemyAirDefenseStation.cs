using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The enemy's air-defense station: one model by the universal enemy bunker level, its levels by the universal
/// player bunker level. It fires at whatever enters its zone, free of cost, and a salvo every 10 s on its own, choosing
/// model, levels and zone again before each.
/// </summary>
public sealed class EnemyAirDefenseStation : Behaviour, IBattleReporter
{
    public const float SalvoSeconds = 10f;
    public const string ADSS3Message = "EADSS3 Active in Game";

    private static readonly PerGame<EnemyAirDefenseStation> Latest = new();
    public static EnemyAirDefenseStation? current { get => Latest.Value; set => Latest.Value = value; }

    public SceneObject? EnemyADSS1Missile;
    public SceneObject? EnemyADSS2Missile;
    public SceneObject? EnemyADSS3Missile;
    public SceneObject? EnemyMissileLauncher;
    public SceneObject? EnemyADCL1;
    public SceneObject? EnemyADCL2;
    public SceneObject? EnemyADCL3;
    public SceneObject? CollidedObject;
    public int PlayerBunkerLevelForEnemyAI;
    public int EnemyBunkerLevelForEnemyAI;
    public int EnemyAD1Level;
    public int EnemyAD2Level;
    public int EnemyAD3Level;
    public bool EADSS1ActiveInGame;
    public bool EADSS2ActiveInGame;
    public bool EADSS3ActiveInGame;
    public float TriggerTime = SalvoSeconds;

    public BattleReport? Report { get; set; }

    protected override void OnCreate() => current = this;

    // The updater copies the universal levels itself.
    protected override void OnStart()
    {
        LevelsUpdater();
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref TriggerTime, Time.DeltaTime, SalvoSeconds)) return;
        LevelsUpdater();
        Attacked();
    }

    /// <summary>One missile of the active model, at no cost.</summary>
    public void Attacked()
    {
        var at = (EnemyMissileLauncher ?? Object).Transform.Position;
        if (EADSS1ActiveInGame) Launch(EnemyADSS1Missile, at);
        if (EADSS2ActiveInGame) Launch(EnemyADSS2Missile, at);
        if (EADSS3ActiveInGame) Launch(EnemyADSS3Missile, at);
    }

    private void LevelsUpdater()
    {
        if (TanksDataSaving.current is { } store)
        {
            PlayerBunkerLevelForEnemyAI = store._UPBL;
            EnemyBunkerLevelForEnemyAI = store._UEBL;
        }
        int model = EnemyAirDefenseLevels.ModelFor(EnemyBunkerLevelForEnemyAI);
        EADSS1ActiveInGame = model == 1;
        EADSS2ActiveInGame = model == 2;
        EADSS3ActiveInGame = model == 3;
        if (EADSS3ActiveInGame) Log.Error(ADSS3Message);
        (EnemyAD1Level, EnemyAD2Level, EnemyAD3Level) = EnemyAirDefenseLevels.For(PlayerBunkerLevelForEnemyAI);
        int level = model == 1 ? EnemyAD1Level : model == 2 ? EnemyAD2Level : EnemyAD3Level;
        AirDefenseZones.SwitchOn(this, model, level, EnemyADCL1, EnemyADCL2, EnemyADCL3);
    }

    private void Launch(SceneObject? missile, Vector3 at)
    {
        if (missile is null) return;
        Instantiate(missile, at, 0f);
        Report?.CountMissile(BattleSide.Enemy);
    }
}
