namespace BunkerDuel.Game.Sound;

/// <summary>"FighterDown": two falling horn calls, high then low, the second sagging: a fighter of the stock is gone.</summary>
internal static class FighterDownAlarm
{
    private static readonly BrassVoice Call = new(Brightness: 0.8, Harmonics: 10, Attack: 0.01, Release: 0.08);

    public static float[] Render()
    {
        var samples = new float[Synth.Samples(0.75)];
        // A5 down to D5, a fifth: an alarm's interval, and falling, so it reads as a loss rather than a call to arms.
        Call.Play(samples, 880.00, start: 0.00, length: 0.14, gain: 0.9);
        Call.Play(samples, 587.33, start: 0.18, length: 0.42, gain: 1.0, bend: 0.94);
        return Synth.Finish(samples, peak: 0.8, fadeInSeconds: 0.002, fadeOutSeconds: 0.03);
    }
}
