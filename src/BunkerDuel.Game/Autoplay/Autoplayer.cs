using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// A player that plays the whole game through the same input as the keyboard and the mouse: from the main menu into
/// the armory, where it spends its ZAzuz, then into battle, where its pilot flies; when a battle stops it watches an
/// advert to continue, then replays, and after its battles goes back to the menu. It reads the screen and the field,
/// and touches the game only through <paramref name="input"/>.
/// </summary>
public sealed class Autoplayer(AutoplaySettings settings, IPlayerInput input) : IInputSource
{
    private readonly Hands hands = new(input);
    private MenuPlay? menu;
    private BattlePlay? battle;
    private Scene? scene;
    private int battlesInRow;
    private long enteredAt;

    /// <summary>Frames a new scene is left to settle before it is read: a person sees a screen only once it is drawn.</summary>
    public const int SettleFrames = 3;

    public AutoplaySettings Settings { get; } = settings;
    public AutoplayReport Report { get; } = new();

    public void BeforeFrame(Engine.Game game)
    {
        if (game.Scene is not { } now) return;
        if (now != scene)
        {
            Finish(game);
            hands.LetGoOfEverything();
            scene = now;
            enteredAt = game.Time.FrameCount;
            if (now.Name == Stage1Scene.Name)
            {
                battlesInRow++;
                battle = new BattlePlay(hands, now, Settings, Report, lastInRow: battlesInRow >= Settings.Battles);
            }
            else if (now.Name == MainMenuScene.Name)
            {
                battlesInRow = 0;
                menu = new MenuPlay(hands, now, Settings, Report);
            }
        }
        if (game.Time.FrameCount - enteredAt < SettleFrames) return;
        if (now.Name == Stage1Scene.Name) battle?.Act(game);
        else if (now.Name == MainMenuScene.Name) menu?.Act(game);
    }

    /// <summary>The battle under way, if any, goes into the report as it stands (the run ends, or the scene changed).</summary>
    public void Finish(Engine.Game game)
    {
        battle?.Close(game);
        battle = null;
        menu = null;
    }
}
