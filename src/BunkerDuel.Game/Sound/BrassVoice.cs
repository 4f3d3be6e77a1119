using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>
/// An additive horn-like note. Upper harmonics grow with loudness, which is what makes brass sound
/// like brass rather than an organ.
/// </summary>
internal readonly record struct BrassVoice(
    double Brightness,
    int Harmonics,
    double Attack,
    double Release,
    double VibratoHz = 0,
    double VibratoDepth = 0,
    double VibratoDelay = 0)
{
    /// <summary>Adds a note of <paramref name="length"/> seconds (plus release) starting at <paramref name="start"/>.</summary>
    /// <param name="bend">Pitch ratio reached by the end of the note, 1 for none.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(float[] buffer, double frequency, double start, double length, double gain, double bend = 1)
    {
        int first = Synth.Samples(start);
        int count = Math.Min(Synth.Samples(length + Release), buffer.Length - first);
        // Harmonics above this fold back as aliasing.
        int harmonics = Math.Max(1, Math.Min(Harmonics, (int)(0.45 * SoundSynth.SampleRate / (frequency * Math.Max(1, bend)))));
        // The phase turns by a rotor (cos, sin of the step) recomputed only at control rate, since pitch
        // moves slowly; no trigonometry per sample.
        double cos = 1, sin = 0, stepCos = 1, stepSin = 0;
        for (int i = 0; i < count; i++)
        {
            double t = Synth.Time(i);
            if (i % Synth.ControlStep == 0)
            {
                double f = bend == 1 ? frequency : frequency * Math.Pow(bend, Math.Min(1, t / length));
                if (VibratoDepth > 0 && t > VibratoDelay)
                {
                    double depth = VibratoDepth * Math.Min(1, (t - VibratoDelay) / 0.1);
                    f *= 1 + depth * Math.Sin(Synth.TwoPi * VibratoHz * t);
                }
                double step = Synth.TwoPi * f / SoundSynth.SampleRate;
                (stepSin, stepCos) = Math.SinCos(step);
                double radius = Math.Sqrt(cos * cos + sin * sin);
                cos /= radius;
                sin /= radius;
            }
            (cos, sin) = (cos * stepCos - sin * stepSin, sin * stepCos + cos * stepSin);

            double env = Envelope(t, length);
            if (env <= 0)
                continue;

            // sin(n·φ) by the Chebyshev recurrence: one sin/cos pair per sample instead of one per harmonic.
            double twoCos = 2 * cos;
            double sPrev = 0, sCur = sin;
            double bright = Brightness * (0.4 + 0.6 * env);
            double weight = 1, sum = 0;
            for (int n = 1; n <= harmonics; n++)
            {
                sum += weight / n * sCur;
                weight *= bright;
                double sNext = twoCos * sCur - sPrev;
                sPrev = sCur;
                sCur = sNext;
            }
            buffer[first + i] += (float)(gain * env * sum);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Envelope(double t, double length)
    {
        if (t < length)
            return Held(t);
        double r = (t - length) / Release;
        return r >= 1 ? 0 : Held(length) * (1 - r) * (1 - r);
    }

    // A quick swell, then settling a little below full as a player's breath does.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Held(double t) => t < Attack ? t / Attack : 1 - 0.2 * Math.Min(1, (t - Attack) / 0.15);
}
