using System.Diagnostics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Bench;

/// <summary>
/// One real battle, headless, as <c>--headless --autoplay</c> plays it: a progress profile written to a fresh folder,
/// the battle entered, the built-in player replaying it for as long as the run lasts. A frame's cost is the player's
/// look at the field and the game's frame (engine, game and physics); what the bench itself does between frames (the
/// stress load, the physics samples) is timed and counted apart.
/// </summary>
internal static class BattleRun
{
    public static BattleFigures Play(string name, BalanceProfile profile, int seed, double seconds, params IInputSource[] between)
    {
        var folder = Directory.CreateTempSubdirectory("bunkerduel-bench-");
        try
        {
            var errors = new Dictionary<string, int>(StringComparer.Ordinal);
            var log = new Log();
            log.AddSink(new ErrorTally(errors));
            if (!BalanceProfiles.Write(folder.FullName, profile, log))
                throw new InvalidOperationException("The " + profile + " profile could not be written to " + folder.FullName);
            var game = new Engine.Game(new GameServices
            {
                Scenes = GameScenes.Create(),
                Data = new DataFolder(folder.FullName),
                Log = log,
                Seed = seed,
                Audio = new SilentAudio(),
                Adverts = new HouseAdverts(HouseAdverts.DefaultSeconds, Ad_Manager.BannerPlacement),
                WaitForSceneLoads = true,
                CollectAfterSceneLoads = true,
            });
            game.LoadSceneNow(Stage1Scene.Name);
            // It replays battle after battle rather than going back to the armory.
            var player = new Autoplayer(new AutoplaySettings(Battles: int.MaxValue), game.Input);
            return Measure(name, game, player, between, (long)Math.Round(seconds / HeadlessHost.DefaultFrameSeconds), errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static BattleFigures Measure(string name, Engine.Game game, Autoplayer player, IInputSource[] between, long frames,
        Dictionary<string, int> errors)
    {
        var times = new List<double>((int)frames);
        var collectionsBefore = new int[3];
        for (int g = 0; g < 3; g++) collectionsBefore[g] = GC.CollectionCount(g);
        int entries = 0;
        double longestEntry = 0, longestPause = 0, outsideSeconds = 0, playerSeconds = 0;
        long outsideBytes = 0, outsideCopies = 0;
        double startTime = game.Time.Time;
        long copiedBefore = game.CopiedBytes;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        Scene? ran = null;
        for (long i = 0; i < frames && !game.QuitRequested; i++)
        {
            if (between.Length > 0)
            {
                long outsideStart = Stopwatch.GetTimestamp(), outsideAllocated = GC.GetAllocatedBytesForCurrentThread();
                long copies = game.CopiedBytes;
                foreach (var source in between) source.BeforeFrame(game);
                outsideBytes += GC.GetAllocatedBytesForCurrentThread() - outsideAllocated;
                outsideCopies += game.CopiedBytes - copies;
                outsideSeconds += Stopwatch.GetElapsedTime(outsideStart).TotalSeconds;
            }
            var scene = game.Scene;
            bool loading = game.IsLoading;
            var pauseBefore = GC.GetTotalPauseDuration();
            long start = Stopwatch.GetTimestamp();
            player.BeforeFrame(game);
            playerSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
            game.Frame(HeadlessHost.DefaultFrameSeconds);
            game.Audio.Update();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The frames of a scene change are the load's: waiting for the build, entering, and the new scene's first
            // frame (which collects the garbage); they count as the entry, not as frames of battle.
            if (loading || game.Scene != scene || scene != ran)
            {
                if (game.Scene != scene || scene != ran) entries++;
                longestEntry = Math.Max(longestEntry, ms);
            }
            else
            {
                times.Add(ms);
                longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds);
            }
            ran = game.Scene;
        }
        double wallSeconds = wall.Elapsed.TotalSeconds - outsideSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - outsideBytes;
        var collections = new int[3];
        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - collectionsBefore[g];
        player.Finish(game);
        int alive = game.Scene?.LiveObjectCount ?? 0;
        double gameSeconds = game.Time.Time - startTime;
        long copied = game.CopiedBytes - copiedBefore - outsideCopies;
        game.Shutdown();
        var sorted = times.ToArray();
        Array.Sort(sorted);
        double heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        GC.KeepAlive(game);
        return new BattleFigures(name, frames, gameSeconds, wallSeconds, sorted, entries, longestEntry, allocated, copied, collections,
            longestPause, alive, heap, errors, playerSeconds / wallSeconds);
    }

    private sealed class ErrorTally(Dictionary<string, int> errors) : ILogSink
    {
        public void Write(LogEntry entry)
        {
            if (entry.Level != LogLevel.Error) return;
            errors[entry.Message] = errors.GetValueOrDefault(entry.Message) + 1;
        }
    }
}
