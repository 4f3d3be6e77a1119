using BunkerDuel.Engine;

namespace BunkerDuel.Game.Air.EnemyAircraft;

/// <summary>The enemy aircraft EA3. Its missiles read their level and speeds from the latest one.</summary>
public sealed class EnemyAircraftMainScript3 : EnemyRootAircrafts, IDamageable
{
    // Level by _UPBL 1-6; any other bunker level gives 3.
    private static readonly int[] Levels = [1, 1, 1, 2, 2, 3];

    private static readonly PerGame<EnemyAircraftMainScript3> Latest = new();
    public static EnemyAircraftMainScript3? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate() => current = this;

    public override void Essential_Start_Function()
    {
        EA_Number = 3;
        EA_Level = EA_Level_Decider(BunkerLevelAtStart());
        base.Essential_Start_Function();
    }

    private static int EA_Level_Decider(int bunkerLevel) => LevelFrom(Levels, bunkerLevel);
}
