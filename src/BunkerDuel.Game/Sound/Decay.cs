using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>An exponential fall from 1 with the given time constant, advanced one sample at a time.</summary>
internal struct Decay(double seconds)
{
    private readonly double _factor = Math.Exp(-1 / (seconds * SoundSynth.SampleRate));

    public double Level { get; private set; } = 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Step() => Level *= _factor;
}
