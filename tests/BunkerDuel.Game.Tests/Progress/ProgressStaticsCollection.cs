namespace BunkerDuel.Game.Tests.Progress;

/// <summary>Tests that run scenes set the static <c>current</c> fields, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgressStaticsCollection
{
    public const string Name = "Progress statics";
}
