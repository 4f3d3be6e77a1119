using System.Globalization;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// Plays a recorded run's acts into the game, before each frame, through the game's input, the pointer's on the
/// buttons found again by their paths; the host runs each frame for as long as the recorded one lasted. Nobody else
/// acts while it plays.
/// </summary>
internal sealed class ReplayPlayer(RecordedRun run) : IInputSource
{
    private int next;

    public RecordedRun Run { get; } = run;

    /// <summary>The game it plays into, once a host has made it.</summary>
    public Engine.Game? Game { get; private set; }

    /// <summary>Frames whose acts have been played.</summary>
    public int Played => next;

    /// <summary>Set when an act could not be played as recorded: the game has gone another way.</summary>
    public string? Astray { get; private set; }

    public bool IsOver => next >= Run.Frames.Count || Astray is not null;

    /// <summary>How long the frame that comes next lasts; only while the replay is not over.</summary>
    public float NextSeconds => Run.Frames[next].Seconds;

    public void Attach(Engine.Game game) => Game = game;

    public void BeforeFrame(Engine.Game game)
    {
        if (IsOver) return;
        var acts = Run.Frames[next++].Acts;
        foreach (var act in acts)
        {
            Button? target = null;
            if (act.Target is { } path && (target = game.Scene is { } scene ? UiPath.Find(scene, path) : null) is null)
            {
                Astray = $"before frame {next.ToString(CultureInfo.InvariantCulture)} there is no button at '{path}'";
                return;
            }
            game.Input.Apply(new InputAct(act.Kind, act.Key, target));
        }
    }

    /// <summary>Plays the frames in a headless host until the replay ends, the game quits, or <paramref name="seconds"/> of frames have run.</summary>
    public void RunHeadless(HeadlessHost host, double? seconds, Action<double>? progress)
    {
        host.Sources.Add(this);
        var clock = host.Game.Time;
        while (!IsOver && !host.Game.QuitRequested && !(clock.UnscaledTime >= seconds))
        {
            host.RunFrame(NextSeconds);
            if (progress is not null && host.Frames % 60 == 0) progress(clock.UnscaledTime);
        }
    }
}
