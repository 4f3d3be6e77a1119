using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

public sealed class MenuScreensTests
{
    // The boxes a player can see at once: a dialog's box, or a screen-wide shade that dims.
    private static readonly string[] Boxes =
    [
        "ResetBox", "SettingsBox", "LastFighterBox", "LoadingBox", "FinalTransactionPanelBox", "NotEnoughMoneyPanel",
        "FinalTransactionPanelOfAircraftsBox", "NotEnoughMoneyPanelOfAircrafts",
    ];

    private static readonly string[] Shades = ["ResetPanel", "SettingsPanel", "LastFighterPanel", "LoadingPanel", "FinalTransactionPanel",
        "FinalTransactionPanelOfAircrafts"];

    // Not a button: the ZAzuz goes while the dialog is open, which is when the rules' refusal shows, since a card asks
    // only what can be paid.
    private const string ZAzuzGone = "(ZAzuz gone)";

    /// <summary>How the dialog is reached from the main menu with 15,000 ZAzuz, by the buttons a player clicks.</summary>
    public static TheoryData<string, string[]> Dialogs => new()
    {
        { "ResetBox", ["ResetButton"] },
        { "SettingsBox", ["SettingsButton"] },
        { "FinalTransactionPanelBox", ["ArmoryButton", "Tank2PurchaseButton"] },
        { "NotEnoughMoneyPanel", ["ArmoryButton", "Tank2PurchaseButton", ZAzuzGone, "FinalTransactionPanelConfirm"] },
        { "LastFighterBox", ["ArmoryButton", "TabAircraft", "FA1ActiveButton"] },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Each_dialog_shows_alone_under_one_shade_and_Esc_closes_it_leaving_the_screen_beneath(string box, string[] clicks)
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 15000;
        foreach (var click in clicks)
        {
            if (click == ZAzuzGone) menu.Store.ZAzuz = 0;
            else menu.Click(click);
        }
        string screen = clicks[0] == "ArmoryButton" ? "ArmoryScreen" : "MainScreen";

        Assert.Equal([box], Shown(menu, Boxes));
        Assert.Single(Shown(menu, Shades));

        menu.Esc();

        Assert.Empty(Shown(menu, Boxes));
        Assert.Empty(Shown(menu, Shades));
        Assert.True(menu.Find(screen).ActiveInHierarchy);
    }

    // Esc ends a dialog the way its dismiss button does, so nothing is left half done behind it.
    [Fact]
    public void Esc_on_a_transaction_cancels_it_and_gives_the_cards_button_back()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 15000;
        menu.Click("ArmoryButton");
        menu.Click("Tank2PurchaseButton");
        menu.Store.ZAzuz = 0;
        menu.Click("FinalTransactionPanelConfirm");

        menu.Esc();

        Assert.True(menu.Store.Tank2PurchaseButtonStatus);
        Assert.True(menu.Find("Tank2PurchaseButton").ActiveInHierarchy);
        Assert.Equal(0f, menu.Store.ZAzuz);
        menu.Esc();
        Assert.True(menu.Find("MainScreen").ActiveInHierarchy);
    }

    [Fact]
    public void Esc_goes_back_from_the_armory_to_the_menu_and_does_nothing_while_a_battle_loads()
    {
        using var menu = new MenuGame();
        menu.Click("ArmoryButton");
        menu.Esc();
        Assert.True(menu.Find("MainScreen").ActiveSelf);
        Assert.False(menu.Find("ArmoryScreen").ActiveSelf);

        menu.Click("ArmoryButton");
        menu.Find("LoadingPanel").SetActive(true);
        menu.Esc();
        Assert.True(menu.Find("ArmoryScreen").ActiveSelf);
        Assert.True(menu.Find("LoadingPanel").ActiveSelf);
    }

    // The advert covers the whole window: Esc ends it, as its skip control does, and it pays nothing.
    [Fact]
    public void Esc_during_the_advert_skips_it_and_the_menu_stays()
    {
        var adverts = new HouseAdverts(5f, Game.Adverts.Ad_Manager.BannerPlacement);
        using var menu = new MenuGame(adverts: adverts);
        menu.Click("AdvertButton");
        Assert.NotNull(adverts.Showing);

        menu.Esc();
        menu.Host.RunFrames(1);

        Assert.Null(adverts.Showing);
        Assert.Equal(0f, menu.Store.ZAzuz);
        Assert.True(menu.Find("MainScreen").ActiveSelf);
        Assert.Contains("Ad not finished", menu.Sink.Messages(LogLevel.Error));
    }

    // The banner is drawn over everything, so it would sit undimmed on top of a dialog.
    [Fact]
    public void The_banner_goes_while_a_dialog_is_up_and_comes_back_after()
    {
        using var menu = new MenuGame();
        int banners = menu.Adverts.Shown.Count(p => p == Game.Adverts.Ad_Manager.BannerPlacement);
        int hidden = menu.Adverts.BannersHidden;

        menu.Click("ResetButton");
        Assert.Equal(hidden + 1, menu.Adverts.BannersHidden);
        menu.Click("ResetCancel");
        Assert.Equal(banners + 1, menu.Adverts.Shown.Count(p => p == Game.Adverts.Ad_Manager.BannerPlacement));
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

    private static string[] Shown(MenuGame menu, string[] names) => names.Where(n => menu.Find(n).ActiveInHierarchy).ToArray();
}
