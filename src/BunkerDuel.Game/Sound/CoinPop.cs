/*
 * Adds two decaying tones into one buffer, the second over the first one's tail, then has
 * Synth.Finish shape the result.
 */
using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"Coin": a bounty paid, two quick bright blips rising a fourth, smaller than the armory's chime.</summary>
internal static class CoinPop
{
    /// <summary>
    /// Leaves the second blip 0.225 s, 4.5 time constants, enough to fall to about 1%.
    /// </summary>
    private const double Length = 0.28;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(Length)];
        Blip(samples, 1568, start: 0, gain: 0.7);     // G6
        Blip(samples, 2093, start: 0.055, gain: 1);   // C7
        return Synth.Finish(samples, peak: 0.6, fadeInSeconds: 0.0005, fadeOutSeconds: 0.04);
    }

    private static void Blip(float[] samples, double hz, double start, double gain)
    {
        for (int i = Synth.Samples(start); i < samples.Length; i++)
        {
            // Counted from the blip's own onset, so its sines start near zero and its decay near
            // 1.
            double t = Synth.Time(i) - start;
            double ring = Math.Exp(-t / 0.05);
            samples[i] += (float)(gain * ring * (Math.Sin(Synth.TwoPi * hz * t) + 0.25 * Math.Sin(Synth.TwoPi * 3 * hz * t)));
        }
    }
}
