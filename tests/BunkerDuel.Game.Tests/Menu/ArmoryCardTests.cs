/*
 * Checks what the armory's cards and the main menu show while the player buys, upgrades, cancels
 * or runs short of ZAzuz. Each test starts its own MenuGame, works it by clicking objects found by
 * name, and reads labels, colours and visibility back from the scene. Where a test writes to the
 * store directly instead of clicking, it runs a frame before it reads the screen, because the
 * display follows the store frame by frame.
 */
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Menu;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Air;
using BunkerDuel.Game.Tests.Armory;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

public sealed class ArmoryCardTests
{
    // Without the follower these waited for the inventory's own redraw, up to a second after the click.
    [Fact]
    public void A_purchase_shows_on_every_number_of_the_screen_in_the_frame_it_is_confirmed()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 40000;
        menu.Click("ArmoryButton");
        // Opening the armory already has to show the 40,000 written straight into the store; Tank2
        // costs 15,000, which leaves the 25,000 expected after the purchase.
        Assert.Equal("40,000", Text(menu, "ZAzuzValue"));

        menu.Click("Tank2PurchaseButton");
        menu.Click("FinalTransactionPanelConfirm");

        Assert.Equal("25,000", Text(menu, "ZAzuzValue"));
        Assert.Equal("25,000", Text(menu, "FinalTransactionPanelAvailable"));
        // The card must change state as a whole: the active button, the level row and the upgrade
        // button appear together, and the purchase button goes.
        Assert.True(menu.Find("Tank2ActiveButton").ActiveInHierarchy);
        Assert.False(menu.Find("Tank2NotActiveButton").ActiveInHierarchy);
        Assert.True(menu.Find("Tank2LevelRow").ActiveInHierarchy);
        Assert.Equal("1", Text(menu, "Tank2Level"));
        Assert.True(menu.Find("Tank2UpgradeButton").ActiveInHierarchy);
        Assert.False(menu.Find("Tank2PurchaseButton").ActiveInHierarchy);
    }

    [Fact]
    public void An_upgrade_raises_the_cards_level_at_once_and_an_adverts_reward_the_header()
    {
        using var menu = new MenuGame();
        menu.Click("AdvertButton");
        // The reward is 10,000, exactly the price of Tank1's first upgrade, so the balance ends at
        // 0 and the level goes from 1 to 2.
        Assert.Equal("10,000", Text(menu, "ZAzuzValue"));

        menu.Click("ArmoryButton");
        menu.Click("Tank1UpgradeButton");
        menu.Click("FinalTransactionPanelConfirm");

        Assert.Equal("2", Text(menu, "Tank1Level"));
        Assert.Equal("0", Text(menu, "ZAzuzValue"));
    }

    [Fact]
    public void A_purchase_and_an_upgrade_light_their_card_and_chime_and_a_cancel_or_a_refusal_does_neither()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 25000;
        menu.Click("ArmoryButton");
        var tank1 = menu.Get<CardFlash>("Tank1Card");
        var tank2 = menu.Get<CardFlash>("Tank2Card");
        // The count runs on from whatever was played before, so the test compares with this
        // starting value instead of expecting a fixed number.
        int chimes = Sounds.Played(SoundNames.Purchase);

        // The same purchase is cancelled first and confirmed second. A single chime more than at
        // the start shows that the cancel made none.
        menu.Click("Tank2PurchaseButton");
        menu.Click("FinalTransactionPanelCancel");
        menu.Click("Tank2PurchaseButton");
        menu.Click("FinalTransactionPanelConfirm");
        Assert.Equal(chimes + 1, Sounds.Played(SoundNames.Purchase));
        // The flash starts near full strength and fades, so it is checked right after the click;
        // 0.9 leaves room for the frames already run.
        Assert.True(tank2.Strength > 0.9f);
        Assert.NotEqual(Palette.Card, menu.Get<Panel>("Tank2Card").Colour);
        Assert.Equal(0f, tank1.Strength);

        // Once its time is over the card must be back at exactly the plain card colour, not merely
        // close to it.
        menu.Wait(CardFlash.Seconds + 0.1);
        Assert.Equal(Palette.Card, menu.Get<Panel>("Tank2Card").Colour);

        // The upgrade needs 10,000 to be clickable at all, so the balance is set to the exact
        // price and a frame lets the button notice.
        menu.Store.ZAzuz = 10000;
        menu.Host.RunFrames(1);
        menu.Click("Tank1UpgradeButton");
        // Taking one ZAzuz away while the dialog is open is how the refusal is reached, since a
        // card short of its price cannot open the dialog.
        menu.Store.ZAzuz = 9999;
        menu.Click("FinalTransactionPanelConfirm");
        Assert.True(menu.Find("NotEnoughMoneyPanel").ActiveInHierarchy);
        menu.Click("NotEnoughMoneyPanelClose");
        menu.Store.ZAzuz = 10000;
        menu.Host.RunFrames(1);
        menu.Click("Tank1UpgradeButton");
        menu.Click("FinalTransactionPanelConfirm");
        // Two in all: the purchase and this second upgrade. The refused confirmation between them
        // added nothing.
        Assert.Equal(chimes + 2, Sounds.Played(SoundNames.Purchase));
        Assert.True(tank1.Strength > 0.9f);
    }

    // The card asks only what can be paid: short of the price its button says by how much and cannot be pressed.
    [Fact]
    public void A_card_short_of_its_price_says_by_how_much_before_any_dialog_and_opens_once_the_ZAzuz_is_there()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 10000;
        menu.Click("ArmoryButton");
        var upgrade = menu.Get<Button>("Tank1UpgradeButton");
        var purchase = menu.Get<Button>("Tank2PurchaseButton");
        // Having exactly the price is enough: 10,000 pays the upgrade of 10,000, while the
        // purchase at 15,000 is 5,000 short.
        Assert.True(upgrade.Interactable);
        Assert.Equal("Upgrade: 10,000", upgrade.Label);
        Assert.False(purchase.Interactable);
        Assert.Equal("15,000 (5,000 short)", purchase.Label);

        // The button itself refuses the press. The dialog stays shut after a frame, and the store
        // still has the tank up for sale.
        Assert.False(purchase.Click());
        menu.Host.RunFrames(1);
        Assert.False(menu.Find("FinalTransactionPanel").ActiveSelf);
        Assert.True(menu.Store.Tank2PurchaseButtonStatus);

        menu.Store.ZAzuz = 15000;
        menu.Host.RunFrames(1);
        Assert.Equal("Buy: 15,000", purchase.Label);
        menu.Click("Tank2PurchaseButton");
        Assert.True(menu.Find("FinalTransactionPanel").ActiveSelf);
    }

    /// <summary>
    /// Together the rows show the order of the verdict. An owned weapon that already wins is named
    /// at its present level, otherwise at the next level if that wins, and if neither does the card
    /// describes the weapon instead. FA3 shows the step: with FA1 at level 1 even level 2 is not
    /// enough, so it reads "Fighter: you steer it"; with FA1 at level 2, level 3 is named.
    /// </summary>
    public static TheoryData<string, string, string, int, string> Verdicts => new()
    {
        // Tab, the weapon for sale, the owned one and its level, what the card for sale says under its title.
        { "Aircraft", "FA2", "FA1", 1, "Fighter 1 at level 2 beats it" },
        { "Aircraft", "FA3", "FA1", 1, "Fighter: you steer it" },
        { "Aircraft", "FA3", "FA1", 2, "Fighter 1 at level 3 beats it" },
        { "Tanks", "Tank4", "Tank1", 1, "Tank 1 at level 1 beats it" },
        // Level 2 as it stands already beats it: the card names what is owned, not the upgrade.
        { "Tanks", "Tank4", "Tank1", 2, "Tank 1 at level 2 beats it" },
        { "Tanks", "Tank4", "Tank1", 3, "Tank 1 at level 3 beats it" },
        { "Cannons", "Cannon3", "Cannon1", 1, "Cannon: lobs shells" },
        { "Air defense", "ADSS3", "ADSS1", 1, "Longest radar reach" },
        { "Air defense", "ADSS2", "ADSS1", 1, "Station 1 at level 2 beats it" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void A_purchase_weaker_than_an_upgrade_of_what_is_owned_says_so_until_it_is_bought(string tab, string forSale, string owned,
        int level, string expected)
    {
        using var menu = new MenuGame();
        // Level gives a reference into the store, so this assignment writes the owned weapon's
        // level there. It is done before the armory opens, so the card is first seen with it.
        StoreWeapons.All.Single(w => w.Name == owned).Level(menu.Store) = level;
        menu.Click("ArmoryButton");
        menu.Click("Tab" + tab);
        Assert.Equal(expected, Text(menu, forSale + "Description"));

        var weapon = StoreWeapons.All.Single(w => w.Name == forSale);
        // Buys the weapon by writing its two store flags, without a dialog or payment: unlocked,
        // and no longer for sale.
        weapon.UnlockFlag!(menu.Store) = true;
        weapon.PurchaseButtonStatus(menu.Store) = false;
        menu.Host.RunFrames(1);
        // Only the verdict has to go, as advice against a purchase is pointless once it is made;
        // what replaces it is left open here.
        Assert.DoesNotContain("beats it", Text(menu, forSale + "Description"));
    }

    [Theory]
    [InlineData("Tank2PurchaseButton", "FinalTransactionPanel")]
    [InlineData("Tank1UpgradeButton", "FinalTransactionPanel")]
    [InlineData("FA3PurchaseButton", "FinalTransactionPanelOfAircrafts")]
    public void The_card_behind_a_dialog_keeps_showing_the_button_that_opened_it(string button, string dialog)
    {
        using var menu = new MenuGame();
        // Enough for every price in the cases, so no button is held back for want of ZAzuz.
        menu.Store.ZAzuz = 1_000_000;
        menu.Click("ArmoryButton");
        menu.Click(button.StartsWith("FA") ? "TabAircraft" : "TabTanks");
        string label = menu.Get<Button>(button).Label;

        menu.Click(button);
        Assert.False(menu.Find(button).ActiveSelf); // the rules take it away while the transaction is open
        Assert.True(menu.Find(button + "Held").ActiveInHierarchy);
        Assert.Equal(label, menu.Get<Button>(button + "Held").Label);
        // Looks through the whole scene: just the card that opened the dialog may show a held
        // button, not its neighbours.
        Assert.Equal(1, menu.Scene.Objects.Count(o => o.Name.EndsWith("Held") && o.ActiveInHierarchy));

        // Aircraft have a dialog of their own, so the cancel button's name is built from the
        // dialog's.
        menu.Click(dialog + "Cancel");
        Assert.True(menu.Find(button).ActiveInHierarchy);
        Assert.False(menu.Find(button + "Held").ActiveInHierarchy);
    }

    [Fact]
    public void A_weapon_not_yet_bought_says_not_owned_and_shows_no_level_and_a_bought_one_says_how_it_fights()
    {
        using var menu = new MenuGame();
        menu.Click("ArmoryButton");
        foreach (var weapon in StoreWeapons.All)
        {
            // Nothing has been bought in this new game, so what is owned from the start is all
            // that is owned.
            bool owned = weapon.OwnedFromStart;
            // The weapon's tab has to be open first, since the checks below count only objects
            // that are visible in the hierarchy.
            menu.Click("Tab" + ArmoryFacts.Families.Values.Single(f => f.Weapons.Contains(weapon.Name)).Tab);
            Assert.Equal(owned, menu.Find(weapon.Name + "LevelRow").ActiveInHierarchy);
            var saysNotOwned = menu.Scene.Objects.Where(o => o.ActiveInHierarchy && o.Name.StartsWith(weapon.Name, StringComparison.Ordinal)
                && o.GetComponent<Text>()?.Value == CardStatus.NotOwned);
            // Exactly one such text on a card for sale, so the status is neither missing nor
            // repeated; none on an owned one.
            Assert.Equal(owned ? 0 : 1, saysNotOwned.Count());
        }
        Assert.Equal("In battle", Text(menu, "Tank1ActiveButtonText"));
    }

    // Only the codes "MG 1" or "Station 2" said what a weapon was; the castle's tab said "Bunker".
    [Fact]
    public void Every_card_says_in_words_what_its_weapon_is_and_the_castle_is_the_castle_on_its_tab_and_card()
    {
        using var menu = new MenuGame();
        foreach (var weapon in StoreWeapons.All)
        {
            // The armory is never opened here: the texts are filled in and can be read while their
            // screen is hidden.
            string title = Text(menu, weapon.Name + "Title"), description = Text(menu, weapon.Name + "Description");
            Assert.False(string.IsNullOrWhiteSpace(description), weapon.Name);
            // A description that repeats the title would tell the player nothing new.
            Assert.DoesNotContain(title, description);
        }
        Assert.Equal("Castle", menu.Get<Button>("TabCastle").Label);
        Assert.Equal("Castle", Text(menu, "Bunker1Title"));
        Assert.Equal(["Guided missile", "Seeker missile"], new[] { "MG1", "MS1" }.Select(w => Text(menu, w + "Description")));
    }

    [Fact]
    public void Stats_read_with_two_decimals_at_most_and_the_deploy_times_fill_the_other_way_from_a_sliver()
    {
        using var menu = new MenuGame();
        menu.Click("ArmoryButton");
        Assert.Equal("0.94 → 1.88", Text(menu, "Tank1SpeedValue"));
        menu.Click("TabCastle");
        Assert.Equal("1,000 → 1,500", Text(menu, "Bunker1HealthValue"));
        var health = menu.Get<Slider>("Bunker1Health");
        foreach (var time in new[] { "Bunker1_WS_Time", "Bunker1_AS_Time" })
        {
            var bar = menu.Get<Slider>(time);
            // A shorter wait is better, so these bars swap the health bar's two colours: what
            // looks filled is the part the value leaves free.
            Assert.Equal((health.BackColour, health.FillColour), (bar.FillColour, bar.BackColour));
            // The drawn bar is what the value leaves over: at the longest wait it is short, never gone.
            float drawn = 1 - (bar.Value - bar.MinValue) / (bar.MaxValue - bar.MinValue);
            // The value therefore sits between 80 and 95 percent of its range. For example, 9 on a
            // range from 0 to 10 would draw a bar of 0.1.
            Assert.InRange(drawn, 0.05f, 0.2f);
        }
        Assert.Equal(16f, menu.Get<Slider>("Bunker1_WS_Time").Value); // the stat itself is what the battle reads
    }

    [Fact]
    public void Switch_on_looks_unlike_the_buttons_that_spend_ZAzuz()
    {
        using var menu = new MenuGame();
        // The colours of one upgrade and one purchase button stand for spending; a switch that
        // costs nothing must match neither.
        var spending = new[] { "Tank1UpgradeButton", "Tank2PurchaseButton" }.Select(n => menu.Get<Button>(n).Colour).ToArray();
        foreach (var name in new[] { "FA1NotActiveButton", "ADSS2NotActiveButton", "MS1NotActiveButton" })
            Assert.DoesNotContain(menu.Get<Button>(name).Colour, spending);
        // Switching on must also be told apart from the state of being switched on already.
        Assert.NotEqual(menu.Get<Button>("FA1NotActiveButton").Colour, menu.Get<Button>("FA1ActiveButton").Colour);
    }

    [Fact]
    public void The_main_menu_shows_the_high_score_in_thousands()
    {
        using var menu = new MenuGame();
        Assert.Equal("0", Text(menu, "HighScoreValue"));
        // The score is a float, which still holds whole numbers exactly at this size, so all seven
        // digits can be compared.
        menu.Store.HighScore = 1_234_567f;
        menu.Host.RunFrames(1);
        Assert.Equal("1,234,567", Text(menu, "HighScoreValue"));
    }

    /// <summary>
    /// Reads the text by object name whether or not it is visible, so a test that cares about
    /// visibility has to check that separately.
    /// </summary>
    private static string Text(MenuGame menu, string name) => menu.Get<Text>(name).Value;
}
