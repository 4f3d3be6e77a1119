using System.Diagnostics;
using System.Globalization;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Reliability;

/// <summary>
/// Hours of autoplay at the highest levels, headless: every ten simulated minutes it prints the objects alive and the
/// memory in use. It fails on an exception, on an error line the game's rules do not call for, and when the second half
/// of the run needs more objects or memory than the first did (beyond a margin): what a long game keeps must level off.
/// </summary>
internal static class Soak
{
    private const double CheckpointSeconds = 600;

    public static bool Run(TextWriter output, double hours)
    {
        var folder = Directory.CreateTempSubdirectory("bunkerduel-soak-");
        try
        {
            if (!BalanceProfiles.Write(folder.FullName, BalanceProfile.Late, new Log()))
            {
                output.WriteLine("soak: FAILED: the late profile could not be written to " + folder.FullName);
                return false;
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: {hours:0.##} simulated hours of autoplay from the late profile, headless; a line every {CheckpointSeconds / 60:0} simulated minutes"));
            output.WriteLine("  minutes | game s | wall s | battles | scene    | objects | heap MB | working set MB | collections 0/1/2 | error lines");
            var points = new List<(double Minutes, int Objects, double Heap, double WorkingSet)>();
            var wall = Stopwatch.StartNew();
            using var game = new HeadlessGame(folder.FullName, seed: 11);
            int checkpoints = (int)Math.Round(hours * 3600 / CheckpointSeconds);
            try
            {
                for (int i = 1; i <= checkpoints; i++)
                {
                    game.RunSeconds(CheckpointSeconds);
                    int objects = game.Game.Scene?.LiveObjectCount ?? 0;
                    double heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                    double workingSet = Environment.WorkingSet / 1048576.0;
                    points.Add((i * CheckpointSeconds / 60, objects, heap, workingSet));
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"  {i * CheckpointSeconds / 60,7:0} | {game.Game.Time.Time,6:0} | {wall.Elapsed.TotalSeconds,6:0.0} | {game.Player.Report.Battles.Count,7} | {game.Game.Scene?.Name,-8} | {objects,7} | {heap,7:0.0} | {workingSet,14:0.0} | {GC.CollectionCount(0),5}/{GC.CollectionCount(1)}/{GC.CollectionCount(2),-7} | {game.Log.Count(LogLevel.Error)}"));
                }
            }
            catch (Exception e)
            {
                output.WriteLine("soak: FAILED: the game threw at " + game.Game.Time.UnscaledTime.ToString("0.0", CultureInfo.InvariantCulture) + " s: " + e);
                return false;
            }
            return Verdict(output, game, points);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Verdict(TextWriter output, HeadlessGame game, List<(double Minutes, int Objects, double Heap, double WorkingSet)> points)
    {
        bool ok = true;
        foreach (var (message, count) in game.Errors)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  error line x{count}: {message}"));
        foreach (var message in game.UnexpectedErrors())
        {
            output.WriteLine("soak: FAILED: an error line the rules do not call for: " + message);
            ok = false;
        }
        int half = points.Count / 2;
        if (half >= 1)
        {
            var first = points.Take(half).ToList();
            var second = points.Skip(half).ToList();
            ok &= LevelsOff(output, "objects alive", first.Max(p => p.Objects), second.Max(p => p.Objects), slack: 200);
            ok &= LevelsOff(output, "managed heap (MB)", first.Max(p => p.Heap), second.Max(p => p.Heap), slack: 2);
            ok &= LevelsOff(output, "working set (MB)", first.Max(p => p.WorkingSet), second.Max(p => p.WorkingSet), slack: 16);
        }
        output.WriteLine(ok ? "soak: passed" : "soak: FAILED");
        return ok;
    }

    // The second half's peak may exceed the first half's by a tenth and a little: a battle's count swings with what it holds.
    private static bool LevelsOff(TextWriter output, string what, double first, double second, double slack)
    {
        bool ok = second <= first * 1.1 + slack;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what}: peak {first:0.#} in the first half, {second:0.#} in the second{(ok ? "" : ": it keeps growing")}"));
        return ok;
    }
}
