using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"Purchase": a coin's clink and two bright bell notes, a fifth apart, for ZAzuz well spent.</summary>
internal static class CoinChime
{
    private const double Length = 0.6;

    // A struck bell's partials are not whole multiples of its note; these give the metallic ring.
    private static readonly (double Ratio, double Gain)[] Partials = [(1, 1), (2.76, 0.45), (5.4, 0.2)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(Length)];
        var noise = new Noise(0xC01);
        Bell(samples, 1318.5, start: 0.0, gain: 0.8);  // E6
        Bell(samples, 1975.5, start: 0.08, gain: 1.0); // B6
        for (int i = 0; i < Synth.Samples(0.02); i++)
            samples[i] += (float)(0.5 * Math.Exp(-Synth.Time(i) / 0.004) * noise.Next());
        return Synth.Finish(samples, peak: 0.7, fadeInSeconds: 0.0005, fadeOutSeconds: 0.05);
    }

    private static void Bell(float[] samples, double hz, double start, double gain)
    {
        for (int i = Synth.Samples(start); i < samples.Length; i++)
        {
            double t = Synth.Time(i) - start;
            double sum = 0;
            foreach (var (ratio, partialGain) in Partials)
                sum += partialGain * Math.Exp(-t * ratio / 0.18) * Math.Sin(Synth.TwoPi * hz * ratio * t);
            samples[i] += (float)(gain * sum);
        }
    }
}
