using BunkerDuel.Desktop;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Reliability;

/// <summary>
/// The game as <c>BunkerDuel --headless --autoplay --scene Stage1</c> runs it, in this process so that a check can
/// look inside between frames: the same services, the log to stderr and to the data folder's log file, the built-in
/// player. Error lines are tallied by message.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly FileLogSink logFile;

    public HeadlessGame(string dataFolder, int seed, AutoplaySettings? autoplay = null, bool echo = false)
    {
        Log = new Log();
        Log.AddSink(new ErrorTally(Errors));
        if (echo) Log.AddSink(new ConsoleLogSink(Console.Error, LogLevel.Warning));
        logFile = new FileLogSink(Path.Combine(dataFolder, Launcher.LogFileName));
        Log.AddSink(logFile);
        var data = new DataFolder(dataFolder);
        Game = new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(),
            Data = data,
            Log = Log,
            Seed = seed,
            Audio = new SilentAudio(),
            Adverts = GameAdverts.Create(data, Log),
            WaitForSceneLoads = true,
            CollectAfterSceneLoads = true,
        });
        Game.LoadSceneNow(Stage1Scene.Name);
        Host = new HeadlessHost(Game);
        Player = new Autoplayer(autoplay ?? new AutoplaySettings(), Game.Input);
        Host.Sources.Add(Player);
    }

    public Engine.Game Game { get; }
    public HeadlessHost Host { get; }
    public Autoplayer Player { get; }
    public Log Log { get; }
    public Dictionary<string, int> Errors { get; } = new(StringComparer.Ordinal);

    public SaveWatch? Watch => Game.Scene?.FindObjectOfType<SaveWatch>();

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Error lines other than the ones the game's rules call for.</summary>
    public IEnumerable<string> UnexpectedErrors(params string[] alsoExpected) =>
        Errors.Keys.Where(m => !ExpectedErrors.Contains(m) && !alsoExpected.Any(m.StartsWith));

    /// <summary>Errors the rules log in a battle at the highest levels: the enemy's third station is announced whenever it is chosen.</summary>
    public static readonly string[] ExpectedErrors = ["EADSS3 Active in Game"];

    public void Dispose()
    {
        Player.Finish(Game);
        Game.Shutdown();
        logFile.Dispose();
    }

    private sealed class ErrorTally(Dictionary<string, int> errors) : ILogSink
    {
        public void Write(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error) errors[entry.Message] = errors.GetValueOrDefault(entry.Message) + 1;
        }
    }
}
