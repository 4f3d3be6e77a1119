namespace BunkerDuel.Desktop.Tests;

/// <summary>Tests that run the game's own scenes set its static <c>current</c> fields, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
