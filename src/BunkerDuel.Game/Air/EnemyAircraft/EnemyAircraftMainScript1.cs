using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.EnemyAircraft;

/// <summary>The enemy aircraft EA1. Its missiles read their level and speeds from the latest one.</summary>
public sealed class EnemyAircraftMainScript1 : EnemyRootAircrafts, IDamageable
{
    // Level by _UPBL 1-3; any other bunker level gives 3.
    private static readonly int[] Levels = [1, 2, 3];

    private static readonly PerGame<EnemyAircraftMainScript1> Latest = new();
    public static EnemyAircraftMainScript1? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate() => current = this;

    public override void Essential_Start_Function()
    {
        EA_Number = 1;
        EA_Level = EA_Level_Decider(BunkerLevelAtStart());
        base.Essential_Start_Function();
    }

    private static int EA_Level_Decider(int bunkerLevel) => LevelFrom(Levels, bunkerLevel);
}
