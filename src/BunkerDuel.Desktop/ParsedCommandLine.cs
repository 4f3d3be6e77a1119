using BunkerDuel.Desktop.Balance;

namespace BunkerDuel.Desktop;

/// <summary>The outcome of reading the command line: a run, the help text, a subcommand, or why it is wrong.</summary>
internal sealed record ParsedCommandLine(CommandKind Kind)
{
    public LaunchOptions Options { get; init; } = new();

    /// <summary>For <see cref="CommandKind.Balance"/>.</summary>
    public BalanceOptions Balance { get; init; } = new();

    /// <summary>For <see cref="CommandKind.Help"/>: the usage of the command that was asked about.</summary>
    public string HelpText { get; init; } = "";

    /// <summary>For <see cref="CommandKind.Error"/>: one line saying what is wrong.</summary>
    public string? Error { get; init; }

    /// <summary>For <see cref="CommandKind.SaveShow"/>: the arguments after "save show", without --data-dir.</summary>
    public IReadOnlyList<string> SubcommandArgs { get; init; } = [];
}
