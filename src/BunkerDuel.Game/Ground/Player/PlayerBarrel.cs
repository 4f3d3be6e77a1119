using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>What the barrels of the player's tanks and cannons do alike: their intervals by level.</summary>
internal static class PlayerBarrel
{
    public const float FallbackInterval = 10f;
    public const string DataErrorStart = "Something went wrong in ";
    public const string DataErrorEnd = " Barrel Data Loading!";

    /// <summary>
    /// The fire and tilt intervals of the kind at a level, with the kind's level-1 message. Without a kind or at a level
    /// outside 1 to 3: 10 s each, the error naming <paramref name="code"/>, and false.
    /// </summary>
    public static bool Intervals(Component barrel, BarrelRow? row, int level, string code, out float fire, out float tilt)
    {
        if (row is not null && row.TryIntervals(level, out fire, out tilt))
        {
            if (level == 1 && row.LevelOneMessage is { } message) barrel.Log.Info(message);
            return true;
        }
        fire = tilt = FallbackInterval;
        barrel.Log.Error(DataErrorStart + code + DataErrorEnd);
        return false;
    }
}
