using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Desktop.Tour;

/// <summary>
/// The game's five screens, pictured by the game itself for its README: the built-in player plays, and the tour stops
/// its hands for a moment at each screen as it first comes (the main menu, the armory, a battle under way, the pause
/// panel, which the tour opens itself, and the game-over panel) while the window writes the picture.
/// </summary>
internal sealed class ScreenTour : IInputSource
{
    /// <summary>Gives up when the last screen has not come in this long (the castle takes a few minutes to fall).</summary>
    public const double MostSeconds = 900;

    /// <summary>Battle time before the battle's picture: long enough for both sides to have come out.</summary>
    public const double BattleSeconds = 45;

    private static readonly Stop[] Stops =
    [
        new("main-menu.png", "the main menu", 1.0, static t => t.In(MainMenuScene.Name) && !t.Shown("LoadingPanel") && !t.Shown("ArmoryScreen")),
        new("armory.png", "the armory", 1.0, static t => t.In(MainMenuScene.Name) && t.Shown("ArmoryScreen")),
        new("battle.png", "a battle under way with a warning at the fighter", 0,
            static t => t.In(Stage1Scene.Name) && t.BattleTime >= BattleSeconds && t.Running && t.Warned),
        new("pause.png", "the pause panel", 0.5, static t => t.In(Stage1Scene.Name) && t.Shown("PausePanel")),
        new("game-over.png", "the game-over panel", 1.0, static t => t.In(Stage1Scene.Name) && t.Shown("GameOverPanel")),
    ];

    private readonly string folder;
    private readonly Autoplayer player;
    private readonly IPlayerInput input;
    private Engine.Game? game;
    private Scene? scene;
    private double sceneStarted, holdUntil = double.NaN;
    private int next;

    public ScreenTour(string folder, IPlayerInput input)
    {
        this.folder = folder;
        this.input = input;
        // Enough battles in a row that it never goes back to the menu before the castle falls.
        player = new Autoplayer(new AutoplaySettings(Battles: 1000), input);
    }

    /// <summary>The picture this frame is to be written to, or null.</summary>
    public string? ShotDue { get; private set; }

    public bool Finished => next >= Stops.Length || TimedOut;
    public bool TimedOut { get; private set; }

    /// <summary>What the tour was waiting for when it gave up.</summary>
    public string Waiting => next < Stops.Length ? Stops[next].What : "";

    public void BeforeFrame(Engine.Game game)
    {
        this.game = game;
        ShotDue = null;
        if (Finished) return;
        if (game.Scene != scene)
        {
            scene = game.Scene;
            sceneStarted = game.Time.Time;
        }
        double now = game.Time.UnscaledTime;
        if (!double.IsNaN(holdUntil))
        {
            // The hands stay still until the picture is taken.
            if (now < holdUntil) return;
            ShotDue = Path.Combine(folder, Stops[next++].File);
            holdUntil = double.NaN;
            return;
        }
        if (now > MostSeconds)
        {
            TimedOut = true;
            return;
        }
        // The first screen settles before anyone acts on it.
        if (game.Time.FrameCount <= Autoplayer.SettleFrames) return;
        if (Stops[next].Ready(this))
        {
            holdUntil = now + Stops[next].Hold;
            return;
        }
        if (Stops[next].File == "pause.png" && Running)
        {
            input.KeyDown(VirtualButtonNames.Pause);
            input.KeyUp(VirtualButtonNames.Pause);
            return;
        }
        player.BeforeFrame(game);
    }

    private bool In(string name) => scene?.Name == name;

    private double BattleTime => game is null ? 0 : game.Time.Time - sceneStarted;

    private bool Running => game is { Time.IsStopped: false } && !Shown("PausePanel") && !Shown("OopsPanel") && !Shown("GameOverPanel");

    // The picture shows what a person flies by: the fighter up and a threat told at it.
    private bool Warned => scene is not null && FighterWarnings.Of(scene) is { Fighter: not null, Current.Count: > 0 };

    private bool Shown(string name)
    {
        if (scene is null) return false;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsDestroyed) return objects[i].ActiveInHierarchy;
        return false;
    }

    private sealed record Stop(string File, string What, double Hold, Func<ScreenTour, bool> Ready);
}
