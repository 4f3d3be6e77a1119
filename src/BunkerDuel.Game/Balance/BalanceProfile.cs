namespace BunkerDuel.Game.Balance;

/// <summary>The stages of a campaign the balance is measured at.</summary>
public enum BalanceProfile
{
    /// <summary>A new game: the first weapon of each family at level 1, universal levels 1.</summary>
    New,

    /// <summary>Half way: universal levels 6, the first weapons at level 2, a second tank and cannon bought.</summary>
    Mid,

    /// <summary>Everything bought and at level 3, the best fighter, station and missile switched on, universal levels 12.</summary>
    Late,
}
