namespace BunkerDuel.Tests;

/// <summary>
/// The game's managers and latest units are reached through static <c>current</c> fields that every scene
/// overwrites, so tests that build or run the game's scenes must not run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneGameAtATime
{
    public const string Name = "One game at a time: the static current fields are shared";
}
