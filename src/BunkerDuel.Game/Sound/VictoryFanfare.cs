namespace BunkerDuel.Game.Sound;

/// <summary>"Victory": three quick calls, a rising answer and a held top note over its chord, longer and higher than "Start".</summary>
internal static class VictoryFanfare
{
    private static readonly BrassVoice Horn = new(Brightness: 0.74, Harmonics: 10, Attack: 0.02, Release: 0.08,
        VibratoHz: 5.5, VibratoDepth: 0.005, VibratoDelay: 0.2);

    // The chord under the last note, darker so that the tune stays on top.
    private static readonly BrassVoice Choir = Horn with { Brightness = 0.55, Harmonics = 6 };

    public static float[] Render()
    {
        var samples = new float[Synth.Samples(1.95)];
        const double C5 = 523.25, E5 = 659.25, G5 = 783.99, C6 = 1046.50;
        Horn.Play(samples, C5, start: 0.00, length: 0.08, gain: 0.75);
        Horn.Play(samples, C5, start: 0.12, length: 0.08, gain: 0.75);
        Horn.Play(samples, C5, start: 0.24, length: 0.08, gain: 0.8);
        Horn.Play(samples, G5, start: 0.36, length: 0.28, gain: 0.95);
        Horn.Play(samples, E5, start: 0.70, length: 0.11, gain: 0.85);
        Horn.Play(samples, G5, start: 0.85, length: 0.11, gain: 0.9);
        Horn.Play(samples, C6, start: 1.00, length: 0.80, gain: 1.0);
        Choir.Play(samples, C5, start: 1.00, length: 0.80, gain: 0.35);
        Choir.Play(samples, E5, start: 1.00, length: 0.80, gain: 0.3);
        return Synth.Finish(samples, peak: 0.8, fadeInSeconds: 0.002, fadeOutSeconds: 0.03);
    }
}
