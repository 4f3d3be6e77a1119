/*
 * Runs the requested rows one after another in a single process and prints the results as a table,
 * then as notes that compare them with fixed targets. BattleRun plays each battle and returns its
 * figures; a PhysicsAlone handed to that battle as an input source samples its bodies along the
 * way and is read once the battle is over. The order matters: the cold start is timed before
 * anything else, then a warm-up battle is thrown away, then come the rows. Battle names tie the
 * steps together, because the targets are picked by the name given to the run.
 */
using System.Globalization;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Bench;

/// <summary>
/// Real battles from fixed seeds, headless, with the built-in player, each row a fresh game after one warm-up battle;
/// the physics library alone on the same bodies; the window; start-up. Printed as a Markdown table with the targets.
/// </summary>
public static class BattleBench
{
    public const int Seed = 1;
    public const double BattleSeconds = 600, StressSeconds = 60;
    public const int Units = 300, Projectiles = 3000;

    /// <param name="only">One row by its first word (typical, late, stress, window, start-up), or null for all.</param>
    public static void Run(TextWriter output, string? only = null)
    {
        // True for every row when no filter is given; otherwise only for the row whose word
        // matches exactly, case included.
        bool All(string row) => only is null || only == row;
        var c = CultureInfo.InvariantCulture;
        // Before anything else has run in this process: the battle's first build pays for the compiler, as a player's does.
        double coldMenuToBattle = All("start-up") ? StartUp.MenuToBattle() : double.NaN;
        // The figures are dropped: sixty seconds of battle get the code compiled and warm, so that
        // the first row does not pay for it. It runs whichever row was asked for.
        BattleRun.Play("warm-up", BalanceProfile.Late, Seed, 60);

        var rows = new List<(BattleFigures Figures, PhysicsAlone? Alone)>();
        if (All("typical")) rows.Add((BattleRun.Play("typical battle", BalanceProfile.New, Seed, BattleSeconds), null));
        if (All("late"))
        {
            // A copy every 30 s of battle, stepped 50 times: about 20 copies and 1000 timed steps
            // over 600 s. The same object goes into the run and into the row, since it holds the
            // samples afterwards.
            var alone = new PhysicsAlone(30, 50);
            rows.Add((BattleRun.Play("late battle", BalanceProfile.Late, Seed, BattleSeconds, alone), alone));
        }
        if (All("stress"))
        {
            var alone = new PhysicsAlone(5, 50);
            // Sources run in the order given, so the physics copy is taken after the stress load
            // has acted on that frame. The time both take is subtracted from the battle's wall
            // time.
            rows.Add((BattleRun.Play("stress", BalanceProfile.Late, Seed, StressSeconds, new StressLoad(Units, Projectiles), alone), alone));
        }
        WindowRun.Figures? window = null;
        string? windowSkipped = null;
        if (All("window")) window = WindowRun.Measure(out windowSkipped);

        output.WriteLine("| row | frames | game s per wall s | frame mean / p99 / worst (ms) | allocated per frame, beyond template copies | collections gen 0/1/2 | longest pause (ms) | at the end: scene objects, heap |");
        output.WriteLine("| --- | ---: | ---: | --- | --- | --- | ---: | --- |");
        foreach (var (r, _) in rows)
            output.WriteLine(string.Create(c,
                $"| {r.Name} | {r.Frames} | {r.GameSecondsPerWallSecond:0} | {r.Mean:0.000} / {r.P99:0.000} / {r.Worst:0.00} | {Kilobytes(r.BytesPerFrame)}, {Kilobytes(r.BytesPerFrameBeyondCopies)} | {string.Join('/', r.Collections)} | {r.LongestPauseMilliseconds:0.00} | {r.ObjectsAlive}, {r.HeapMegabytes:0.0} MB |"));
        foreach (var (r, alone) in rows)
        {
            // Skips battles that had no sampler, and those that ended before the first sample was
            // due.
            if (alone is null || alone.StepMilliseconds is not { Length: > 0 } steps) continue;
            // Turns the cost of a step into the cost of a frame, to compare with the battle's
            // rows: a 0.6 ms step at 5/6 of a step per frame is 0.5 ms.
            double perFrame = steps.Average() * FramesPerStep;
            output.WriteLine(string.Create(c,
                $"| physics alone, the {r.Name}'s bodies | {steps.Length} steps | | {perFrame:0.000} / {Percentile(steps, 0.99) * FramesPerStep:0.000} / {steps[^1]:0.00} per frame | | | | {alone.Samples} copies of the world |"));
        }
        if (window is not null)
            output.WriteLine(string.Create(c,
                $"| window, the late battle at 1280x720, software rendering | | | {window.FrameMilliseconds:0.0} / - / {window.WorstFrameMilliseconds:0.0} a frame drawn, {window.FramesPerSecond:0.0} frames per second (slowest half second {window.SlowestHalfSecond:0.0}) | | | | game thread {window.GameThreadShare:P0} of a core, the process {window.ProcessShare:P0} |"));
        else if (All("window")) output.WriteLine("| window | skipped: " + windowSkipped + " | | | | | | |");
        output.WriteLine();

        var notes = new List<string>();
        if (All("start-up"))
        {
            double headless = StartUp.ProcessToFirstFrame(window: false, out _);
            double windowed = StartUp.ProcessToFirstFrame(window: true, out var noScreen);
            // The second call in this process, after the cold one at the top, so what was compiled
            // then is ready now.
            double warmMenuToBattle = StartUp.MenuToBattle();
            string inWindow = noScreen is null ? string.Create(c, $"in the window {windowed:0} ms") : "the window skipped (" + noScreen + ")";
            notes.Add(string.Create(c, $"Start-up, process start to its exit after the main menu's first frame: headless {headless:0} ms, {inWindow}."));
            notes.Add(string.Create(c, $"Main menu to the battle's first frame: {coldMenuToBattle:0} ms the first time in a process, {warmMenuToBattle:0} ms later."));
            // Judges the windowed start where there was a screen, and falls back to the headless
            // one where the window was skipped.
            Target(notes, "start-up to the main menu", noScreen is null ? windowed : headless, 1000, "ms");
        }
        foreach (var (r, alone) in rows)
        {
            // These names must stay equal to the ones passed to BattleRun.Play above; a row whose
            // name matches no case still gets the common targets below.
            switch (r.Name)
            {
                case "typical battle":
                    Target(notes, "typical speed", r.GameSecondsPerWallSecond, 200, "game s per wall s", atLeast: true);
                    Target(notes, "typical frame p99", r.P99, 1, "ms");
                    break;
                case "late battle":
                    Target(notes, "late speed", r.GameSecondsPerWallSecond, 100, "game s per wall s", atLeast: true);
                    Target(notes, "late frame p99", r.P99, 2, "ms");
                    if (alone?.StepMilliseconds is { Length: > 0 } steps)
                    {
                        // With a mean frame of 1.5 ms and 0.5 ms of physics, the note says 3.0
                        // times the library, and 2.0 times it for the share beyond.
                        double physics = steps.Average() * FramesPerStep;
                        notes.Add(string.Create(c, $"Late battle: a frame costs {r.Mean / physics:0.0} times the physics library alone on its bodies; the engine's and the game's share beyond the library is {(r.Mean - physics) / physics:0.0} times it."));
                    }
                    break;
                case "stress":
                    Target(notes, "stress frame p99", r.P99, 8, "ms");
                    break;
            }
            Target(notes, r.Name + ": allocated per frame beyond the template copies", r.BytesPerFrameBeyondCopies / 1024, 16, "KB");
            Target(notes, r.Name + ": longest collection pause in a battle frame", r.LongestPauseMilliseconds, 2, "ms");
            notes.Add(string.Create(c, $"{r.Name}: the built-in player's reading of the field {r.PlayerShare:P0} of the time; {r.SceneEntries} scene entries (their frames are not counted above), the longest {r.LongestSceneEntryMilliseconds:0.0} ms; error lines: {(r.Errors.Count == 0 ? "none" : string.Join(", ", r.Errors.Select(e => e.Key + " x" + e.Value)))}."));
        }
        foreach (var note in notes) output.WriteLine("- " + note);
    }

    // Fifty physics steps a second, sixty frames.
    private const double FramesPerStep = 50.0 / 60.0;

    /// <summary>
    /// Nearest rank on an ascending array: 50 values at 0.99 give the 50th, index 49. The array
    /// must not be empty, as Math.Clamp throws when its upper bound is -1; the caller checks the
    /// length first.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * p) - 1, 0, sorted.Length - 1)];

    private static string Kilobytes(double bytes) => (bytes / 1024).ToString("0.0", CultureInfo.InvariantCulture) + " KB";

    /// <summary>
    /// Only adds a line to the notes; a missed target stops nothing. A value equal to the target
    /// counts as met in both directions.
    /// </summary>
    private static void Target(List<string> notes, string what, double value, double target, string unit, bool atLeast = false)
    {
        bool met = atLeast ? value >= target : value <= target;
        notes.Add(string.Create(CultureInfo.InvariantCulture,
            $"Target {what} {(atLeast ? "at least" : "at most")} {target} {unit}: {value:0.##} {unit}, {(met ? "met" : "MISSED")}."));
    }
}
