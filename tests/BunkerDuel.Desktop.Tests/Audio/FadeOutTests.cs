using BunkerDuel.Desktop.Audio;

namespace BunkerDuel.Desktop.Tests.Audio;

public sealed class FadeOutTests
{
    private sealed class Device : IMasterVolume
    {
        public List<float> Set { get; } = [];

        public float MasterVolume
        {
            get => Set.Count == 0 ? 0.8f : Set[^1];
            set => Set.Add(value);
        }
    }

    // A clock that moves only when the fade waits, so the steps are the fade's own and not the machine's.
    [Fact]
    public void Closing_takes_the_volume_down_in_small_steps_to_silence_over_the_fade()
    {
        var device = new Device();
        double now = 0;
        var waits = new List<int>();

        FadeOut.Run(device, () => now, ms =>
        {
            waits.Add(ms);
            now += ms / 1000.0;
        });

        Assert.Equal(0, device.Set[^1]);
        Assert.All(device.Set, v => Assert.InRange(v, 0, 0.8f));
        Assert.Equal(device.Set.OrderDescending(), device.Set);
        Assert.Equal(FadeOut.Seconds, (waits.Sum() - FadeOut.DrainMilliseconds) / 1000.0, 2);
        // No step larger than a tenth of the volume: each is too small to be heard as a click.
        Assert.All(device.Set.Zip(device.Set.Skip(1)), p => Assert.True(p.First - p.Second <= 0.08f + 1e-6f));
    }
}
