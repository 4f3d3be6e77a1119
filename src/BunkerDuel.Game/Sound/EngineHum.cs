using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>
/// "AF1": a low, quiet engine drone made to loop. Every part repeats a whole number of times per
/// loop, so the last sample leads into the first like any other pair.
/// </summary>
internal static class EngineHum
{
    private const int Length = SoundSynth.SampleRate * 3 / 2;

    // Every tone is a multiple of 2 Hz, so one half-second sine period serves them all and each
    // repeats a whole number of times in the 1.5 s loop.
    private const int TableLength = SoundSynth.SampleRate / 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var samples = new float[Length];
        float[] sine = SineTable();
        float[] rumble = LoopedLowNoise(cutoffHz: 350, seed: 0xAF1);
        // 60 Hz drone and its overtones, throbbing at 8 Hz like a propeller, with a faint turbine whine.
        Tone h1 = new(60), h2 = new(120), h3 = new(180), h4 = new(240), throb = new(8), whine = new(440), swell = new(2);
        for (int i = 0; i < Length; i++)
        {
            float drone = 0.5f * h1.Next(sine) + 0.3f * h2.Next(sine) + 0.15f * h3.Next(sine) + 0.08f * h4.Next(sine);
            float beat = 1 + 0.3f * throb.Next(sine);
            float high = 0.035f * whine.Next(sine) * (1 + 0.5f * swell.Next(sine));
            samples[i] = (drone + 0.9f * rumble[i]) * beat + high;
        }
        // No fades: any fade would put a dip in the loop.
        Synth.RemoveDc(samples);
        Synth.Normalize(samples, 0.35);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] SineTable()
    {
        var table = new float[TableLength];
        for (int i = 0; i < TableLength; i++)
            table[i] = (float)Math.Sin(Synth.TwoPi * i / TableLength);
        return table;
    }

    /// <summary>A tone read from the sine table at a whole-number stride.</summary>
    private struct Tone
    {
        private readonly int _stride;
        private int _at;

        public Tone(int hertz)
        {
            Debug.Assert(hertz % 2 == 0, "an odd frequency would not fit the loop");
            _stride = hertz / 2;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float[] sine)
        {
            float value = sine[_at];
            _at += _stride;
            if (_at >= TableLength)
                _at -= TableLength;
            return value;
        }
    }

    /// <summary>Low-passed noise that is itself periodic over the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] LoopedLowNoise(double cutoffHz, uint seed)
    {
        var white = new float[Length];
        var noise = new Noise(seed);
        for (int i = 0; i < Length; i++)
            white[i] = noise.Next();

        // Two passes over the same noise: the filter state after the first is where the loop wraps, so
        // the second pass joins up with itself.
        float a = Synth.OnePole(cutoffHz);
        float y1 = 0, y2 = 0;
        var output = new float[Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < Length; i++)
            {
                y1 += a * (white[i] - y1);
                y2 += a * (y1 - y2);
                output[i] = y2;
            }
        }
        return output;
    }
}
