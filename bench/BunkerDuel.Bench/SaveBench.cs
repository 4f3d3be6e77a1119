/*
 * Times a save followed by a load of the progress record, in a temporary folder of its own, and
 * prints one line per case. Run gets one store from a scene load and hands it to Measure four
 * times, with the flush and the changing of the record switched on or off. Measure warms up, then
 * times RoundTrip and works out the figures. The cases share the store and folder, so each starts
 * from the record the one before it left. The folder is deleted even when a case throws.
 */
using System.Diagnostics;
using System.Globalization;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Bench;

/// <summary>
/// Cost of one save and load of the progress store, as a scene's store does it, with and without the flush to disk:
/// a save that changes the record (the campaign clock's, every 5 s of battle) and one that does not (most autosaves).
/// </summary>
public static class SaveBench
{
    public const double TargetMicroseconds = 100;
    public const long TargetBytes = 8 * 1024;

    public static void Run(TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-savebench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var log = new Log();
            var store = CreateStore(folder, log);
            output.WriteLine("save round trip (SavePlayer + LoadPlayer), data folder " + folder);
            Measure(output, "changed, without flush", store, folder, log, flushToDisk: false, changing: true, iterations: 5000);
            Measure(output, "changed, with flush", store, folder, log, flushToDisk: true, changing: true, iterations: 300);
            Measure(output, "unchanged, without flush", store, folder, log, flushToDisk: false, changing: false, iterations: 5000);
            Measure(output, "unchanged, with flush", store, folder, log, flushToDisk: true, changing: false, iterations: 300);
            output.WriteLine("errors logged: " + log.Count(LogLevel.Error).ToString(CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static TanksDataSaving CreateStore(string folder, Log log)
    {
        var scenes = new SceneRegistry();
        TanksDataSaving? store = null;
        // The lambda runs while LoadSceneNow builds the scene, so store is still null until that
        // call returns.
        scenes.Add("Bench", scene => store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>());
        var game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(folder), Log = log, Seed = 1 });
        game.LoadSceneNow("Bench");
        store!.ZAzuz = 12345.5f;
        store._UTC = 1979f;
        return store;
    }

    private static void Measure(TextWriter output, string label, TanksDataSaving store, string folder, Log log, bool flushToDisk, bool changing, int iterations)
    {
        // Long enough for the tiered JIT to replace the first, unoptimised code.
        var warmUp = Stopwatch.StartNew();
        // Both conditions must be met: at least 200 round trips and at least one second, so a fast
        // case warms up for far more than 200.
        for (int i = 0; i < 200 || warmUp.ElapsedMilliseconds < 1000; i++) RoundTrip(store, folder, log, flushToDisk, changing);

        var samples = new double[iterations];
        // Read after the samples array is made, so that the array is not counted; the counter
        // covers this thread only.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < iterations; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            RoundTrip(store, folder, log, flushToDisk, changing);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        double totalMicroseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        // Integer division drops any fraction of a byte per round trip.
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / iterations;

        Array.Sort(samples);
        double mean = totalMicroseconds / iterations;
        double median = samples[iterations / 2];
        // Samples are sorted by now, so the index picks the percentile directly: 300 runs give
        // samples[285], 5000 give samples[4750].
        double p95 = samples[(int)(iterations * 0.95)];
        // Only the cases without a flush are judged, and they must meet both limits: a mean of 100
        // us and 8192 bytes per round trip.
        string verdict = flushToDisk ? "" : (mean <= TargetMicroseconds && allocated <= TargetBytes ? "  (within target)" : "  (OVER TARGET)");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {label,-25} mean {mean,8:F1} us  median {median,8:F1} us  p95 {p95,8:F1} us  allocated {allocated,6} B per round trip over {iterations} runs{verdict}"));
    }

    // What SaveSystem.SavePlayer(store) and LoadPlayer do, with the flush made optional.
    private static void RoundTrip(TanksDataSaving store, string folder, Log log, bool flushToDisk, bool changing)
    {
        // Moving _UTC on before each save makes every record differ from the last; left alone, the
        // same values are saved again.
        if (changing) store._UTC += 5f;
        SaveSystem.Save(new PlayerData(store), folder, log, flushToDisk);
        _ = SaveSystem.LoadPlayer(folder, log);
    }
}
