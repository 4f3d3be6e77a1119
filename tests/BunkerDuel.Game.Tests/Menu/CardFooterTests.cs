/*
 * Walks Tank 1's armory card from level 1 to level 3 by clicks and checks at every level that the
 * footer text and the upgrade button swap over only at the top.
 */
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

public sealed class CardFooterTests
{
    [Fact]
    public void The_footer_says_max_level_where_the_top_level_leaves_no_upgrade_button()
    {
        using var menu = new MenuGame();
        // Enough for both upgrades, so neither is refused for want of ZAzuz.
        menu.Store.ZAzuz = 20000;
        menu.Click("ArmoryButton");
        Assert.Equal("", menu.Get<Text>("Tank1Max").Value);

        menu.Click("Tank1UpgradeButton");
        menu.Click("FinalTransactionPanelConfirm");
        Assert.Equal(2, menu.Store.Tank1Level);
        Assert.Equal("", menu.Get<Text>("Tank1Max").Value);
        Assert.True(menu.Find("Tank1UpgradeButton").ActiveSelf);

        menu.Click("Tank1UpgradeButton");
        menu.Click("FinalTransactionPanelConfirm");
        Assert.Equal(3, menu.Store.Tank1Level);
        Assert.Equal("Max level", menu.Get<Text>("Tank1Max").Value);
        Assert.False(menu.Find("Tank1UpgradeButton").ActiveSelf);
        // Tank 2 was not upgraded, so its footer stays empty: the text follows one card's level,
        // not the tab.
        Assert.Equal("", menu.Get<Text>("Tank2Max").Value);
    }
}
