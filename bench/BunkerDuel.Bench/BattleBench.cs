using System.Globalization;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Bench;

/// <summary>Real battles from fixed seeds, headless, each row a fresh game after one warm-up battle, printed as a table.</summary>
public static class BattleBench
{
    public const int Seed = 1;
    public const double BattleSeconds = 600;

    public static void Run(TextWriter output, string? only = null, double seconds = BattleSeconds)
    {
        // The first battle of the process pays for the compiler; it is not a row.
        BattleRun.Play("warm-up", BalanceProfile.Late, Seed, 60);
        var rows = new List<BattleFigures>();
        if (only is null or "typical") rows.Add(BattleRun.Play("typical battle", BalanceProfile.New, Seed, seconds));
        var lateAlone = new PhysicsAlone(30, 50);
        if (only is null or "late") rows.Add(BattleRun.Play("late battle", BalanceProfile.Late, Seed, seconds, lateAlone));
        var stressAlone = new PhysicsAlone(5, 50);
        if (only is null or "stress") rows.Add(BattleRun.Play("stress", BalanceProfile.Late, Seed, seconds / 10, new StressLoad(300, 3000), stressAlone));
        foreach (var r in rows)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Name}: {r.Frames} frames, {r.GameSeconds:F0} game s, {r.GameSecondsPerWallSecond:F0} game s/s, mean {r.Mean:F3} p99 {r.P99:F3} worst {r.Worst:F3} ms, {r.BytesPerFrame:F0} B/frame ({r.BytesPerFrameBeyondCopies:F0} beyond copies), gc {string.Join('/', r.Collections)}, pause {r.LongestPauseMilliseconds:F2} ms, entries {r.SceneEntries} ({r.LongestSceneEntryMilliseconds:F1} ms), alive {r.ObjectsAlive}, heap {r.HeapMegabytes:F1} MB, errors {string.Join(", ", r.Errors.Select(e => e.Key + " x" + e.Value))}"));
        foreach (var (name, alone) in new[] { ("late", lateAlone), ("stress", stressAlone) })
        {
            var t = alone.StepMilliseconds;
            if (t.Length == 0) continue;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"physics alone {name}: {alone.Samples} samples, step mean {t.Average():F3} p99 {t[(int)(t.Length * 0.99)]:F3} worst {t[^1]:F3} ms; per frame {t.Average() * 50 / 60:F3} ms"));
        }
    }
}
