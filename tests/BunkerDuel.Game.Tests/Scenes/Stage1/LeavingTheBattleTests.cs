using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class LeavingTheBattleTests
{
    // Left from a paused battle: the menu must not inherit the stopped clock, and what was earned must be saved.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_paused_battle_saves_and_runs_the_menu_at_full_speed(bool byKey)
    {
        using var menu = new MenuGame();
        menu.Click("PlayButton");
        menu.Host.RunFrames(2);
        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        menu.Store.ZAzuz = 777;
        menu.Click("PauseButton");
        Assert.Equal(0f, menu.Game.Time.TimeScale);

        // The key presses the panel's Main menu control within the frame that follows, as a click does before it.
        if (byKey) menu.Game.Buttons.Tap(VirtualButtonNames.Leave);
        else menu.Click("PauseMainMenuButton");
        if (byKey) menu.Host.RunFrames(1);
        menu.Host.RunFrames(2);

        Assert.Equal(MainMenuScene.Name, menu.Scene.Name);
        Assert.Equal(1f, menu.Game.Time.TimeScale);
        Assert.Equal(777f, SaveSystem.TryReadFile(Path.Combine(menu.Folder, "TanksData.sst"), out _)!.ZAzuzInPlayerData);
        Assert.Equal(777f, menu.Store.ZAzuz);
    }

    public static TheoryData<string, string> WaysOut => new()
    {
        // What stands open, and how the player leaves it.
        { "", "the window closes" },
        { "", "nothing but the next save" },
        { "PausePanel", "PauseMainMenuButton" },
        { "PausePanel", "PauseReplayButton" },
        { "PausePanel", "Q" },
        { "VictoryCard", "VictoryMainMenu" },
        { "VictoryCard", "Q" },
        { "OopsPanel", "OopsPanelMainMenu" },
        { "OopsPanel", "OopsPanelReplay" },
        { "GameOverPanel", "GameOverPanelMainMenu" },
        { "GameOverPanel", "GameOverPanelReplay" },
        { "GameOverPanel", "Q" },
    };

    // The score a battle reached is its score however the battle ends: above the high score it is the high score, saved
    // with the ZAzuz earned, whichever way the player goes.
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_keeps_the_score_reached_and_the_zazuz(string open, string way)
    {
        using var battle = new BattleGame(store => store.HighScore = 40000, settings: s => s with { GuideDone = GuideSteps.All });
        battle.StopEnemyAir();
        switch (open)
        {
            case "PausePanel":
                battle.Click("PauseButton");
                break;
            case "VictoryCard":
                battle.Bunker.Damage(BunkerLevel1.StartHealth);
                battle.Frames(1);
                break;
            case "OopsPanel":
                var aircraft = PlayerAircraftInventoryManager.current!;
                aircraft.LiveAircrafts = 0;
                aircraft.DisplayLiveAircrafts();
                battle.Frames(1);
                break;
            case "GameOverPanel":
                battle.Castle.Damage(battle.Castle.Health);
                battle.Frames(1);
                break;
        }
        // Raised in the moment before the player leaves, as a last kill does.
        battle.Hud.CurrentScore += 58300;
        battle.Store.ZAzuz += 58300;
        float score = battle.Hud.CurrentScore, zazuz = battle.Store.ZAzuz;

        switch (way)
        {
            case "the window closes":
                battle.Game.Shutdown();
                break;
            case "nothing but the next save":
                // The campaign clock saves every five seconds: a crash after that loses nothing of it.
                battle.Seconds(6);
                break;
            case "Q":
                battle.Tap(VirtualButtonNames.Leave);
                battle.Frames(2);
                break;
            default:
                battle.Click(way);
                battle.Frames(2);
                break;
        }

        var saved = battle.SavedFile()!;
        Assert.Equal(score, saved.HighScoreInPlayerData);
        Assert.True(saved.ZAzuzInPlayerData >= zazuz, $"saved ZAzuz {saved.ZAzuzInPlayerData}, earned up to {zazuz}");
    }

    // After the fall, a shell still in flight lands while the menu loads; the menu, and the next battle, must run.
    [Fact]
    public void Leaving_a_lost_battle_while_hits_still_land_gives_a_running_menu_and_a_running_next_battle()
    {
        using var menu = new MenuGame();
        menu.Click("PlayButton");
        menu.Host.RunFrames(2);
        var castle = Warrior.current!;
        castle.Damage(castle.Health);
        menu.Host.RunFrames(1);

        menu.Click("GameOverPanelMainMenu");
        castle.Damage(10);
        menu.Host.RunFrames(2);
        Assert.Equal(MainMenuScene.Name, menu.Scene.Name);
        Assert.Equal(1f, menu.Game.Time.TimeScale);

        menu.Click("PlayButton");
        menu.Host.RunFrames(2);
        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        Assert.Equal(1f, menu.Game.Time.TimeScale);
    }
}
