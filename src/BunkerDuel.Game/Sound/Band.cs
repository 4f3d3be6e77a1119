using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>The music's instruments: each writes one note into a <see cref="LoopTrack"/> at a beat, in plain sines and noise.</summary>
internal static class Band
{
    /// <summary>The frequency of a note by its MIDI number: 69 is A4, 440 Hz.</summary>
    public static double Hz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A plucked string: bright at its start, dying away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(LoopTrack track, double beat, int note, double gain, double ring = 0.35)
    {
        double hz = Hz(note);
        int start = track.At(beat), count = Synth.Samples(ring * 5);
        var fall = new Decay(ring);
        var brightFall = new Decay(ring / 3);
        for (int i = 0; i < count; i++)
        {
            double t = Synth.Time(i);
            double attack = Math.Min(1, t / 0.004);
            double wave = Math.Sin(Synth.TwoPi * hz * t) + 0.45 * brightFall.Level * Math.Sin(Synth.TwoPi * 2 * hz * t)
                + 0.2 * brightFall.Level * Math.Sin(Synth.TwoPi * 3 * hz * t);
            track.Add(start + i, (float)(gain * attack * fall.Level * wave));
            fall.Step();
            brightFall.Step();
        }
    }

    /// <summary>A soft held chord: three slightly detuned sines a note, swelling in and fading out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(LoopTrack track, double beat, double beats, int[] notes, double gain)
    {
        const double attack = 0.4, release = 0.6;
        int start = track.At(beat);
        double length = track.Seconds(beats);
        int count = Synth.Samples(length + release);
        foreach (int note in notes)
        {
            double hz = Hz(note);
            for (int i = 0; i < count; i++)
            {
                double t = Synth.Time(i);
                double env = t < attack ? t / attack : t < length ? 1 : Math.Max(0, 1 - (t - length) / release);
                double wave = Math.Sin(Synth.TwoPi * hz * t) + 0.5 * Math.Sin(Synth.TwoPi * hz * 1.004 * t)
                    + 0.5 * Math.Sin(Synth.TwoPi * hz * 0.996 * t) + 0.15 * Math.Sin(Synth.TwoPi * 2 * hz * t);
                track.Add(start + i, (float)(gain / notes.Length * env * wave));
            }
        }
    }

    /// <summary>A round bass note, held for its beats with a short fall at the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(LoopTrack track, double beat, double beats, int note, double gain)
    {
        double hz = Hz(note);
        int start = track.At(beat);
        double length = track.Seconds(beats) * 0.9;
        int count = Synth.Samples(length + 0.05);
        for (int i = 0; i < count; i++)
        {
            double t = Synth.Time(i);
            double env = Math.Min(1, t / 0.006) * (t < length ? 1 - 0.3 * t / length : Math.Max(0, 0.7 * (1 - (t - length) / 0.05)));
            double wave = Math.Sin(Synth.TwoPi * hz * t) + 0.35 * Math.Sin(Synth.TwoPi * 2 * hz * t) + 0.12 * Math.Sin(Synth.TwoPi * 3 * hz * t);
            track.Add(start + i, (float)(gain * env * wave));
        }
    }

    /// <summary>A kick drum: a sine falling fast in pitch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(LoopTrack track, double beat, double gain)
    {
        int start = track.At(beat), count = Synth.Samples(0.35);
        var fall = new Decay(0.12);
        var pitch = new Decay(0.03);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            phase += Synth.TwoPi * (45 + 110 * pitch.Level) / SoundSynth.SampleRate;
            track.Add(start + i, (float)(gain * Math.Min(1, i / 40.0) * fall.Level * Math.Sin(phase)));
            fall.Step();
            pitch.Step();
        }
    }

    /// <summary>A snare: a short tone under a burst of noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(LoopTrack track, double beat, double gain, uint seed)
    {
        int start = track.At(beat), count = Synth.Samples(0.25);
        var noise = new Noise(seed);
        var fall = new Decay(0.06);
        var toneFall = new Decay(0.03);
        float hp = 0, last = 0;
        for (int i = 0; i < count; i++)
        {
            float white = noise.Next();
            // A first-difference high-pass takes the thud out of the noise.
            hp = white - last;
            last = white;
            double tone = 0.6 * toneFall.Level * Math.Sin(Synth.TwoPi * 190 * Synth.Time(i));
            track.Add(start + i, (float)(gain * (0.5 * hp * fall.Level + tone)));
            fall.Step();
            toneFall.Step();
        }
    }

    /// <summary>A closed hi-hat: a tick of bright noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hat(LoopTrack track, double beat, double gain, uint seed)
    {
        int start = track.At(beat), count = Synth.Samples(0.06);
        var noise = new Noise(seed);
        var fall = new Decay(0.012);
        float last = 0;
        for (int i = 0; i < count; i++)
        {
            float white = noise.Next();
            track.Add(start + i, (float)(gain * (white - last) * fall.Level));
            last = white;
            fall.Step();
        }
    }
}
