namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>One row of an enemy family's stats: the multiplier of each of the family's five factors.</summary>
internal readonly record struct EnemyStatRow(float Health, float Speed, float Power, float Weight, float Damage)
{
    /// <summary>The row of a kind for a universal enemy bunker level: 1, 2, or the third row for any other level.</summary>
    public static int ForLevel(int uebl) => uebl switch
    {
        1 => 0,
        2 => 1,
        _ => 2,
    };
}
