/*
 * Builds a small game with a store and the armory's components and lets tests drive them by the
 * names of their members. The constructor makes a data folder, registers the scene and loads it,
 * which runs Build and fills the component properties. Tests then set levels and flags, call
 * Start, invoke operations by name and read sliders, texts, objects and log messages back. Member
 * access goes through Field and Method, which throw when a name does not exist. Dispose deletes
 * the folder.
 */
using System.Reflection;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Armory;

/// <summary>
/// A headless main-menu armory over a fresh data folder (so the store starts as a new profile): the store, the six
/// managers, the inventory screen and the switch, every scene reference bound to its own element. Reference objects
/// start hidden and sliders start at <see cref="Untouched"/>, so a test sees what the components changed.
/// Start hooks run with the first frame: change the store or the factors before <see cref="Start"/>.
/// </summary>
internal sealed class ArmoryScene : IDisposable
{
    /// <summary>
    /// A value that no sheet row contains, so a slider still showing it was not written to.
    /// </summary>
    public const float Untouched = -777f;
    public const float FrameSeconds = 0.25f;

    private readonly string folder;

    public ArmoryScene(bool bind = true)
    {
        // A new Guid for each instance keeps scenes from reading each other's saves.
        folder = Path.Combine(Path.GetTempPath(), "bunkerduel-armory-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var log = new Log();
        log.AddSink(Sink);
        var scenes = new SceneRegistry();
        // The builder only runs when the scene is loaded below, so the component properties are
        // null until then.
        scenes.Add("Armory", scene => Build(scene, bind));
        var game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(folder), Log = log, Seed = 1 });
        Host = new HeadlessHost(game, FrameSeconds);
        game.LoadSceneNow("Armory");
        // The store's own messages about the missing save file are not the armory's.
        Sink.Clear();
    }

    public MemoryLogSink Sink { get; } = new();
    public HeadlessHost Host { get; }
    public TanksDataSaving Store { get; private set; } = null!;
    public TanksUpdater Tanks { get; private set; } = null!;
    public CannonUpgradeManager Cannons { get; private set; } = null!;
    public FighterAircraftsUpgradeManager Aircraft { get; private set; } = null!;
    public AirDefenseUpgradeManager AirDefense { get; private set; } = null!;
    public MissilesUpgradeManager Missiles { get; private set; } = null!;
    public BunkerUpgradeManager Bunker { get; private set; } = null!;
    public InventoryDataDisplayManager Inventory { get; private set; } = null!;
    public WeaponActivationManagement Activation { get; private set; } = null!;

    public IEnumerable<string> Errors => Sink.Messages(LogLevel.Error);
    public IEnumerable<string> Warnings => Sink.Messages(LogLevel.Warning);
    public IEnumerable<string> Infos => Sink.Messages(LogLevel.Info);

    /// <summary>Runs the first frame, and with it every start hook.</summary>
    public void Start() => Host.RunFrames(1);

    /// <summary>
    /// Compares exact types and knows just the six managers; the inventory screen or the switch
    /// makes Single throw.
    /// </summary>
    public Behaviour Manager(Type type) =>
        new Behaviour[] { Tanks, Cannons, Aircraft, AirDefense, Missiles, Bunker }.Single(m => m.GetType() == type);

    /// <summary>
    /// An exception thrown inside the operation reaches the test wrapped in a
    /// TargetInvocationException.
    /// </summary>
    public static void Invoke(object component, string operation, params object[] arguments) =>
        Method(component, operation).Invoke(component, arguments);

    public static Slider SliderOf(object component, string field) => (Slider)Reference(component, field);
    public static SceneObject ObjectOf(object component, string field) => (SceneObject)Reference(component, field);
    public static Text TextOf(object component, string field) => (Text)Reference(component, field);

    /// <summary>
    /// The cast unboxes, so the field must be exactly an int; a float field throws an
    /// InvalidCastException.
    /// </summary>
    public static int Number(object component, string field) => (int)Field(component, field).GetValue(component)!;
    public static void SetNumber(object component, string field, object value) => Field(component, field).SetValue(component, value);

    public bool Flag(string storeField) => (bool)Field(Store, storeField).GetValue(Store)!;
    public void SetFlag(string storeField, bool value) => Field(Store, storeField).SetValue(Store, value);
    /// <summary>
    /// The store names its level fields after the weapon: "Tank1" reads Tank1Level.
    /// </summary>
    public int Level(string weapon) => (int)Field(Store, weapon + "Level").GetValue(Store)!;
    public void SetLevel(string weapon, int level) => Field(Store, weapon + "Level").SetValue(Store, level);

    /// <summary>Every persisted field of the store, to check that an operation left progress alone.</summary>
    public Dictionary<string, object?> StoreSnapshot() =>
        typeof(TanksDataSaving).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, f => f.GetValue(Store));

    public void Dispose()
    {
        try
        {
            // A folder that is still in use or already gone raises an IOException, which is
            // swallowed so that cleanup cannot fail a test.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Build(Scene scene, bool bind)
    {
        // The store sits on an object of its own, so the loop over the armory's components does
        // not bind anything in it.
        Store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        var armory = scene.CreateObject("Armory");
        Tanks = armory.AddComponent<TanksUpdater>();
        Cannons = armory.AddComponent<CannonUpgradeManager>();
        Aircraft = armory.AddComponent<FighterAircraftsUpgradeManager>();
        AirDefense = armory.AddComponent<AirDefenseUpgradeManager>();
        Missiles = armory.AddComponent<MissilesUpgradeManager>();
        Bunker = armory.AddComponent<BunkerUpgradeManager>();
        Inventory = armory.AddComponent<InventoryDataDisplayManager>();
        Activation = armory.AddComponent<WeaponActivationManagement>();
        // Without binding, the references stay as the components declare them, and reading a null
        // one through SliderOf, ObjectOf or TextOf throws.
        if (!bind) return;
        foreach (var component in armory.Components) BindAll(scene, component);
    }

    private static void BindAll(Scene scene, Component component)
    {
        // Covers inherited public fields too. Every field gets a separate object named after it,
        // even when two components share a field name.
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(SceneObject))
            {
                var o = scene.CreateObject(field.Name);
                o.SetActive(false);
                field.SetValue(component, o);
            }
            else if (field.FieldType == typeof(Text))
            {
                field.SetValue(component, scene.CreateObject(field.Name).AddComponent<Text>());
            }
            else if (field.FieldType == typeof(Slider))
            {
                var slider = scene.CreateObject(field.Name).AddComponent<Slider>();
                // The range is set before the value so that it already contains -777, and it is
                // wide enough for every stat in the sheet.
                slider.MaxValue = 1e7f;
                slider.MinValue = -1e7f;
                slider.Value = Untouched;
                field.SetValue(component, slider);
            }
        }
    }

    private static object Reference(object component, string field) =>
        Field(component, field).GetValue(component) ?? throw new InvalidOperationException(field + " is not bound.");

    /// <summary>
    /// Finds public instance fields only, so a property or a private field of that name counts as
    /// missing.
    /// </summary>
    private static FieldInfo Field(object component, string name) =>
        component.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new MissingFieldException(component.GetType().Name, name);

    /// <summary>
    /// GetMethod searches by name alone, so an operation with overloads throws an
    /// AmbiguousMatchException.
    /// </summary>
    private static MethodInfo Method(object component, string name) =>
        component.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new MissingMethodException(component.GetType().Name, name);
}
