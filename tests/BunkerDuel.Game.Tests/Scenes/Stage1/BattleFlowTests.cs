using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class BattleFlowTests
{
    // A whole battle as a player plays it: from the menu in, units on both sides, a pause, a fall, a continue,
    // another fall, out to the menu; what was earned and the high score are in the file and on the menu.
    [Fact]
    public void A_battle_from_the_menu_through_a_pause_a_fall_and_a_continue_back_to_the_menu_keeps_what_was_won()
    {
        using var menu = new MenuGame();
        menu.Click("PlayButton");
        menu.Host.RunFrames(2);
        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        var report = menu.Scene.FindObjectOfType<BattleReport>()!;
        // The player here never steers: enough aircraft that losing them all does not end this battle first.
        PlayerAircraftInventoryManager.current!.LiveAircrafts = 50;

        menu.Host.RunSeconds(40);
        Assert.NotEmpty(report.Deployed(BattleSide.Player));
        Assert.NotEmpty(report.Deployed(BattleSide.Enemy));
        Assert.True(report.Shots(BattleSide.Player) > 0 && report.Shots(BattleSide.Enemy) > 0);

        menu.Click("PauseButton");
        menu.Click("ResumeButton");
        Assert.Equal(1f, menu.Game.Time.TimeScale);

        var castle = Warrior.current!;
        castle.Damage(castle.Health);
        menu.Host.RunFrames(1);
        Assert.True(menu.Find("GameOverPanel").ActiveInHierarchy);
        menu.Click("GameOverPanelContinue");
        menu.Host.RunFrames(1);
        Assert.Equal(1f, menu.Game.Time.TimeScale);
        Assert.Equal(1000f, castle.Health);

        menu.Host.RunSeconds(10);
        UIManager.Instance!.CurrentScore += 5000;
        float score = UIManager.Instance.CurrentScore;
        castle.Damage(castle.Health);
        menu.Host.RunFrames(1);
        Assert.Equal(2, report.CastleFalls);
        Assert.Equal(1, report.Continues);
        float zazuz = menu.Store.ZAzuz;
        menu.Click("GameOverPanelMainMenu");
        menu.Host.RunFrames(2);

        Assert.Equal(MainMenuScene.Name, menu.Scene.Name);
        var saved = SaveSystem.TryReadFile(Path.Combine(menu.Folder, "TanksData.sst"), out _)!;
        Assert.Equal(score, saved.HighScoreInPlayerData);
        Assert.Equal(zazuz, saved.ZAzuzInPlayerData);
        Assert.Equal(ReadableNumber.Of(zazuz), menu.Get<Engine.UI.Text>("ZAzuzValue").Value);
    }
}
