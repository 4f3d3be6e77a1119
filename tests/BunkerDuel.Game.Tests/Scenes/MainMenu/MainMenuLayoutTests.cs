/*
 * Drives the real main menu, headless, through its screens and hands each one to the layout check
 * at a given window size. A test first puts the store into a state that yields long or rare texts,
 * then clicks its way to a screen. Each check goes through the private Check, which runs one frame
 * first so that texts set from the store can settle before they are measured. One menu serves a
 * whole test, so a dialog has to be closed before the next is opened, and a balance that is
 * changed has to be put back.
 */
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Tests.Armory;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.MainMenu;

public sealed class MainMenuLayoutTests
{
    // Past ten million the rules' own number text would turn to "1.025E+07"; the menus group it instead.
    private const float Longest = 2_000_001_000f;

    [Theory]
    [MemberData(nameof(LayoutCheck.EverySize), MemberType = typeof(LayoutCheck))]
    public void The_menu_and_its_dialogs_fit_every_window_with_the_longest_texts(int width, int height)
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = Longest;
        menu.Store.HighScore = Longest;
        menu.Host.RunFrames(1);
        Check(menu, width, height, "main menu");
        foreach (var (open, close) in new[] { ("ResetButton", "ResetCancel"), ("SettingsButton", "SettingsClose") })
        {
            menu.Click(open);
            Check(menu, width, height, open);
            menu.Click(close);
        }
        // A second visit: the toggles are all clicked before the one check, so their changed
        // states are measured together.
        menu.Click("SettingsButton");
        foreach (var toggle in new[] { "MuteButton", "FullscreenButton", "FrameRateButton", "VolumeDown" }) menu.Click(toggle);
        Check(menu, width, height, "settings, every one changed");
        menu.Click("SettingsClose");

        // Shown as a battle loads in the background; a headless load would be done before the check.
        menu.Find("LoadingPanel").SetActive(true);
        Check(menu, width, height, "loading");
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.EverySize), MemberType = typeof(LayoutCheck))]
    public void Every_card_and_its_dialog_fit_every_window_whatever_the_weapons_state(int width, int height)
    {
        using var menu = new MenuGame();
        // Short of every price by the longest amount: every card's button says so.
        menu.Store.ZAzuz = 0.5f;
        menu.Click("ArmoryButton");
        foreach (var family in ArmoryFacts.Families.Values)
        {
            menu.Click("Tab" + family.Tab);
            Check(menu, width, height, $"{family.Tab}, every price short");
        }
        menu.Store.ZAzuz = Longest;
        menu.Host.RunFrames(1);
        // A new profile (buy buttons, "Not owned"), then everything bought at level 2 (upgrade, switches), then at the top.
        for (int state = 0; state < 3; state++)
        {
            // State 0 leaves the new profile alone; state 1 passes level 2 and state 2 passes
            // level 3, at which Own turns the upgrade buttons off.
            if (state > 0) Own(menu.Store, level: state + 1);
            foreach (var family in ArmoryFacts.Families.Values)
            {
                menu.Click("Tab" + family.Tab);
                Check(menu, width, height, $"{family.Tab}, state {state}");
                foreach (var weapon in family.Weapons) OpenEveryDialog(menu, family, weapon, width, height);
            }
        }
        menu.Click("TabAircraft");
        // Own has left all the fighters switched on. FA1 has to be the last one on, or its button
        // would not raise the question checked here.
        menu.Store.FA1ActiveInGame = true;
        menu.Store.FA2ActiveInGame = menu.Store.FA3ActiveInGame = false;
        menu.Host.RunFrames(1);
        menu.Click("FA1ActiveButton");
        Check(menu, width, height, "the last fighter's question");
    }

    private static void OpenEveryDialog(MenuGame menu, FamilyFacts family, string weapon, int width, int height)
    {
        foreach (var kind in new[] { "UpgradeButton", "PurchaseButton" })
        {
            // Which button shows depends on the weapon's state. Click asserts that its button is
            // clickable, so one that is hidden must be passed over.
            if (!menu.Scene.Objects.Any(o => o.Name == weapon + kind && o.ActiveInHierarchy)) continue;
            menu.Click(weapon + kind);
            Check(menu, width, height, weapon + kind + "'s dialog");
            float zazuz = menu.Store.ZAzuz;
            // The balance goes only once the dialog is open, so Confirm is refused and the second
            // panel shows. Nothing is bought, and the state under test survives for the next
            // weapon.
            menu.Store.ZAzuz = 0;
            menu.Click(family.FinalPanel + "Confirm");
            Check(menu, width, height, weapon + kind + "'s not enough");
            menu.Click(family.NotEnoughPanel + "Close");
            menu.Store.ZAzuz = zazuz;
            menu.Host.RunFrames(1);
        }
    }

    private static void Own(TanksDataSaving store, int level)
    {
        foreach (var weapon in StoreWeapons.All)
        {
            // The accessors return references, so these assignments write straight into the store.
            weapon.Level(store) = level;
            weapon.PurchaseButtonStatus(store) = false;
            weapon.UpgradeButtonStatus(store) = level < 3;
            weapon.ActiveInGame(store) = true;
            if (weapon.ActivationPanelStatus is { } panel) panel(store) = true;
        }
    }

    private static void Check(MenuGame menu, int width, int height, string screen)
    {
        menu.Host.RunFrames(1);
        LayoutCheck.Check(menu.Scene, width, height, screen);
    }
}
