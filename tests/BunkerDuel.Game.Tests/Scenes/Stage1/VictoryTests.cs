using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Air;
using BunkerDuel.Game.Tests.Autoplay;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class VictoryTests
{
    private static VictoryChoice Choice(BattleGame battle) => battle.Scene.FindObjectOfType<VictoryChoice>()!;

    private static BattleGame Battle() => new(store =>
    {
        store.ZAzuz = 300;
        store._UZazuz = 20000;
        store.HighScore = 1000;
    }, settings: s => s with { GuideDone = GuideSteps.All });

    private static void Fall(BattleGame battle)
    {
        battle.Bunker.Damage(BunkerLevel1.StartHealth);
        battle.Frames(1);
    }

    // The fall's own rules are carried out as ever (the reward, the refill, a fresh bunker, the battle going on); the card
    // celebrates them, counts them up, names the next level of the enemy's ground forces, and after its seconds leaves
    // the battle to go on. Falls soon after it get a short banner: at mid and late progress the card stood a third of
    // the time; after a quiet spell the card comes again.
    [Fact]
    public void The_first_fall_is_celebrated_and_the_battle_fights_on_by_itself_when_the_seconds_run_out()
    {
        using var battle = Battle();
        battle.StopEnemyAir();
        var stock = Player_ATA_MissilesInventoryManager.current!;
        stock.Live_ATA_Missiles = 1;
        stock.Display_Live_ATA_Missiles();
        var first = battle.Bunker;

        Fall(battle);

        Assert.True(battle.Shown("VictoryCard"));
        Assert.Equal(1f, battle.TimeScale);
        Assert.Equal(1, Sounds.Played(SoundNames.Victory));
        Assert.Equal(1, battle.Count("BunkerFall"));
        Assert.Equal(VictoryChoice.NextLevelWords + "2", battle.Label("VictoryNextLevel"));
        Assert.False(battle.Shown("LeaveWithSpoils"));
        battle.Seconds(UIManager.CountUpSeconds);
        Assert.Equal("+50,000 ZAzuz", battle.Label("VictoryReward"));
        Assert.Equal("Score 50,000", battle.Label("VictoryScore"));

        battle.Seconds(VictoryChoice.ChoiceSeconds - UIManager.CountUpSeconds);
        Assert.False(battle.Shown("VictoryCard"));
        Assert.True(battle.Shown("LeaveWithSpoils"));
        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
        Assert.Equal(1f, battle.TimeScale);
        Assert.NotSame(first, battle.Bunker);
        Assert.Equal(BunkerLevel1.StartHealth, battle.Bunker.BunkerHealth);
        Assert.True(battle.Store.ZAzuz >= 50300f);
        Assert.True(battle.Store._UZazuz >= 70000f);
        Assert.True(battle.Hud.CurrentScore >= 50000f);
        Assert.Equal(BattleInventory.StartCount, stock.Live_ATA_Missiles);
        Assert.Equal(1, battle.Report.BunkerFalls);

        // The next fall is the next victory, told by a banner with the next level of the two.
        Fall(battle);
        Assert.False(battle.Shown("VictoryCard"));
        Assert.Equal(2, Sounds.Played(SoundNames.Victory));
        Assert.Equal(1, battle.Count("FallBanner"));
        Assert.Equal(MomentBanners.BunkerFallWords + VictoryChoice.NextLevelWords + "3", battle.Label("FallBannerTitle"));
        Assert.Equal(2, battle.Report.BunkerFalls);

        // The tanks bring bunkers down too: a short spell keeps the test to its own falls.
        Choice(battle).QuietSeconds = 10;
        battle.Seconds(9.5);
        Fall(battle);
        Assert.False(battle.Shown("VictoryCard"));
        battle.Seconds(10);
        Fall(battle);
        Assert.True(battle.Shown("VictoryCard"));
    }

    // The card's first frame said "+0 ZAzuz, Score 5,900" while the HUD said 55,900: it counts up with the HUD, from the
    // score before the fall.
    [Fact]
    public void The_card_counts_up_with_the_huds_score_from_the_score_before_the_fall()
    {
        using var battle = Battle();
        battle.StopEnemyAir();
        battle.Hud.CurrentScore = 5900;
        battle.Seconds(1);
        Fall(battle);
        static float Number(string text) => float.Parse(new string(text.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
        var seen = new List<float>();
        for (int frame = 0; frame < 60; frame++, battle.Frames(1))
        {
            float card = Number(battle.Label("VictoryScore")), hud = Number(battle.Label("ScoreText"));
            Assert.Equal(hud, card);
            Assert.Equal(card - 5900, Number(battle.Label("VictoryReward")));
            seen.Add(card);
        }
        Assert.InRange(seen[0], 5900, 6900);
        Assert.Equal(55900, seen[^1]);
        Assert.Equal(seen.Order(), seen);
    }

    // A pause holds the seconds; a second fall meanwhile adds its reward; a battle that stops under the card closes it.
    [Fact]
    public void The_choice_waits_through_a_pause_adds_up_falls_and_gives_way_to_an_end_panel()
    {
        using var battle = Battle();
        battle.StopEnemyAir();
        Fall(battle);
        battle.Click("PauseButton");
        battle.Seconds(VictoryChoice.ChoiceSeconds * 2);
        Assert.True(Choice(battle).IsOpen);
        battle.Click("ResumeButton");

        Fall(battle);
        battle.Seconds(UIManager.CountUpSeconds);
        Assert.Equal("+100,000 ZAzuz", battle.Label("VictoryReward"));
        Assert.Equal("Score 100,000", battle.Label("VictoryScore"));

        battle.Castle.Damage(battle.Castle.Health);
        battle.Frames(1);
        Assert.False(battle.Shown("VictoryCard"));
        Assert.True(battle.Shown("GameOverPanel"));
    }

    public static TheoryData<string, bool> Leaves => new()
    {
        { "VictoryMainMenu", false }, { VirtualButtonNames.Leave, false }, { "LeaveWithSpoils", true }, { VirtualButtonNames.Leave, true },
    };

    // The card's Main menu control, or Q, leaves with everything won: the menu opens on the saved ZAzuz and the new high
    // score. Once the card has gone, the HUD's control (and Q) does: Q did nothing after the card's seconds.
    [Theory]
    [MemberData(nameof(Leaves))]
    public void Leaving_after_a_fall_goes_to_the_main_menu_with_the_spoils_and_the_score(string how, bool cardGone)
    {
        using var battle = Battle();
        battle.StopEnemyAir();
        Fall(battle);
        if (cardGone) battle.Seconds(VictoryChoice.ChoiceSeconds + 1);
        Assert.Equal(!cardGone, battle.Shown("VictoryCard"));
        float zazuz = battle.Store.ZAzuz, score = battle.Hud.CurrentScore;

        if (how == VirtualButtonNames.Leave) battle.Tap(how);
        else battle.Click(how);
        battle.Frames(2);

        Assert.Equal(MainMenuScene.Name, battle.Scene.Name);
        var saved = battle.SavedFile()!;
        Assert.Equal(zazuz, saved.ZAzuzInPlayerData);
        Assert.Equal(score, saved.HighScoreInPlayerData);
        Assert.Equal(score, battle.Store.HighScore);
    }

    // Esc, like the Fight on control, closes the card and leaves the battle running.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fighting_on_closes_the_card_and_the_battle_runs_on(bool byKey)
    {
        using var battle = Battle();
        Fall(battle);
        if (byKey) battle.Tap(VirtualButtonNames.Back);
        else battle.Click("VictoryFightOn");
        Assert.False(battle.Shown("VictoryCard"));
        Assert.False(battle.Shown("PausePanel"));
        Assert.Equal(1f, battle.TimeScale);
        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
    }

    // The built-in player never answers the card: its battle goes on past the fall, so the lab's battles are what they were.
    [Fact]
    public void The_built_in_player_fights_on()
    {
        using var battle = Battle();
        battle.Host.Sources.Add(new Autoplayer(new AutoplaySettings(1), new RecordingInput(battle.Game)));
        battle.Seconds(2);
        Fall(battle);
        battle.Seconds(VictoryChoice.ChoiceSeconds + 1);

        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
        Assert.False(battle.Shown("VictoryCard"));
        Assert.True(battle.Report.BunkerFalls >= 1);
    }
}
