namespace BunkerDuel.Desktop;

/// <summary>The progress a balance battle starts from; named on the command line in lower case.</summary>
public enum BalanceProfile
{
    New,
    Mid,
    Late,
}
