using System.Globalization;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Bench;

/// <summary>Real battles from fixed seeds, headless, each row a fresh game after one warm-up battle, printed as a table.</summary>
public static class BattleBench
{
    public const int Seed = 1;
    public const double BattleSeconds = 600;

    public static void Run(TextWriter output, double seconds = BattleSeconds)
    {
        // The first battle of the process pays for the compiler; it is not a row.
        BattleRun.Play("warm-up", BalanceProfile.Late, Seed, 60);
        var rows = new List<BattleFigures>
        {
            BattleRun.Play("typical battle", BalanceProfile.New, Seed, seconds),
            BattleRun.Play("late battle", BalanceProfile.Late, Seed, seconds),
        };
        foreach (var r in rows)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Name}: {r.Frames} frames, {r.GameSecondsPerWallSecond:F0} game s/s, mean {r.Mean:F3} p99 {r.P99:F3} worst {r.Worst:F3} ms, {r.BytesPerFrame:F0} B/frame ({r.BytesPerFrameBeyondCopies:F0} beyond copies), gc {string.Join('/', r.Collections)}, pause {r.LongestPauseMilliseconds:F2} ms, entries {r.SceneEntries} ({r.LongestSceneEntryMilliseconds:F1} ms), alive {r.ObjectsAlive}, heap {r.HeapMegabytes:F1} MB, errors {string.Join(", ", r.Errors.Select(e => e.Key + " x" + e.Value))}"));
    }
}
