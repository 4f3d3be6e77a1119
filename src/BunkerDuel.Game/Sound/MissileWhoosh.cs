using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>"MissileFly": band-passed noise whose pitch climbs and falls as the missile rushes past.</summary>
internal static class MissileWhoosh
{
    private const double Length = 0.8;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Synth.Samples(Length)];
        var noise = new Noise(0x415513);
        double low = 0, band = 0, f = 0, env = 0;
        float body = 0, rush = 0;
        float bodyCoefficient = Synth.OnePole(900);
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Synth.ControlStep == 0)
            {
                double u = Synth.Time(i) / Length;
                // Peak a third of the way in: a fast approach and a longer fade into the distance.
                double pass = Math.Sin(Math.PI * Math.Pow(u, 0.63));
                double centre = 600 * Math.Pow(5, pass);
                f = 2 * Math.Sin(Math.PI * centre / SoundSynth.SampleRate);
                env = pass * pass * (1 - u * 0.3);
            }
            float white = noise.Next();

            // Chamberlin state-variable band-pass; stable far above the 3 kHz it reaches here.
            double high = white - low - 0.35 * band;
            band += f * high;
            low += f * band;

            // Two poles on the broad rush keep it a breath under the whistle rather than a hiss.
            body += bodyCoefficient * (white - body);
            rush += bodyCoefficient * (body - rush);
            samples[i] = (float)(env * (0.5 * band + 1.2 * rush));
        }
        return Synth.Finish(samples, peak: 0.7, fadeInSeconds: 0.01, fadeOutSeconds: 0.05);
    }
}
