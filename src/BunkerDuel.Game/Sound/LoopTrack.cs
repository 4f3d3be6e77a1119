using System.Runtime.CompilerServices;

namespace BunkerDuel.Game.Sound;

/// <summary>
/// One part of a looping piece, written note by note at beats: a note that rings past the loop's end carries on from
/// its start, as it would when the loop plays again, so the piece joins itself without a seam.
/// </summary>
internal sealed class LoopTrack
{
    // The longest a note may ring past the end.
    private const double TailSeconds = 3;

    private readonly float[] samples;

    public LoopTrack(int beats, double bpm)
    {
        Bpm = bpm;
        Length = Synth.Samples(beats * 60 / bpm);
        samples = new float[Length + Synth.Samples(TailSeconds)];
    }

    public double Bpm { get; }

    /// <summary>Samples in one pass of the loop.</summary>
    public int Length { get; }

    /// <summary>The scratch a note writes into: one pass, then room for what rings past it.</summary>
    public float[] Scratch => samples;

    public double Seconds(double beats) => beats * 60 / Bpm;

    public int At(double beat) => Synth.Samples(Seconds(beat));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)samples.Length) samples[index] += value;
    }

    /// <summary>One pass of the loop, with the tails folded onto its start.</summary>
    public float[] Finish()
    {
        var loop = new float[Length];
        for (int i = 0; i < samples.Length; i++) loop[i % Length] += samples[i];
        return loop;
    }
}
