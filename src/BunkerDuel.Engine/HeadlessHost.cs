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
        for (int i = 0; i < count && !Game.QuitRequested; i++) RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until this many seconds of frames have passed, whatever the time scale.</summary>
    public void RunSeconds(double seconds, Action<double>? progress = null)
    {
        long frames = (long)Math.Round(seconds / FrameSeconds);
        for (long i = 0; i < frames && !Game.QuitRequested; i++)
        {
            RunFrame(FrameSeconds);
            if (progress is not null && i % 60 == 0) progress(i * (double)FrameSeconds);
        }
    }

    /// <summary>One frame of this duration, the sources acting first: a replay's frames last as long as the recorded ones.</summary>
    public void RunFrame(float seconds)
    {
        Game.EnterThisThread();
        for (int i = 0; i < Sources.Count; i++) Sources[i].BeforeFrame(Game);
        Game.Frame(seconds);
        Game.Audio.Update();
        Frames++;
    }
}
