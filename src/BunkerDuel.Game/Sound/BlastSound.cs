using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"Blast": a crack, a roar of darkening noise and a falling low boom.</summary>
internal static class BlastSound
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(1.2)];
        var noise = new Noise(0xB1A57);
        // Decays run as per-sample multipliers: far cheaper than an Exp per sample.
        var cutoffFall = new Decay(0.12);
        var roarFall = new Decay(0.3);
        var pitchFall = new Decay(0.08);
        var boomFall = new Decay(0.35);
        var crackFall = new Decay(0.012);
        float lp1 = 0, lp2 = 0, a = 0;
        double boomPhase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float white = noise.Next();

            // The roar starts bright and closes down as the fireball dies.
            if (i % Synth.ControlStep == 0)
                a = Synth.OnePole(180 + 5000 * cutoffFall.Level);
            lp1 += a * (white - lp1);
            lp2 += a * (lp1 - lp2);
            double roar = 2.2 * lp2 * roarFall.Level;

            boomPhase += Synth.TwoPi * (38 + 85 * pitchFall.Level) / SoundSynth.SampleRate;
            double boom = 0.9 * Math.Sin(boomPhase) * boomFall.Level * Math.Min(1, i / (0.004 * SoundSynth.SampleRate));

            double crack = 0.5 * white * crackFall.Level;
            samples[i] = (float)(roar + boom + crack);

            cutoffFall.Step();
            roarFall.Step();
            pitchFall.Step();
            boomFall.Step();
            crackFall.Step();
        }

        // Saturating the mix keeps the peaks from dwarfing the body of the sound.
        Synth.Normalize(samples, 1);
        float drive = 2.2f, norm = 1 / MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(drive * samples[i]) * norm;
        return Synth.Finish(samples, peak: 0.95, fadeInSeconds: 0.001, fadeOutSeconds: 0.15);
    }
}
