namespace BunkerDuel.Desktop.Replay;

/// <summary>What a replay holds: where the run started (seed, scene, the save files), every frame, and how it ended.</summary>
internal sealed record RecordedRun(int Seed, string Scene, IReadOnlyList<StartFile> StartFiles, IReadOnlyList<ReplayFrame> Frames,
    ReplayOutcome Outcome)
{
    /// <summary>Seconds of frames, unscaled.</summary>
    public double Seconds => Frames.Sum(static f => (double)f.Seconds);
}
