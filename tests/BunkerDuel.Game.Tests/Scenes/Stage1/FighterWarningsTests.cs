using System.Numerics;
using System.Text.Json;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Air;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Scenes.Stage1.Builders;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>The warnings at the fighter, in the real battle: raised for what will reach it, and for nothing else.</summary>
public sealed class FighterWarningsTests
{
    private static readonly Vector3 FighterAt = new(-5.8f, 7f, 0);

    /// <summary>
    /// A threat placed by a case: what it is made from and where, and how it is set once it has started. The guns are
    /// promised only with a bullet to spare: one said to get through may still be shot down.
    /// </summary>
    private sealed record Threat(Func<BattleGame, SceneObject> Template, Vector2 Offset, float Rotation = 0, Action<SceneObject, SceneObject>? Set = null,
        bool ShotAnyway = false);

    private static SceneObject Aircraft(BattleGame b, int kind) => b.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!.EnemyAircrafts[kind - 1]!;

    private static EnemyRootAircrafts Launcher(BattleGame b, int kind) => Aircraft(b, kind).GetComponent<EnemyRootAircrafts>()!;

    // Enemy missiles take their level and speed from the latest aircraft of their kind, which a test may have none of.
    private static void Speed(SceneObject missile, float speed)
    {
        var hunter = missile.GetComponent<EnemyRootAircraft_AirToAirMissiles>()!;
        hunter.speedOfAirToAirMissile = -speed;
        hunter.E_ATA_Missile_Damage = 20;
        hunter.E_ATA_Missile_Health = 2;
    }

    private static void Surface(SceneObject missile, float speed)
    {
        var surface = missile.GetComponent<EnemyRootAircraft_AirToSurfaceMissiles>()!;
        surface.Speed = speed;
        surface.E_ATS_Missile_Damage = 30;
        surface.E_ATS_Missile_Health = 3;
    }

    private static readonly Dictionary<string, Threat> Threats = new()
    {
        ["air-to-air missile from behind"] = new(b => Launcher(b, 1).EATA_Missile!, new(-4, 0.5f), 180, (m, _) => Speed(m, 6)),
        // Ahead and above, diving at the fighter: the way up leads into it.
        ["air-to-air missile coming down"] = new(b => Launcher(b, 1).EATA_Missile!, new(1.5f, 3f), 60, (m, _) => Speed(m, 6)),
        // Launched from a plane in a higher lane, far ahead, on its way down to the fighter: it comes down on it only at the end.
        ["undamageable missile from a higher lane"] = new(b => Launcher(b, 3).EATA_Missile!, new(12, 2.5f), 12, (m, _) => Speed(m, 6)),
        ["air-to-air missile head-on"] = new(b => Launcher(b, 1).EATA_Missile!, new(6, 0.3f), 0, (m, _) => Speed(m, 6)),
        ["undamageable air-to-air missile head-on"] = new(b => Launcher(b, 3).EATA_Missile!, new(6, 0.3f), 0, (m, _) => Speed(m, 6)),
        ["undamageable interceptor from below"] = new(_ => EnemyAirDefenseStation.current!.EnemyADSS3Missile!, new(6, -4), 0,
            (m, fighter) => m.GetComponent<EnemyRootAirDefenseMissiles>()!.TargetWeapon = fighter),
        ["air-to-air missile whose fighter is gone"] = new(b => Launcher(b, 1).EATA_Missile!, new(6, 0.3f), 0,
            (m, _) => m.GetComponent<EnemyRootAircraft_AirToAirMissiles>()!.target = null),
        ["surface missile bound for the castle"] = new(b => Launcher(b, 1).EATS_Missile!, new(8.8f, 2.5f), 0, (m, _) => Surface(m, 5)),
        ["surface missile crossing the fighter"] = new(b => Launcher(b, 1).EATS_Missile!, new(4, 1.5f), 0, (m, _) => Surface(m, 5),
            ShotAnyway: true),
        ["bullet on the fighter's line"] = new(b => Launcher(b, 1).Aircraft_Bullet!, new(5, 0.05f)),
        ["bullet that misses above"] = new(b => Launcher(b, 1).Aircraft_Bullet!, new(5, 0.5f)),
        ["bullet that has passed"] = new(b => Launcher(b, 1).Aircraft_Bullet!, new(-2, 0)),
        ["aircraft on the fighter's line"] = new(b => Aircraft(b, 1), new(8, 0.1f)),
        ["strong aircraft on the fighter's line"] = new(b => Aircraft(b, 3), new(8, 0.1f), 0,
            (a, _) => a.GetComponent<EnemyRootAircrafts>()!.EA_Health = 700),
        ["aircraft passing above"] = new(b => Aircraft(b, 1), new(8, 0.8f)),
        ["aircraft far off on the line"] = new(b => Aircraft(b, 1), new(19, 0)),
        ["aircraft gone past"] = new(b => Aircraft(b, 1), new(-3, 0)),
        ["spacecraft coming over"] = new(b => b.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!, new(3.5f, 2.4f)),
        ["spacecraft far off"] = new(b => b.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!, new(12, 2.4f)),
        ["spacecraft gone past"] = new(b => b.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!, new(-3.5f, 2.4f)),
        // A plane in a higher lane that the climb off the top would run into.
        ["aircraft over the climb"] = new(b => Aircraft(b, 1), new(1.5f, 1.2f)),
        ["spacecraft overhead"] = new(b => b.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!, new(0, 2.4f)),
        // Its hull over the fighter in about 2.7 s: after a climb off the top, which takes about 1.1 s.
        ["spacecraft after the climb"] = new(b => b.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!.EnemySpacecraft!, new(4.5f, 2.4f)),
    };

    public static TheoryData<string, WarningKind?, bool, string?> Cases => new()
    {
        { "air-to-air missile from behind", WarningKind.Missile, false, "CLIMB OUT" },
        { "air-to-air missile head-on", WarningKind.Missile, true, "GUNS" },
        { "undamageable air-to-air missile head-on", WarningKind.Missile, false, "CLIMB OUT" },
        { "undamageable interceptor from below", WarningKind.Missile, false, "CLIMB OUT" },
        { "air-to-air missile whose fighter is gone", null, false, null },
        { "surface missile bound for the castle", null, false, null },
        { "surface missile crossing the fighter", WarningKind.Missile, false, "DODGE" },
        { "bullet on the fighter's line", WarningKind.Gunfire, false, "DODGE" },
        { "bullet that misses above", null, false, null },
        { "bullet that has passed", null, false, null },
        { "aircraft on the fighter's line", WarningKind.Ram, true, "GUNS" },
        { "strong aircraft on the fighter's line", WarningKind.Ram, false, "DODGE" },
        { "aircraft passing above", null, false, null },
        { "aircraft far off on the line", null, false, null },
        { "aircraft gone past", null, false, null },
        { "spacecraft coming over", WarningKind.Spacecraft, false, "KEEP LOW" },
        { "spacecraft far off", null, false, null },
        { "spacecraft gone past", null, false, null },
    };

    private static (BattleGame Battle, PlayerRootFighterAircrafts Fighter, FighterWarnings Warnings) Field()
    {
        var battle = new BattleGame();
        battle.StopEnemyAir();
        // Its timed salvos would strike the fighter too.
        EnemyAirDefenseStation.current!.Enabled = false;
        var fighter = NextFighter(battle);
        fighter.Transform.Position = FighterAt;
        battle.Frames(1);
        return (battle, fighter, FighterWarnings.Of(battle.Scene)!);
    }

    // A threat where its case puts it, set before its start and again after it, which may take numbers of its own.
    private static SceneObject Place(BattleGame battle, PlayerRootFighterAircrafts fighter, string threat)
    {
        var (template, offset, rotation, set, _) = Threats[threat];
        var source = battle.Scene.Instantiate(template(battle), FighterAt + new Vector3(offset, 0), rotation);
        set?.Invoke(source, fighter.Object);
        battle.Frames(1);
        set?.Invoke(source, fighter.Object);
        return source;
    }

    private static PlayerRootFighterAircrafts NextFighter(BattleGame battle)
    {
        PlayerRootFighterAircrafts? fighter = null;
        for (int i = 0; i < 900 && (fighter = battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>()) is not { Object.IsDestroyed: false }; i++)
            battle.Frames(1);
        return fighter!;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_threat_is_warned_only_when_it_will_reach_the_fighter_and_says_whether_the_guns_stop_it(string threat, WarningKind? kind, bool guns, string? told)
    {
        var (battle, fighter, warnings) = Field();
        using var _ = battle;
        var source = Place(battle, fighter, threat);
        battle.Frames(1);
        bool shotAnyway = Threats[threat].ShotAnyway;

        var raised = warnings.Current.Where(w => w.Source == source).ToList();
        var drawn = battle.Find("WarningMarks").GetComponent<Look>()!.Shapes.Where(s => s.Kind == ShapeKind.Text).Select(s => s.Text).ToList();
        if (kind is null)
        {
            Assert.Empty(raised);
            Assert.DoesNotContain(drawn, t => t is WarningMarks.GunsWord or WarningMarks.ClimbOutWord or WarningMarks.DodgeWord or WarningMarks.KeepLowWord);
            return;
        }
        Assert.Contains(told, drawn);
        var warning = Assert.Single(raised);
        Assert.Equal((kind.Value, guns), (warning.Kind, warning.GunsCanStop));
        Assert.InRange(warning.SecondsLeft, 0, 4);
        var towards = Vector2.Normalize(new Vector2(source.Transform.Position.X - FighterAt.X, source.Transform.Position.Y - FighterAt.Y));
        Assert.True(Vector2.Dot(warning.From, towards) > 0.95f, $"warned from {warning.From}, the threat is towards {towards}");
        if (kind == WarningKind.Spacecraft) return;

        // Then the battle plays it out: the guns bring it down first, or it strikes when it was said to.
        float health = fighter.Health;
        double start = battle.Game.Time.Time, struck = double.NaN, stopped = double.NaN;
        while (battle.Game.Time.Time - start < warning.SecondsLeft + 0.5 && double.IsNaN(struck))
        {
            battle.Frames(1);
            if (fighter.Object.IsDestroyed || fighter.Health < health) struck = battle.Game.Time.Time - start;
            if (source.IsDestroyed && double.IsNaN(stopped)) stopped = battle.Game.Time.Time - start;
        }
        if (guns || shotAnyway)
        {
            Assert.True(stopped < warning.SecondsLeft, $"stopped at {stopped} s, struck at {struck} s, warned {warning.SecondsLeft} s ahead");
            Assert.False(struck <= stopped, $"struck at {struck} s before the guns stopped it at {stopped} s");
        }
        else Assert.InRange(struck, warning.SecondsLeft - 0.15, warning.SecondsLeft + 0.15);
    }

    /// <summary>Threats at once, whether the fighter is badly hurt, what the cards say and what they never say with it.</summary>
    public static TheoryData<string[], bool, string[], string[]> Together => new()
    {
        // The way up leads into the spacecraft's hull: nothing says climb, the missile is dodged, the way out waits.
        {
            ["spacecraft overhead", "air-to-air missile from behind"], true,
            [WarningMarks.KeepLowWord, "Overhead for ", WarningMarks.DodgeWord, WarningMarks.WayBlockedText],
            [WarningMarks.ClimbOutWord, WarningMarks.WayOutText, "Spacecraft 0.0 s"]
        },
        // The same for a plane the climb would meet.
        {
            ["aircraft over the climb", "air-to-air missile from behind"], true, [WarningMarks.DodgeWord, WarningMarks.WayBlockedText],
            [WarningMarks.ClimbOutWord, WarningMarks.WayOutText]
        },
        // Nor for a missile diving on the fighter from above: it is dodged.
        { ["air-to-air missile coming down"], false, [WarningMarks.DodgeWord], [WarningMarks.ClimbOutWord] },
        { ["undamageable missile from a higher lane"], false, [WarningMarks.ClimbOutWord], [WarningMarks.DodgeWord] },
        // The fighter is out before the spacecraft comes over: the climb is told, and keeping low is not.
        {
            ["spacecraft after the climb", "air-to-air missile from behind"], true, [WarningMarks.ClimbOutWord, WarningMarks.WayOutText],
            [WarningMarks.KeepLowWord, WarningMarks.WayBlockedText]
        },
        // Leaving its height beats meeting a threat on it: the one it leaves is told again if it follows.
        { ["air-to-air missile head-on", "air-to-air missile from behind"], false, [WarningMarks.ClimbOutWord], [WarningMarks.GunsWord] },
        { ["air-to-air missile head-on", "bullet on the fighter's line"], false, [WarningMarks.DodgeWord], [WarningMarks.GunsWord] },
        { ["spacecraft after the climb"], false, [WarningMarks.KeepLowWord], [WarningMarks.ClimbOutWord] },
    };

    // KEEP LOW was told with CLIMB OUT and the way-out arrow up through the spacecraft, GUNS with CLIMB OUT, and the
    // spacecraft over the fighter read "0.0 s" for seconds.
    [Theory]
    [MemberData(nameof(Together))]
    public void The_cards_never_ask_for_opposite_moves(string[] threats, bool hurt, string[] told, string[] never)
    {
        var (battle, fighter, _) = Field();
        using var _ = battle;
        if (hurt) fighter.Damage(fighter.FullHealth * 0.6f);
        foreach (var name in threats) Place(battle, fighter, name);
        battle.Frames(1);

        var drawn = battle.Find("WarningMarks").GetComponent<Look>()!.Shapes.Where(s => s.Kind == ShapeKind.Text).Select(s => s.Text!).ToList();
        foreach (var words in told) Assert.True(drawn.Any(t => t.StartsWith(words, StringComparison.Ordinal)), $"\"{words}\" is not among {string.Join(" | ", drawn)}");
        foreach (var words in never) Assert.False(drawn.Any(t => t.StartsWith(words, StringComparison.Ordinal)), $"\"{words}\" is among {string.Join(" | ", drawn)}");
        // The way-out arrow is the one arrowhead under the units.
        bool arrow = battle.Find("WarningMarksUnder").GetComponent<Look>()!.Shapes.Any(s => s.Kind == ShapeKind.Polygon);
        Assert.Equal(told.Contains(WarningMarks.WayOutText), arrow);
    }

    // Turned off the guns' line, the arrowheads pointed above and below threats that were level with the fighter.
    [Theory]
    [InlineData("aircraft on the fighter's line", "air-to-air missile head-on")]
    [InlineData("air-to-air missile from behind", "surface missile crossing the fighter")]
    public void Every_arrowhead_points_at_its_threat(string first, string second)
    {
        var (battle, fighter, warnings) = Field();
        using var _ = battle;
        var sources = new[] { Place(battle, fighter, first), Place(battle, fighter, second) };
        battle.Frames(1);

        // The ring's arrowheads, not the smaller copies on the cards, which point as their arrowhead does.
        var arrows = battle.Find("WarningMarks").GetComponent<Look>()!.Shapes
            .Where(s => s.Kind == ShapeKind.Polygon && s.Points!.Length == 3)
            .Select(s => (Centre: (s.Points![0] + s.Points[1] + s.Points[2]) / 3, s.Points))
            .Select(a => (a.Centre, Tip: a.Points.MaxBy(p => Vector2.Distance(p, a.Centre))))
            .Where(a => Vector2.Distance(a.Tip, a.Centre) > 0.33f).ToList();
        Assert.True(arrows.Count >= 2, $"{arrows.Count} arrowheads for {warnings.Current.Count} warnings");
        foreach (var (centre, tip) in arrows)
        {
            var pointing = Vector2.Normalize(tip - centre);
            float best = sources.Where(s => !s.IsDestroyed).Max(s => Vector2.Dot(pointing, Vector2.Normalize(StrikeBox.Centre(s) - centre)));
            Assert.True(best > 0.95f, $"the arrowhead at {centre} points {pointing}, away from every threat ({best})");
        }
    }

    // As the fighter moved, a missile's verdict flipped between GUNS and CLIMB OUT every few tenths of a second.
    [Fact]
    public void A_missile_once_told_beyond_the_guns_stays_so()
    {
        var (battle, fighter, warnings) = Field();
        using var _ = battle;
        var missile = Place(battle, fighter, "air-to-air missile head-on");
        Assert.True(Assert.Single(warnings.Current).GunsCanStop);

        fighter.Transform.Position = FighterAt + new Vector3(0, 1.6f, 0);
        battle.Frames(1);
        Assert.False(warnings.Current.Single(w => w.Source == missile).GunsCanStop);

        fighter.Transform.Position = FighterAt;
        battle.Frames(1);
        Assert.False(warnings.Current.Single(w => w.Source == missile).GunsCanStop);
    }

    // A missile from below put its card down into the guide's card, which is drawn over the field.
    [Fact]
    public void No_card_goes_into_the_strip_where_the_guide_and_the_victory_speak()
    {
        var (battle, fighter, warnings) = Field();
        using var _ = battle;
        var low = new Vector3(FighterAt.X, 5.6f, 0);
        fighter.Transform.Position = low;
        var (template, _, rotation, set, _) = Threats["undamageable interceptor from below"];
        var missile = battle.Scene.Instantiate(template(battle), low + new Vector3(0.2f, -3.6f, 0), rotation);
        set?.Invoke(missile, fighter.Object);
        float stripTop = FieldTuning.CameraCentre.Y - HudCardsBuilder.CardsTop / UiLayout.DesignHeight * FieldTuning.CameraHeight;
        var marks = battle.Find("WarningMarks").GetComponent<Look>()!;
        int cards = 0;
        for (int frame = 0; frame < 10 && !missile.IsDestroyed; frame++)
        {
            fighter.Transform.Position = low;
            battle.Frames(1);
            foreach (var card in marks.Shapes.Where(s => s.Kind == ShapeKind.Rectangle && s.Fill.A > 0).Select(Box))
            {
                cards++;
                Assert.True(card.Centre.Y - card.Half.Y >= stripTop - 0.01f, $"a card at {card.Centre} reaches below {stripTop}");
            }
        }
        Assert.True(cards > 0, $"no card among {warnings.Current.Count} warnings");
    }

    // A crowded sky: aircraft on and off the fighter's line, missiles from every side, the spacecraft coming over, the
    // fighter hurt, next to the castle's bar. Every card and arrowhead keeps off every health bar and the guns' line.
    [Fact]
    public void The_marks_cover_no_health_bar_and_not_the_line_of_fire()
    {
        var (battle, fighter, warnings) = Field();
        using var _ = battle;
        fighter.Damage(fighter.FullHealth * 0.6f);
        string[] crowd =
        [
            "air-to-air missile from behind", "air-to-air missile head-on", "undamageable interceptor from below", "bullet on the fighter's line",
            "aircraft on the fighter's line", "aircraft passing above", "spacecraft coming over", "surface missile crossing the fighter",
        ];
        foreach (var name in crowd)
        {
            var (template, offset, rotation, set, _) = Threats[name];
            var o = battle.Scene.Instantiate(template(battle), FighterAt + new Vector3(offset, 0), rotation);
            set?.Invoke(o, fighter.Object);
        }
        var marks = battle.Find("WarningMarks").GetComponent<Look>()!;
        var gunsLine = (Centre: new Vector2(FighterAt.X + 20, FighterAt.Y), Half: new Vector2(19, 0.15f));
        int checkedFrames = 0;
        for (int frame = 0; frame < 40 && !fighter.Object.IsDestroyed; frame++, checkedFrames++)
        {
            battle.Frames(1);
            var bars = battle.Scene.Objects.Where(o => o.Name == "HealthBarBack" && o.ActiveInHierarchy).Select(Box).ToList();
            Assert.Contains(bars, b => b.Centre.X < -8);
            foreach (var shape in marks.Shapes.Where(s => s.Kind is ShapeKind.Polygon || s.Kind == ShapeKind.Rectangle && s.Fill.A > 0))
            {
                var box = Box(shape);
                Assert.DoesNotContain(bars, b => Overlap(b, box));
                Assert.False(Overlap(gunsLine, box), $"a mark at {box.Centre} lies on the guns' line");
            }
        }
        Assert.True(warnings.Current.Count >= 4 || checkedFrames > 20);
    }

    private static (Vector2 Centre, Vector2 Half) Box(SceneObject bar)
    {
        var p = bar.Transform.Position;
        var size = bar.GetComponent<Look>()!.Shapes[0].Size * new Vector2(MathF.Abs(bar.Transform.LossyScale.X), MathF.Abs(bar.Transform.LossyScale.Y));
        return (new Vector2(p.X, p.Y), size / 2);
    }

    private static (Vector2 Centre, Vector2 Half) Box(Shape shape)
    {
        if (shape.Points is { } points)
        {
            var low = new Vector2(points.Min(q => q.X), points.Min(q => q.Y));
            var high = new Vector2(points.Max(q => q.X), points.Max(q => q.Y));
            return ((low + high) / 2, (high - low) / 2);
        }
        return (shape.Centre, shape.Size / 2);
    }

    private static bool Overlap((Vector2 Centre, Vector2 Half) a, (Vector2 Centre, Vector2 Half) b) =>
        MathF.Abs(a.Centre.X - b.Centre.X) < a.Half.X + b.Half.X && MathF.Abs(a.Centre.Y - b.Centre.Y) < a.Half.Y + b.Half.Y;

    // Each loss is told with the aircraft left, and sounded; a fighter that climbs off the top costs nothing and is not.
    [Fact]
    public void A_lost_fighter_is_told_with_the_aircraft_left()
    {
        var (battle, fighter, _) = Field();
        using var _ = battle;
        var notice = battle.Find("FighterDownNotice").GetComponent<Look>()!;
        string Told() => notice.Opacity > 0 ? notice.Shapes.Single(s => s.Kind == ShapeKind.Text).Text! : "";

        fighter.Transform.Position = FighterAt with { Y = FieldTuning.AircraftCeilingY + 0.3f };
        battle.Frames(3);
        Assert.True(fighter.Object.IsDestroyed);
        Assert.Equal(("", 0), (Told(), Sounds.Played(SoundNames.FighterDown)));

        foreach (var (left, text) in new[] { (2, "Fighter down: 2 left"), (1, "Fighter down: 1 left"), (0, "Fighter down: none left") })
        {
            fighter = NextFighter(battle);
            fighter.Damage(fighter.Health);
            battle.Frames(1);
            Assert.Equal((left, text, 3 - left), (PlayerAircraftInventoryManager.current!.LiveAircrafts, Told(), Sounds.Played(SoundNames.FighterDown)));
            // It holds in real seconds, so it shows over the stopped battle after the last one too.
            battle.Seconds(WarningTuning.FighterDownSeconds - 0.1);
            Assert.Equal(text, Told());
            battle.Seconds(FighterDownNotice.FadeSeconds + 0.2);
            Assert.Equal("", Told());
        }
    }

    // "Fighter down: 1 left" stayed up after the bunker's fall had refilled the stock to three icons.
    [Fact]
    public void The_notice_of_a_loss_goes_when_the_stock_is_refilled()
    {
        var (battle, fighter, _) = Field();
        using var _ = battle;
        var notice = battle.Find("FighterDownNotice").GetComponent<Look>()!;
        fighter.Damage(fighter.Health);
        battle.Frames(1);
        Assert.True(notice.Opacity > 0);
        PlayerRewardManager.current!.Watched_RewardedVideoAd();
        battle.Frames(1);
        Assert.Equal((3, 0f), (PlayerAircraftInventoryManager.current!.LiveAircrafts, notice.Opacity));
    }

    // With no fighter up, the spacecraft over the spawn holds the next one back: the field says why none comes.
    [Fact]
    public void The_spacecraft_over_the_spawn_is_told_while_it_holds_the_next_fighter()
    {
        var (battle, fighter, _) = Field();
        using var _ = battle;
        var notice = battle.Find("SpawnHeldNotice").GetComponent<Look>()!;
        var craft = battle.Scene.Instantiate(Threats["spacecraft coming over"].Template(battle), FighterAt + new Vector3(0, 2.7f, 0), 0f);
        battle.Frames(2);
        Assert.False(notice.Visible);

        fighter.Damage(fighter.Health);
        battle.Frames(2);
        Assert.True(notice.Visible);
        Assert.Contains(notice.Shapes, s => s.Text == SpawnHeldNotice.Detail);
        craft.Transform.Position = FighterAt + new Vector3(-8, 2.7f, 0);
        battle.Frames(2);
        Assert.False(notice.Visible);
    }

    // The built-in player flies the same seeded battle with the warnings and without them: what they read never changes it.
    [Fact]
    public void The_warnings_leave_the_battle_as_it_would_be_without_them()
    {
        string Played(bool warned)
        {
            using var menu = new MenuGame();
            var warnings = new Warned();
            menu.Host.Sources.Add(new Autoplayer(new AutoplaySettings(1), menu.Game.Input));
            if (!warned) menu.Host.Sources.Add(new WarningsOff());
            else menu.Host.Sources.Add(warnings);
            menu.Host.RunSeconds(150);
            Assert.Equal(Stage1Scene.Name, menu.Scene.Name);
            if (warned) Assert.True(warnings.Frames > 600, $"warned in {warnings.Frames} frames only");
            return JsonSerializer.Serialize(BattleReportReader.Read(menu.Scene)) + Convert.ToHexString(File.ReadAllBytes(SaveFile.PathIn(menu.Folder)));
        }

        Assert.Equal(Played(warned: false), Played(warned: true));
    }

    /// <summary>Takes the warnings out of every battle before its first frame.</summary>
    private sealed class WarningsOff : IInputSource
    {
        public void BeforeFrame(Engine.Game game)
        {
            if (game.Scene?.FindObjectOfType<FighterWarnings>() is { Object.ActiveSelf: true } warnings) warnings.Object.SetActive(false);
        }
    }

    /// <summary>Counts the frames in which something was warned.</summary>
    private sealed class Warned : IInputSource
    {
        public int Frames { get; private set; }

        public void BeforeFrame(Engine.Game game)
        {
            if (game.Scene?.FindObjectOfType<FighterWarnings>() is { Current.Count: > 0 }) Frames++;
        }
    }
}
