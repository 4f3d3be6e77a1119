namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The air-defense missiles' numbers by model, rows for levels 1 to 3. The player's ADSS1 missile turns and flies
/// faster than every other; the enemy's ADSS1 missile moves like the ADSS2 and ADSS3 missiles.
/// </summary>
internal static class AirDefenseMissileNumbers
{
    public static readonly AirDefenseMissileFigures[] PlayerADSS1 = [new(-500, 15, 15, 2), new(-800, 20, 17, 2.5f), new(-1000, 25, 20, 3)];
    public static readonly AirDefenseMissileFigures[] ADSS2 = [new(-130, 5, 17, 2.5f), new(-200, 8, 20, 3), new(-250, 10, 22, 3.5f)];
    public static readonly AirDefenseMissileFigures[] ADSS3 = [new(-130, 5, 20, 3), new(-200, 8, 22, 3.5f), new(-250, 10, 25, 4)];
    public static readonly AirDefenseMissileFigures[] EnemyADSS1 = [new(-130, 5, 15, 2), new(-200, 8, 17, 2.5f), new(-250, 10, 20, 3)];

    /// <summary>The rows of the player's missile of station model 1 to 3.</summary>
    public static AirDefenseMissileFigures[] Player(int model) => model switch { 1 => PlayerADSS1, 2 => ADSS2, _ => ADSS3 };

    /// <summary>The row for a level of 1 to 3; for any other level the missile logs the kind's error, and false.</summary>
    public static bool TryGet(Engine.Component missile, AirDefenseMissileFigures[] rows, int level, string levelError,
        out AirDefenseMissileFigures figures)
    {
        bool known = level >= 1 && level <= rows.Length;
        figures = known ? rows[level - 1] : default;
        if (!known) missile.Log.Error(levelError);
        return known;
    }
}
