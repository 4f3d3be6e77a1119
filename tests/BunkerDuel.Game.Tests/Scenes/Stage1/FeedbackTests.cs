using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Ground.Enemy;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>What the player sees of hits, kills, rewards and stocks in the real battle.</summary>
public sealed class FeedbackTests
{
    private static Look BarLook(BattleGame battle) => battle.Castle.HealthBar!.GetComponent<Look>()!;

    // The bar is the side's highlight, amber below half, red below a quarter; the castle flashes at each hit.
    [Theory]
    [InlineData(400f, "#8EC5FF")]
    [InlineData(600f, "#F2A541")]
    [InlineData(800f, "#C8493A")]
    public void A_hit_flashes_the_castle_and_colours_its_bar_by_what_is_left(float damage, string colour)
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var look = battle.Castle.Object.GetComponent<Look>()!;
        battle.Castle.Damage(damage);
        battle.Frames(1);
        Assert.NotEqual(Colour.Transparent, look.Tint);
        Assert.All(BarLook(battle).Shapes, s => Assert.Equal(Colour.FromHex(colour), s.Fill));
        battle.Seconds(0.3);
        Assert.Equal(Colour.Transparent, look.Tint);
    }

    // Hit several times a second, a base in a unit's full flash stayed white for whole minutes.
    [Fact]
    public void The_bases_flash_fainter_than_a_unit_does()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        battle.Castle.Damage(10);
        battle.Bunker.Damage(10);
        battle.Frames(1);
        float unit = new HitFlash().Flash.A;
        Assert.All(new[] { battle.Castle.Object, battle.Bunker.Object }, b => Assert.InRange(b.GetComponent<Look>()!.Tint.A, 1, unit / 2));
    }

    [Fact]
    public void A_kill_leaves_a_token_with_its_reward_and_the_end_panel_counts_it()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var template = battle.Scene.FindObjectOfType<Enemy>()!.Weapons.First(w => w!.GetComponent<EnemyTank1>() is not null)!;
        var tank = battle.Scene.Instantiate(template, new Vector3(5, 1, 0), 0f);
        battle.Frames(1);
        tank.GetComponent<EnemyTank1>()!.Damage(1000);
        battle.Frames(2);

        var token = battle.Scene.Objects.Single(o => o.Name == "Token" && !o.IsDestroyed);
        Assert.Contains(token.GetComponent<Look>()!.Shapes, s => s.Text == "+200");
        Assert.Equal(1, battle.Count("Explosion"));
        // Drawn over the explosion it rises from.
        Assert.True(token.GetComponent<Look>()!.Order > battle.Find("Explosion").GetComponent<Look>()!.Order);

        battle.Castle.Damage(battle.Castle.Health);
        battle.Frames(1);
        Assert.Equal("Enemy units destroyed: 1    Yours lost: 0", battle.Label("GameOverPanelDestroyed"));
        Assert.Equal("ZAzuz earned: 200", battle.Label("GameOverPanelEarned"));
    }

    [Fact]
    public void An_effect_grows_fades_and_is_gone_at_the_end_of_its_life()
    {
        using var battle = new BattleGame();
        var effect = battle.Scene.Instantiate(battle.Scene.FindObjectOfType<Warrior>()!.OndestroyEffect!, Vector3.Zero, 0f);
        battle.Frames(1);
        float first = effect.Transform.LocalScale.X;
        battle.Seconds(0.9);
        Assert.True(effect.Transform.LocalScale.X > first);
        Assert.True(effect.GetComponent<Look>()!.Opacity < 1f);
        battle.Seconds(0.6);
        Assert.True(effect.IsDestroyed);
    }

    // ZAzuz and the score count up to a rise, from the frame it comes, and then show the numbers as the rules write
    // them; a fall shows at once.
    [Fact]
    public void The_hud_counts_zazuz_and_the_score_up_to_the_rules_numbers()
    {
        using var battle = new BattleGame(store => store.ZAzuz = 4321);
        battle.Frames(1);
        Assert.Equal("4321", battle.Label("ZazuzValue"));
        Assert.Equal("0", battle.Label("ScoreText"));

        battle.Store.ZAzuz = 12_004_321;
        battle.Hud.CurrentScore = 25_000;
        battle.Frames(1);
        float Shown(string label) => float.Parse(battle.Label(label), System.Globalization.CultureInfo.InvariantCulture);
        float first = Shown("ZazuzValue"), firstScore = Shown("ScoreText");
        Assert.InRange(first, 4322, 12_004_320);
        Assert.InRange(firstScore, 1, 24_999);
        Assert.Equal(firstScore, battle.Hud.ScoreShown);
        battle.Frames(6);
        Assert.True(Shown("ZazuzValue") > first);
        Assert.True(Shown("ScoreText") > firstScore);

        battle.Seconds(UIManager.CountUpSeconds);
        Assert.Equal(NumberText.Of(12_004_321f), battle.Label("ZazuzValue"));
        Assert.Equal("25000", battle.Label("ScoreText"));
        battle.Store.ZAzuz = 100;
        battle.Frames(1);
        Assert.Equal("100", battle.Label("ZazuzValue"));
    }

    // The launch buttons say how many are left and stop inviting a press at none.
    [Fact]
    public void The_cruise_missile_button_counts_down_its_stock()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var button = battle.Find("CruiseMissileButton").GetComponent<Button>()!;
        Assert.Equal("Cruise missile x3", button.Label);
        battle.Seconds(3.2);
        for (int launches = 0; launches < 3; launches++) battle.Tap(VirtualButtonNames.CruiseMissile);
        battle.Frames(1);
        Assert.Equal("Cruise missile x0", button.Label);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void The_strike_console_opens_and_closes_with_its_key_while_the_battle_runs()
    {
        using var battle = new BattleGame();
        battle.Tap(VirtualButtonNames.StrikeConsole);
        Assert.True(battle.Shown("StrikeConsole"));
        battle.Tap(VirtualButtonNames.StrikeConsole);
        Assert.False(battle.Shown("StrikeConsole"));
        battle.Click("PauseButton");
        battle.Tap(VirtualButtonNames.StrikeConsole);
        Assert.False(battle.Shown("StrikeConsole"));
    }

    // The strike button tells how long the console still reloads after a launch; a pause holds it.
    [Fact]
    public void The_strike_button_shows_the_seconds_the_console_still_reloads()
    {
        using var battle = new BattleGame();
        // Over these two minutes nothing may end the battle first.
        foreach (var spawner in new[] { "Enemy", "EnemyAircraftSpawner", "EnemySpacecraftSpawner" }) battle.Find(spawner).SetActive(false);
        PlayerAircraftInventoryManager.current!.LiveAircrafts = 50;
        var button = battle.Find("StrikeConsoleButton").GetComponent<Button>()!;
        battle.Frames(1);
        Assert.Equal("Strike", button.Label);

        var launcher = battle.Scene.FindObjectOfType<Launcher>()!;
        foreach (var digit in StrikeTuning.LaunchCode) launcher.CodeFetcher(digit);
        launcher.SstFetcher(StrikeTuning.LaunchSst - 1);
        launcher.Fire();
        battle.Frames(1);
        Assert.Equal("Strike 90 s", button.Label);

        battle.Seconds(20.5);
        Assert.Equal("Strike 70 s", button.Label);
        battle.Click("PauseButton");
        battle.Seconds(30);
        Assert.Equal("Strike 70 s", button.Label);
        battle.Click("ResumeButton");
        battle.Seconds(70);
        Assert.Equal("Strike", button.Label);
    }

    // The bunker's fall moves every number it touches in the frame it happens: score, ZAzuz, the stocks' buttons.
    [Fact]
    public void Every_number_the_bunkers_fall_touches_changes_in_the_frame_of_the_fall()
    {
        using var battle = new BattleGame(store => store.ZAzuz = 1000);
        battle.StopEnemyAir();
        battle.Seconds(3.2);
        battle.Tap(VirtualButtonNames.CruiseMissile);
        battle.Frames(1);
        Assert.Equal("Cruise missile x2", battle.Find("CruiseMissileButton").GetComponent<Button>()!.Label);

        battle.Bunker.Damage(BunkerLevel1.StartHealth);
        battle.Frames(1);

        Assert.NotEqual("0", battle.Label("ScoreText"));
        Assert.NotEqual("1000", battle.Label("ZazuzValue"));
        Assert.Equal("Cruise missile x3", battle.Find("CruiseMissileButton").GetComponent<Button>()!.Label);
        Assert.True(battle.Shown("VictoryCard"));
        Assert.Equal(VictoryChoice.NextLevelWords + "2", battle.Label("VictoryNextLevel"));
        battle.Seconds(UIManager.CountUpSeconds);
        Assert.Equal("50000", battle.Label("ScoreText"));
    }

    // A banner holds two real seconds even over a battle that stops with it, then fades; one that comes meanwhile waits.
    [Fact]
    public void A_moments_banner_holds_two_seconds_then_fades_and_the_next_one_waits_its_turn()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var rewards = PlayerRewardManager.current!;
        battle.Scene.Instantiate(rewards.PlayerBunkerDestroyed_Object!, Vector3.Zero, 0f);
        battle.Castle.Damage(battle.Castle.Health);
        battle.Scene.Instantiate(rewards.LevelUp!, Vector3.Zero, 0f);
        battle.Frames(1);
        Assert.Equal(0f, battle.TimeScale);
        Assert.True(battle.Shown("LossBox"));
        Assert.False(battle.Shown("LevelUpBox"));

        battle.Seconds(1.9);
        Assert.Equal(Palette.Danger, battle.Find("LossFill").GetComponent<Image>()!.Colour);
        battle.Seconds(0.3);
        Assert.True(battle.Find("LossFill").GetComponent<Image>()!.Colour.A < Palette.Danger.A);
        Assert.False(battle.Shown("LevelUpBox"));
        battle.Seconds(0.3);
        Assert.Equal(0, battle.Count("Loss"));
        Assert.True(battle.Shown("LevelUpBox"));
        battle.Seconds(2.5);
        Assert.Equal(0, battle.Count("LevelUp"));
    }

    // The console gives way to an end panel, and a continue does not bring it back over the field.
    [Theory]
    [InlineData("OopsPanel")]
    [InlineData("GameOverPanel")]
    public void The_strike_console_closes_when_an_end_panel_opens_and_stays_closed_after_a_continue(string panel)
    {
        using var battle = new BattleGame();
        battle.Click("StrikeConsoleButton");
        Assert.True(battle.Shown("StrikeConsole"));
        if (panel == "OopsPanel")
        {
            PlayerAircraftInventoryManager.current!.LiveAircrafts = 0;
            PlayerAircraftInventoryManager.current.DisplayLiveAircrafts();
        }
        else
        {
            battle.Castle.Damage(battle.Castle.Health);
        }
        battle.Frames(1);
        Assert.False(battle.Shown("StrikeConsole"));
        battle.Tap(VirtualButtonNames.StrikeConsole);
        Assert.False(battle.Shown("StrikeConsole"));

        battle.Click(panel + "Continue");
        battle.Frames(2);
        Assert.Equal(1f, battle.TimeScale);
        Assert.False(battle.Shown("StrikeConsole"));
    }

    // With no fighter switched on, nothing on the screen pretends one will fly; with one, its controls are live, the bomb's too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_aircrafts_controls_and_stock_say_whether_a_fighter_will_fly(bool fighter)
    {
        using var battle = new BattleGame(store => store.FA1ActiveInGame = fighter);
        battle.Frames(1);
        var controls = new[] { "UpButton", "DownButton", "CruiseMissileButton", "AirToAirMissileButton", "BombButton" }
            .Select(name => battle.Find(name).GetComponent<Button>()!).ToList();
        Assert.All(controls, c => Assert.Equal(fighter, c.Interactable));
        Assert.Equal(fighter, battle.Shown("AircraftIcon0"));
        Assert.Equal(!fighter, battle.Shown("AircraftNone"));
        Assert.Equal(fighter, battle.Shown("PseudoWarriorAircraft"));
        var bomb = controls[^1];
        if (fighter)
        {
            Assert.Equal("Bomb: no limit", bomb.Label);
            Assert.NotEqual(Palette.Disabled, bomb.Colour);
            Assert.Equal("Cruise missile x3", controls[2].Label);
        }
        else
        {
            Assert.All(controls.Skip(2), c => Assert.Equal("No fighter", c.Label));
        }
        // The launches' counts never bring a disabled control back to life.
        battle.Seconds(2);
        Assert.All(controls, c => Assert.Equal(fighter, c.Interactable));
    }

    // The top bar and the bunker's bar are drawn over the panels' shade: the battle's numbers and Pause stay in view.
    [Fact]
    public void The_top_bar_stands_above_every_panel()
    {
        using var battle = new BattleGame();
        var bar = battle.Find("TopBar").GetComponent<Panel>()!;
        foreach (var panel in new[] { "PausePanel", "OopsPanel", "GameOverPanel", "StrikeConsole" })
            Assert.True(bar.SortOrder > battle.Find(panel).GetComponent<Panel>()!.SortOrder, panel);
        Assert.True(battle.Bunker.Health_UI!.SortOrder >= bar.SortOrder);
    }
}
