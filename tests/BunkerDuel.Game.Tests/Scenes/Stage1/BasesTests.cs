using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Air;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class BasesTests
{
    [Fact]
    public void The_castle_takes_its_health_from_the_sheet_regenerates_two_a_second_and_shows_it_on_its_bar()
    {
        using var battle = new BattleGame();
        Assert.Equal(1000f, battle.Castle.Health);
        Assert.Contains("Bunker1 Health is1000", battle.Sink.Messages(LogLevel.Info));
        // Over these minutes the enemy would reach the castle; only its regeneration is watched here.
        foreach (var spawner in new[] { "Enemy", "EnemyAircraftSpawner", "EnemySpacecraftSpawner" }) battle.Find(spawner).SetActive(false);

        battle.Castle.Damage(400);
        Assert.Equal(0.6f, battle.Castle.HealthBar!.Transform.LocalScale.X, 4);
        battle.Seconds(5);
        Assert.InRange(battle.Castle.Health, 609.9f, 610.1f);
        Assert.Equal(battle.Castle.Health / 1000f, battle.Castle.HealthBar.Transform.LocalScale.X, 4);
        battle.Seconds(200);
        Assert.InRange(battle.Castle.Health, 1000f, 1000.05f);
        Assert.False(battle.Shown("GameOverPanel"));
    }

    [Fact]
    public void A_castle_brought_to_exactly_zero_falls_the_game_over_panel_opens_and_time_stops()
    {
        using var battle = new BattleGame();
        battle.Hud.CurrentScore = 1234;
        battle.Castle.Damage(999);
        Assert.False(battle.Shown("GameOverPanel"));
        battle.Castle.Damage(1);

        Assert.True(battle.Shown("GameOverPanel"));
        Assert.False(battle.Shown("PauseButton"));
        Assert.Equal(0f, battle.TimeScale);
        Assert.Equal("1234", battle.Label("GameOverPanelScore"));
        Assert.Equal(1, battle.Report.CastleFalls);
        Assert.Equal(1, battle.Count("BigExplosion"));
        // The castle stays; a stopped battle deploys and spawns nothing more.
        Assert.Same(battle.Castle, Warrior.current);
        var enemy = battle.Scene.FindObjectOfType<Enemy>()!;
        float countdown = enemy.Weapon_SpawnTime;
        battle.Seconds(3);
        Assert.Equal(countdown, enemy.Weapon_SpawnTime);
    }

    // Shells and missiles in flight keep landing on a fallen castle; the way out of the battle has set the clock going
    // again by then, and a second fall would stop it for the next scene.
    [Fact]
    public void A_fallen_castle_falls_once_whatever_lands_on_it_afterwards()
    {
        using var battle = new BattleGame();
        battle.Castle.Damage(1000);
        battle.Frames(1);
        battle.Game.Time.TimeScale = 1f;

        battle.Castle.Damage(40);
        battle.Castle.Damage(1);
        battle.Frames(1);

        Assert.Equal(1f, battle.TimeScale);
        Assert.Equal(1, battle.Report.CastleFalls);
        Assert.Equal(1, battle.Count("BigExplosion"));
        Assert.Equal(1, Sounds.Played(SoundNames.GameOver));
    }

    [Theory]
    [InlineData(200f, false)]
    [InlineData(200.1f, true)]
    public void The_bunker_bar_turns_to_the_low_health_colour_below_300(float damage, bool low)
    {
        using var battle = new BattleGame();
        var bunker = battle.Bunker;
        bunker.Damage(damage);
        battle.Frames(1);
        Assert.Equal(500f - damage, bunker.Health_UI!.Value, 3);
        Assert.Equal(low ? Palette.Danger : Palette.EnemyHighlight, bunker.Health_UI.FillColour);
    }

    [Fact]
    public void The_bunker_falls_once_pays_once_and_a_fresh_bunker_with_a_full_bar_takes_its_place()
    {
        using var battle = new BattleGame(store => store.ZAzuz = 100);
        var first = battle.Bunker;
        first.Damage(450);
        battle.Frames(1);
        // Two hits in the frame of the fall: the object leaves only at the frame's end.
        first.Damage(60);
        first.Damage(60);
        battle.Frames(1);

        var second = battle.Bunker;
        Assert.NotSame(first, second);
        Assert.Equal(50100f, battle.Store.ZAzuz);
        Assert.Equal(50000f, battle.Hud.CurrentScore);
        Assert.Equal(1, battle.Report.BunkerFalls);
        Assert.Equal(1, battle.Count("BunkerFall"));
        Assert.True(battle.Shown("VictoryCard"));
        Assert.Equal(500f, second.BunkerHealth);
        Assert.Equal(500f, second.Health_UI!.Value);
        Assert.Equal(Palette.EnemyHighlight, second.Health_UI.FillColour);
        Assert.Equal(Tags.EnemyBunker, second.Object.Tag);

        // The replacement falls and is replaced in its turn, from the same template.
        second.Damage(500);
        battle.Frames(1);
        Assert.NotSame(second, battle.Bunker);
        Assert.Equal(2, battle.Report.BunkerFalls);
        Assert.Equal(500f, battle.Bunker.Health_UI!.Value);
        Assert.Equal(Palette.EnemyHighlight, battle.Bunker.Health_UI.FillColour);
    }
}
