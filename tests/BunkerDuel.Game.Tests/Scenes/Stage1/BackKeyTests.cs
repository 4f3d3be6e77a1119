using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>Esc in a battle closes what is open on top, else pauses; it never throws the battle away.</summary>
public sealed class BackKeyTests
{
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        // What is open before Esc, what is shown after it, what is hidden after it.
        { "nothing", ["PausePanel"], [] },
        { "pause", [], ["PausePanel"] },
        { "console", [], ["StrikeConsole", "PausePanel"] },
        { "pause over console", ["StrikeConsole"], ["PausePanel"] },
        { "OopsPanel", ["OopsPanel"], ["PausePanel"] },
        { "GameOverPanel", ["GameOverPanel"], ["PausePanel"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Esc_closes_the_top_one_first_or_pauses_and_never_leaves_the_battle(string open, string[] shownAfter, string[] hiddenAfter)
    {
        using var battle = new BattleGame();
        battle.Seconds(1);
        switch (open)
        {
            case "pause": battle.Click("PauseButton"); break;
            case "console": battle.Click("StrikeConsoleButton"); break;
            case "pause over console":
                battle.Click("StrikeConsoleButton");
                battle.Tap(VirtualButtonNames.Pause);
                break;
            case "OopsPanel": Empty(PlayerAircraftInventoryManager.current!); break;
            case "GameOverPanel": battle.Castle.Damage(battle.Castle.Health); break;
        }
        battle.Frames(1);
        float timeScale = battle.TimeScale;

        battle.Tap(VirtualButtonNames.Back);
        battle.Frames(2);

        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
        Assert.All(shownAfter, name => Assert.True(battle.Shown(name), name + " is not shown"));
        Assert.All(hiddenAfter, name => Assert.False(battle.Shown(name), name + " is still shown"));
        float expected = open switch { "nothing" => 0f, "pause" or "pause over console" => 1f, _ => timeScale };
        Assert.Equal(expected, battle.TimeScale);
    }

    // Esc during the continue's advert closes the advert, not the battle: the outcome is a skip, and the panel stays.
    [Theory]
    [InlineData("OopsPanel")]
    [InlineData("GameOverPanel")]
    public void Esc_during_a_continues_advert_skips_it_and_stays_in_the_battle(string panel)
    {
        var adverts = new HouseAdverts(HouseAdverts.DefaultSeconds, Ad_Manager.BannerPlacement);
        using var battle = new BattleGame(adverts: adverts);
        battle.Frames(1);
        if (panel == "OopsPanel") Empty(PlayerAircraftInventoryManager.current!);
        else battle.Castle.Damage(battle.Castle.Health);
        battle.Frames(1);
        battle.Click(panel + "Continue");
        battle.Seconds(1);
        Assert.NotNull(adverts.Showing);
        Assert.True(battle.Scene.FindObjectOfType<Stage1AdsManager>()!.AdvertShowing);

        battle.Tap(VirtualButtonNames.Back);
        battle.Frames(2);

        Assert.Null(adverts.Showing);
        Assert.Contains(Stage1AdsManager.SkippedMessage, battle.Sink.Messages(LogLevel.Error));
        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
        Assert.True(battle.Shown(panel));
        Assert.Equal(0f, battle.TimeScale);
        Assert.False(battle.Scene.FindObjectOfType<Stage1AdsManager>()!.AdvertShowing);

        // The next Esc finds no advert and no way out: the battle stays on its panel.
        battle.Tap(VirtualButtonNames.Back);
        battle.Frames(2);
        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
        Assert.True(battle.Shown(panel));
    }

    // The "MainMenu" virtual button lives on the pause panel's Main menu control: holding it there leaves, as before.
    [Fact]
    public void The_main_menu_virtual_button_still_leaves_the_battle_and_saves()
    {
        using var battle = new BattleGame();
        battle.Click("PauseButton");
        battle.Store.ZAzuz = 321;
        var control = battle.Find("PauseMainMenuButton").GetComponent<Engine.UI.Button>()!;
        Assert.Equal(VirtualButtonNames.MainMenu, control.VirtualButton);
        battle.Game.Input.PointerDown(control);
        battle.Frames(1);
        battle.Game.Input.PointerUp(control);
        battle.Frames(2);
        Assert.Equal(MainMenuScene.Name, battle.Scene.Name);
        Assert.Equal(321f, battle.SavedFile()!.ZAzuzInPlayerData);
    }

    private static void Empty(PlayerAircraftInventoryManager aircraft)
    {
        aircraft.LiveAircrafts = 0;
        aircraft.DisplayLiveAircrafts();
    }
}
