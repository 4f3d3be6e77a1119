using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The pause panel (resume, replay, main menu) and the two end panels: all aircraft lost (Oops) and the castle
/// fallen (game over), each with score, high score, the battle in short, a continue by advert, replay and main menu,
/// one under the other. Their shade dims the field and the controls; the top bar stays above it.
/// </summary>
public static class HudPanelsBuilder
{
    public static readonly Vector2 EndPanelSize = new(580, 350);
    private static readonly Vector2 Wide = new(300, ButtonHeight);

    public static HudPanels Build(Stage1Context ctx, SceneObject root, UIManager manager, SceneObject pauseButton)
    {
        var scene = ctx.Scene;
        var pausePanel = Shade(scene, root, "PausePanel", DialogOrder).Object;
        var pauseBox = Panel(scene, pausePanel, "PauseBox", Anchor.Centre, Vector2.Zero, new Vector2(420, 320), Palette.PanelSolid).Object;
        Label(scene, pauseBox, "PauseTitle", "Paused", Anchor.Top, new Vector2(0, 24), new Vector2(360, 44), Title, TextAlign.Centre);
        var control = root.AddComponent<PauseControl>();
        control.Hud = manager;
        control.PauseButton = pauseButton;
        control.PausePanel = pausePanel;
        pauseButton.GetComponent<Button>()!.AddListener(control.Toggle);
        Button(scene, pauseBox, "ResumeButton", "Resume", Anchor.Top, new Vector2(0, 96), Wide, Palette.Confirm, "Esc").AddListener(control.Resume);
        Button(scene, pauseBox, "PauseReplayButton", "Replay", Anchor.Top, new Vector2(0, 160), Wide).AddListener(manager.Replay);
        // The one control that holds the battle's "MainMenu" virtual button; Esc never does.
        var leave = Button(scene, pauseBox, "PauseMainMenuButton", "Main menu", Anchor.Top, new Vector2(0, 224), Wide, Palette.Disabled, "Q");
        leave.VirtualButton = VirtualButtonNames.MainMenu;
        leave.AddListener(manager.MainMEnu);
        leave.Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.Leave;
        pausePanel.SetActive(false);

        var oops = EndPanel(scene, root, manager, "OopsPanel", "Oops! All your aircraft are down",
            "Continue: watch an advert for 3 aircraft", out var oopsScore, out var oopsHigh, out var oopsContinue);
        var gameOver = EndPanel(scene, root, manager, "GameOverPanel", "Your castle has fallen!",
            "Continue: watch an advert to rebuild", out var overScore, out var overHigh, out var overContinue);
        return new HudPanels(oops, gameOver, oopsScore, oopsHigh, overScore, overHigh, oopsContinue, overContinue, control);
    }

    private static SceneObject EndPanel(Scene scene, SceneObject root, UIManager manager, string name, string title, string offer,
        out Text score, out Text highScore, out Button resume)
    {
        var shade = Shade(scene, root, name, DialogOrder).Object;
        var box = Panel(scene, shade, name + "Box", Anchor.Centre, Vector2.Zero, EndPanelSize, Palette.PanelSolid).Object;
        Label(scene, box, name + "Title", title, Anchor.Top, new Vector2(0, 16), new Vector2(540, 44), Heading, TextAlign.Centre, Palette.Gold);
        Label(scene, box, name + "ScoreCaption", "Score", Anchor.TopLeft, new Vector2(40, 72), new Vector2(220, 32), Body,
            colour: Palette.SecondaryText);
        // The rules' number texts, in boxes that hold the longest of them.
        score = Label(scene, box, name + "Score", "0", Anchor.TopRight, new Vector2(-40, 72), new Vector2(240, 32), Heading, TextAlign.Right);
        Label(scene, box, name + "HighScoreCaption", "High score", Anchor.TopLeft, new Vector2(40, 108), new Vector2(220, 32), Body,
            colour: Palette.SecondaryText);
        highScore = Label(scene, box, name + "HighScore", "0", Anchor.TopRight, new Vector2(-40, 108), new Vector2(240, 32), Heading,
            TextAlign.Right, Palette.Gold);
        // The battle in short: what fell on each side and what it earned.
        var summary = box.AddComponent<BattleSummaryLabel>();
        summary.Destroyed = Label(scene, box, name + "Destroyed", "", Anchor.Top, new Vector2(0, 152), new Vector2(540, 26), Body,
            TextAlign.Centre, Palette.SecondaryText);
        summary.Earned = Label(scene, box, name + "Earned", "", Anchor.Top, new Vector2(0, 180), new Vector2(540, 26), Body,
            TextAlign.Centre, Palette.Gold);
        resume = Button(scene, box, name + "Continue", offer, Anchor.Top, new Vector2(0, 220), new Vector2(480, 52), Palette.Confirm);
        Button(scene, box, name + "Replay", "Replay", Anchor.Top, new Vector2(-125, 284), new Vector2(230, ButtonHeight))
            .AddListener(manager.Replay);
        var leave = Button(scene, box, name + "MainMenu", "Main menu", Anchor.Top, new Vector2(125, 284), new Vector2(230, ButtonHeight),
            Palette.Disabled, "Q");
        leave.AddListener(manager.MainMEnu);
        leave.Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.Leave;
        shade.SetActive(false);
        return shade;
    }
}
