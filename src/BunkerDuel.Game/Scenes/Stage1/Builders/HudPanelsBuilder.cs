using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The pause panel (resume, replay, main menu) and the two end panels: all aircraft lost (Oops) and the castle
/// fallen (game over), each with score, high score, a continue by advert, replay and main menu.
/// </summary>
public static class HudPanelsBuilder
{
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
        pauseButton.GetComponent<Button>()!.AddListener(control.Pause);
        Button(scene, pauseBox, "ResumeButton", "Resume", Anchor.Top, new Vector2(0, 96), Wide, Palette.Confirm, "P").AddListener(control.Resume);
        Button(scene, pauseBox, "PauseReplayButton", "Replay", Anchor.Top, new Vector2(0, 160), Wide).AddListener(manager.Replay);
        Button(scene, pauseBox, "PauseMainMenuButton", "Main menu", Anchor.Top, new Vector2(0, 224), Wide, Palette.Disabled, "Esc")
            .AddListener(manager.MainMEnu);
        pausePanel.SetActive(false);

        var oops = EndPanel(scene, root, manager, "OopsPanel", "Oops! All your aircraft are down",
            "Continue: watch an advert for 3 aircraft", out var oopsScore, out var oopsHigh, out var oopsContinue);
        var gameOver = EndPanel(scene, root, manager, "GameOverPanel", "Your castle has fallen",
            "Continue: watch an advert to rebuild", out var overScore, out var overHigh, out var overContinue);
        return new HudPanels(oops, gameOver, oopsScore, oopsHigh, overScore, overHigh, oopsContinue, overContinue);
    }

    private static SceneObject EndPanel(Scene scene, SceneObject root, UIManager manager, string name, string title, string offer,
        out Text score, out Text highScore, out Button resume)
    {
        var shade = Shade(scene, root, name, DialogOrder).Object;
        var box = Panel(scene, shade, name + "Box", Anchor.Centre, Vector2.Zero, new Vector2(580, 470), Palette.PanelSolid).Object;
        Label(scene, box, name + "Title", title, Anchor.Top, new Vector2(0, 22), new Vector2(540, 44), Heading, TextAlign.Centre, Palette.Gold);
        Label(scene, box, name + "ScoreCaption", "Score", Anchor.Top, new Vector2(-120, 84), new Vector2(220, 32), Body,
            colour: Palette.SecondaryText);
        score = Label(scene, box, name + "Score", "0", Anchor.Top, new Vector2(120, 84), new Vector2(220, 32), Heading, TextAlign.Right);
        Label(scene, box, name + "HighScoreCaption", "High score", Anchor.Top, new Vector2(-120, 124), new Vector2(220, 32), Body,
            colour: Palette.SecondaryText);
        highScore = Label(scene, box, name + "HighScore", "0", Anchor.Top, new Vector2(120, 124), new Vector2(220, 32), Heading,
            TextAlign.Right, Palette.Gold);
        // The battle in short: what fell on each side and what it earned.
        var summary = box.AddComponent<BattleSummaryLabel>();
        summary.Destroyed = Label(scene, box, name + "Destroyed", "", Anchor.Top, new Vector2(0, 170), new Vector2(540, 26), Body,
            TextAlign.Centre, Palette.SecondaryText);
        summary.Earned = Label(scene, box, name + "Earned", "", Anchor.Top, new Vector2(0, 200), new Vector2(540, 26), Body,
            TextAlign.Centre, Palette.Gold);
        resume = Button(scene, box, name + "Continue", offer, Anchor.Top, new Vector2(0, 250), new Vector2(480, 52), Palette.Confirm);
        Button(scene, box, name + "Replay", "Replay", Anchor.Bottom, new Vector2(-130, -28), new Vector2(230, ButtonHeight))
            .AddListener(manager.Replay);
        Button(scene, box, name + "MainMenu", "Main menu", Anchor.Bottom, new Vector2(130, -28), new Vector2(230, ButtonHeight),
            Palette.Disabled, "Esc").AddListener(manager.MainMEnu);
        shade.SetActive(false);
        return shade;
    }
}
