namespace BunkerDuel.Game.Armory;

/// <summary>An armory manager of any family, as a scene builder holds it: its title, and its family's table to visit.</summary>
internal interface IArmoryManager
{
    /// <summary>The family's name on the armory's tab ("Tanks", "Air defense").</summary>
    string Title { get; }

    /// <summary>Hands the visitor this manager with its family's table, typed, so that it binds the manager's fields through the table.</summary>
    TResult Accept<TResult>(IArmoryFamilyVisitor<TResult> visitor);
}
