using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// Records a run for --record: the save files it starts from, then every act that reaches the game's input, frame by
/// frame, with each frame's duration as the game's clock took it; at the end, how the run came out. Hosts attach it to
/// the game and call it before every frame, after everyone else has acted.
/// </summary>
internal sealed class ReplayRecorder : IInputSource
{
    private readonly string path;
    private readonly int seed;
    private readonly string scene;
    private readonly IReadOnlyList<StartFile> startFiles;
    private readonly List<ReplayFrame> frames = new();
    private readonly List<ReplayAct> heard = new();
    private Engine.Game? game;

    // The acts of the frame that ran after the last call before a frame.
    private ReplayAct[]? open;
    private bool tooLong;

    private ReplayRecorder(string path, int seed, string scene, IReadOnlyList<StartFile> startFiles)
    {
        this.path = path;
        this.seed = seed;
        this.scene = scene;
        this.startFiles = startFiles;
    }

    /// <summary>A recorder holding the save files of <paramref name="data"/> as they are now, before the game starts; null and
    /// why not when one of them cannot go into a replay.</summary>
    public static ReplayRecorder? Start(string path, DataFolder data, int seed, string scene, out string? problem)
    {
        var files = new List<StartFile>();
        foreach (var name in StartFile.Names)
        {
            string file = Path.Combine(data.Path, name);
            var bytes = SafeFile.TryReadAll(file, ReplayFormat.MaxStartFileBytes, out var found, out var reason);
            switch (found)
            {
                case FileProblem.None:
                    files.Add(new StartFile(name, bytes!));
                    break;
                case FileProblem.Missing:
                    break;
                case FileProblem.TooLarge:
                    problem = $"the file {file} is larger than {ReplayFormat.MaxStartFileBytes >> 20} MiB, more than a replay holds";
                    return null;
                default:
                    problem = $"the file {file} cannot be read ({reason}), so a replay could not start where this run starts";
                    return null;
            }
        }
        problem = null;
        return new ReplayRecorder(path, seed, scene, files);
    }

    public void Attach(Engine.Game game)
    {
        this.game = game;
        game.Input.Listener += Hear;
    }

    public void BeforeFrame(Engine.Game game)
    {
        Close();
        open = heard.Count == 0 ? [] : heard.ToArray();
        heard.Clear();
    }

    /// <summary>Writes the replay of the run that has ended (the game shut down); false, with the reason in the log, when it could not be.</summary>
    public bool Save(Log log)
    {
        if (game is null) return false;
        Close();
        if (tooLong)
        {
            log.Error($"The replay was not written to {path}: the run lasted more than {ReplayFormat.MaxFrames} frames, more than a replay holds.");
            return false;
        }
        try
        {
            var run = new RecordedRun(seed, scene, startFiles, frames, ReplayOutcome.Of(game));
            var bytes = ReplayWriter.Write(run, ReplayFormat.Build);
            // What could not be played back is not written: the reader has the last word on the layout.
            if (ReplayReader.TryRead(bytes, ReplayFormat.Build, out var problem) is null)
            {
                log.Error("The replay was not written to " + path + ": it would not read back (it " + problem + ").");
                return false;
            }
            SafeFile.WriteReplacing(path, bytes, flushToDisk: true);
            log.Info($"Replay written to {path}: {frames.Count} frames, {bytes.Length} bytes.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error("The replay could not be written to " + path + ": " + e.Message);
            return false;
        }
    }

    private void Hear(InputAct act) => heard.Add(new ReplayAct(act.Kind, act.Button, act.Target is { } button ? UiPath.Of(button.Object) : null));

    /// <summary>The frame opened before the last one ran is done: it lasted what the clock took.</summary>
    private void Close()
    {
        if (open is null || game is null) return;
        // No reader takes more; a run that goes on past that is not kept in memory to be refused at the end.
        if (frames.Count < ReplayFormat.MaxFrames) frames.Add(new ReplayFrame(game.Time.UnscaledDeltaTime, open));
        else tooLong = true;
        open = null;
    }
}
