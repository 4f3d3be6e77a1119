using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Sound;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The HUD along the top edge: ZAzuz, score, the air defense's messages, the enemy bunker's bar and the pause button;
/// the four stocks with their rows of five icons on the ground between the controls, where nothing flies over them;
/// the markers of the two aircraft spawn points. The end and pause panels, the controls and the guide's and the victory's
/// cards come from their own builders.
/// </summary>
public static class HudBuilder
{
    public static readonly Vector2 TopBarSize = new(1152, 60);
    public const float TopBarY = 36;

    /// <summary>Over the panels' shade: the battle's numbers and its pause button stay in view and in reach.</summary>
    public const int TopBarOrder = DialogOrder + 1;

    /// <summary>The bunker's own bar, in the top bar's slot after the air defense's messages: from the screen's top centre.</summary>
    public static readonly Vector2 BunkerBarSize = new(200, 16);
    public static readonly Vector2 BunkerBarOffset = new(-TopBarSize.X / 2 + BunkerSlotX + 100, TopBarY + 35);

    // Left edges in the top bar, and its two rows for a caption over its value.
    private const float ZazuzX = 52, ScoreCaptionX = 262, ScoreX = 330, HeaderX = 540, BunkerSlotX = 784;
    private const float NumberWidth = 196, HeaderWidth = 230, UpperRowY = 5, LowerRowY = 29;

    /// <summary>The stocks' panel: two by two cells, each a caption over its row of icons.</summary>
    public static readonly Vector2 StocksSize = new(340, 104);
    public static readonly Vector2 StocksOffset = new(-158, -40);
    private const float CellWidth = 150, IconSize = 20, IconStep = 26;

    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        var root = UiKit.Object(scene, null, "HUD");
        var manager = root.AddComponent<UIManager>();
        var bar = Panel(scene, root, "TopBar", Anchor.Top, new Vector2(0, TopBarY), TopBarSize, Palette.PanelSolid, TopBarOrder).Object;

        var coin = UiKit.Object(scene, bar, "ZAzuzCoin").AddComponent<Image>();
        coin.Anchor = Anchor.Left;
        coin.Offset = new Vector2(16, 0);
        coin.Size = new Vector2(28, 28);
        coin.Colour = Colour.Transparent;
        coin.Shapes.Add(Shape.Circle(0, 0, 1, Palette.Gold));
        coin.Shapes.Add(Shape.Circle(0, 0, 0.62f, Palette.Gold.Mix(Colour.Black, 0.25f)));
        // Wide enough for the longest number the rules write ("2.000001E+09"), so it never runs into its neighbour.
        manager.ZazuzValue = Label(scene, bar, "ZazuzValue", "0", Anchor.Left, new Vector2(ZazuzX, 0), new Vector2(NumberWidth, 40), Heading,
            colour: Palette.Gold);
        Label(scene, bar, "ScoreCaption", "Score", Anchor.Left, new Vector2(ScoreCaptionX, 0), new Vector2(64, 30), Body,
            colour: Palette.SecondaryText);
        manager.ScoreText = Label(scene, bar, "ScoreText", "0", Anchor.Left, new Vector2(ScoreX, 0), new Vector2(NumberWidth, 40), Heading);
        // Whose words these are: "Mission Acomplished!" is one air-defense hit, not the battle won.
        Label(scene, bar, "InfoHeaderCaption", "Air defense", Anchor.TopLeft, new Vector2(HeaderX, UpperRowY),
            new Vector2(HeaderWidth, 24), Small, colour: Palette.SecondaryText);
        var header = Label(scene, bar, "InfoHeader", "", Anchor.TopLeft, new Vector2(HeaderX, LowerRowY), new Vector2(HeaderWidth, 26),
            Body, colour: Palette.Text);
        manager.InfoHeader = header.Object;
        Label(scene, bar, "EnemyBunkerCaption", "Enemy bunker", Anchor.TopLeft, new Vector2(BunkerSlotX, UpperRowY),
            new Vector2(BunkerBarSize.X, 24), Small, colour: Palette.SecondaryText);
        var pause = Button(scene, bar, "PauseButton", PauseControl.PauseLabel, Anchor.Right, new Vector2(-12, 0), new Vector2(124, 44),
            keyHint: "P");

        var stocks = Panel(scene, root, "Stocks", Anchor.Bottom, StocksOffset, StocksSize, Palette.PanelSolid).Object;
        var aircraft = Stock<PlayerAircraftInventoryManager>(scene, stocks, 0, "Aircraft", Icons.Aircraft, out var aircraftIcons);
        var cruise = Stock<Player_ATS_MissilesInventoryManager>(scene, stocks, 1, "Cruise", Icons.CruiseMissile, out var cruiseIcons);
        var airToAir = Stock<Player_ATA_MissilesInventoryManager>(scene, stocks, 2, "Air-to-air", Icons.AirToAirMissile, out var ataIcons);
        var airDefense = Stock<Player_AD_MissilesInventoryManager>(scene, stocks, 3, "Air defense", Icons.AirDefenseMissile, out var adIcons);
        aircraft.Aircrafts = aircraftIcons;
        cruise.ATS_Missiles = cruiseIcons;
        airToAir.ATA_Missiles = ataIcons;
        airDefense.AD_Missiles = adIcons;
        var noFighter = Label(scene, stocks, "AircraftNone", "None in battle", Anchor.TopLeft, Cell(0) + new Vector2(0, 24),
            new Vector2(CellWidth, 24), Small, colour: Palette.EnemyHighlight);

        var panels = HudPanelsBuilder.Build(ctx, root, manager, pause.Object);
        aircraft.OopsPanel = panels.Oops;
        aircraft.PauseButton = pause.Object;
        var controls = HudControlsBuilder.Build(ctx, root, cruise, airToAir, panels);
        var (guide, victory) = HudCardsBuilder.Build(ctx, root, manager, panels, controls);

        manager.ScoreInOopsPanel = panels.OopsScore;
        manager.HighscoreInOopsPanel = panels.OopsHighScore;
        manager.ScoreInGameOverPanel = panels.GameOverScore;
        manager.HighscoreInGameOverPanel = panels.GameOverHighScore;
        manager.PseudoWarriorAircraft = SpawnMarker(scene, "PseudoWarriorAircraft", ctx.Spawns.PlayerAircraft.Transform.Position,
            "Fighter spawn", Palette.PlayerBody, 1);
        // Inside the narrowest view of the field, label and all, under the enemy's lowest lane and the spacecraft's way in.
        manager.PseudoEnemyAircraft = SpawnMarker(scene, "PseudoEnemyAircraft",
            new Vector3(FieldTuning.CameraWidth / 2 - 2, ctx.Spawns.EnemyAircraft[0].Transform.Position.Y - 1, 0), "Enemy aircraft",
            Palette.EnemyBody, -1);

        var fighterless = root.AddComponent<NoFighterNotice>();
        fighterless.Icons = aircraftIcons[0]!.Parent;
        fighterless.Notice = noFighter.Object;
        fighterless.Controls = controls.AircraftControls;
        fighterless.SpawnMarker = manager.PseudoWarriorAircraft;
        fighterless.Store = ctx.Store;

        var clicks = root.AddComponent<ButtonsSoundManager>();
        foreach (var o in root.SelfAndDescendants())
            if (o.GetComponent<Button>() is { } button) button.AddListener(clicks.PlayCS2);

        ctx.Hud = new HudParts(root, pause.Object, panels.Oops, panels.GameOver, panels.OopsContinue, panels.GameOverContinue,
            controls.ConsoleButton, controls.ConsoleDisplay, controls.Digits, controls.SstChoices, controls.Fire, panels.Pause,
            controls.Console, victory, guide);
    }

    // Cells in reading order: aircraft, cruise / air-to-air, air defense.
    private static Vector2 Cell(int index) => new(12 + index % 2 * (CellWidth + 16), 4 + index / 2 * 50);

    private static T Stock<T>(Scene scene, SceneObject stocks, int cell, string caption, Shape[] icon, out SceneObject?[] icons)
        where T : BattleInventory, new()
    {
        var at = Cell(cell);
        var line = UiKit.Object(scene, stocks, caption + "Stock");
        Label(scene, stocks, caption + "Caption", caption, Anchor.TopLeft, at, new Vector2(CellWidth, 24), Small,
            colour: Palette.SecondaryText);
        // The icons hang from a row of their own, which can be put away as a whole while the stock shows them by count.
        var row = UiKit.Object(scene, stocks, caption + "Row");
        icons = new SceneObject?[BattleInventory.IconCount];
        for (int i = 0; i < icons.Length; i++)
        {
            var image = UiKit.Object(scene, row, caption + "Icon" + i).AddComponent<Image>();
            image.Anchor = Anchor.TopLeft;
            image.Offset = at + new Vector2(i * IconStep, 25);
            image.Size = new Vector2(IconSize, IconSize);
            image.Colour = Colour.Transparent;
            image.Shapes.AddRange(icon);
            icons[i] = image.Object;
        }
        return line.AddComponent<T>();
    }

    // Where the next aircraft of a side comes in, shown while none flies: open corner brackets and a name, never a unit's shape.
    private static SceneObject SpawnMarker(Scene scene, string name, Vector3 at, string label, Colour colour, float facing)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        var line = colour.WithAlpha(0.75f);
        const float w = 1.3f, h = 0.6f, arm = 0.35f, thick = 0.07f;
        var shapes = new List<Shape>();
        foreach (var (sx, sy) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
        {
            var corner = new Vector2(sx * w, sy * h);
            shapes.Add(Shape.Line(corner, corner - new Vector2(sx * arm, 0), thick, line));
            shapes.Add(Shape.Line(corner, corner - new Vector2(0, sy * arm), thick, line));
        }
        // An arrow the way the aircraft will fly.
        shapes.Add(Shape.Polygon(line, new Vector2(0.3f * facing, 0), new Vector2(-0.2f * facing, 0.22f), new Vector2(-0.2f * facing, -0.22f)));
        shapes.Add(Shape.Label(0, h + 0.4f, 0.42f, label, colour.Mix(Colour.Black, 0.3f)));
        UnitParts.Look(o, DrawOrder.Placeholder, shapes);
        return o;
    }
}
