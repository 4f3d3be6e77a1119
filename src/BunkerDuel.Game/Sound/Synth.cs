/*
 * Converts between seconds and sample positions, derives filter coefficients and does the final
 * shaping of rendered sounds. One-shot sounds end with Finish, which works in place and returns
 * the same array. The looping hum calls RemoveDc and Normalize directly, because fades would break
 * its seam.
 */
using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>Small DSP pieces the individual sounds share.</summary>
internal static class Synth
{
    public const double TwoPi = 2 * Math.PI;

    /// <summary>Samples between updates of slowly moving parameters such as a filter sweep.</summary>
    public const int ControlStep = 16;

    /// <summary>
    /// Rounds to the nearest sample: 0.0005 s is 22.05, giving 22.
    /// </summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SoundSynth.SampleRate);

    public static double Time(int index) => index / (double)SoundSynth.SampleRate;

    /// <summary>Per-sample coefficient of a one-pole low-pass with the given cutoff.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float OnePole(double cutoffHz) => (float)(1 - Math.Exp(-TwoPi * cutoffHz / SoundSynth.SampleRate));

    /// <summary>DC removal, click-free edges and a fixed peak, in that order so the fades end on true zero.</summary>
    public static float[] Finish(float[] samples, double peak, double fadeInSeconds, double fadeOutSeconds)
    {
        // The offset must go before the fades, since subtracting a mean afterwards would lift the
        // silenced ends off zero. Scaling comes last because both earlier steps change the peak,
        // and multiplying leaves zeros at zero.
        RemoveDc(samples);
        FadeIn(samples, Samples(fadeInSeconds));
        FadeOut(samples, Samples(fadeOutSeconds));
        Normalize(samples, peak);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveDc(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s;
        // An empty array makes this NaN, but the loop below then has nothing to apply it to.
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(float[] samples, double peak)
    {
        float max = 0;
        foreach (float s in samples)
            max = Math.Max(max, Math.Abs(s));
        // Silence has no peak to scale from, and dividing by it would fill the buffer with NaN.
        if (max == 0)
            return;
        float gain = (float)(peak / max);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FadeIn(float[] samples, int count)
    {
        // A fade longer than the sound is cut to its length; a count of zero skips the loop, so
        // the division by count is never reached.
        count = Math.Min(count, samples.Length);
        for (int i = 0; i < count; i++)
            samples[i] *= RaisedCosine(i / (double)count);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FadeOut(float[] samples, int count)
    {
        count = Math.Min(count, samples.Length);
        int last = samples.Length - 1;
        // Runs backwards from the end, so i = 0 multiplies the very last sample by zero.
        for (int i = 0; i < count; i++)
            samples[last - i] *= RaisedCosine(i / (double)count);
    }

    /// <summary>
    /// Maps 0 to 0, 0.5 to 0.5 and 1 to 1 with a flat slope at both ends, so a fade joins the
    /// untouched samples without a corner.
    /// </summary>
    private static float RaisedCosine(double x) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
}
