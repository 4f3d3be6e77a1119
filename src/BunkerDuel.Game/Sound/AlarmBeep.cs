using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"Alarm": a hurt fighter's warning, a falling pair of soft square-ish beeps, repeated while it stays hurt.</summary>
internal static class AlarmBeep
{
    private const double Beep = 0.11, Gap = 0.04;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(2 * Beep + Gap + 0.03)];
        Tone(samples, 988, 0);              // B5
        Tone(samples, 740, Beep + Gap);     // F#5
        return Synth.Finish(samples, peak: 0.6, fadeInSeconds: 0.002, fadeOutSeconds: 0.02);
    }

    // Odd harmonics falling off fast: the edge of a square wave without its harshness.
    private static void Tone(float[] samples, double hz, double start)
    {
        int first = Synth.Samples(start), count = Synth.Samples(Beep);
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            double t = Synth.Time(i);
            double edge = Math.Min(1, Math.Min(t, Beep - t) / 0.008);
            double wave = Math.Sin(Synth.TwoPi * hz * t) + Math.Sin(Synth.TwoPi * 3 * hz * t) / 6 + Math.Sin(Synth.TwoPi * 5 * hz * t) / 20;
            samples[first + i] += (float)(edge * wave);
        }
    }
}
