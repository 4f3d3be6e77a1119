using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;

namespace BunkerDuel.Engine;

/// <summary>
/// One running game: its clock, random source, log, services and the scene that runs. Hosts call
/// <see cref="Frame"/> once per frame; everything else happens inside it, on the caller's thread.
/// </summary>
public sealed class Game
{
    [ThreadStatic] private static Game? onThisThread;
    private static int slotCount;
    private object?[] slots = [];

    private readonly List<SceneObject> survivors = new();
    private SceneLoadOperation? pendingLoad;
    private bool shutDown;
    private readonly bool collectAfterSceneLoads;
    private bool settleAfterFrame;

    public Game(GameServices services)
    {
        Log = services.Log;
        Random = new GameRandom(services.Seed);
        Audio = services.Audio;
        Adverts = services.Adverts;
        Data = services.Data;
        Scenes = services.Scenes;
        WaitForSceneLoads = services.WaitForSceneLoads;
        collectAfterSceneLoads = services.CollectAfterSceneLoads;
        Input = new PlayerInput(Buttons, Adverts);
        onThisThread = this;
    }

    /// <summary>
    /// The game whose code runs on the calling thread: the one last made, stepped, loaded or shut down here (a scene's
    /// background build sees its own game). <see cref="PerGame{T}"/> values are this game's.
    /// </summary>
    public static Game? OnThisThread => onThisThread;

    /// <summary>
    /// Makes this the calling thread's game. The engine does so wherever it runs the game's code; a host calls it
    /// before it runs some itself outside those calls (the input sources before a frame).
    /// </summary>
    public void EnterThisThread() => onThisThread = this;

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? SlotValue(int slot) => slot < slots.Length ? slots[slot] : null;

    internal void SetSlot(int slot, object? value)
    {
        if (slot >= slots.Length) Array.Resize(ref slots, Math.Max(slot + 1, Volatile.Read(ref slotCount)));
        slots[slot] = value;
    }

    public GameClock Time { get; } = new();
    public GameRandom Random { get; }
    public Log Log { get; }
    public IAudioDevice Audio { get; }
    public IAdverts Adverts { get; }
    public DataFolder Data { get; }
    public SceneRegistry Scenes { get; }
    public VirtualButtons Buttons { get; } = new();

    /// <summary>Where the player's keys, pointer and skips come in; hosts and the built-in player feed it.</summary>
    public PlayerInput Input { get; }

    /// <summary>The running scene; null before the first load.</summary>
    public Scene? Scene { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Bytes allocated while running scenes copied templates (and ran the copies' creation hooks): what the rules make.</summary>
    internal long CopiedBytes { get; set; }

    /// <summary>A scene is being built or waits to be entered: the frames until it runs belong to the load.</summary>
    internal bool IsLoading => pendingLoad is not null;

    /// <summary>Headless runs wait for a background load at the next frame so that runs repeat exactly.</summary>
    public bool WaitForSceneLoads { get; }

    public void Quit() => QuitRequested = true;

    /// <summary>The host is closing: every started behaviour of the running scene gets its quit hook, once, then the adverts service closes.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        onThisThread = this;
        Scene?.RunQuitHooks();
        Adverts.Close();
    }

    /// <summary>Builds and enters a scene at once (start-up and tests). Every scene is entered at time scale 1.</summary>
    public Scene LoadSceneNow(string name)
    {
        onThisThread = this;
        return Enter(Build(IndexOrThrow(name)));
    }

    /// <summary>
    /// Starts building a scene in the background. The first frame that finds it built shows progress 0.9 and still runs
    /// the old scene; the game switches at the start of the frame after that.
    /// </summary>
    public SceneLoadOperation LoadScene(string name) => LoadScene(IndexOrThrow(name));

    public SceneLoadOperation LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        var name = Scenes.NameOf(buildIndex);
        var op = new SceneLoadOperation(name, System.Threading.Tasks.Task.Run(() => Build(buildIndex)));
        pendingLoad = op;
        return op;
    }

    /// <summary>Keeps an object (with its children) alive when the scene changes.</summary>
    public void KeepAcrossScenes(SceneObject root)
    {
        while (root.Parent is not null) root = root.Parent;
        if (!survivors.Contains(root)) survivors.Add(root);
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Frame(float unscaledSeconds)
    {
        onThisThread = this;
        if (pendingLoad is { } op)
        {
            if (op.IsBuilt)
            {
                pendingLoad = null;
                Enter(op.Building.Result);
                op.IsDone = true;
            }
            else if (op.Building.IsCompleted || WaitForSceneLoads)
            {
                // A failed build surfaces here, on the game's thread.
                op.Building.GetAwaiter().GetResult();
                op.IsBuilt = true;
            }
        }
        Time.BeginFrame(unscaledSeconds);
        Adverts.Tick(Time.UnscaledDeltaTime);
        Scene?.RunFrame();
        survivors.RemoveAll(o => o.IsDestroyed);
        Buttons.EndFrame();
        if (settleAfterFrame)
        {
            settleAfterFrame = false;
            SettleHeap();
        }
    }

    // A new scene's objects live as long as it runs. Left to themselves they are copied by the first collections of
    // the battle, 3 to 4 ms for the battle's 1.4 MB; a collection lifts what survives it by one generation, so a full one
    // (which also takes the last scene's garbage) and one more of the young generations put them in the oldest now.
    private static void SettleHeap()
    {
        GC.Collect();
        GC.Collect(1);
    }

    private int IndexOrThrow(string name)
    {
        int index = Scenes.IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        return index;
    }

    // A background build borrows a loading thread: it gets the thread back as it found it.
    private Scene Build(int index)
    {
        var before = onThisThread;
        onThisThread = this;
        try
        {
            var scene = new Scene(this, Scenes.NameOf(index), index);
            Scenes.BuilderOf(index)(scene);
            return scene;
        }
        finally
        {
            onThisThread = before;
        }
    }

    private Scene Enter(Scene next)
    {
        var previous = Scene;
        if (previous is not null)
        {
            previous.TransferSurvivors(next, survivors);
            previous.Unload();
        }
        Scene = next;
        // Whatever the old scene did to the clock in its last frames, a scene starts running.
        Time.TimeScale = 1f;
        Adverts.HideBanner();
        next.Begin();
        settleAfterFrame = collectAfterSceneLoads;
        return next;
    }
}
