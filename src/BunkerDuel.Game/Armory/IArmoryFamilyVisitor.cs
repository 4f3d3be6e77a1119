namespace BunkerDuel.Game.Armory;

/// <summary>Works on one manager and its family's table, whichever family it is.</summary>
internal interface IArmoryFamilyVisitor<out TResult>
{
    TResult Visit<TManager>(TManager manager, ArmoryFamily<TManager> family) where TManager : ArmoryManager<TManager>;
}
