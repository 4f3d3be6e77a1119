/*
 * Checks buying and upgrading for each armory family through the same two steps: a button press
 * records a transaction code and shows its price, then the settle operation pays when given 1 and
 * cancels when given another number. Cases carry only a family and a code; Prepared finds the
 * matching CodeFacts and puts the weapon in the right state, and Open performs the first step.
 * Managers are driven by operation name, so one test body serves every family. Snapshots of the
 * store show that nothing beyond the expected changes.
 */
using System.Globalization;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Armory;

public sealed class TransactionTests
{
    public static TheoryData<string, int> AllCodes()
    {
        var data = new TheoryData<string, int>();
        foreach (var code in ArmoryFacts.Codes) data.Add(code.Family, code.Code);
        return data;
    }

    public static TheoryData<string, int> UpgradeCodesOfLaterWeapons()
    {
        var data = new TheoryData<string, int>();
        // Leaves out the first weapon of each family, whose cancel rule differs: its button comes
        // back whatever the purchase flag says.
        foreach (var code in ArmoryFacts.Codes.Where(c => !c.Purchase && !c.IsFirstWeapon)) data.Add(code.Family, code.Code);
        return data;
    }

    public static TheoryData<string, int> BadCodes()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, _) in ArmoryFacts.Families)
        {
            // Valid codes run from 1 to the number of codes, so a family with seven gets 0, -1, 8
            // and 99 as bad ones.
            int count = ArmoryFacts.Codes.Count(c => c.Family == name);
            foreach (int code in new[] { 0, -1, count + 1, 99 }) data.Add(name, code);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Pressing_a_button_shows_the_price_and_withdraws_that_button_only(string family, int code)
    {
        // There is plenty of money, so a charge made already at the press would show in the
        // snapshot.
        using var armory = Prepared(family, code, zazuz: 1e6f, out var c);
        var manager = armory.Manager(c.Facts.Manager);
        var before = armory.StoreSnapshot();

        ArmoryScene.Invoke(manager, c.Facts.ButtonOperation, code);

        Assert.Equal(c.Price.ToString(CultureInfo.InvariantCulture), ArmoryScene.TextOf(manager, "RequiredKC").Value);
        Assert.Equal(code, ArmoryScene.Number(manager, c.Facts.CodeField));
        var after = armory.StoreSnapshot();
        Assert.False((bool)after[c.PressedFlag]!);
        // The one expected change is put back, so that comparing the snapshots proves every other
        // entry equal.
        after[c.PressedFlag] = before[c.PressedFlag];
        Assert.Equal(before, after);
        Assert.Empty(armory.Errors);
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Confirming_with_exactly_the_price_settles_the_transaction(string family, int code)
    {
        using var armory = Prepared(family, code, zazuz: 0, out var c);
        // Set here and not in Prepared, since the price is known only once the code's facts are
        // found. Having exactly the price must be enough, and it leaves zero.
        armory.Store.ZAzuz = c.Price;
        var manager = Open(armory, c);

        ArmoryScene.Invoke(manager, c.Facts.SettleOperation, 1);

        Assert.Equal(0f, armory.Store.ZAzuz);
        Assert.False(ArmoryScene.ObjectOf(manager, c.Facts.FinalPanel).ActiveSelf);
        Assert.False(ArmoryScene.ObjectOf(manager, c.Facts.NotEnoughPanel).ActiveSelf);
        Assert.True(armory.Flag(c.Weapon + "UpgradeButtonStatus"));
        Assert.False(armory.Flag(c.Weapon + "PurchaseButtonStatus"));
        // After a purchase the weapon's upgrade button must show, which belongs to another code of
        // the same weapon; after an upgrade it is the pressed button itself.
        var upgradeButton = c.Purchase ? ArmoryFacts.Codes.Single(u => u.Family == family && u.Weapon == c.Weapon && !u.Purchase).Button : c.Button;
        Assert.True(ArmoryScene.ObjectOf(manager, upgradeButton).ActiveSelf);

        // A purchase leaves the weapon at level 1, and an upgrade raises the prepared weapon from
        // 1 to 2.
        int level = c.Purchase ? 1 : 2;
        Assert.Equal(level, armory.Level(c.Weapon));
        // The level is kept in both the store and the manager, and settling must change both and
        // then rewrite the sliders from the new level.
        Assert.Equal(level, ArmoryScene.Number(manager, c.Weapon + "Level"));
        var sheet = Enumerable.Range(0, c.Facts.Stats.Length)
            .Select(col => NumberText.Of(ArmoryScene.SliderOf(manager, c.Facts.Slider(c.Weapon, col)).Value));
        Assert.Equal(ArmoryFacts.Sheet(c.Weapon, level)!, sheet);

        if (c.Purchase)
        {
            // UnlockSuffix names the flag a purchase sets for this family. Where it is
            // ActiveInGame, the weapon is in play as soon as it is paid for.
            Assert.True(armory.Flag(c.Weapon + c.Facts.UnlockSuffix));
            // Aircraft, stations and missiles wait for the activation switch.
            Assert.Equal(c.Facts.UnlockSuffix == "ActiveInGame", armory.Flag(c.Weapon + "ActiveInGame"));
        }
        Assert.Empty(armory.Errors);
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Half_a_unit_short_shows_the_not_enough_money_panel_and_changes_nothing(string family, int code)
    {
        using var armory = Prepared(family, code, zazuz: 0, out var c);
        armory.Store.ZAzuz = c.Price - 0.5f;
        var manager = Open(armory, c);
        // Taken after Open, because the press has already withdrawn the button's flag and only the
        // settle step is under test.
        var before = armory.StoreSnapshot();

        ArmoryScene.Invoke(manager, c.Facts.SettleOperation, 1);

        Assert.True(ArmoryScene.ObjectOf(manager, c.Facts.NotEnoughPanel).ActiveSelf);
        // The confirmation panel stays open beneath the warning and the button stays hidden: the
        // transaction is still pending until the player closes the warning.
        Assert.True(ArmoryScene.ObjectOf(manager, c.Facts.FinalPanel).ActiveSelf);
        Assert.False(ArmoryScene.ObjectOf(manager, c.Button).ActiveSelf);
        Assert.Equal(before, armory.StoreSnapshot());
        Assert.Equal(1, ArmoryScene.Number(manager, c.Weapon + "Level"));
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Closing_the_not_enough_money_panel_cancels_the_transaction(string family, int code)
    {
        using var armory = Prepared(family, code, zazuz: 0, out var c);
        var manager = Open(armory, c);
        // With no money this confirmation fails and opens the panel that the next call closes.
        ArmoryScene.Invoke(manager, c.Facts.SettleOperation, 1);

        ArmoryScene.Invoke(manager, "CloseNotEnoughMoneyPanel");

        Assert.False(ArmoryScene.ObjectOf(manager, c.Facts.NotEnoughPanel).ActiveSelf);
        Assert.False(ArmoryScene.ObjectOf(manager, c.Facts.FinalPanel).ActiveSelf);
        Assert.True(ArmoryScene.ObjectOf(manager, c.Button).ActiveSelf);
        // Closing ends in the same state as a cancel: both panels are shut, and the button and its
        // flag are back.
        Assert.True(armory.Flag(c.PressedFlag));
        Assert.Equal(0f, armory.Store.ZAzuz);
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Cancelling_gives_the_pressed_button_back(string family, int code)
    {
        // Only 1 confirms. Zero, a larger number and a negative one must all cancel, each in a
        // fresh armory so that no round inherits another's state.
        foreach (int button in new[] { 0, 2, -1 })
        {
            using var armory = Prepared(family, code, zazuz: 1e6f, out var c);
            var manager = Open(armory, c);

            ArmoryScene.Invoke(manager, c.Facts.SettleOperation, button);

            Assert.True(armory.Flag(c.PressedFlag));
            Assert.True(ArmoryScene.ObjectOf(manager, c.Button).ActiveSelf);
            Assert.False(ArmoryScene.ObjectOf(manager, c.Facts.FinalPanel).ActiveSelf);
            // The money would cover the price, so an unchanged amount shows that cancelling does
            // not pay.
            Assert.Equal(1e6f, armory.Store.ZAzuz);
            Assert.Equal(1, armory.Level(c.Weapon));
            Assert.Empty(armory.Errors);
        }
    }

    [Theory]
    [MemberData(nameof(UpgradeCodesOfLaterWeapons))]
    public void Cancelling_the_upgrade_of_a_locked_weapon_gives_no_button_back(string family, int code)
    {
        // Prepared is not used, because it would mark the weapon as owned. In a fresh armory a
        // later weapon is still for sale, with its purchase flag on and its upgrade flag off.
        using var armory = new ArmoryScene();
        armory.Start();
        var c = ArmoryFacts.Codes.Single(x => x.Family == family && x.Code == code);
        var manager = Open(armory, c);

        ArmoryScene.Invoke(manager, c.Facts.SettleOperation, 0);

        Assert.False(armory.Flag(c.Weapon + "UpgradeButtonStatus"));
        // The purchase flag being on tells the cancel step that the weapon is not owned, so it
        // must not offer an upgrade button.
        Assert.True(armory.Flag(c.Weapon + "PurchaseButtonStatus"));
        Assert.False(ArmoryScene.ObjectOf(manager, c.Button).ActiveSelf);
        Assert.False(ArmoryScene.ObjectOf(manager, c.Facts.FinalPanel).ActiveSelf);
    }

    [Theory]
    [InlineData("Tanks")]
    [InlineData("Cannons")]
    [InlineData("Aircraft")]
    [InlineData("AirDefense")]
    [InlineData("Missiles")]
    [InlineData("Bunker")]
    public void Cancelling_code_one_gives_the_first_weapons_button_back_whatever_its_purchase_flag(string family)
    {
        using var armory = Prepared(family, 1, zazuz: 0, out var c);
        var manager = Open(armory, c);
        // Set after the press and before the cancel. For a later weapon this flag would hold back
        // the upgrade button, but code one must ignore it.
        armory.SetFlag(c.Weapon + "PurchaseButtonStatus", true);

        ArmoryScene.Invoke(manager, c.Facts.SettleOperation, 0);

        Assert.True(armory.Flag(c.PressedFlag));
        Assert.True(ArmoryScene.ObjectOf(manager, c.Button).ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_bad_code_is_kept_but_only_logged_at_every_step(string family, int code)
    {
        var facts = ArmoryFacts.Families[family];
        using var armory = new ArmoryScene();
        armory.Start();
        // Enough money that a refusal can only come from the code.
        armory.Store.ZAzuz = 1e7f;
        var manager = armory.Manager(facts.Manager);
        var before = armory.StoreSnapshot();
        var finalPanel = ArmoryScene.ObjectOf(manager, facts.FinalPanel);

        ArmoryScene.Invoke(manager, facts.ButtonOperation, code);
        // Errors pile up in the sink, so each later check lists the whole log so far, in order.
        Assert.Equal([facts.BadCodeError], armory.Errors);
        Assert.Equal(code, ArmoryScene.Number(manager, facts.CodeField));
        Assert.Equal("", ArmoryScene.TextOf(manager, "RequiredKC").Value);

        // Opened by hand, so that the two settle calls can show which of them closes it.
        finalPanel.SetActive(true);
        ArmoryScene.Invoke(manager, facts.SettleOperation, 1);
        // Confirming a bad code leaves the panel open and does not claim that money is short;
        // cancelling, below, logs a slightly different text and closes it.
        Assert.Equal([facts.BadCodeError, "Something Went Wrong !"], armory.Errors);
        Assert.True(finalPanel.ActiveSelf);
        Assert.False(ArmoryScene.ObjectOf(manager, facts.NotEnoughPanel).ActiveSelf);

        ArmoryScene.Invoke(manager, facts.SettleOperation, 0);
        Assert.Equal([facts.BadCodeError, "Something Went Wrong !", "Something Went Wrong"], armory.Errors);
        Assert.False(finalPanel.ActiveSelf);
        Assert.Equal(before, armory.StoreSnapshot());
    }

    /// <summary>
    /// Lists the messages expected from two upgrades in a row. The bunker has two for each step,
    /// since its sheet adds its own \"Bunker Level\" line; upgrades of later weapons tell nothing.
    /// </summary>
    public static TheoryData<string, int, string[]> UpgradeMessages() => new()
    {
        { "Tanks", 1, ["Tank1Level 2", "Tank1Level 3"] },
        { "Cannons", 1, ["Cannon1Level 2", "Cannon1Level 3"] },
        { "Aircraft", 1, ["FA1Level 2", "FA1Level 3"] },
        { "AirDefense", 1, ["ADSS1Level 2", "ADSS1Level 3"] },
        { "Missiles", 1, ["MG1Level 2", "MG1Level 3"] },
        { "Bunker", 1, ["Bunker1Level 2", "Bunker Level 2", "Bunker1Level 3", "Bunker Level 3"] },
        { "Tanks", 4, [] },
        { "Cannons", 3, [] },
        { "Aircraft", 2, [] },
        { "AirDefense", 3, [] },
        { "Missiles", 4, [] },
    };

    [Theory]
    [MemberData(nameof(UpgradeMessages))]
    public void Two_paid_upgrades_reach_level_three_and_only_weapon_one_tells_its_level(string family, int code, string[] messages)
    {
        using var armory = Prepared(family, code, zazuz: 0, out var c);
        // Both steps cost the same price, so twice the price must end at exactly zero.
        armory.Store.ZAzuz = 2 * c.Price;
        var manager = armory.Manager(c.Facts.Manager);
        var button = ArmoryScene.ObjectOf(manager, c.Button);
        // Drops what Start logged, such as the bunker's message for level 1, so that only the
        // upgrades' messages remain.
        armory.Sink.Clear();

        for (int i = 0; i < 2; i++)
        {
            // The first upgrade shows the button again. Hiding it before each round means that a
            // button visible at the end could only come from the step to level 3.
            button.SetActive(false);
            Open(armory, c);
            ArmoryScene.Invoke(manager, c.Facts.SettleOperation, 1);
        }

        Assert.Equal(messages, armory.Infos);
        Assert.Equal(3, armory.Level(c.Weapon));
        Assert.Equal(0f, armory.Store.ZAzuz);
        // Level 3 is the last one, so the flag stays off and no further upgrade is offered.
        Assert.False(armory.Flag(c.Weapon + "UpgradeButtonStatus"));
        Assert.False(button.ActiveSelf);
        Assert.Equal(ArmoryFacts.Sheet(c.Weapon, 3)!,
            Enumerable.Range(0, c.Facts.Stats.Length).Select(col => NumberText.Of(ArmoryScene.SliderOf(manager, c.Facts.Slider(c.Weapon, col)).Value)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_level_operation_for_no_weapon_raises_nothing_but_still_rewrites_the_sheet(int weaponNumber)
    {
        using var armory = new ArmoryScene();
        armory.Start();
        // Changed after Start, so the sliders still hold values from the old factor until the
        // sheet is written again.
        armory.Tanks.MultiplicationFactorForTanksSpeed = 2f;
        armory.Sink.Clear();

        armory.Tanks.TanksLevelUpgrader(weaponNumber);

        Assert.Equal([1, 1, 1, 1], new[] { armory.Tanks.Tank1Level, armory.Tanks.Tank2Level, armory.Tanks.Tank3Level, armory.Tanks.Tank4Level });
        // The level 1 cell is 0.75 times the factor, so 1.5 appears only if the sheet ran with the
        // new factor of 2.
        Assert.Equal(1.5f, armory.Tanks.Tank1Speed!.Value);
        Assert.Empty(armory.Infos);
    }

    [Fact]
    public void Pressing_a_button_refreshes_the_managers_levels_from_the_store()
    {
        using var armory = new ArmoryScene();
        armory.Start();
        // Changed after Start, so the manager still holds level 1 at this point.
        armory.Store.Tank3Level = 2;
        armory.Store.ZAzuz = 20000;

        armory.Tanks.UpgradeTankNumber(3);
        armory.Tanks.FinalTransactionPanelScript(1);

        // The press takes over level 2 and settling raises it to 3. A manager working from its old
        // level would have stored 2.
        Assert.Equal(3, armory.Store.Tank3Level);
        Assert.Equal(3, armory.Tanks.Tank3Level);
    }

    [Theory]
    [InlineData("Tanks", 6)]
    [InlineData("Missiles", 2)]
    [InlineData("Bunker", 99)]
    public void Without_a_progress_store_a_pressed_button_still_keeps_its_code(string family, int code)
    {
        var facts = ArmoryFacts.Families[family];
        using var armory = new ArmoryScene();
        armory.Start();
        var manager = armory.Manager(facts.Manager);
        // The store is reached through a static field, so the finally block has to put it back
        // even when the call throws, or later code would find no store.
        Game.Progress.TanksDataSaving.current = null;
        try
        {
            ArmoryScene.Invoke(manager, facts.ButtonOperation, code);
        }
        finally
        {
            Game.Progress.TanksDataSaving.current = armory.Store;
        }

        Assert.Equal(code, ArmoryScene.Number(manager, facts.CodeField));
        // Code 99 is bad too, yet only the missing store is reported, so that check comes before
        // the one for the code.
        Assert.StartsWith("No progress store", Assert.Single(armory.Errors), StringComparison.Ordinal);
        Assert.Equal("", ArmoryScene.TextOf(manager, "RequiredKC").Value);
    }

    /// <summary>A started armory with the code's weapon in the state its button is offered in.</summary>
    private static ArmoryScene Prepared(string family, int code, float zazuz, out CodeFacts c)
    {
        // Single throws unless exactly one code matches, so a case with a wrong pair fails here
        // and not later. The caller owns the returned armory and must dispose it.
        c = ArmoryFacts.Codes.Single(x => x.Family == family && x.Code == code);
        var armory = new ArmoryScene();
        armory.Start();
        // A purchase needs no changes, as a fresh armory already offers later weapons for sale.
        // For an upgrade the flags are set as they stand once the weapon is owned.
        if (!c.Purchase)
        {
            armory.SetFlag(c.Weapon + "PurchaseButtonStatus", false);
            armory.SetFlag(c.Weapon + "UpgradeButtonStatus", true);
        }
        armory.Store.ZAzuz = zazuz;
        return armory;
    }

    /// <summary>Step 1 as the scene runs it: the pressed button hides and the confirmation panel opens.</summary>
    private static Engine.Behaviour Open(ArmoryScene armory, CodeFacts c)
    {
        var manager = armory.Manager(c.Facts.Manager);
        // Must come before any settle call, which works on the code that this step stores in the
        // manager.
        ArmoryScene.Invoke(manager, c.Facts.ButtonOperation, c.Code);
        // The button operation does not open this panel itself, so it is opened here; without
        // that, a check that settling closes it would pass for nothing.
        ArmoryScene.ObjectOf(manager, c.Facts.FinalPanel).SetActive(true);
        return manager;
    }
}
