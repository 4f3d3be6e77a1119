using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// The real battle, headless at 60 frames a second, entered from the real main menu with a profile the test shapes
/// (the menu's store is changed and saved, and the battle's store reads the file, as in play), and the settings it
/// shapes.
/// </summary>
internal sealed class BattleGame : IDisposable
{
    private readonly MenuGame menu;

    public BattleGame(Action<TanksDataSaving>? profile = null, IAdverts? adverts = null, Func<GameSettings, GameSettings>? settings = null)
    {
        menu = new MenuGame(adverts: adverts);
        profile?.Invoke(menu.Store);
        menu.Store.ForCashSaving();
        if (settings is not null) Settings.Change(settings(Settings.Current));
        menu.Game.LoadSceneNow(Stage1Scene.Name);
        Sink.Clear();
        menu.Host.RunFrames(1);
    }

    public Engine.Game Game => menu.Game;
    public HeadlessHost Host => menu.Host;
    public Scene Scene => menu.Scene;
    public ScriptedAdverts Adverts => menu.Adverts;
    public Engine.Logging.MemoryLogSink Sink => menu.Sink;
    public string Folder => menu.Folder;
    public SettingsStore Settings => SettingsStore.Of(Game);
    public TanksDataSaving Store => TanksDataSaving.current!;
    public UIManager Hud => UIManager.Instance!;
    public Warrior Castle => Warrior.current!;
    public BattleReport Report => Scene.FindObjectOfType<BattleReport>()!;
    public BunkerLevel1 Bunker => Scene.FindObjectsOfType<BunkerLevel1>().Single();
    public float TimeScale => Game.Time.TimeScale;

    public SceneObject Find(string name) => menu.Find(name);

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public int Count(string name) => Scene.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    public void Click(string name) => menu.Click(name);

    /// <summary>Play time as the campaign clock counts it; its next update turns it into the universal player bunker level.</summary>
    public void SetPlayTime(float seconds) => UniversalVariables_Script.current!.Universal_TimeCounter = seconds;

    /// <summary>The play time that gives this universal player bunker level.</summary>
    public static float PlayTimeOf(int level) => (level - 1) * UniversalVariables_Script.SecondsPerPlayerLevel + 10;

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    public void Tap(string virtualButton)
    {
        Game.Buttons.Tap(virtualButton);
        Host.RunFrames(1);
    }

    /// <summary>Keeps the sky empty: no enemy aircraft and no spacecraft arrive, for tests of the ground battle alone.</summary>
    public void StopEnemyAir()
    {
        Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!.Enabled = false;
        Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.Enabled = false;
    }

    public PlayerData? SavedFile() => SaveSystem.TryReadFile(Path.Combine(Folder, "TanksData.sst"), out _);

    public string Label(string name) => Find(name).GetComponent<Text>()!.Value;

    public void Dispose() => menu.Dispose();
}
