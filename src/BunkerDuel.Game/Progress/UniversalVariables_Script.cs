using BunkerDuel.Engine;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// The campaign clock: counts unpaused play time and every 5 seconds turns it, and the universal ZAzuz taken
/// at the start hook, into the two universal levels, writes them to the store and saves.
/// </summary>
public sealed class UniversalVariables_Script : Behaviour
{
    public const float SecondsPerPlayerLevel = 180f;
    public const float ZAzuzPerEnemyLevel = 50000f;

    public float Universal_TimeCounter;
    public int Universal_PlayerBunkerLevel;
    public int Universal_EnemyBunkerLevel;
    public float Universal_Zazuz;
    private float ReducedUTC;
    private float ReducedKC;
    private float Trigger = 5.5f;

    // The play time as counted; a float of some hundred thousand seconds can no longer take a frame's duration
    // (from 2^19 s a frame of 1/60 s adds nothing). The float field is what the store and the file keep.
    private double playSeconds;

    private static readonly PerGame<UniversalVariables_Script> Latest = new();
    public static UniversalVariables_Script? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        var store = TanksDataSaving.current;
        if (store is null)
        {
            Log.Error("UniversalVariables_Script: no progress store in the scene");
            return;
        }
        Universal_TimeCounter = store._UTC;
        playSeconds = store._UTC;
        Universal_PlayerBunkerLevel = store._UPBL;
        Universal_EnemyBunkerLevel = store._UEBL;
        Universal_Zazuz = store._UZazuz;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        // A value assigned to the public field from outside is counted on from.
        if (Universal_TimeCounter != (float)playSeconds) playSeconds = Universal_TimeCounter;
        playSeconds += dt;
        Universal_TimeCounter = (float)playSeconds;
        Trigger -= dt;
        if (Trigger < 0.5f)
        {
            UniversalLevelUpdater();
            Trigger = 5.5f;
        }
    }

    public void UniversalLevelUpdater()
    {
        ReducedUTC = Universal_TimeCounter / SecondsPerPlayerLevel;
        ReducedKC = Universal_Zazuz / ZAzuzPerEnemyLevel;
        Universal_PlayerBunkerLevel = Level(ReducedUTC);
        Universal_EnemyBunkerLevel = Level(ReducedKC);

        var store = TanksDataSaving.current;
        if (store is null)
        {
            Log.Error("UniversalVariables_Script: no progress store in the scene");
            return;
        }
        store._UPBL = Universal_PlayerBunkerLevel;
        store._UEBL = Universal_EnemyBunkerLevel;
        store._UTC = Universal_TimeCounter;
        store.SaveData();
    }

    /// <summary>1 below 1, ⌊x⌋ + 1 up to 11, 12 from 11 on and for NaN; compared in single precision.</summary>
    public static int Level(float x)
    {
        if (!(x < 11f)) return 12;
        if (x < 1f) return 1;
        return (int)x + 1;
    }

    internal float SecondsToUpdate => Trigger;
}
