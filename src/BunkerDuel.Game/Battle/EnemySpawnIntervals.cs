namespace BunkerDuel.Game.Battle;

/// <summary>The enemy's seconds between arrivals by universal player bunker level; the last entry serves any other level.</summary>
public static class EnemySpawnIntervals
{
    private static readonly float[] Ground = [8.0f, 7.5f, 7.2f, 7.0f, 6.5f, 6.1f, 5.9f, 5.2f, 4.5f, 3.7f, 2.9f, 2.0f];
    private static readonly float[] Aircraft = [5.0f, 4.5f, 4.1f, 3.8f, 3.5f, 3.2f, 2.9f, 2.7f, 2.5f, 2.3f, 2.1f, 1.8f];

    public static float GroundFor(int level) => At(Ground, level);

    public static float AircraftFor(int level) => At(Aircraft, level);

    private static float At(float[] table, int level) => level >= 1 && level <= table.Length ? table[level - 1] : table[^1];
}
