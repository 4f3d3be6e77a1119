/*
 * Pairs mono samples with their rate, from which the length in seconds follows.
 */
namespace BunkerDuel.Engine.Audio;

/// <summary>Mono sound data made in memory.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>
    /// 44100 samples at 22050 per second last 2 seconds; a rate of zero or less gives 0.
    /// </summary>
    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0;
}
