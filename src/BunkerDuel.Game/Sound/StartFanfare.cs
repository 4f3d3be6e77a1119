namespace BunkerDuel.Game.Sound;

/// <summary>"Start": four rising horn notes ending on a held top note.</summary>
internal static class StartFanfare
{
    private static readonly BrassVoice Horn = new(Brightness: 0.72, Harmonics: 10, Attack: 0.025, Release: 0.06,
        VibratoHz: 5.5, VibratoDepth: 0.004, VibratoDelay: 0.18);

    public static float[] Render()
    {
        var samples = new float[Synth.Samples(1.06)];
        // G4 C5 E5 G5: a major arpeggio, the shape every fanfare starts from.
        Horn.Play(samples, 392.00, start: 0.00, length: 0.11, gain: 0.8);
        Horn.Play(samples, 523.25, start: 0.13, length: 0.11, gain: 0.85);
        Horn.Play(samples, 659.25, start: 0.26, length: 0.11, gain: 0.9);
        Horn.Play(samples, 783.99, start: 0.39, length: 0.58, gain: 1.0);
        return Synth.Finish(samples, peak: 0.8, fadeInSeconds: 0.002, fadeOutSeconds: 0.02);
    }
}
