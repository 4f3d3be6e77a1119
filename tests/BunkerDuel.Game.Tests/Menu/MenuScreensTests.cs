using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

[Collection(OneGameAtATime.Name)]
public sealed class MenuScreensTests
{
    [Theory]
    [InlineData("ResetButton", "ResetPanel")]
    [InlineData("ArmoryButton", "ArmoryScreen")]
    public void Esc_goes_back_from_a_screen_to_the_main_screen(string opener, string screen)
    {
        using var menu = new MenuGame();
        menu.Click(opener);
        Assert.True(menu.Find(screen).ActiveSelf);

        menu.Esc();

        Assert.False(menu.Find(screen).ActiveSelf);
        Assert.True(menu.Find("MainScreen").ActiveSelf);
    }

    // Behind a dialog the player could otherwise leave the armory with a transaction still open.
    [Theory]
    [InlineData("FinalTransactionPanel")]
    [InlineData("NotEnoughMoneyPanel")]
    [InlineData("LoadingPanel")]
    public void Esc_does_nothing_while_a_dialog_is_open(string dialog)
    {
        using var menu = new MenuGame();
        menu.Click("ArmoryButton");
        if (dialog == "LoadingPanel")
        {
            menu.Find(dialog).SetActive(true);
        }
        else
        {
            menu.Click("Tank2PurchaseButton");
            if (dialog == "NotEnoughMoneyPanel") menu.Click("FinalTransactionPanelConfirm");
        }
        Assert.True(menu.Find(dialog).ActiveSelf);

        menu.Esc();

        Assert.True(menu.Find("ArmoryScreen").ActiveSelf);
        Assert.False(menu.Find("MainScreen").ActiveSelf);
        Assert.True(menu.Find(dialog).ActiveSelf);
    }

    // The inventory's own redraw comes only after about a second; until then every card would offer every button.
    [Fact]
    public void The_cards_offer_only_the_stores_buttons_from_the_first_frame()
    {
        using var menu = new MenuGame();
        menu.Click("ArmoryButton");

        foreach (var weapon in StoreWeapons.All)
        {
            Assert.Equal(weapon.UpgradeButtonStatus(menu.Store), menu.Find(weapon.Name + "UpgradeButton").ActiveSelf);
            if (!weapon.OwnedFromStart)
                Assert.Equal(weapon.PurchaseButtonStatus(menu.Store), menu.Find(weapon.Name + "PurchaseButton").ActiveSelf);
            if (weapon.ActivationPanelStatus is { } panel)
                Assert.Equal(panel(menu.Store), menu.Find(weapon.Name + "ActivationPanel").ActiveSelf);
        }
        Assert.False(menu.Find("Tank2UpgradeButton").ActiveSelf);
    }
}
