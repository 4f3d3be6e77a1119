namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the two bombs: the player aircraft's (its blast
/// area's radius is set by the aircraft when it drops one) and the spacecraft's, which also strikes the player's units
/// and castle in its blast area for a fixed damage.
/// </summary>
public static class BombTuning
{
    /// <summary>The solid that sets a bomb off on the ground or on a unit of the other side.</summary>
    public const float PlayerSolidRadius = 0.12f;
    public const float SpacecraftSolidRadius = 0.16f;

    /// <summary>The player's blast area before the first drop sets it (the aircraft sets 1).</summary>
    public const float PlayerBlastRadius = 1f;

    /// <summary>The spacecraft bomb's blast area, and what each player unit (or the castle) in it takes once.</summary>
    public const float SpacecraftBlastRadius = 1.2f;
    public const float SpacecraftDamage = 12f;

    /// <summary>Falling bodies of ordinary gravity; the mass matters to nothing but a blast.</summary>
    public const float Mass = 1f;
}
