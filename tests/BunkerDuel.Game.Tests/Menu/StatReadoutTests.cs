/*
 * Checks what the armory cards print for each stat, against numbers written out by hand. One
 * theory sets a weapon's level, saves, and reads the card in a second game; another test upgrades
 * Tank 1 by clicks and measures the bar, the gain drawn on it and the colours. The last theory
 * covers stats that get a caption but no number.
 */
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

// A card says what its button changes in the numbers the battle uses: the stat sheet's at the next level, and the
// numbers the battle takes from the level (fire intervals, missiles, radar) or from what else is owned (shares).
public sealed class StatReadoutTests
{
    /// <summary>
    /// A row reads "now → next", or one number where the button would not change it. That happens
    /// at level 3 (Tank1 Health, 30), but also below it: ADSS1 at level 2 reads "2 of 3". For a
    /// weapon still for sale the button is the purchase, so Tank3's share goes from 0 to 52% while
    /// its health stays a plain 10.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Cards => new()
    {
        // Tab, weapon at the level (owned unless for sale in a new profile), the row, what it reads.
        { "Tanks", "Tank1", 1, "Health", "10 → 20" },
        { "Tanks", "Tank1", 1, "Speed", "0.94 → 1.88" },
        { "Tanks", "Tank1", 1, "FireInterval", "0.2 → 0.15 s" },
        { "Tanks", "Tank1", 2, "FireInterval", "0.15 → 0.19 s" },
        { "Tanks", "Tank1", 3, "Health", "30" },
        { "Tanks", "Tank1", 1, "Share", "100%" },
        { "Tanks", "Tank3", 1, "Health", "10" },
        { "Tanks", "Tank3", 1, "Share", "0 → 52%" },
        { "Cannons", "Cannon1", 1, "Damage", "3 → 4.2" },
        { "Cannons", "Cannon1", 2, "Health", "25 → 30" },
        { "Aircraft", "FA1", 1, "Health", "60 → 100" },
        { "Aircraft", "FA1", 1, "Speed", "3 → 4 u/s" },
        { "Aircraft", "FA1", 1, "_ATA_MissileSpeed", "9 → 12 u/s" },
        { "Aircraft", "FA1", 1, "AirMissileDamage", "20 → 25" },
        { "Aircraft", "FA1", 2, "CruiseMissileDamage", "37.5 → 45" },
        { "Air defense", "ADSS1", 1, "RadarLanes", "1 → 2 of 3" },
        { "Air defense", "ADSS1", 2, "RadarLanes", "2 of 3" },
        { "Air defense", "ADSS1", 1, "DefenseMissileSpeed", "15 → 20 u/s" },
        { "Air defense", "ADSS1", 2, "DefenseMissileDamage", "37.5 → 45" },
        { "Castle", "Bunker1", 1, "Health", "1,000 → 1,500" },
        { "Castle", "Bunker1", 1, "_WS_Time", "16 → 12 s" },
        { "Castle", "Bunker1", 2, "CannonInterval", "13 → 6 s" },
        { "Castle", "Bunker1", 3, "_AS_Time", "1 s" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_reads_the_number_now_and_after_its_button(string tab, string weapon, int level, string row, string expected)
    {
        using var menu = new MenuGame();
        // Level returns a reference into the store, so this assignment writes the weapon's level
        // there.
        StoreWeapons.All.Single(w => w.Name == weapon).Level(menu.Store) = level;
        // The level goes through the save file, so the card under test is built from a loaded
        // profile and not redrawn after a change.
        menu.Store.ForCashSaving();
        using var again = new MenuGame(menu.Folder);
        again.Click("ArmoryButton");
        again.Click("Tab" + tab);

        Assert.Equal(expected, again.Get<Text>(weapon + row + "Value").Value);
    }

    [Fact]
    public void An_upgrade_moves_the_numbers_and_the_gain_on_the_bar_and_a_worse_number_shows_in_the_warning_colour()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 10000;
        menu.Click("ArmoryButton");
        Assert.True(menu.Find("Tank1HealthGain").ActiveSelf);
        // Going from 0.2 to 0.15 s means faster fire, so a falling number is no worsening here and
        // keeps the normal colour.
        Assert.Equal(Palette.Text, menu.Get<Text>("Tank1FireIntervalValue").Colour);

        menu.Click("Tank1UpgradeButton");
        menu.Click("FinalTransactionPanelConfirm");

        Assert.Equal(["20 → 30", "1.88 → 2.19"], new[] { "Tank1HealthValue", "Tank1SpeedValue" }.Select(n => menu.Get<Text>(n).Value));
        var bar = menu.Get<Slider>("Tank1Health");
        var gain = menu.Get<Image>("Tank1HealthGain");
        // The gain starts where the current health of 20 ends on the bar, as a share of the range
        // from MinValue to MaxValue.
        Assert.Equal(bar.Offset.X + bar.Size.X * (20 - bar.MinValue) / (bar.MaxValue - bar.MinValue), gain.Offset.X, 0.01f);
        // Its width stands for the 10 points from 20 to 30, on the same scale as the bar.
        Assert.Equal(bar.Size.X * 10 / (bar.MaxValue - bar.MinValue), gain.Size.X, 0.01f);
        // Tank 1's barrel fires slower at level 3 than at level 2.
        Assert.Equal(Palette.Worse, menu.Get<Text>("Tank1FireIntervalValue").Colour);
    }

    // The station's radar, missiles and recovery come from its level, not its sheet; the missiles never fight.
    [Theory]
    [InlineData("Air defense", "ADSS1", "RadarRange")]
    [InlineData("Air defense", "ADSS3", "Recovery")]
    [InlineData("Missiles", "MS2", "Damage")]
    [InlineData("Aircraft", "FA1", "Damage")]
    public void A_stat_no_battle_reads_stands_under_the_words_no_effect_in_battle_with_no_number(string tab, string weapon, string stat)
    {
        using var menu = new MenuGame();
        menu.Click("ArmoryButton");
        menu.Click("Tab" + tab);

        Assert.Equal("no effect in battle", menu.Get<Text>(weapon + "NoEffect").Value);
        Assert.True(menu.Find(weapon + stat + "Caption").ActiveInHierarchy);
        // Y grows downwards, so the smaller offset puts the heading above the caption.
        Assert.True(menu.Find(weapon + "NoEffect").GetComponent<Text>()!.Offset.Y < menu.Get<Text>(weapon + stat + "Caption").Offset.Y);
        // The value object must not exist at all; an empty or hidden one would fail here. Tank 1's
        // card, for contrast, has no such heading.
        Assert.DoesNotContain(menu.Scene.Objects, o => o.Name == weapon + stat + "Value");
        Assert.DoesNotContain(menu.Scene.Objects, o => o.Name == "Tank1NoEffect");
    }
}
