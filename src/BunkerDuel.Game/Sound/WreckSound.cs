using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"Wreck": a unit breaking up, a dull thump under a short rattle of metal, lighter and shorter than the blast.</summary>
internal static class WreckSound
{
    private const double Length = 0.55;

    // Struck sheet metal: partials that are no multiples of one another.
    private static readonly (double Hz, double Gain, double Fall)[] Clank = [(410, 0.35, 0.05), (1130, 0.25, 0.035), (2270, 0.12, 0.02)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(Length)];
        var noise = new Noise(0x3EC);
        var thumpFall = new Decay(0.11);
        var pitchFall = new Decay(0.05);
        var rattleFall = new Decay(0.07);
        float lp = 0, a = Synth.OnePole(900);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = Synth.Time(i);
            phase += Synth.TwoPi * (55 + 90 * pitchFall.Level) / SoundSynth.SampleRate;
            double thump = Math.Sin(phase) * thumpFall.Level;
            lp += a * (noise.Next() - lp);
            double rattle = 2.5 * lp * rattleFall.Level;
            double clank = 0;
            foreach (var (hz, gain, fall) in Clank) clank += gain * Math.Exp(-t / fall) * Math.Sin(Synth.TwoPi * hz * t);
            samples[i] = (float)(thump + rattle + clank);
            thumpFall.Step();
            pitchFall.Step();
            rattleFall.Step();
        }
        return Synth.Finish(samples, peak: 0.9, fadeInSeconds: 0.001, fadeOutSeconds: 0.1);
    }
}
