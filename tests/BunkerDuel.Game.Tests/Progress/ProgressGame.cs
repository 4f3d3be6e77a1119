/*
 * Runs a headless game for progress tests over a real folder on disk. The constructor passes the
 * scene registry, data folder and log to the game, and the game to the host. Tests then enter
 * scenes through Load and read or write the save file directly beside the running game. Dispose
 * removes the folder and the save in it.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

/// <summary>A headless game over a fresh data folder, with the log kept in memory.</summary>
internal sealed class ProgressGame : IDisposable
{
    private readonly SceneRegistry scenes = new();
    private int sceneCount;

    /// <summary>
    /// Passing a folder starts the game on files already there, and Dispose deletes that folder
    /// too.
    /// </summary>
    public ProgressGame(float frameSeconds = 0.25f, string? folder = null)
    {
        Folder = folder ?? NewFolder();
        Log = new Log();
        Log.AddSink(Sink);
        Game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(Folder), Log = Log, Seed = 1 });
        Host = new HeadlessHost(Game, frameSeconds);
    }

    public string Folder { get; }
    public string SavePath => Folder + "/TanksData.sst";
    public Log Log { get; }
    public MemoryLogSink Sink { get; } = new();
    public Engine.Game Game { get; }
    public HeadlessHost Host { get; }

    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bunkerduel-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Builds and enters a scene; creation hooks have run when this returns, start hooks run with the first frame.</summary>
    public Scene Load(Action<Scene> build)
    {
        // The counter gives Scene0, then Scene1, so one game can load several scenes under
        // separate names.
        var name = "Scene" + sceneCount++;
        scenes.Add(name, build);
        return Game.LoadSceneNow(name);
    }

    public TanksDataSaving LoadStoreScene()
    {
        TanksDataSaving? store = null;
        // The build callback runs before Load returns, so the captured variable is set by then.
        Load(scene => store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>());
        return store!;
    }

    public PlayerData? ReadFile() => SaveSystem.TryReadFile(SavePath, out _);

    public void WriteFile(PlayerData data) => File.WriteAllBytes(SavePath, NrbfPlayerDataWriter.Write(data).ToArray());

    public IEnumerable<string> Errors => Sink.Messages(LogLevel.Error);

    public void Dispose()
    {
        // An IOException, such as from a file still open, is swallowed so that cleanup does not
        // fail the test.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
