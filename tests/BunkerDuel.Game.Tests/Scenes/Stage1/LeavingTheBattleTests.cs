using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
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
