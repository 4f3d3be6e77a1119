/*
 * Plays the main menu by clicks, headless, and compares three things that have to agree: the saved
 * store, the labels and buttons on screen, and the stat sliders. The tests follow a purchase
 * through a restart, a refusal, a reset, and the price behind each card's button. One test also
 * gathers the slider ranges of the menu and of the battle, then writes the armory's values at good
 * and bad levels and looks for any that fall outside. Some texts are redrawn with a delay, so a
 * test that reads them waits first.
 */
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Armory;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.MainMenu;

public sealed class MainMenuSceneTests
{
    [Fact]
    public void A_new_player_earns_upgrades_buys_and_switches_on_and_finds_it_all_after_a_restart()
    {
        // MenuGame deletes just the folders it makes itself. This one is passed in, so the save
        // outlives the first game, and the finally block has to remove it.
        var folder = Path.Combine(Path.GetTempPath(), "bunkerduel-flow-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var menu = new MenuGame(folder))
            {
                menu.Click("ArmoryButton");
                Assert.Equal([10f, 0.9375f, 7.5f, 2f, 15f],
                    new[] { "Health", "Speed", "Power", "Damage", "Weight" }.Select(s => menu.Get<Slider>("Tank1" + s).Value));

                menu.Click("ArmoryBack");
                menu.Click("AdvertButton");
                menu.Host.RunFrames(1);
                Assert.Equal(10000f, menu.Store.ZAzuz);
                // The store already has the reward, but its label follows at the inventory
                // screen's next redraw, hence the wait before the text is read.
                menu.Wait();
                Assert.Equal("10,000", menu.Get<Text>("ZAzuzValue").Value);

                menu.Click("ArmoryButton");
                menu.Click("Tank1UpgradeButton");
                Assert.True(menu.Find("FinalTransactionPanel").ActiveSelf);
                Assert.Equal("10000", menu.Get<Text>("RequiredKC").Value);
                menu.Click("FinalTransactionPanelConfirm");
                // The price of 10000 takes the whole balance to 0, and level 2 doubles both bars
                // read here: speed from 0.9375 to 1.875 and health from 10 to 20.
                Assert.Equal(2, menu.Store.Tank1Level);
                Assert.Equal(0f, menu.Store.ZAzuz);
                Assert.Equal(1.875f, menu.Get<Slider>("Tank1Speed").Value);
                Assert.Equal(20f, menu.Get<Slider>("Tank1Health").Value);

                menu.Store.ZAzuz = 100000;
                menu.Click("TabAircraft");
                menu.Click("FA2PurchaseButton");
                menu.Click("FinalTransactionPanelOfAircraftsConfirm");
                menu.Wait();
                Assert.True(menu.Find("FA2ActivationPanel").ActiveInHierarchy);
                menu.Click("FA2NotActiveButton");
                Assert.True(menu.Store.FA2ActiveInGame);
                // A new profile starts with FA1 in play, so this shows that switching FA2 on took
                // its place.
                Assert.False(menu.Store.FA1ActiveInGame);
                // Disposing a MenuGame does not shut its game down, so that is done here before a
                // second game opens the same folder.
                menu.Game.Shutdown();
            }

            using var again = new MenuGame(folder);
            Assert.Equal(2, again.Store.Tank1Level);
            Assert.True(again.Store.FA2ActiveInGame);
            Assert.False(again.Store.FA2PurchaseButtonStatus);
            Assert.Equal(0f, again.Store.ZAzuz);
            again.Click("ArmoryButton");
            Assert.Equal(1.875f, again.Get<Slider>("Tank1Speed").Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_not_enough_money_panel_gives_the_purchase_button_back()
    {
        using var menu = new MenuGame();
        // Enough for the card to let its purchase button be clicked; the balance is taken away
        // once the dialog is open.
        menu.Store.ZAzuz = 15000;
        menu.Click("ArmoryButton");
        menu.Click("Tank2PurchaseButton");
        // The card asks only what can be paid: the refusal comes when the ZAzuz goes while the dialog is open.
        menu.Store.ZAzuz = 0;
        menu.Click("FinalTransactionPanelConfirm");
        Assert.True(menu.Find("NotEnoughMoneyPanel").ActiveSelf);

        menu.Click("NotEnoughMoneyPanelClose");
        menu.Wait();
        Assert.False(menu.Find("NotEnoughMoneyPanel").ActiveSelf);
        Assert.False(menu.Find("FinalTransactionPanel").ActiveSelf);
        // The flag in the store and the button on the card are checked apart, since either could
        // come back without the other.
        Assert.True(menu.Store.Tank2PurchaseButtonStatus);
        Assert.True(menu.Find("Tank2PurchaseButton").ActiveSelf);
    }

    // Units read their stats from these sliders: a range that clamped a value would change what they read.
    [Fact]
    public void Every_stat_bar_and_every_battle_sheet_encloses_every_value_the_sheet_writes()
    {
        // The ranges are copied out as plain numbers because the menu is disposed before the
        // armory scenes below are built.
        var bars = new Dictionary<string, (float Min, float Max)>();
        var battle = new Dictionary<string, (float Min, float Max)>();
        using (var menu = new MenuGame())
        {
            foreach (var slider in AllSliders()) bars[slider] = RangeOf(menu.Get<Slider>(slider));
            menu.Click("PlayButton");
            menu.Host.RunFrames(2);
            Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
            // Sliders the battle scene does not hold stay out of the dictionary, and the lookup
            // further down then skips them.
            foreach (var slider in AllSliders().Where(s => menu.Scene.Objects.Any(o => o.Name == s)))
                battle[slider] = RangeOf(menu.Get<Slider>(slider));
        }
        Assert.Equal(20 + 15 + 15 + 3, battle.Count); // tanks, cannons, aircraft and the castle

        // Levels 1 to 3 are the real ones; 0 and 5 stand for a damaged save, whose fallback values
        // must fit the ranges too.
        foreach (int level in new[] { 1, 2, 3, 0, 5 })
        {
            using var armory = new ArmoryScene();
            // The level fields are found by the end of their names, so a new weapon's field is
            // covered without a change here. They are set before Start, which is when the managers
            // get to see them.
            foreach (var field in typeof(TanksDataSaving).GetFields().Where(f => f.Name.EndsWith("Level")))
                field.SetValue(armory.Store, level);
            armory.Start();
            foreach (var facts in ArmoryFacts.Families.Values)
                foreach (var weapon in facts.Weapons)
                    for (int column = 0; column < facts.Stats.Length; column++)
                    {
                        string name = facts.Slider(weapon, column);
                        float value = ArmoryScene.SliderOf(armory.Manager(facts.Manager), name).Value;
                        if (value == ArmoryScene.Untouched) continue; // the aircraft keep their values on a bad level
                        Assert.InRange(value, bars[name].Min, bars[name].Max);
                        if (battle.TryGetValue(name, out var sheet)) Assert.InRange(value, sheet.Min, sheet.Max);
                    }
        }
    }

    /// <summary>
    /// One name for each pairing of a weapon with a stat column of its family, built by the same
    /// facts that the armory checks use.
    /// </summary>
    private static IEnumerable<string> AllSliders() =>
        from facts in ArmoryFacts.Families.Values
        from weapon in facts.Weapons
        from column in Enumerable.Range(0, facts.Stats.Length)
        select facts.Slider(weapon, column);

    private static (float, float) RangeOf(Slider slider) => (slider.MinValue, slider.MaxValue);

    [Fact]
    public void Reset_after_confirmation_brings_back_the_new_profile_on_every_screen()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 123;
        menu.Store.Tank1Level = 3;
        menu.Click("ResetButton");
        Assert.True(menu.Find("ResetPanel").ActiveSelf);
        menu.Click("ResetConfirm");
        menu.Host.RunFrames(2);
        Assert.Equal(0f, menu.Store.ZAzuz);
        Assert.Equal(1, menu.Store.Tank1Level);
        // 10 is the level 1 health, so the bar has been redrawn from the new profile as well as
        // the store being reset.
        Assert.Equal(10f, menu.Get<Slider>("Tank1Health").Value);
    }

    // Captions and codes come from the managers' own tables: a button that opened another weapon's transaction
    // would ask a price other than the one it shows, or fail on a code its manager does not know.
    [Fact]
    public void Every_card_button_asks_the_price_it_shows_and_a_cancel_leaves_the_store_as_it_was()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 1_000_000;
        menu.Click("ArmoryButton");
        int asked = 0;
        foreach (var family in ArmoryFacts.Families.Values)
        {
            menu.Click("Tab" + family.Tab);
            foreach (var name in family.Weapons)
            {
                var weapon = StoreWeapons.All.Single(w => w.Name == name);
                // A purchase button that is off marks a weapon as owned, and its card then offers
                // the upgrade.
                bool owned = !weapon.PurchaseButtonStatus(menu.Store);
                var button = menu.Get<Button>(name + (owned ? "UpgradeButton" : "PurchaseButton"));
                // Takes what follows the colon and drops the grouping: a label ending in ":
                // 15,000" gives "15000", the form in which the dialog writes its price.
                string shownPrice = button.Label.Split(": ")[1].Replace(",", "");

                menu.Click(button.Object.Name);
                // The label is picked by its grandparent, the family's own dialog, because Find
                // would return the first object of that name in the scene.
                var priceLabel = menu.Scene.Objects.Single(o => o.Name == "RequiredKC" && o.Parent?.Parent?.Name == family.FinalPanel);
                Assert.Equal(shownPrice, priceLabel.GetComponent<Text>()!.Value);
                menu.Click(family.FinalPanel + "Cancel");
                menu.Wait();

                // These flags were read before the click, so a cancel that still bought or
                // upgraded something would turn one of them over.
                Assert.Equal(!owned, weapon.PurchaseButtonStatus(menu.Store));
                Assert.Equal(owned, weapon.UpgradeButtonStatus(menu.Store));
                Assert.True(button.Object.ActiveSelf, name);
                asked++;
            }
        }
        // Guards the loops themselves: a family or weapon missing from the facts would otherwise
        // pass unseen.
        Assert.Equal(18, asked);
        // A first start has no save file to load; any other error is the armory's.
        Assert.Equal([SaveSystem.MissingFileMessage], menu.Sink.Messages(LogLevel.Error));
    }
}
