namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>
/// An enemy family's stats: each is the family's factor times the multiplier of the unit's kind at the universal enemy
/// bunker level. Kinds are numbered from 1, each with its rows for levels 1, 2 and any other.
/// </summary>
internal sealed class EnemyStatTable(EnemyStatRow factors, EnemyStatRow[][] kinds)
{
    public const string BadNumberError = "Something went wrong !";

    /// <summary>The stats of kind <paramref name="number"/> at a level; for a number the family has no kind for, the error and false.</summary>
    public bool TryGet(Engine.Component unit, int number, int uebl, out EnemyStatRow stats)
    {
        if (number < 1 || number > kinds.Length)
        {
            unit.Log.Error(BadNumberError);
            stats = default;
            return false;
        }
        var m = kinds[number - 1][LevelOf(uebl) - 1];
        stats = new(factors.Health * m.Health, factors.Speed * m.Speed, factors.Power * m.Power, factors.Weight * m.Weight,
            factors.Damage * m.Damage);
        return true;
    }

    /// <summary>The level of the row a unit fights with: levels 1 and 2 have their own rows; the third serves every other.</summary>
    public static int LevelOf(int uebl) => uebl switch
    {
        1 => 1,
        2 => 2,
        _ => 3,
    };
}
