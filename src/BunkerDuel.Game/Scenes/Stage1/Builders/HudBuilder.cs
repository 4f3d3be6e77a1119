using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Sound;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The HUD along the top edge: ZAzuz, score, the information header and the pause button; beneath it the four
/// stocks with their rows of five icons; the end and pause panels and the controls come from their own builders.
/// </summary>
public static class HudBuilder
{
    public static readonly Vector2 TopBarSize = new(1152, 60);
    public const float TopBarY = 36;
    private const float IconSize = 22, IconStep = 28;

    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        var root = UiKit.Object(scene, null, "HUD");
        var manager = root.AddComponent<UIManager>();
        var bar = Panel(scene, root, "TopBar", Anchor.Top, new Vector2(0, TopBarY), TopBarSize).Object;

        var coin = UiKit.Object(scene, bar, "ZAzuzCoin").AddComponent<Image>();
        coin.Anchor = Anchor.Left;
        coin.Offset = new Vector2(16, 0);
        coin.Size = new Vector2(28, 28);
        coin.Colour = Colour.Transparent;
        coin.Shapes.Add(Shape.Circle(0, 0, 1, Palette.Gold));
        coin.Shapes.Add(Shape.Circle(0, 0, 0.62f, Palette.Gold.Mix(Colour.Black, 0.25f)));
        manager.ZazuzValue = Label(scene, bar, "ZazuzValue", "0", Anchor.Left, new Vector2(52, 0), new Vector2(170, 40), Heading,
            colour: Palette.Gold);
        Label(scene, bar, "ScoreCaption", "Score", Anchor.Left, new Vector2(236, 0), new Vector2(70, 30), Body, colour: Palette.SecondaryText);
        manager.ScoreText = Label(scene, bar, "ScoreText", "0", Anchor.Left, new Vector2(306, 0), new Vector2(140, 40), Heading);
        // Between the score and the bunker's bar; a long name is drawn smaller rather than spilling over them.
        var header = Label(scene, bar, "InfoHeader", "", Anchor.Centre, new Vector2(-4, 0), new Vector2(240, 36), Body, TextAlign.Centre,
            Palette.PlayerHighlight);
        manager.InfoHeader = header.Object;
        Label(scene, bar, "EnemyBunkerCaption", "Enemy bunker", Anchor.Right, new Vector2(-340, 0), new Vector2(116, 30), Small,
            TextAlign.Right, Palette.SecondaryText);
        var pause = Button(scene, bar, "PauseButton", "Pause", Anchor.Right, new Vector2(-12, 0), new Vector2(96, 44), Palette.Disabled, "P");

        var stocks = Panel(scene, root, "Stocks", Anchor.TopLeft, new Vector2(64, TopBarY + TopBarSize.Y + 8), new Vector2(300, 124)).Object;
        var aircraft = Stock<PlayerAircraftInventoryManager>(scene, stocks, 0, "Aircraft", Icons.Aircraft, out var aircraftIcons);
        var cruise = Stock<Player_ATS_MissilesInventoryManager>(scene, stocks, 1, "Cruise", Icons.CruiseMissile, out var cruiseIcons);
        var airToAir = Stock<Player_ATA_MissilesInventoryManager>(scene, stocks, 2, "Air-to-air", Icons.AirToAirMissile, out var ataIcons);
        var airDefense = Stock<Player_AD_MissilesInventoryManager>(scene, stocks, 3, "Air defense", Icons.AirDefenseMissile, out var adIcons);
        aircraft.Aircrafts = aircraftIcons;
        cruise.ATS_Missiles = cruiseIcons;
        airToAir.ATA_Missiles = ataIcons;
        airDefense.AD_Missiles = adIcons;

        var panels = HudPanelsBuilder.Build(ctx, root, manager, pause.Object);
        aircraft.OopsPanel = panels.Oops;
        aircraft.PauseButton = pause.Object;
        var controls = HudControlsBuilder.Build(ctx, root, cruise, airToAir);

        manager.ScoreInOopsPanel = panels.OopsScore;
        manager.HighscoreInOopsPanel = panels.OopsHighScore;
        manager.ScoreInGameOverPanel = panels.GameOverScore;
        manager.HighscoreInGameOverPanel = panels.GameOverHighScore;
        manager.PseudoWarriorAircraft = Placeholder(scene, "PseudoWarriorAircraft", ctx.Spawns.PlayerAircraft.Transform.Position, Palette.PlayerHighlight);
        manager.PseudoEnemyAircraft = Placeholder(scene, "PseudoEnemyAircraft",
            ctx.Spawns.EnemyAircraft[1].Transform.Position + new Vector3(-2.5f, 0, 0), Palette.EnemyHighlight);

        var clicks = root.AddComponent<ButtonsSoundManager>();
        foreach (var o in root.SelfAndDescendants())
            if (o.GetComponent<Button>() is { } button) button.AddListener(clicks.PlayCS2);

        ctx.Hud = new HudParts(root, pause.Object, panels.Oops, panels.GameOver, panels.OopsContinue, panels.GameOverContinue,
            controls.ConsoleButton, controls.ConsoleDisplay, controls.Digits, controls.SstChoices, controls.Fire);
    }

    private static T Stock<T>(Scene scene, SceneObject stocks, int row, string caption, Shape[] icon, out SceneObject?[] icons)
        where T : BattleInventory, new()
    {
        float y = 8 + row * IconStep;
        var line = UiKit.Object(scene, stocks, caption + "Stock");
        Label(scene, stocks, caption + "Caption", caption, Anchor.TopLeft, new Vector2(12, y), new Vector2(120, IconSize), Small,
            colour: Palette.SecondaryText);
        icons = new SceneObject?[BattleInventory.IconCount];
        for (int i = 0; i < icons.Length; i++)
        {
            var image = UiKit.Object(scene, stocks, caption + "Icon" + i).AddComponent<Image>();
            image.Anchor = Anchor.TopLeft;
            image.Offset = new Vector2(140 + i * IconStep, y);
            image.Size = new Vector2(IconSize, IconSize);
            image.Colour = Colour.Transparent;
            image.Shapes.AddRange(icon);
            icons[i] = image.Object;
        }
        return line.AddComponent<T>();
    }

    // A faint outline where the next aircraft will come, shown while none is flying.
    private static SceneObject Placeholder(Scene scene, string name, Vector3 at, Colour colour)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        bool facesLeft = colour == Palette.EnemyHighlight;
        float d = facesLeft ? -1 : 1;
        UnitParts.Look(o, DrawOrder.Placeholder,
        [
            Shape.Polygon(colour.WithAlpha(0.28f), new Vector2(1.1f * d, 0), new Vector2(-0.9f * d, 0.35f), new Vector2(-0.9f * d, -0.35f)),
            Shape.Polygon(colour.WithAlpha(0.22f), new Vector2(0.1f * d, 0.1f), new Vector2(-0.4f * d, 0.75f), new Vector2(-0.6f * d, 0.1f)),
        ]);
        return o;
    }
}
