namespace BunkerDuel.Game;

/// <summary>
/// The one rule of a damageable's health: a hit takes its damage off, and the hit that brings the health to 0 or
/// below ends the life. A life ends once: hits that land after its end (several can land in the frame of a death,
/// before the object is gone) change nothing. The owner keeps the health and the flag of the end in its own fields.
/// </summary>
public static class Life
{
    /// <summary>A hit, unless the life is over already; true for the hit that ends it.</summary>
    public static bool Hit(ref float health, float damage, ref bool over)
    {
        if (over) return false;
        health -= damage;
        if (health > 0) return false;
        over = true;
        return true;
    }

    /// <summary>Ends the life another way (a crash, a remover); true when it was still going.</summary>
    public static bool End(ref bool over)
    {
        if (over) return false;
        over = true;
        return true;
    }
}
