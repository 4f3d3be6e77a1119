using System.Globalization;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// One battle of the lab: which progress it starts from, with one step more of a weapon if any, who flies, and its seed.
/// Written "new:auto:3", or "mid:human:3:Bunker1" with a step.
/// </summary>
public sealed record BalanceJob(BalanceProfile Profile, PilotKind Pilot, int Seed, string? Step = null)
{
    public override string ToString() =>
        string.Join(':', Name(Profile), Name(Pilot), Seed.ToString(CultureInfo.InvariantCulture)) + (Step is null ? "" : ":" + Step);

    /// <summary>The profile as the tables name it: "mid", or "mid+Bunker1" with a step.</summary>
    public string Start => Name(Profile) + (Step is null ? "" : "+" + Step);

    public static string Name<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
