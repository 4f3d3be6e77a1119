using System.Text.Json;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Scenes;
using BunkerDuel.Game.Tests.Scenes.Stage1;

namespace BunkerDuel.Game.Tests.Autoplay;

public sealed class AutoplayerTests
{
    // The menu, shaped by the test and saved, then entered again so that every manager reads it, as after a battle.
    private static MenuGame Menu(Action<TanksDataSaving> profile)
    {
        var menu = new MenuGame();
        profile(menu.Store);
        // Saving has to come before the scene is loaded again, because the managers read the
        // profile on entry; the single frame after the load lets the new scene start before a test
        // touches it.
        menu.Store.ForCashSaving();
        menu.Game.LoadSceneNow(MainMenuScene.Name);
        menu.Host.RunFrames(1);
        return menu;
    }

    private static Autoplayer Play(MenuGame menu, RecordingInput hands, int battles = 1)
    {
        var player = new Autoplayer(new AutoplaySettings(battles), hands);
        menu.Host.Sources.Add(player);
        return player;
    }

    /// <summary>
    /// The battle report as JSON followed by the save file's bytes in hex, so one string comparison
    /// covers both what happened in battle and what was written to disk.
    /// </summary>
    private static string Outcome(MenuGame menu) =>
        JsonSerializer.Serialize(BattleReportReader.Read(menu.Scene)) + Convert.ToHexString(File.ReadAllBytes(SaveFile.PathIn(menu.Folder)));

    [Fact]
    public void It_acts_only_through_keys_and_clicks_so_the_same_acts_alone_make_the_same_game()
    {
        string played;
        List<(long, InputAct, string?)> acts;
        // The first game is closed before the second opens, since state such as
        // TanksDataSaving.current is static. The outcome is therefore taken inside the block,
        // while the scene and its folder are still there.
        using (var menu = new MenuGame())
        {
            var hands = new RecordingInput(menu.Game);
            Play(menu, hands);
            menu.Host.RunSeconds(100);
            Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
            played = Outcome(menu);
            acts = hands.Acts;
        }

        Assert.Contains(acts, a => a.Item2.Kind == InputActKind.PointerUp && a.Item3!.EndsWith("PlayButton", StringComparison.Ordinal));
        // A pointer act must have hit a button and any other act must carry a known button name,
        // so a SkipAdvert, which has no name, would fail here.
        Assert.All(acts, a => Assert.True(a.Item2.Kind is InputActKind.PointerDown or InputActKind.PointerUp
            ? a.Item2.Target is not null : VirtualButtonNames.All.Contains(a.Item2.Button!)));
        Assert.Contains(acts, a => a.Item2.Button == VirtualButtonNames.A_Up);

        using var again = new MenuGame();
        again.Host.Sources.Add(new ActsAgain(acts));
        // The replay must run as long as the recorded game, as the report and the file depend on
        // how far the battle has got.
        again.Host.RunSeconds(100);
        Assert.Equal(played, Outcome(again));
    }

    public static TheoryData<string, int, string[]> Shopping => new()
    {
        // Upgrades of what it owns come first, the fighter before the castle, as long as the money lasts.
        { "new profile", 200_000, ["FA1 up", "FA1 up", "Bunker1 up"] },
        // With nothing left to upgrade it buys, the next fighter first, and flies it; what it bought it upgrades before buying more.
        { "all upgraded", 215_000, ["FA2 buy", "FA2 up", "Tank2 buy"] },
    };

    [Theory]
    [MemberData(nameof(Shopping))]
    public void It_spends_on_upgrades_before_purchases_in_the_order_a_player_would(string profile, int zazuz, string[] expected)
    {
        using var menu = Menu(store =>
        {
            store.ZAzuz = zazuz;
            if (profile != "all upgraded") return;
            foreach (var weapon in StoreWeapons.All.Where(w => w.OwnedFromStart))
            {
                // The top level and the upgrade button status are set together, so the profile
                // looks as it would with these weapons fully upgraded. Only weapons owned from the
                // start are touched; the rest stay for sale.
                weapon.Level(store) = WeaponLevels.Top;
                weapon.UpgradeButtonStatus(store) = false;
            }
        });
        var deals = new List<string>();
        // The last known level and ownership of each weapon, against which the store is compared
        // after every frame to find the deals.
        var before = StoreWeapons.All.ToDictionary(w => w, w => (w.Level(menu.Store), w.IsOwned(menu.Store)));
        Play(menu, new RecordingInput(menu.Game));

        // The loop ends when the player leaves the menu for battle, or after 3600 frames if it
        // never does; the scene check below then fails.
        for (int frame = 0; frame < 60 * 60 && menu.Scene.Name == MainMenuScene.Name; frame++)
        {
            menu.Host.RunFrames(1);
            // The store is taken from the static field at each frame, and a frame in which there
            // is none is skipped.
            if (TanksDataSaving.current is not { } store) continue;
            foreach (var weapon in StoreWeapons.All)
            {
                var now = (weapon.Level(store), weapon.IsOwned(store));
                if (now == before[weapon]) continue;
                // A change of ownership counts as a purchase even if the level moved too; a change
                // of level alone is an upgrade. From (1, false) to (1, true) gives "buy", from (1,
                // true) to (2, true) gives "up".
                deals.Add(weapon.Name + (now.Item2 != before[weapon].Item2 ? " buy" : " up"));
                // Without this step the same deal would be added again on each later frame.
                before[weapon] = now;
            }
        }

        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        Assert.Equal(expected, deals);
        Assert.Equal(profile == "all upgraded", menu.Store.FA2ActiveInGame);
        // Flying the new fighter must switch the old one off: exactly one of the three flags may
        // be on.
        Assert.Equal(1, new[] { menu.Store.FA1ActiveInGame, menu.Store.FA2ActiveInGame, menu.Store.FA3ActiveInGame }.Count(on => on));
    }

    // A person who takes the menu's adverts watches one as soon as it is ready, spends what it paid, and plays while the
    // next one waits; one who does not goes straight to the armory.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Told_to_it_watches_the_menu_s_advert_when_one_is_ready_spends_the_reward_and_does_not_wait_for_the_next(bool watch)
    {
        var adverts = new HouseAdverts(new AdvertPacing(AdvertSeconds: 1f, WaitSeconds: 120f), null, Game.Adverts.Ad_Manager.BannerPlacement);
        using var menu = new MenuGame(adverts: adverts);
        var player = new Autoplayer(new AutoplaySettings(Battles: 1, WatchAdverts: watch), new RecordingInput(menu.Game));
        menu.Host.Sources.Add(player);

        menu.Host.RunSeconds(20);

        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        Assert.Equal(watch ? 1 : 0, player.Report.MenuAdverts);
        Assert.Equal(watch ? ["Tank1 2"] : [], player.Report.Deals.Select(d => d.Weapon + " " + d.Level));
    }

    // In the menu it clicks its way into the armory, buys and upgrades, each through a confirmation: many clicks in a row.
    [Fact]
    public void It_clicks_no_faster_than_a_person_can()
    {
        using var menu = Menu(store => store.ZAzuz = 200_000);
        var hands = new RecordingInput(menu.Game);
        Play(menu, hands);

        menu.Host.RunSeconds(20);

        var clicks = hands.Acts.Where(a => a.Act.Kind == InputActKind.PointerDown).Select(a => a.Frame).ToList();
        Assert.True(clicks.Count >= 6, "clicks: " + clicks.Count);
        Assert.All(clicks.Zip(clicks.Skip(1)), pair => Assert.True((pair.Second - pair.First) / 60.0 >= Hands.ClickPace - 1e-9,
            $"clicks at frames {pair.First} and {pair.Second}"));
    }

    // The console reloads for a minute and a half after a launch: in the first seconds of a battle it is ready.
    [Fact]
    public void The_strike_pilot_keys_the_code_into_the_console_launches_and_closes_it_again()
    {
        using var battle = new BattleGame();
        battle.Host.Sources.Add(new Autoplayer(new AutoplaySettings(Pilot: PilotKind.Strike), battle.Game.Input));

        battle.Seconds(10);

        var launcher = battle.Scene.FindObjectOfType<Launcher>()!;
        Assert.True(launcher.IsReloading, "the strike launched");
        Assert.False(battle.Shown("StrikeConsole"));
    }

    [Fact]
    public void It_never_goes_into_battle_without_a_fighter_switched_on()
    {
        using var menu = Menu(store => store.FA1ActiveInGame = false);
        Play(menu, new RecordingInput(menu.Game));

        menu.Host.RunSeconds(30);

        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        Assert.True(menu.Store.FA1ActiveInGame);
    }

    [Theory]
    [InlineData("ResetButton", "ResetPanel")]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("FA1ActiveButton", "LastFighterPanel")]
    public void A_dialog_it_finds_open_it_answers_the_careful_way_and_goes_on_to_battle(string opener, string dialog)
    {
        // A reset would take back every ZAzuz ever earned; a battle only adds to them.
        using var menu = Menu(store => store._UZazuz = 120000);
        if (opener.StartsWith("FA1", StringComparison.Ordinal))
        {
            menu.Click("ArmoryButton");
            menu.Click("TabAircraft");
        }
        menu.Click(opener);
        Assert.True(menu.Find(dialog).ActiveSelf);
        Play(menu, new RecordingInput(menu.Game));

        menu.Host.RunSeconds(30);

        Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
        Assert.True(menu.Store.FA1ActiveInGame);
        Assert.True(menu.Store._UZazuz >= 120000, "universal ZAzuz: " + menu.Store._UZazuz);
    }

    // Half an hour of the whole loop from a new game: battles, continues, the armory, and progress that grows in the file.
    [Fact]
    public void Half_an_hour_of_play_from_a_new_game_goes_round_the_whole_loop_and_keeps_what_it_earns()
    {
        using var menu = new MenuGame();
        var player = Play(menu, new RecordingInput(menu.Game), battles: AutoplaySettings.DefaultBattles);
        int levelsAtStart = StoreWeapons.All.Sum(w => w.Level(menu.Store));

        menu.Host.RunSeconds(30 * 60);
        // The report is closed and the game shut down before the file is read, so the comparison
        // uses final figures on both sides.
        player.Finish(menu.Game);
        menu.Game.Shutdown();

        var report = player.Report;
        Assert.True(report.ArmoryVisits >= 2, "armory visits: " + report.ArmoryVisits);
        Assert.True(report.Purchases + report.Upgrades >= 1);
        Assert.True(report.Battles.Count >= 2);
        Assert.True(report.Continues >= 1);
        var saved = SaveSystem.TryReadFile(SaveFile.PathIn(menu.Folder), out _)!;
        // The saved universal total may fall short of the report's earnings by at most 1.
        Assert.True(saved.UZazuz_ValueInPlayerData >= report.ZAzuzEarned - 1, "universal ZAzuz grows with every ZAzuz earned");
        Assert.True(StoreWeapons.All.Sum(w => w.Level(menu.Store)) > levelsAtStart);
        // The rules log these at error level: a new game's missing file, and the enemy's top station.
        string[] called = [SaveSystem.MissingFileMessage, "EADSS3 Active in Game"];
        Assert.DoesNotContain(menu.Sink.Entries, e => e.Level == LogLevel.Error && !called.Contains(e.Message));
    }
}
