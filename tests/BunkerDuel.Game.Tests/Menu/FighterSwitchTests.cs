/*
 * Checks by clicks on the aircraft tab how the fighters' switches change the store's flags for who
 * flies. Aircraft opens that tab for each test, in a profile where fighter 1 is on and fighter 2
 * is owned only on request. The tests then compare the flags with the buttons, texts and question
 * panel on screen.
 */
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

public sealed class FighterSwitchTests
{
    // A battle with no fighter switched on has no aircraft at all; the castle fell after 90 s with no word why.
    [Theory]
    [InlineData("LastFighterSwitchOff", false)]
    [InlineData("LastFighterKeepOn", true)]
    public void Switching_off_the_last_fighter_asks_first(string answer, bool stillOn)
    {
        // Fighter 1 is the only one owned here, so no other can take over from it.
        using var menu = Aircraft();

        menu.Click("FA1ActiveButton");
        Assert.True(menu.Find("LastFighterPanel").ActiveSelf);
        // The first click only asks; the flag must hold until the player answers.
        Assert.True(menu.Store.FA1ActiveInGame);

        menu.Click(answer);
        Assert.False(menu.Find("LastFighterPanel").ActiveSelf);
        Assert.Equal(stillOn, menu.Store.FA1ActiveInGame);
        Assert.Equal(stillOn, menu.Find("FA1ActiveButton").ActiveInHierarchy);
    }

    [Fact]
    public void Switching_off_a_fighter_that_another_takes_over_from_asks_nothing()
    {
        using var menu = Aircraft(ownFa2: true);
        menu.Click("FA2NotActiveButton");
        // Switching fighter 2 on has already switched fighter 1 off, so the next click switches
        // off the only one that is on.
        Assert.Equal((false, true), (menu.Store.FA1ActiveInGame, menu.Store.FA2ActiveInGame));

        menu.Click("FA2ActiveButton");

        Assert.False(menu.Find("LastFighterPanel").ActiveSelf);
        Assert.Equal((true, false), (menu.Store.FA1ActiveInGame, menu.Store.FA2ActiveInGame));
    }

    // "FA1Active" alone leaves the other fighter switched on too, where it says "In battle" but never flies.
    [Fact]
    public void Switching_on_fighter_1_switches_the_other_one_off()
    {
        using var menu = Aircraft(ownFa2: true);
        menu.Click("FA2NotActiveButton");

        menu.Click("FA1NotActiveButton");

        Assert.Equal((true, false, false), (menu.Store.FA1ActiveInGame, menu.Store.FA2ActiveInGame, menu.Store.FA3ActiveInGame));
        Assert.True(menu.Find("FA2NotActiveButton").ActiveInHierarchy);
    }

    [Fact]
    public void Where_two_fighters_are_on_the_one_that_waits_says_which_flies()
    {
        using var menu = Aircraft();
        // The flags go straight into the store, because a click that switches one fighter on would
        // switch the other off.
        menu.Store.FA3ActivationPanelStatus = true;
        menu.Store.FA3PurchaseButtonStatus = false;
        menu.Store.FA3ActiveInGame = true;
        // The cards take up a change made in the store only when a frame runs.
        menu.Host.RunFrames(1);

        Assert.Equal("Fighter 1 flies first", menu.Get<Text>("FA3Description").Value);
        Assert.Equal("Fighter: you steer it", menu.Get<Text>("FA1Description").Value);
        Assert.Equal("Fighter 1 at level 2 beats it", menu.Get<Text>("FA2Description").Value);
    }

    private static MenuGame Aircraft(bool ownFa2 = false)
    {
        var menu = new MenuGame();
        if (ownFa2)
        {
            // An owned fighter shows its activation panel in place of the purchase button, so both
            // flags change together.
            menu.Store.FA2ActivationPanelStatus = true;
            menu.Store.FA2PurchaseButtonStatus = false;
        }
        menu.Click("ArmoryButton");
        menu.Click("TabAircraft");
        return menu;
    }
}
