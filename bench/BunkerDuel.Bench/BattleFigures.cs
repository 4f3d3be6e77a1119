namespace BunkerDuel.Bench;

/// <summary>What one measured battle gave: speed, the cost of a frame, allocation, collections and what was left.</summary>
/// <param name="FrameMilliseconds">Every frame's cost but those that entered a scene, sorted.</param>
/// <param name="CopiedBytes">Allocated while copying templates into the scene: the objects the game's rules create.</param>
/// <param name="PlayerShare">The part of the wall time the built-in player spent reading the screen and the field.</param>
internal sealed record BattleFigures(
    string Name,
    long Frames,
    double GameSeconds,
    double WallSeconds,
    double[] FrameMilliseconds,
    int SceneEntries,
    double LongestSceneEntryMilliseconds,
    long AllocatedBytes,
    long CopiedBytes,
    int[] Collections,
    double LongestPauseMilliseconds,
    int ObjectsAlive,
    double HeapMegabytes,
    IReadOnlyDictionary<string, int> Errors,
    double PlayerShare)
{
    public double GameSecondsPerWallSecond => GameSeconds / WallSeconds;
    public double Mean => FrameMilliseconds.Length == 0 ? 0 : FrameMilliseconds.Average();
    public double P99 => Percentile(0.99);
    public double Worst => FrameMilliseconds.Length == 0 ? 0 : FrameMilliseconds[^1];
    public double BytesPerFrame => AllocatedBytes / (double)Math.Max(1, Frames);
    public double BytesPerFrameBeyondCopies => (AllocatedBytes - CopiedBytes) / (double)Math.Max(1, Frames);

    public double Percentile(double p) =>
        FrameMilliseconds.Length == 0 ? 0 : FrameMilliseconds[Math.Clamp((int)Math.Ceiling(FrameMilliseconds.Length * p) - 1, 0, FrameMilliseconds.Length - 1)];
}
