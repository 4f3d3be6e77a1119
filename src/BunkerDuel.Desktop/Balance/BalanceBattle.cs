using System.Text.Json;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Desktop.Balance;

/// <summary>
/// One battle of the lab: the profile written to a fresh folder, the battle entered, the built-in player flying until
/// the battle stops for good or the time is up. The lab plays many at once on threads of its own; <c>balance --one</c>
/// plays one alone and prints its record as one line of JSON.
/// </summary>
internal static class BalanceBattle
{
    public static int Play(BalanceJob job, double seconds, double? advertWait, TextWriter stdout, TextWriter stderr)
    {
        var result = Run(job, seconds, advertWait, alone: true, out string? problem);
        if (result is null)
        {
            stderr.WriteLine("BunkerDuel balance: " + problem);
            return Launcher.Failed;
        }
        stdout.WriteLine(JsonSerializer.Serialize(result, BalanceJson.Options));
        return Launcher.Ok;
    }

    /// <summary>The battle's record; null with the reason when its profile could not be written.</summary>
    public static BalanceResult? Run(BalanceJob job, double seconds, double? advertWait, bool alone, out string? problem)
    {
        problem = null;
        var folder = Directory.CreateTempSubdirectory("bunkerduel-balance-");
        try
        {
            var log = new Log();
            if (!BalanceProfiles.Write(folder.FullName, job.Profile, log, fighters: job.Pilot != PilotKind.None, step: job.Step))
            {
                problem = "the " + BalanceJob.Name(job.Profile) + " profile could not be written to " + folder.FullName;
                return null;
            }
            var game = LabGame.Create(folder.FullName, log, job.Seed, advertWait, alone);
            game.LoadSceneNow(Stage1Scene.Name);
            var host = new HeadlessHost(game);
            var player = new Autoplayer(new AutoplaySettings(Battles: 1, job.Pilot, PilotSeed: job.Seed), game.Input);
            host.Sources.Add(player);
            long frames = (long)Math.Round(seconds / host.FrameSeconds);
            while (player.Report.Battles.Count == 0 && host.Frames < frames) host.RunFrames(1);
            player.Finish(game);
            game.Shutdown();
            return new BalanceResult(job, player.Report.Battles[0], log.Count(LogLevel.Error));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
