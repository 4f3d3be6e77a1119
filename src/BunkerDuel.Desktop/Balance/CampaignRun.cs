using System.Text.Json;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// One seed's campaign: a new game in a fresh folder, played from the main menu by the built-in player at a person's
/// pace (the armory after every battle, the menu's advert whenever one is ready) for the hours asked, sampled once a
/// minute of play; <c>balance --campaign H --one</c> prints it as one line of JSON.
/// </summary>
internal static class CampaignRun
{
    public const double SampleSeconds = 60;

    // The first weapon of each family is owned from the start.
    private const int WeaponsAtStart = 6;

    public static int Play(PilotKind pilot, int seed, double hours, double? advertWait, TextWriter stdout)
    {
        stdout.WriteLine(JsonSerializer.Serialize(Run(pilot, seed, hours, advertWait, alone: true), BalanceJson.Options));
        return Launcher.Ok;
    }

    public static CampaignRecord Run(PilotKind pilot, int seed, double hours, double? advertWait, bool alone)
    {
        var folder = Directory.CreateTempSubdirectory("bunkerduel-campaign-");
        try
        {
            var log = new Log();
            var game = LabGame.Create(folder.FullName, log, seed, advertWait, alone);
            game.LoadSceneNow(MainMenuScene.Name);
            var host = new HeadlessHost(game);
            // Back to the menu after every battle, as a person who spends what a battle paid before the next.
            var player = new Autoplayer(new AutoplaySettings(Battles: 1, pilot, PilotSeed: seed, WatchAdverts: true), game.Input);
            host.Sources.Add(player);

            var samples = new List<CampaignSample>();
            TanksDataSaving? store = null;
            float held = 0, fromAdverts = 0;
            double end = hours * 3600, nextSample = 0;
            while (true)
            {
                // The main menu's ZAzuz rises only by its advert's reward; spending lowers it.
                if (TanksDataSaving.current is { } now)
                {
                    if (now == store && game.Scene?.Name == MainMenuScene.Name && now.ZAzuz > held) fromAdverts += now.ZAzuz - held;
                    (store, held) = (now, now.ZAzuz);
                }
                double played = game.Time.UnscaledTime;
                if (played >= nextSample - 1e-9 && store is not null)
                {
                    int purchases = player.Report.Purchases;
                    samples.Add(new CampaignSample(Math.Round(played / 60, 3), store.ZAzuz, store._UZazuz, fromAdverts, store._UPBL, store._UEBL,
                        WeaponsAtStart + purchases, player.Report.Upgrades));
                    nextSample += SampleSeconds;
                }
                if (played >= end) break;
                host.RunFrames(1);
            }
            player.Finish(game);
            game.Shutdown();
            var report = player.Report;
            return new CampaignRecord(seed, pilot, samples, report.Deals, report.Battles.Count, report.MenuAdverts, report.Continues,
                log.Count(LogLevel.Error));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
