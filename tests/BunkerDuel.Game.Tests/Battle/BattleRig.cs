using System.Numerics;
using System.Reflection;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Tests.Battle;

/// <summary>
/// A small battle scene, headless at 60 frames a second over a fresh data folder (a new profile): the audio
/// manager, the store, the four stat sheets whose sliders units read, and unless left out the HUD, the reward
/// manager, the four stocks with five icons each, the battle report and an object tagged "Player" (the castle's
/// place). Creation hooks have run when the constructor returns; start hooks run with the first frame, so a test
/// can change the store (levels, universal levels) before <see cref="Start"/>.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public static readonly Vector3 CastleAt = new(-14, 0, 0);

    private readonly string folder;

    public BattleRig(Action<BattleRig, Scene>? build = null, bool director = true)
    {
        folder = Path.Combine(Path.GetTempPath(), "bunkerduel-battle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var log = new Log();
        log.AddSink(Sink);
        var scenes = new SceneRegistry();
        scenes.Add("Battle", scene =>
        {
            Build(scene, director);
            build?.Invoke(this, scene);
            // As the battle's builder does: what the scene holds tells its report.
            if (Report is not null)
                foreach (var o in scene.Objects.Where(o => o.Parent is null).ToList()) Report.HandTo(o);
        });
        Game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(folder), Log = log, Seed = 1 });
        Host = new HeadlessHost(Game, FrameSeconds);
        Game.LoadSceneNow("Battle");
        // The new profile's own messages are not the battle's.
        Sink.Clear();
    }

    public MemoryLogSink Sink { get; } = new();
    public Engine.Game Game { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Game.Scene!;
    public TanksDataSaving Store { get; private set; } = null!;
    public TanksUpdater Tanks { get; private set; } = null!;
    public CannonUpgradeManager Cannons { get; private set; } = null!;
    public FighterAircraftsUpgradeManager Aircraft { get; private set; } = null!;
    public BunkerUpgradeManager Bunker { get; private set; } = null!;
    public UIManager? Hud { get; private set; }
    public PlayerRewardManager? Rewards { get; private set; }
    public BattleReport? Report { get; private set; }
    public SceneObject? Castle { get; private set; }

    public IEnumerable<string> Errors => Sink.Messages(LogLevel.Error);
    public IEnumerable<string> Infos => Sink.Messages(LogLevel.Info);

    /// <summary>Runs the first frame, and with it every start hook.</summary>
    public void Start() => Host.RunFrames(1);

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>A copy of the template, which tells the rig's report as the battle's units do.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 at, float rotation = 0f)
    {
        Report?.HandTo(template);
        return Scene.Instantiate(template, at, rotation);
    }

    /// <summary>The objects of the scene created from a template of this name, still in play.</summary>
    public IEnumerable<SceneObject> Named(string name) => Scene.Objects.Where(o => o.Name == name && !o.IsDestroyed);

    private void Build(Scene scene, bool director)
    {
        scene.CreateObject("AudioManager").AddComponent<AudioManager>().sounds = GameSounds.Entries();
        Store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        var sheets = scene.CreateObject("StatSheets");
        sheets.SetActive(false);
        Tanks = Manager<TanksUpdater>(scene, sheets);
        Cannons = Manager<CannonUpgradeManager>(scene, sheets);
        Aircraft = Manager<FighterAircraftsUpgradeManager>(scene, sheets);
        Bunker = Manager<BunkerUpgradeManager>(scene, sheets);
        if (!director) return;

        Castle = scene.CreateObject("Castle");
        Castle.Tag = Tags.Player;
        Castle.Transform.Position = CastleAt;
        Report = scene.CreateObject("Report").AddComponent<BattleReport>();
        var hud = scene.CreateObject("Hud");
        Hud = hud.AddComponent<UIManager>();
        Hud.ScoreText = Label(scene, hud, "Score");
        Hud.ZazuzValue = Label(scene, hud, "Zazuz");
        Hud.ScoreInOopsPanel = Label(scene, hud, "OopsScore");
        Hud.HighscoreInOopsPanel = Label(scene, hud, "OopsHighScore");
        Hud.ScoreInGameOverPanel = Label(scene, hud, "GameOverScore");
        Hud.HighscoreInGameOverPanel = Label(scene, hud, "GameOverHighScore");
        Hud.InfoHeader = scene.CreateObject("InfoHeader");
        Hud.InfoHeader.AddComponent<Text>();
        Hud.PseudoWarriorAircraft = scene.CreateObject("PseudoWarriorAircraft");
        Hud.PseudoEnemyAircraft = scene.CreateObject("PseudoEnemyAircraft");
        Rewards = scene.CreateObject("Rewards").AddComponent<PlayerRewardManager>();
        var aircraft = scene.CreateObject("AircraftStock").AddComponent<PlayerAircraftInventoryManager>();
        aircraft.Aircrafts = Icons(scene, "Aircraft");
        aircraft.OopsPanel = scene.CreateObject("OopsPanel");
        aircraft.OopsPanel.SetActive(false);
        aircraft.PauseButton = scene.CreateObject("PauseButton");
        scene.CreateObject("AtsStock").AddComponent<Player_ATS_MissilesInventoryManager>().ATS_Missiles = Icons(scene, "Ats");
        scene.CreateObject("AtaStock").AddComponent<Player_ATA_MissilesInventoryManager>().ATA_Missiles = Icons(scene, "Ata");
        scene.CreateObject("AdStock").AddComponent<Player_AD_MissilesInventoryManager>().AD_Missiles = Icons(scene, "Ad");
    }

    // Every stat slider of the manager, with a range wide enough never to clamp a sheet value.
    private static T Manager<T>(Scene scene, SceneObject sheets) where T : Behaviour, new()
    {
        var manager = scene.CreateObject(typeof(T).Name).AddComponent<T>();
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Slider)))
        {
            var holder = scene.CreateObject(field.Name);
            holder.Transform.SetParent(sheets.Transform, keepWorld: false);
            var slider = holder.AddComponent<Slider>();
            slider.MinValue = -1e6f;
            slider.MaxValue = 1e6f;
            field.SetValue(manager, slider);
        }
        return manager;
    }

    private static Text Label(Scene scene, SceneObject parent, string name)
    {
        var o = scene.CreateObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        return o.AddComponent<Text>();
    }

    private static SceneObject?[] Icons(Scene scene, string name) =>
        Enumerable.Range(0, BattleInventory.IconCount).Select(i => (SceneObject?)scene.CreateObject(name + "Icon" + i)).ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
