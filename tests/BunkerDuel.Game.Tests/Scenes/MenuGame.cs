using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Tests.Scenes;

/// <summary>
/// The real main menu and battle, headless, over a data folder of its own (or one given, with a save already in it);
/// a player's clicks by object name. It opens on the main menu unless told to open on another scene, and runs its
/// first frame (every start hook) unless told not to. Its adverts are scripted unless it is given a service of its own.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly bool ownsFolder;

    public MenuGame(string? folder = null, string scene = MainMenuScene.Name, bool start = true, IAdverts? adverts = null,
        IAudioDevice? audio = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "bunkerduel-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        var log = new Log();
        log.AddSink(Sink);
        Game = new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(), Data = new DataFolder(Folder), Log = log, Adverts = adverts ?? Adverts, Seed = 1, WaitForSceneLoads = true,
            Audio = audio ?? new SilentAudio(),
        });
        Host = new HeadlessHost(Game);
        Game.LoadSceneNow(scene);
        if (start) Host.RunFrames(1);
    }

    public string Folder { get; }
    public MemoryLogSink Sink { get; } = new();
    public ScriptedAdverts Adverts { get; } = new();
    public Engine.Game Game { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Game.Scene!;
    public TanksDataSaving Store => TanksDataSaving.current!;

    public SceneObject Find(string name) => Scene.Objects.First(o => o.Name == name && !o.IsDestroyed);

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>()!;

    /// <summary>Clicks a button as the pointer would, then lets one frame pass.</summary>
    public void Click(string name)
    {
        Assert.True(Get<Button>(name).Click(), name + " is not clickable");
        Host.RunFrames(1);
    }

    /// <summary>The back key goes down and up, then one frame passes.</summary>
    public void Esc()
    {
        Game.Buttons.Tap(VirtualButtonNames.Back);
        Host.RunFrames(1);
    }

    /// <summary>Long enough for the inventory screen's redraw.</summary>
    public void Wait(double seconds = 1.1) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}
