namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// Health and damage multipliers of a missile by the kind number and level of the aircraft that launched it, the same
/// for both sides: health = base health × health multiplier, damage = base damage × damage multiplier.
/// </summary>
internal static class MissileMultipliers
{
    public const string BadLevelError = "Something went wrong !";

    // [kind - 1][level - 1]
    private static readonly (float Health, float Damage)[][] Table =
    [
        [(1f, 2f), (2f, 2.5f), (2.5f, 3f)],
        [(1.2f, 2.5f), (2f, 3f), (3.5f, 3.5f)],
        [(2f, 3f), (3f, 3.5f), (5f, 4f)],
    ];

    /// <summary>The multipliers of a kind 1 to 3 at a level 1 to 3; false for any other.</summary>
    public static bool TryGet(int kind, int level, out (float Health, float Damage) multipliers)
    {
        bool known = kind is >= 1 and <= 3 && level is >= 1 and <= 3;
        multipliers = known ? Table[kind - 1][level - 1] : default;
        return known;
    }

    /// <summary>
    /// Sets health and damage from the bases for a level 1 to 3; any other level logs the error and leaves both as they were.
    /// </summary>
    public static void Apply(Engine.Component missile, int kind, int level, float baseHealth, float baseDamage, ref float health, ref float damage)
    {
        if (!TryGet(kind, level, out var multipliers))
        {
            missile.Log.Error(BadLevelError);
            return;
        }
        var (h, d) = multipliers;
        health = baseHealth * h;
        damage = baseDamage * d;
    }
}
