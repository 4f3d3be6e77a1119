using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.EnemyAircraft;

/// <summary>The enemy aircraft EA2. Its missiles read their level and speeds from the latest one.</summary>
public sealed class EnemyAircraftMainScript2 : EnemyRootAircrafts, IDamageable
{
    // Level by _UPBL 1-5; any other bunker level gives 3.
    private static readonly int[] Levels = [1, 1, 2, 2, 3];

    private static readonly PerGame<EnemyAircraftMainScript2> Latest = new();
    public static EnemyAircraftMainScript2? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate() => current = this;

    public override void Essential_Start_Function()
    {
        EA_Number = 2;
        EA_Level = EA_Level_Decider(BunkerLevelAtStart());
        base.Essential_Start_Function();
    }

    private static int EA_Level_Decider(int bunkerLevel) => LevelFrom(Levels, bunkerLevel);
}
