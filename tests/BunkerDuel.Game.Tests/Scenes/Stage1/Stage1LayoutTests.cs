using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

[Collection(OneGameAtATime.Name)]
public sealed class Stage1LayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutCheck.Windows), MemberType = typeof(LayoutCheck))]
    public void The_hud_and_every_battle_panel_keep_their_widgets_inside_their_boxes_and_their_texts_apart(int width, int height)
    {
        using var menu = new MenuGame();
        menu.Game.LoadSceneNow(Stage1Scene.Name);
        menu.Host.RunFrames(2);
        // The longest texts the battle writes into its labels.
        menu.Get<Text>("InfoHeader").Value = "Locked :EnemyAircraftMainScript3";
        menu.Get<Text>("ZazuzValue").Value = "1234567";
        menu.Get<Text>("ScoreText").Value = "1234567";
        LayoutCheck.Check(menu.Scene, width, height, "battle");
        menu.Click("StrikeConsoleButton");
        LayoutCheck.Check(menu.Scene, width, height, "strike console");
        menu.Click("StrikeClose");
        menu.Click("PauseButton");
        LayoutCheck.Check(menu.Scene, width, height, "pause");
        foreach (var panel in new[] { "OopsPanel", "GameOverPanel" })
        {
            menu.Find(panel).SetActive(true);
            menu.Host.RunFrames(1);
            LayoutCheck.Check(menu.Scene, width, height, panel);
            menu.Find(panel).SetActive(false);
        }
    }
}
