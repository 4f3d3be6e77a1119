/*
 * Checks that the inventory screen mirrors the progress store: which buttons and panels show, the
 * level labels and the money labels. Most tests start an ArmoryScene, change the store, call
 * DisplayManager by hand and read the screen's fields by name. Two tests run host frames instead,
 * so that the screen's own timer triggers the redraw. The last two make a real purchase through a
 * manager and check which of the weapon's objects are then active.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Armory;

public sealed class InventoryDisplayTests
{
    /// <summary>
    /// Every entry is a name prefix: the tests append suffixes such as ActiveInGame to form store
    /// flags and screen fields, so the spelling must match both.
    /// </summary>
    private static readonly string[] AllWeapons =
    [
        "Tank1", "Tank2", "Tank3", "Tank4", "Cannon1", "Cannon2", "Cannon3", "FA1", "FA2", "FA3",
        "ADSS1", "ADSS2", "ADSS3", "MG1", "MS1", "MG2", "MS2", "Bunker1",
    ];

    /// <summary>
    /// Only these weapons get an ActivationPanel rule; the cannon and bunker panels are covered by
    /// the test for panels without a flag.
    /// </summary>
    private static readonly string[] WithActivationPanelFlag = ["FA2", "FA3", "ADSS1", "ADSS2", "ADSS3", "MG1", "MS1", "MG2", "MS2"];

    /// <summary>
    /// These weapons get no PurchaseButton rule.
    /// </summary>
    private static readonly string[] FirstOfFamily = ["Tank1", "Cannon1", "FA1", "ADSS1", "MG1", "Bunker1"];

    /// <summary>
    /// The same ZAzuz value goes to all seven labels; the names are looked up as fields, so their
    /// spelling must stay as it is.
    /// </summary>
    private static readonly string[] ZAzuzLabels =
    [
        "MainDispay_AvailableKC", "FinalTransactionDisplay_AvailableKC", "Cannons_FinalTransactionDisplay_AvailableKC",
        "Aircrafts_FinalTransactionDisplay_AvailableKC", "AirDefense_FinalTransactionDisplay_AvailableKC",
        "Missiles_FinalTransactionDisplay_AvailableKC", "Bunkers_FinalTransactionDisplay_AvailableKC",
    ];

    /// <summary>The redraw's rules: object, store flag, and the flag value with which the object shows.</summary>
    public static TheoryData<string, string, bool> Rules()
    {
        // Gives 75 cases: three for each of the 18 weapons, 12 purchase buttons and 9 activation
        // panels.
        var data = new TheoryData<string, string, bool>();
        foreach (var w in AllWeapons)
        {
            data.Add(w + "ActiveButton", w + "ActiveInGame", true);
            // Reads the same flag as the line above with the opposite value, so exactly one of the
            // two buttons shows after a redraw.
            data.Add(w + "NotActiveButton", w + "ActiveInGame", false);
            data.Add(w + "UpgradeButton", w + "UpgradeButtonStatus", true);
            if (!FirstOfFamily.Contains(w)) data.Add(w + "PurchaseButton", w + "PurchaseButtonStatus", true);
            if (WithActivationPanelFlag.Contains(w)) data.Add(w + "ActivationPanel", w + "ActivationPanelStatus", true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_redraw_shows_an_object_exactly_when_its_flag_says_so(string objectField, string flag, bool shownWhen)
    {
        using var armory = new ArmoryScene();
        armory.Start();
        var shown = ArmoryScene.ObjectOf(armory.Inventory, objectField);

        // Going shown, hidden, shown forces a change in both directions, so an object that merely
        // kept its initial state would fail.
        foreach (bool value in new[] { shownWhen, !shownWhen, shownWhen })
        {
            armory.SetFlag(flag, value);
            armory.Inventory.DisplayManager();
            Assert.Equal(value == shownWhen, shown.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("Cannon1ActivationPanel")]
    [InlineData("Cannon2ActivationPanel")]
    [InlineData("Cannon3ActivationPanel")]
    [InlineData("Bunker1ActivationPanel")]
    public void Panels_without_a_store_flag_are_left_as_the_scene_set_them(string panel)
    {
        using var armory = new ArmoryScene();
        armory.Start();
        var shown = ArmoryScene.ObjectOf(armory.Inventory, panel);

        foreach (bool state in new[] { true, false })
        {
            shown.SetActive(state);
            // Each panel state is held through a redraw with all ActiveInGame flags on and another
            // with all off, so a panel tied to its weapon's flag would change in one of them.
            foreach (bool flags in new[] { true, false })
            {
                foreach (var w in AllWeapons) armory.SetFlag(w + "ActiveInGame", flags);
                armory.Inventory.DisplayManager();
                Assert.Equal(state, shown.ActiveSelf);
            }
        }
    }

    [Theory]
    [InlineData("Tank1", "Tank1Dispay_Tank1Level")]
    [InlineData("Tank2", "Tank2Dispay_Tank2Level")]
    [InlineData("Tank3", "Tank3Dispay_Tank3Level")]
    [InlineData("Tank4", "Tank4Dispay_Tank4Level")]
    [InlineData("Cannon1", "Cannon1Display_Cannon1Level")]
    [InlineData("Cannon2", "Cannon2Display_Cannon2Level")]
    [InlineData("Cannon3", "Cannon3Display_Cannon3Level")]
    [InlineData("FA1", "FA1Display_FA1Level")]
    [InlineData("FA2", "FA2Display_FA2Level")]
    [InlineData("FA3", "FA3Display_FA3Level")]
    [InlineData("ADSS1", "ADSS1Display_ADSS1Level")]
    [InlineData("ADSS2", "ADSS2Display_ADSS2Level")]
    [InlineData("ADSS3", "ADSS3Display_ADSS3Level")]
    [InlineData("MG1", "MG1Dispay_MG1Level")]
    [InlineData("MS1", "MS1Dispay_MS1Level")]
    [InlineData("MG2", "MG2Dispay_MG2Level")]
    [InlineData("MS2", "MS2Dispay_MS2Level")]
    [InlineData("Bunker1", "Bunker1Display_Bunker1Level")]
    public void A_level_label_shows_the_stored_level(string weapon, string label)
    {
        using var armory = new ArmoryScene();
        armory.Start();

        // A fresh armory holds level 1, so neither value can pass on a label left from the start;
        // going down to 2 shows that the label follows the store and does not keep the highest
        // level.
        foreach (int level in new[] { 3, 2 })
        {
            armory.SetLevel(weapon, level);
            armory.Inventory.DisplayManager();
            Assert.Equal(NumberText.Of(level), ArmoryScene.TextOf(armory.Inventory, label).Value);
        }
    }

    /// <summary>
    /// The cases cover grouping by thousands, zero without decimals, a kept fraction and a negative
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(15000f, "15,000")]
    [InlineData(10250000f, "10,250,000")]
    [InlineData(0f, "0")]
    [InlineData(2.5f, "2.5")]
    [InlineData(-10f, "-10")]
    public void Every_ZAzuz_label_shows_the_stores_ZAzuz(float zazuz, string text)
    {
        using var armory = new ArmoryScene();
        armory.Start();
        armory.Store.ZAzuz = zazuz;

        armory.Inventory.DisplayManager();

        Assert.All(ZAzuzLabels, label => Assert.Equal(text, ArmoryScene.TextOf(armory.Inventory, label).Value));
    }

    [Fact]
    public void The_screen_redraws_when_its_timer_runs_below_a_tenth_and_not_while_time_stands_still()
    {
        using var armory = new ArmoryScene();
        var main = ArmoryScene.TextOf(armory.Inventory, "MainDispay_AvailableKC");
        armory.Store.ZAzuz = 15000;

        // Frames of a quarter second: the timer reads 0.75, 0.5, 0.25, then 0 and redraws.
        armory.Host.RunFrames(3);
        // The label is still empty although the store already holds 15000, since only a redraw
        // copies the value.
        Assert.Equal("", main.Value);
        armory.Host.RunFrames(1);
        Assert.Equal("15,000", main.Value);

        armory.Store.ZAzuz = 5;
        // With time stopped the timer does not run down, so even 40 frames leave the old amount on
        // screen.
        armory.Host.Game.Time.TimeScale = 0;
        armory.Host.RunFrames(40);
        Assert.Equal("15,000", main.Value);

        armory.Host.Game.Time.TimeScale = 1;
        // The timer was refilled by the first redraw and kept its value during the stop, so again
        // three frames change nothing and the fourth redraws.
        armory.Host.RunFrames(3);
        Assert.Equal("15,000", main.Value);
        armory.Host.RunFrames(1);
        Assert.Equal("5", main.Value);
    }

    [Fact]
    public void A_purchase_shows_on_the_screen_at_the_next_redraw()
    {
        using var armory = new ArmoryScene();
        armory.Store.ZAzuz = 15000;
        // Four quarter-second frames bring the first redraw, which fixes the amount shown before
        // the purchase and refills the timer.
        armory.Host.RunFrames(4);
        Assert.Equal("15,000", ArmoryScene.TextOf(armory.Inventory, "MainDispay_AvailableKC").Value);

        // Code 5 buys Tank2 for the whole 15000. Pressing records the code and settling with 1
        // pays, so the order matters; the screen follows only after four more frames.
        armory.Tanks.UpgradeTankNumber(5);
        armory.Tanks.FinalTransactionPanelScript(1);
        armory.Host.RunFrames(4);

        Assert.All(ZAzuzLabels, label => Assert.Equal("0", ArmoryScene.TextOf(armory.Inventory, label).Value));
        Assert.Equal(["Tank2ActiveButton", "Tank2UpgradeButton"], Shown(armory, "Tank2"));
    }

    [Fact]
    public void A_bought_aircraft_waits_for_its_activation()
    {
        using var armory = new ArmoryScene();
        armory.Store.ZAzuz = 100000;
        armory.Start();

        armory.Aircraft.UpgradeAircrafts(4);
        armory.Aircraft.FinalTransactionPanelScriptOfAircrafts(1);
        armory.Inventory.DisplayManager();
        // Paying unlocks the activation panel but does not put FA2 in play, so the not-active
        // button still shows.
        Assert.Equal(["FA2NotActiveButton", "FA2ActivationPanel", "FA2UpgradeButton"], Shown(armory, "FA2"));

        armory.Activation.ActivateFunction("FA2Active");
        armory.Inventory.DisplayManager();
        // Activating FA2 takes FA1 out of play, while FA3, not bought, keeps its purchase button.
        Assert.Equal(["FA1NotActiveButton", "FA1UpgradeButton"], Shown(armory, "FA1"));
        Assert.Equal(["FA2ActiveButton", "FA2ActivationPanel", "FA2UpgradeButton"], Shown(armory, "FA2"));
        Assert.Equal(["FA3NotActiveButton", "FA3PurchaseButton"], Shown(armory, "FA3"));
    }

    /// <summary>
    /// Finds the active objects by reflection on the field name's prefix. Callers compare the
    /// result as a sequence, so expected names must stand in the order in which GetFields returns
    /// them.
    /// </summary>
    private static IEnumerable<string> Shown(ArmoryScene armory, string weapon) =>
        typeof(Game.Armory.InventoryDataDisplayManager).GetFields()
            .Where(f => f.FieldType == typeof(SceneObject) && f.Name.StartsWith(weapon, StringComparison.Ordinal))
            .Where(f => ((SceneObject)f.GetValue(armory.Inventory)!).ActiveSelf)
            .Select(f => f.Name);
}
