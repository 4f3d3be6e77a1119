namespace BunkerDuel.Desktop;

/// <summary>What "balance" was asked to run: headless battles over seeds and progress profiles, for the game's makers.</summary>
public sealed record BalanceOptions
{
    public int Seeds { get; init; } = 8;

    /// <summary>Distinct, in the order given.</summary>
    public IReadOnlyList<BalanceProfile> Profiles { get; init; } = Enum.GetValues<BalanceProfile>();

    /// <summary>Game seconds of each battle.</summary>
    public double Seconds { get; init; } = 600;

    /// <summary>The folder the results go to.</summary>
    public string Out { get; init; } = "balance";

    public BalancePilot Pilot { get; init; } = BalancePilot.Auto;
}
