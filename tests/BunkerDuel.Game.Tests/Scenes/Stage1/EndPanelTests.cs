/*
 * Checks the two ways a battle can end, an empty aircraft stock ("OopsPanel") and a fallen castle
 * ("GameOverPanel"), and what replay, a finished advert or an unfinished one does from there. Each
 * test builds its own battle, brings on the end through End, then clicks a panel button and runs a
 * frame or two before it reads the result. The aircraft stock is reached through a static current,
 * so it is read only once the battle exists. Points serves the one test that measures drawn
 * shapes.
 */
using System.Numerics;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class EndPanelTests
{
    /// <summary>
    /// Columns are the panel, the score reached, the high score stored beforehand and the one
    /// expected afterwards: 150 against 100 gives 150, while 50 against 100 leaves 100.
    /// </summary>
    public static TheoryData<string, float, float, float> Scores => new()
    {
        { "OopsPanel", 150, 100, 150 },
        { "OopsPanel", 100, 100, 100 },
        { "OopsPanel", 50, 100, 100 },
        { "GameOverPanel", 150, 100, 150 },
        { "GameOverPanel", 100, 100, 100 },
        { "GameOverPanel", 50, 100, 100 },
    };

    // A score equal to the high score does not replace it; the new high score reaches the file with the next save.
    [Theory]
    [MemberData(nameof(Scores))]
    public void An_end_panel_shows_the_score_and_the_high_score_and_a_higher_score_replaces_it(string panel, float score,
        float highScore, float expectedHigh)
    {
        using var battle = new BattleGame(store => store.HighScore = highScore);
        // The score has to be in place before End, because the panel's labels are compared with it
        // as soon as the panel has opened.
        battle.Hud.CurrentScore = score;
        End(battle, panel);

        Assert.True(battle.Shown(panel));
        Assert.Equal(NumberText.Of(score), battle.Label(panel + "Score"));
        Assert.Equal(NumberText.Of(expectedHigh), battle.Label(panel + "HighScore"));
        Assert.Equal(expectedHigh, battle.Store.HighScore);
        // Replay is followed by two frames, after which the file must hold the expected high score
        // and a battle must be running at normal speed with the panel gone.
        battle.Click(panel + "Replay");
        battle.Frames(2);
        Assert.Equal(expectedHigh, battle.SavedFile()!.HighScoreInPlayerData);
        Assert.Equal(1f, battle.TimeScale);
        Assert.False(battle.Shown(panel));
    }

    [Theory]
    [InlineData("OopsPanel")]
    [InlineData("GameOverPanel")]
    public void A_finished_advert_continues_the_battle_from_either_panel(string panel)
    {
        using var battle = new BattleGame();
        battle.Hud.CurrentScore = 700;
        End(battle, panel);
        Assert.Equal(0f, battle.TimeScale);

        // No advert result is queued here, and the click is expected to count as an advert watched
        // to its end.
        battle.Click(panel + "Continue");
        battle.Frames(1);

        Assert.False(battle.Shown(panel));
        Assert.True(battle.Shown("PauseButton"));
        Assert.Equal(1f, battle.TimeScale);
        Assert.Equal(1, battle.Report.Continues);
        Assert.Equal(700f, battle.Hud.CurrentScore);
        // Each panel's continue restores what ran out: three aircraft with their three icons, or
        // the castle's 1000 health.
        if (panel == "OopsPanel")
        {
            Assert.Equal(3, PlayerAircraftInventoryManager.current!.LiveAircrafts);
            Assert.True(PlayerAircraftInventoryManager.current.Aircrafts_Available);
            Assert.Equal(3, battle.Scene.Objects.Count(o => o.Name.StartsWith("AircraftIcon", StringComparison.Ordinal) && o.ActiveSelf));
        }
        else
        {
            Assert.Equal(1000f, battle.Castle.Health);
        }
    }

    // The continue puts the castle back on its feet: its bar is full at once, and it can fall again. While it is down it
    // is drawn as its ruin: "Your castle has fallen!" stood over a castle still standing.
    [Fact]
    public void After_a_castle_continue_its_bar_is_full_and_it_can_fall_again()
    {
        using var battle = new BattleGame();
        var look = battle.Find("Castle").GetComponent<Look>()!;
        // Copied to an array so that the later comparison uses the shapes as they stood before the
        // fall, whatever the look does with its own list.
        var standing = look.Shapes.ToArray();
        End(battle, "GameOverPanel");
        battle.Frames(1);
        Assert.Equal(battle.Find("Castle").GetComponent<FallenRuin>()!.Ruin, look.Shapes);
        battle.Click("GameOverPanelContinue");
        battle.Frames(1);
        Assert.Equal(1f, battle.Castle.HealthBar!.Transform.LocalScale.X);
        Assert.Equal(standing, look.Shapes);

        // End strikes for the health the castle has now, so this second fall also proves that the
        // continue restored it. The report counts both falls.
        End(battle, "GameOverPanel");
        Assert.True(battle.Shown("GameOverPanel"));
        Assert.Equal(0f, battle.TimeScale);
        Assert.Equal(2, battle.Report.CastleFalls);
    }

    // The ruin's wall broke off under the strike rail, which was left floating over it.
    [Fact]
    public void The_strike_rail_rests_on_the_castle_standing_and_fallen()
    {
        using var battle = new BattleGame();
        var castle = battle.Find("Castle");
        var rail = battle.Find("StrikeLauncher");
        var railPoints = Points(rail.GetComponent<Look>()!.Shapes, rail.Transform.Position, Vector3.One).ToList();
        float railBottom = railPoints.Min(p => p.Y), left = railPoints.Min(p => p.X), right = railPoints.Max(p => p.X);

        // Reads the castle's shapes afresh at each call, so the second call measures the ruin.
        // Only corners within the rail's width count, so a higher part of the castle to either
        // side cannot pass for its support. With no corner there, Max throws and the test fails.
        float Top() => Points(castle.GetComponent<Look>()!.Shapes, castle.Transform.Position, castle.Transform.LocalScale)
            .Where(p => p.X >= left && p.X <= right).Max(p => p.Y);

        Assert.InRange(Top(), railBottom - 0.1f, railBottom + 0.1f);
        End(battle, "GameOverPanel");
        battle.Frames(1);
        Assert.InRange(Top(), railBottom - 0.1f, railBottom + 0.1f);
    }

    // The corners of rectangles and polygons, placed in the field.
    private static IEnumerable<Vector2> Points(IEnumerable<Shape> shapes, Vector3 at, Vector3 scale)
    {
        foreach (var shape in shapes)
        {
            // A rectangle gives two opposite corners: centre (2, 1) and size (4, 2) give (0, 0)
            // and (4, 2). Other kinds of shape give no points.
            var corners = shape.Kind switch
            {
                ShapeKind.Polygon => shape.Points!,
                ShapeKind.Rectangle => [shape.Centre - shape.Size / 2, shape.Centre + shape.Size / 2],
                _ => [],
            };
            foreach (var c in corners) yield return new Vector2(at.X + c.X * scale.X, at.Y + c.Y * scale.Y);
        }
    }

    [Theory]
    [InlineData("OopsPanel", AdResult.Skipped, "The ad did not finish due to Skipped error")]
    [InlineData("OopsPanel", AdResult.Failed, "The ad did not finish due to Failed error")]
    [InlineData("GameOverPanel", AdResult.Skipped, "The ad did not finish due to Skipped error")]
    [InlineData("GameOverPanel", AdResult.Failed, "The ad did not finish due to Failed error")]
    public void An_advert_not_watched_to_the_end_leaves_the_panel_open_and_time_stopped(string panel, AdResult result, string message)
    {
        using var battle = new BattleGame();
        End(battle, panel);
        // The result must be queued before the click that asks for the advert. Its enum name then
        // appears in the logged error.
        battle.Adverts.Enqueue(result);

        battle.Click(panel + "Continue");
        battle.Frames(1);

        Assert.True(battle.Shown(panel));
        Assert.Equal(0f, battle.TimeScale);
        Assert.Contains(message, battle.Sink.Messages(LogLevel.Error));
        Assert.Equal(0, battle.Report.Continues);
    }

    /// <summary>
    /// Brings the battle to the end that opens the given panel; any name but "OopsPanel" takes the
    /// castle's way. The castle is hit for exactly the health it has left, so this works at any
    /// health above zero. The closing frame lets the panel open before the caller looks.
    /// </summary>
    private static void End(BattleGame battle, string panel)
    {
        if (panel == "OopsPanel")
        {
            var aircraft = PlayerAircraftInventoryManager.current!;
            aircraft.LiveAircrafts = 0;
            aircraft.DisplayLiveAircrafts();
        }
        else
        {
            battle.Castle.Damage(battle.Castle.Health);
        }
        battle.Frames(1);
    }
}
