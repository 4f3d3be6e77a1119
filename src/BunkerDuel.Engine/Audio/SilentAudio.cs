namespace BunkerDuel.Engine.Audio;

/// <summary>Plays nothing but keeps time, so a looping sound stays "playing" and a short one ends.</summary>
public sealed class SilentAudio : IAudioDevice
{
    private readonly Func<double> clock;

    public SilentAudio() : this(() => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency) { }

    public SilentAudio(Func<double> clock) => this.clock = clock;

    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(clip, clock);

    public void Update() { }

    private sealed class Voice(AudioClip clip, Func<double> clock) : IAudioVoice
    {
        private double startedAt = double.NaN;

        public float Volume { get; set; } = 1;
        public float Pitch { get; set; } = 1;
        public bool Loop { get; set; }

        /// <summary>How many times this voice was started; tests read it.</summary>
        public int Plays { get; private set; }

        public bool IsPlaying =>
            !double.IsNaN(startedAt) && (Loop || clock() - startedAt < clip.Length / Math.Max(Pitch, 0.01f));

        public void Play()
        {
            startedAt = clock();
            Plays++;
        }

        public void Stop() => startedAt = double.NaN;

        public void Dispose() => Stop();
    }
}
