using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"CS2": a short bright tick for controls.</summary>
internal static class ClickSound
{
    private const double Length = 0.05;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(Length)];
        var noise = new Noise(0xC11C);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = Synth.Time(i);
            double body = Math.Exp(-t / 0.008);
            double tone = 0.7 * Math.Sin(Synth.TwoPi * 1750 * t) + 0.3 * Math.Sin(Synth.TwoPi * 3500 * t + 0.5);
            // A breath of noise on the onset gives the tick its edge.
            double tick = 0.35 * Math.Exp(-t / 0.0015) * noise.Next();
            samples[i] = (float)(body * tone + tick);
        }
        return Synth.Finish(samples, peak: 0.7, fadeInSeconds: 0.0005, fadeOutSeconds: 0.01);
    }
}
