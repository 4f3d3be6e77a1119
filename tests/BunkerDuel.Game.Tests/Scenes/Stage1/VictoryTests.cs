using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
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
    // celebrates them, counts them up, names the next enemy level, and after its seconds leaves the battle to go on.
    [Fact]
    public void The_bunkers_fall_is_celebrated_and_the_battle_fights_on_by_itself_when_the_seconds_run_out()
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
        Assert.Equal("Next battle the enemy is stronger: level 2", battle.Label("VictoryNextLevel"));
        battle.Seconds(VictoryChoice.CountUpSeconds);
        Assert.Equal("+50,000 ZAzuz", battle.Label("VictoryReward"));
        Assert.Equal("Score 50,000", battle.Label("VictoryScore"));

        battle.Seconds(VictoryChoice.ChoiceSeconds - VictoryChoice.CountUpSeconds);
        Assert.False(battle.Shown("VictoryCard"));
        Assert.Equal(Stage1Scene.Name, battle.Scene.Name);
        Assert.Equal(1f, battle.TimeScale);
        Assert.NotSame(first, battle.Bunker);
        Assert.Equal(BunkerLevel1.StartHealth, battle.Bunker.BunkerHealth);
        Assert.True(battle.Store.ZAzuz >= 50300f);
        Assert.True(battle.Store._UZazuz >= 70000f);
        Assert.True(battle.Hud.CurrentScore >= 50000f);
        Assert.Equal(BattleInventory.StartCount, stock.Live_ATA_Missiles);
        Assert.Equal(1, battle.Report.BunkerFalls);

        // The next fall is the next victory.
        Fall(battle);
        Assert.True(battle.Shown("VictoryCard"));
        Assert.Equal(2, Sounds.Played(SoundNames.Victory));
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
        battle.Seconds(VictoryChoice.CountUpSeconds);
        Assert.Equal("+100,000 ZAzuz", battle.Label("VictoryReward"));
        Assert.Equal("Score 100,000", battle.Label("VictoryScore"));

        battle.Castle.Damage(battle.Castle.Health);
        battle.Frames(1);
        Assert.False(battle.Shown("VictoryCard"));
        Assert.True(battle.Shown("GameOverPanel"));
    }

    public static TheoryData<string> Leaves => new() { "VictoryMainMenu", VirtualButtonNames.Leave };

    // Its Main menu control, or Q, leaves with everything won: the menu opens on the saved ZAzuz and the new high score.
    [Theory]
    [MemberData(nameof(Leaves))]
    public void Leaving_from_the_card_goes_to_the_main_menu_with_the_spoils_and_the_score(string how)
    {
        using var battle = Battle();
        battle.StopEnemyAir();
        Fall(battle);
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
