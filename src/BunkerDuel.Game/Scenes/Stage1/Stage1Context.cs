using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1.Templates;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>
/// What the battle's builders hand on to the builders after them, in build order: the effects every family
/// leaves, the spawn points, the HUD's parts, the bases and the unit templates. Reading a part before its builder
/// ran is a fault of the scene configuration and stops the build.
/// </summary>
public sealed class Stage1Context(Scene scene)
{
    private EffectTemplates? effects;
    private SpawnPoints? spawns;
    private HudParts? hud;
    private BattleReport? report;
    private TanksDataSaving? store;
    private FlightTips? tips;

    public Scene Scene { get; } = scene;

    public EffectTemplates Effects
    {
        get => effects ?? throw Missing(nameof(Effects));
        set => effects = value;
    }

    public SpawnPoints Spawns
    {
        get => spawns ?? throw Missing(nameof(Spawns));
        set => spawns = value;
    }

    public HudParts Hud
    {
        get => hud ?? throw Missing(nameof(Hud));
        set => hud = value;
    }

    public TanksDataSaving Store
    {
        get => store ?? throw Missing(nameof(Store));
        set => store = value;
    }

    public FlightTips Tips
    {
        get => tips ?? throw Missing(nameof(Tips));
        set => tips = value;
    }

    public BattleReport Report
    {
        get => report ?? throw Missing(nameof(Report));
        set => report = value;
    }

    /// <summary>The player's units in weapon-number order: Tank1 to Tank4, Cannon1 to Cannon3, FA1 to FA3.</summary>
    public SceneObject[] PlayerTanks { get; set; } = [];
    public SceneObject[] PlayerCannons { get; set; } = [];
    public SceneObject[] PlayerAircraft { get; set; } = [];

    /// <summary>The enemy's five-template ground draw, and its aircraft types 1 to 3.</summary>
    public SceneObject[] EnemyGround { get; set; } = [];
    public SceneObject[] EnemyAircraft { get; set; } = [];
    public SceneObject? Spacecraft { get; set; }

    /// <summary>The strike console's weapon.</summary>
    public SceneObject? Astra { get; set; }

    private static InvalidOperationException Missing(string part) =>
        new($"The battle scene's {part} are read before the builder that makes them has run.");
}
