namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The enemy station's model by universal enemy bunker level and its three levels by universal player bunker level.</summary>
internal static class EnemyAirDefenseLevels
{
    private static readonly int[] AD1 = [1, 2, 3, 2, 2, 3, 2, 3, 1, 2, 3, 3];
    private static readonly int[] AD2 = [1, 1, 1, 2, 3, 2, 3, 3, 2, 2, 2, 3];
    private static readonly int[] AD3 = [1, 1, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3];

    /// <summary>ADSS1 up to level 4, ADSS2 from 5 to 8, ADSS3 from 9.</summary>
    public static int ModelFor(int enemyBunkerLevel) => enemyBunkerLevel <= 4 ? 1 : enemyBunkerLevel <= 8 ? 2 : 3;

    /// <summary>The levels of ADSS1, ADSS2 and ADSS3; 1, 1, 1 outside 1 to 12.</summary>
    public static (int AD1, int AD2, int AD3) For(int playerBunkerLevel) =>
        playerBunkerLevel >= 1 && playerBunkerLevel <= AD1.Length
            ? (AD1[playerBunkerLevel - 1], AD2[playerBunkerLevel - 1], AD3[playerBunkerLevel - 1])
            : (1, 1, 1);
}
