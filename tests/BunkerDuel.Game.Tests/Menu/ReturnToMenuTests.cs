/*
 * Plays the way from the menu into a battle and back, by the button and by Esc, and checks the
 * clock, the save file and the store afterwards.
 */
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

[Collection(ProgressStaticsCollection.Name)]
public sealed class ReturnToMenuTests
{
    // Left from a paused battle: the menu must not inherit the stopped clock, and what was earned must be saved.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_paused_battle_saves_and_runs_the_menu_at_full_speed(bool byEsc)
    {
        using var menu = new MenuGame();
        menu.Click("PlayButton");
        menu.Host.RunFrames(2);
        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        menu.Store.ZAzuz = 777;
        // A scale of 0 stops game time, yet frames still run, so the scene change must not wait on
        // game time.
        menu.Game.Time.TimeScale = 0;

        if (byEsc) menu.Esc();
        else menu.Click("MainMenuButton");
        menu.Host.RunFrames(2);

        Assert.Equal(MainMenuScene.Name, menu.Scene.Name);
        Assert.Equal(1f, menu.Game.Time.TimeScale);
        // Reading the file itself shows that the amount reached the disk and not just the store in
        // memory.
        Assert.Equal(777f, SaveSystem.TryReadFile(Path.Combine(menu.Folder, "TanksData.sst"), out _)!.ZAzuzInPlayerData);
        Assert.Equal(777f, menu.Store.ZAzuz);
    }
}
