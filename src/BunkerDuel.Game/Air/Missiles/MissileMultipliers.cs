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

    /// <summary>
    /// Sets health and damage from the bases for a level 1 to 3; any other level logs the error and leaves both as they were.
    /// </summary>
    public static void Apply(Engine.Component missile, int kind, int level, float baseHealth, float baseDamage, ref float health, ref float damage)
    {
        if (level is < 1 or > 3)
        {
            missile.Log.Error(BadLevelError);
            return;
        }
        var (h, d) = Table[kind - 1][level - 1];
        health = baseHealth * h;
        damage = baseDamage * d;
    }
}
