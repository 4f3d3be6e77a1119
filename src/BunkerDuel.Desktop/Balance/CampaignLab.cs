using BunkerDuel.Desktop;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// The campaign curve: each seed's campaign played from a new game on a thread of its own, as many at once as there
/// are cores, then per hour of play what battles and adverts paid, the universal levels and the armory, and how
/// long the player went without anything new to buy; written as campaign.md, campaign.csv and campaign.png.
/// </summary>
internal static class CampaignLab
{
    public const string Table = "campaign.md", Samples = "campaign.csv", Chart = "campaign.png";

    internal static readonly (string Name, string Kind, byte[] Start)[] Outputs =
    [
        (Table, "the lab's campaign table", "# Campaign"u8.ToArray()),
        (Samples, "the lab's campaign samples", "seed,minutes,"u8.ToArray()),
        (Chart, "a PNG picture", OutputPath.PngStart),
    ];

    /// <summary>What one campaign's record holds in memory while the others play, with room to spare.</summary>
    public static long BytesPerCampaign(double hours) => 4096 + (long)(hours * 60 * 512);

    public static int Run(BalanceOptions options, TextWriter stdout, TextWriter stderr, bool stderrIsTerminal)
    {
        double hours = options.CampaignHours!.Value;
        var pilot = options.Pilots[0];
        var jobs = Enumerable.Range(options.FirstSeed, options.Seeds)
            .Select(seed => new BalanceJob(Game.Balance.BalanceProfile.New, pilot, seed))
            .Select(job => ("campaign " + job, (Func<(CampaignRecord?, string?)>)(() =>
                (CampaignRun.Run(job.Pilot, job.Seed, hours, options.AdvertWait, alone: false), null)))).ToArray();
        var records = BalanceLab.InWorkers(jobs, "campaigns", stderr, stderrIsTerminal);
        if (records is null) return Launcher.Failed;

        var written = new List<string>
        {
            BalanceLab.Write(options.Out, Table, CampaignTable.Markdown(records, options)),
            BalanceLab.Write(options.Out, Samples, CampaignTable.Csv(records)),
            BalanceLab.Draw(options.Out, Chart, path => CampaignChart.Save(path, records, options)),
        };
        foreach (var path in written) stdout.WriteLine("balance: wrote " + Path.GetFullPath(path));
        return Launcher.Ok;
    }
}
