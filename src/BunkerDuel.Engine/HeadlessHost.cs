using BunkerDuel.Engine.Input;

namespace BunkerDuel.Engine;

/// <summary>Runs a game without a window: frames of a fixed duration, as fast as the machine allows.</summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(Game game, float frameSeconds = DefaultFrameSeconds)
    {
        Game = game;
        FrameSeconds = frameSeconds;
    }

    public Game Game { get; }
    public float FrameSeconds { get; }
    public long Frames { get; private set; }

    /// <summary>They act for the player before every frame, in this order.</summary>
    public List<IInputSource> Sources { get; } = new();

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !Game.QuitRequested; i++) Step();
    }

    /// <summary>Runs frames until this many seconds of frames have passed, whatever the time scale.</summary>
    public void RunSeconds(double seconds, Action<double>? progress = null)
    {
        long frames = (long)Math.Round(seconds / FrameSeconds);
        for (long i = 0; i < frames && !Game.QuitRequested; i++)
        {
            Step();
            if (progress is not null && i % 60 == 0) progress(i * (double)FrameSeconds);
        }
    }

    private void Step()
    {
        for (int i = 0; i < Sources.Count; i++) Sources[i].BeforeFrame(Game);
        Game.Frame(FrameSeconds);
        Game.Audio.Update();
        Frames++;
    }
}
