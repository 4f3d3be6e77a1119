using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop.Balance;

/// <summary>One seed's campaign, as its child run prints it: a sample a minute and every purchase and upgrade.</summary>
/// <param name="Errors">Error lines the run logged.</param>
public sealed record CampaignRecord(int Seed, PilotKind Pilot, IReadOnlyList<CampaignSample> Samples, IReadOnlyList<ArmoryDeal> Deals,
    int Battles, int MenuAdverts, int Continues, int Errors)
{
    /// <summary>The longest stretch of play, in minutes, in which nothing new was bought, up to <paramref name="minutes"/>.</summary>
    public double LongestWaitForADeal(double minutes)
    {
        double last = 0, longest = 0;
        foreach (var deal in Deals)
        {
            double at = deal.Seconds / 60;
            if (at > minutes) break;
            longest = Math.Max(longest, at - last);
            last = at;
        }
        double end = Math.Min(minutes, Samples.Count > 0 ? Samples[^1].Minutes : 0);
        return Math.Max(longest, end - last);
    }

    /// <summary>The last sample at or before <paramref name="minutes"/> of play; the first when none is.</summary>
    public CampaignSample At(double minutes) => Samples.LastOrDefault(s => s.Minutes <= minutes + 1e-6) ?? Samples[0];
}
