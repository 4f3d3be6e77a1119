/*
 * Shows how far a run has come by rewriting one terminal line, with its own clock limiting how
 * often, and blanks that line at the end.
 */
using System.Diagnostics;

namespace BunkerDuel.Desktop.Headless;

/// <summary>A progress line on a terminal, redrawn in place; quiet for runs that end within a second.</summary>
internal sealed class ProgressLine(TextWriter terminal, double totalSeconds)
{
    private const double QuietSeconds = 1;
    private const double RedrawSeconds = 0.25;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>
    /// Negative infinity lets the first report after the quiet second draw at once; later ones wait
    /// out the redraw interval.
    /// </summary>
    private double lastDrawn = double.NegativeInfinity;
    private bool shown;

    public void Report(double secondsDone)
    {
        double now = clock.Elapsed.TotalSeconds;
        if (now < QuietSeconds || now - lastDrawn < RedrawSeconds) return;
        lastDrawn = now;
        shown = true;
        int percent = (int)(100 * secondsDone / totalSeconds);
        terminal.Write($"\r{secondsDone:0} of {totalSeconds:0} s of frames ({percent}%) ");
        terminal.Flush();
    }

    public void Finish()
    {
        // Spaces cover the old text and the second return leaves the cursor at the start, ready
        // for the next output.
        if (shown) terminal.Write("\r" + new string(' ', 60) + "\r");
    }
}
