namespace BunkerDuel.Desktop;

/// <summary>Who plays the player's side in a balance battle; named on the command line in lower case.</summary>
public enum BalancePilot
{
    Auto,
    Idle,
    Strike,
}
