/*
 * Renders the phrase by adding four overlapping brass notes into one buffer, then finishing the
 * mix as a whole.
 */
namespace BunkerDuel.Game.Sound;

/// <summary>"GameOver": a falling chromatic phrase whose last note sags and wavers.</summary>
internal static class GameOverPhrase
{
    private static readonly BrassVoice Muted = new(Brightness: 0.5, Harmonics: 8, Attack: 0.04, Release: 0.12);

    private static readonly BrassVoice Sagging = Muted with { VibratoHz = 5, VibratoDepth = 0.015, VibratoDelay = 0.15 };

    public static float[] Render()
    {
        // The last note ends at 1.08 + 0.62 + 0.12 release = 1.82 s, so lengthening it means
        // lengthening this buffer too.
        var samples = new float[Synth.Samples(1.85)];
        Muted.Play(samples, 392.00, start: 0.00, length: 0.30, gain: 1.0);
        Muted.Play(samples, 369.99, start: 0.36, length: 0.30, gain: 0.95);
        Muted.Play(samples, 349.23, start: 0.72, length: 0.30, gain: 0.9);
        // The bend slides the pitch down to 329.63 × 0.94, about 310 Hz, by the end of the held
        // part.
        Sagging.Play(samples, 329.63, start: 1.08, length: 0.62, gain: 0.9, bend: 0.94);
        return Synth.Finish(samples, peak: 0.8, fadeInSeconds: 0.002, fadeOutSeconds: 0.03);
    }
}
