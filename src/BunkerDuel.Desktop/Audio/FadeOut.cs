namespace BunkerDuel.Desktop.Audio;

/// <summary>
/// Takes the master volume down to silence before the device closes: a sound cut off mid-wave is heard as a pop, one
/// faded over a tenth of a second is not. The steps are a few milliseconds apart, shorter than the device's own
/// buffer, so no single step is heard either; and the device is left as long again at silence, for what it had
/// already mixed to play out before it closes.
/// </summary>
internal static class FadeOut
{
    public const double Seconds = 0.1;
    public const int StepMilliseconds = 4;
    public const int DrainMilliseconds = 100;

    /// <param name="clock">Seconds, from any start.</param>
    /// <param name="sleep">Waits this many milliseconds.</param>
    public static void Run(IMasterVolume device, Func<double> clock, Action<int> sleep)
    {
        float from = device.MasterVolume;
        double start = clock();
        for (double t = 0; t < Seconds; t = clock() - start)
        {
            device.MasterVolume = from * (float)(1 - t / Seconds);
            sleep(StepMilliseconds);
        }
        device.MasterVolume = 0;
        sleep(DrainMilliseconds);
    }
}
