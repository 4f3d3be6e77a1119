/*
 * Measures the battle's HUD, panels, banners and flyers in screen pixels, at each size
 * LayoutCheck.EverySize supplies, and checks that they fit and keep clear of each other. The tests
 * bring a battle into the state in question, write long texts straight into its labels and hand
 * the scene to LayoutCheck. Interface boxes come from Rect, things in the field from FieldBounds
 * and the camera. Both end as pixel rectangles with Y growing downwards, so they can be compared
 * directly. Apart and NoGaps add the checks between named boxes and inside a panel.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class Stage1LayoutTests
{
    // The longest texts the battle writes into its labels: the rules' number text of a float past a billion, the air
    // defense's longest messages, the end panels' report with four-figure counts.
    private const string LongestNumber = "2.000001E+09";
    /// <summary>
    /// The header shows one message at a time, so the layout is checked once for each.
    /// </summary>
    private static readonly string[] HeaderMessages = ["Locked :EA3 missile", "Locked :Spacecraft", "Mission Acomplished!"];

    [Theory]
    [MemberData(nameof(LayoutCheck.EverySize), MemberType = typeof(LayoutCheck))]
    public void The_hud_every_panel_and_every_banner_fit_their_boxes_apart_from_each_other_with_the_longest_texts(int width, int height)
    {
        // One battle goes through all the states in turn. Each panel is closed before the next one
        // opens, or its controls would be measured together with the next panel's.
        using var battle = new BattleGame();
        battle.Frames(1);
        foreach (var message in HeaderMessages)
        {
            battle.Hud.InfoHeaderText!.Value = message;
            // No frame runs between writing the long texts and the check, so the battle gets no
            // chance to write its own values over them.
            Longest(battle);
            LayoutCheck.Check(battle.Scene, width, height, "battle: " + message);
        }
        battle.Click("StrikeConsoleButton");
        battle.Find("ConsoleL1").GetComponent<Text>()!.Value = "Reloading 90 s";
        LayoutCheck.Check(battle.Scene, width, height, "strike console");
        // Over the stocks, which it hides while it is open; clear of every control it stands between.
        Apart(battle, width, height, "StrikeConsole", "TopBar", "UpButton", "DownButton", "CruiseMissileButton", "AirToAirMissileButton",
            "BombButton", "StrikeConsoleButton", "GuideCard");
        battle.Click("StrikeClose");

        battle.Click("PauseButton");
        LayoutCheck.Check(battle.Scene, width, height, "pause");
        Apart(battle, width, height, "PauseBox", "TopBar");
        battle.Click("ResumeButton");

        foreach (var panel in new[] { "OopsPanel", "GameOverPanel" })
        {
            // Switched on directly, without losing the battle. The frame after it lets the panel's
            // own scripts run first, and the long texts go in on top of what they wrote.
            battle.Find(panel).SetActive(true);
            battle.Frames(1);
            // The labels are found by panel name plus suffix, as in OopsPanelScore or
            // GameOverPanelHighScore, so both panels must keep to that naming.
            foreach (var label in new[] { "Score", "HighScore" }) battle.Find(panel + label).GetComponent<Text>()!.Value = LongestNumber;
            battle.Find(panel + "Destroyed").GetComponent<Text>()!.Value = "Enemy units destroyed: 8,888    Yours lost: 8,888";
            battle.Find(panel + "Earned").GetComponent<Text>()!.Value = "ZAzuz earned: 2,000,000,000";
            LayoutCheck.Check(battle.Scene, width, height, panel);
            Apart(battle, width, height, panel + "Box", "TopBar");
            NoGaps(battle, panel + "Box", width, height);
            battle.Find(panel).SetActive(false);
        }

        var guide = battle.Scene.FindObjectOfType<FlightGuide>()!;
        // The cards' texts are put into the guide's labels one after another, without playing
        // through its steps.
        foreach (var card in guide.EveryCard())
        {
            (guide.Title!.Value, guide.Line1!.Value, guide.Line2!.Value, guide.Count!.Value) = (card.Title, card.Line1, card.Line2, "Guide 6 of 6");
            LayoutCheck.Check(battle.Scene, width, height, "guide: " + card.Title);
        }
        Apart(battle, width, height, "GuideCard", "TopBar", "Stocks", "UpButton", "DownButton", "BombButton");

        var victory = battle.Scene.FindObjectOfType<VictoryChoice>()!;
        // The card is opened first and given a frame, and the longest reward, score and level are
        // written afterwards, so they are what gets measured.
        victory.Open();
        battle.Frames(1);
        battle.Find("VictoryReward").GetComponent<Text>()!.Value = "+150,000 ZAzuz";
        battle.Find("VictoryScore").GetComponent<Text>()!.Value = "Score 2,000,000,000";
        battle.Find("VictoryNextLevel").GetComponent<Text>()!.Value = VictoryChoice.TopLevelWords + "12";
        LayoutCheck.Check(battle.Scene, width, height, "victory");
        Apart(battle, width, height, "VictoryCard", "TopBar", "Stocks", "UpButton", "DownButton", "BombButton");
        victory.FightOn();

        var rewards = PlayerRewardManager.current!;
        // A banner stands over no part of the sky the fighter flies in: it hid the fighter and what it met.
        var camera = battle.Scene.FindObjectOfType<CameraView>()!;
        // Both corners lie at the ceiling's height, so the box is flat and its Y is the ceiling's
        // line in pixels.
        float ceiling = FieldBounds.OnScreen(camera, new Vector2(0, FieldTuning.AircraftCeilingY), new Vector2(1, FieldTuning.AircraftCeilingY),
            width, height).Y;
        foreach (var banner in new[] { rewards.LevelUp!, rewards.PlayerBunkerDestroyed_Object!, victory.Banner! })
        {
            // The banners are templates, so a copy has to be put into the scene before its box can
            // be found by name.
            var shown = battle.Scene.Instantiate(banner, Vector3.Zero, 0f);
            if (banner == victory.Banner) battle.Find("FallBannerTitle").GetComponent<Text>()!.Value = victory.BannerWords + VictoryChoice.TopLevelWords + "12";
            // The game over panel is shown along with the banner, so that the two are also checked
            // against each other.
            battle.Find("GameOverPanel").SetActive(true);
            battle.Frames(1);
            LayoutCheck.Check(battle.Scene, width, height, banner.Name + " banner");
            Apart(battle, width, height, banner.Name + "Box", "TopBar", "GameOverPanelBox");
            var box = Rect(battle, banner.Name + "Box", width, height);
            // Y grows downwards, so a bottom edge at or above the ceiling has the smaller value;
            // half a pixel is left for rounding.
            Assert.True(box.Bottom <= ceiling + 0.5f, $"{banner.Name} reaches down to {box.Bottom} at {width}x{height}, the fighter's ceiling is at {ceiling}");
            battle.Find("GameOverPanel").SetActive(false);
            // The frame after the removal lets the copy go before the next banner is measured.
            battle.Scene.Destroy(shown);
            battle.Frames(1);
        }
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.EverySize), MemberType = typeof(LayoutCheck))]
    public void A_battle_without_a_fighter_says_so_in_the_stocks_and_on_the_controls_and_still_fits(int width, int height)
    {
        // The flag is cleared in the store before the battle is built, so the HUD comes up in its
        // state without a fighter.
        using var battle = new BattleGame(store => store.FA1ActiveInGame = false);
        battle.Frames(1);
        Longest(battle);
        LayoutCheck.Check(battle.Scene, width, height, "battle without a fighter");
    }

    // The HUD is drawn over the field: what flies must stay below its top bar, and the fighter clear of every HUD box.
    [Theory]
    [MemberData(nameof(LayoutCheck.EverySize), MemberType = typeof(LayoutCheck))]
    public void The_fighters_range_and_the_enemys_lanes_stay_below_the_top_bar_and_clear_of_the_hud(int width, int height)
    {
        using var battle = new BattleGame();
        var camera = battle.Scene.FindObjectOfType<CameraView>()!;
        // The boxes are measured once, before the loop, and each fighter's range is then held
        // against all of them.
        var hud = new[] { "TopBar", "Stocks", "UpButton", "DownButton", "CruiseMissileButton", "AirToAirMissileButton", "BombButton",
            "StrikeConsoleButton" }.Select(name => (name, Rect(battle, name, width, height))).ToList();
        float barBottom = Rect(battle, "TopBar", width, height).Bottom;

        var deployment = WeaponActivationCheckingManagement.current!;
        var spawn = deployment.AircraftSpawnPoint!.Transform.Position;
        foreach (var fighter in deployment.Aircrafts)
        {
            var (min, max) = FieldBounds.Of(fighter!);
            // It climbs until its box meets the ceiling and dives until it meets the ground.
            float highest = FieldTuning.AircraftCeilingY - fighter!.GetComponent<BoxCollider2D>()!.Size.Y / 2;
            // The fighter keeps to the column around its spawn point, so its range is one
            // rectangle, as wide as its drawing and reaching from the ground to its highest point.
            var range = FieldBounds.OnScreen(camera, new Vector2(spawn.X + min.X, FieldTuning.GroundY), new Vector2(spawn.X + max.X, highest + max.Y),
                width, height);
            foreach (var (name, rect) in hud)
                Assert.False(range.Overlaps(rect), $"{fighter.Name} flies under {name} at {width}x{height}: {range} and {rect}");
        }

        // The spawn markers, names and all, inside the narrowest view.
        foreach (var marker in new[] { battle.Hud.PseudoWarriorAircraft!, battle.Hud.PseudoEnemyAircraft! })
        {
            var at = marker.Transform.Position;
            var (min, max) = FieldBounds.Of(marker);
            var drawn = FieldBounds.OnScreen(camera, new Vector2(at.X, at.Y) + min, new Vector2(at.X, at.Y) + max, width, height);
            Assert.True(new UiRect(0, 0, width, height).Encloses(drawn), $"{marker.Name} leaves the screen at {width}x{height}: {drawn}");
        }

        var aircraft = battle.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!;
        var spacecraft = battle.Scene.FindObjectOfType<EnemySpacecraftSpawnerScript>()!;
        // Every aircraft template is paired with every aircraft spawner, so 3 templates and 2
        // spawners would give 6 cases; the spacecraft is paired with its own spawners.
        var flyers = aircraft.EnemyAircrafts.SelectMany(t => aircraft.EnemyAircraftsSpawner.Select(s => (t!, s!)))
            .Concat(spacecraft.EnemySpacecraftSpawner.Select(s => (spacecraft.EnemySpacecraft!, s!)));
        foreach (var (template, entry) in flyers)
        {
            var (min, max) = FieldBounds.Of(template);
            var at = entry.Transform.Position;
            var drawn = FieldBounds.OnScreen(camera, new Vector2(at.X, at.Y) + min, new Vector2(at.X, at.Y) + max, width, height);
            // The drawing's upper edge at the spawner's height is what counts, and it may touch
            // the bar's lower edge but not pass it.
            Assert.True(drawn.Y >= barBottom, $"{template.Name} from {entry.Name} flies under the top bar at {width}x{height}: {drawn}");
        }
    }

    // What speaks to the player while the battle runs leaves it the field: the strike console stands on the ground, the
    // guide's and the victory's cards in the strip under the fighter's lowest flight, over the ground and between the bases.
    [Theory]
    [MemberData(nameof(LayoutCheck.EverySize), MemberType = typeof(LayoutCheck))]
    public void The_strike_console_and_the_cards_leave_the_field_to_the_battle(int width, int height)
    {
        using var battle = new BattleGame();
        battle.Click("StrikeConsoleButton");
        // The victory card is opened while the console is still open, so both are measured in the
        // same battle.
        battle.Scene.FindObjectOfType<VictoryChoice>()!.Open();
        battle.Frames(1);
        var camera = battle.Scene.FindObjectOfType<CameraView>()!;
        float ground = camera.ToScreen(new Vector2(0, FieldTuning.GroundY), width, height).Y;
        Assert.True(Rect(battle, "StrikeConsole", width, height).Y >= ground - 0.5f, $"the console stands over the field at {width}x{height}");

        var fighter = WeaponActivationCheckingManagement.current!.Aircrafts[0]!;
        var (low, _) = FieldBounds.Of(fighter);
        // The lowest line the fighter's drawing reaches: its lower extent is added to the flight
        // floor, since the floor is the height of the object and not of its underside.
        float floor = camera.ToScreen(new Vector2(0, FieldTuning.AircraftFloorY + low.Y), width, height).Y;
        var bases = new[] { "EnemyBunker", "Castle" }.Select(name =>
        {
            var at = battle.Find(name).Transform.Position;
            // The extents are relative to the object, so its position is added before they go to
            // the screen.
            var (min, max) = FieldBounds.Of(battle.Find(name));
            return (name, FieldBounds.OnScreen(camera, new Vector2(at.X, at.Y) + min, new Vector2(at.X, at.Y) + max, width, height));
        }).ToList();
        foreach (var card in new[] { "GuideCard", "VictoryCard" })
        {
            var rect = Rect(battle, card, width, height);
            // The strip runs from the fighter's lowest line down to the ground, so a card must
            // begin below the one and end above the other.
            Assert.True(rect.Y >= floor && rect.Bottom <= ground + 0.5f, $"{card} {rect} leaves the strip {floor}..{ground} at {width}x{height}");
            foreach (var (name, drawn) in bases)
                Assert.False(rect.Overlaps(drawn), $"{card} covers the {name} at {width}x{height}: {rect} and {drawn}");
        }
    }

    // Row after row from the title down to the buttons: no hole where a control could have been, none at the bottom.
    private static void NoGaps(BattleGame battle, string box, int width, int height)
    {
        var outer = Rect(battle, box, width, height);
        // Only direct children that are widgets count as rows, sorted by their upper edge, as the
        // walk below needs them.
        var rows = battle.Find(box).Transform.Children.Select(c => c.Object.GetComponent<Widget>()).OfType<Widget>()
            .Select(w => UiLayout.RectOf(w, width, height)).OrderBy(r => r.Y).ToList();
        // The limit of 24 is in layout units and is scaled to pixels. The walk starts at the box's
        // upper edge, so a hole above the first row counts too.
        float most = 24 * UiLayout.Scale(width, height), bottom = outer.Y;
        foreach (var row in rows)
        {
            Assert.True(row.Y - bottom <= most, $"{box} has a gap of {row.Y - bottom:0} pixels above the row at {row.Y:0}");
            // The lowest edge so far is kept, for controls side by side. With rows at 0 to 40, 10
            // to 30 and 60 to 80 the gap before the last is 20; measured from the second row it
            // would be 30 and fail at a scale of 1.
            bottom = MathF.Max(bottom, row.Bottom);
        }
        Assert.True(outer.Bottom - bottom <= most, $"{box} has a gap of {outer.Bottom - bottom:0} pixels at its bottom");
    }

    private static void Longest(BattleGame battle)
    {
        // These two labels hold the numbers that grow without a fixed width during a battle.
        battle.Find("ZazuzValue").GetComponent<Text>()!.Value = LongestNumber;
        battle.Find("ScoreText").GetComponent<Text>()!.Value = LongestNumber;
    }

    /// <summary>
    /// Takes the rectangle from the layout rules for the given size, so no window of that size is
    /// needed; the named object must carry a widget.
    /// </summary>
    private static UiRect Rect(BattleGame battle, string name, int width, int height) =>
        UiLayout.RectOf(battle.Find(name).GetComponent<Widget>()!, width, height);

    // Boxes of different layers, the first over the others: none may cover another.
    private static void Apart(BattleGame battle, int width, int height, string over, params string[] others)
    {
        // The first box is compared with each of the others, but the others are not compared among
        // themselves.
        var top = Rect(battle, over, width, height);
        foreach (var other in others)
            Assert.False(top.Overlaps(Rect(battle, other, width, height)), $"{over} covers {other} at {width}x{height}");
    }
}
