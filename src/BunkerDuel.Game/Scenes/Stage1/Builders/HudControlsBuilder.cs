using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The controls at the bottom corners: the aircraft's up and down on the left, its launches, the bomb and the
/// strike console on the right, each with its key; and the strike console's keypad, low on the ground between them,
/// over the stocks, so that the whole field stays in view while the battle runs on and the strike is seen landing.
/// </summary>
public static class HudControlsBuilder
{
    public const string BombLabel = "Bomb: no limit";

    private const float Margin = 64, Bottom = 40, Row = 56, Gap = 12;
    private static readonly Vector2 Steer = new(132, 48), Launch = new(236, 48), Side = new(200, 48);

    /// <summary>The strike console's panel, on the ground where the stocks are, between the fighter's controls and the launches.</summary>
    public static readonly Vector2 ConsoleOffset = new(HudBuilder.StocksOffset.X, -14), ConsoleSize = new(556, 132);

    public static HudControls Build(Stage1Context ctx, SceneObject root, BattleInventory cruise, BattleInventory airToAir, HudPanels panels)
    {
        var scene = ctx.Scene;
        var up = Hold(Button(scene, root, "UpButton", "Up", Anchor.BottomLeft, new Vector2(Margin, -Bottom - Row), Steer, keyHint: "W"),
            VirtualButtonNames.A_Up);
        var down = Hold(Button(scene, root, "DownButton", "Down", Anchor.BottomLeft, new Vector2(Margin, -Bottom), Steer, keyHint: "S"),
            VirtualButtonNames.A_Down);

        var cruiseButton = Counted(Hold(Button(scene, root, "CruiseMissileButton", "Cruise", Anchor.BottomRight,
            new Vector2(-Margin, -Bottom - Row), Launch, Palette.Gold.Mix(Engine.Drawing.Colour.Black, 0.45f), "M"),
            VirtualButtonNames.CruiseMissile), "Cruise missile", cruise);
        var airToAirButton = Counted(Hold(Button(scene, root, "AirToAirMissileButton", "Air-to-air", Anchor.BottomRight,
            new Vector2(-Margin, -Bottom), Launch, keyHint: "Space"), VirtualButtonNames.AirToAirMissile), "Air-to-air", airToAir);
        // Bombs never run out: the button says so, and looks as live as the launches beside it.
        var bomb = Hold(Button(scene, root, "BombButton", BombLabel, Anchor.BottomRight, new Vector2(-Margin - Launch.X - Gap, -Bottom - Row),
            Side, Palette.PlayerBody.Mix(Engine.Drawing.Colour.Black, 0.25f), "B"), VirtualButtonNames.DropBomb);
        var consoleButton = Button(scene, root, "StrikeConsoleButton", "Strike", Anchor.BottomRight,
            new Vector2(-Margin - Launch.X - Gap, -Bottom), Side, Palette.Danger, "K");

        // On the ground between the fighter's controls and the launches, over the stocks: the field stays in view.
        var console = Panel(scene, root, "StrikeConsole", Anchor.Bottom, ConsoleOffset, ConsoleSize, Palette.PanelSolid,
            DialogOrder - 1).Object;
        Label(scene, console, "StrikeConsoleTitle", "Strike console", Anchor.TopLeft, new Vector2(12, 4), new Vector2(160, 30), Body,
            colour: Palette.Gold);
        var display = Label(scene, console, "ConsoleL1", "", Anchor.TopLeft, new Vector2(180, 2), new Vector2(190, 34), Body, TextAlign.Centre,
            Palette.Confirm);
        Label(scene, console, "StrikeConsoleCode", "Code " + string.Concat(StrikeTuning.LaunchCode) + ", SST" + StrikeTuning.LaunchSst,
            Anchor.TopRight, new Vector2(-12, 4), new Vector2(170, 30), Small, TextAlign.Right, Palette.SecondaryText);
        var digits = new Button[10];
        for (int d = 0; d < 10; d++)
        {
            // One row as on a keyboard: 1 to 9, then 0.
            int slot = d == 0 ? 9 : d - 1;
            digits[d] = Button(scene, console, "Digit" + d, d.ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.TopLeft,
                new Vector2(12 + slot * 54, 40), new Vector2(50, 40));
            digits[d].Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.Digits[d];
        }
        string[] sst = ["SST1", "SST2", "SST3", "Clear"];
        var choices = new Button[sst.Length];
        for (int i = 0; i < sst.Length; i++)
            choices[i] = Button(scene, console, "Sst" + i, sst[i], Anchor.TopLeft, new Vector2(12 + i * 78, 86), new Vector2(74, 40),
                Palette.Disabled, fontSize: UiKit.Small);
        var fire = Button(scene, console, "StrikeFire", "Fire", Anchor.TopLeft, new Vector2(328, 86), new Vector2(100, 40), Palette.Danger);
        var toggle = root.AddComponent<PanelToggle>();
        toggle.Panel = console;
        toggle.VirtualButton = VirtualButtonNames.StrikeConsole;
        // The battle stops under an end panel; the console must not stand over it, nor come back after a continue.
        toggle.GivesWayTo = [panels.Oops, panels.GameOver];
        consoleButton.AddListener(toggle.Toggle);
        Button(scene, console, "StrikeClose", "Close", Anchor.TopLeft, new Vector2(436, 86), new Vector2(112, 40), Palette.Disabled, "K",
            UiKit.Small).AddListener(toggle.Toggle);
        console.SetActive(false);
        return new HudControls(consoleButton, display.Object, digits, choices, fire, toggle, [up, down, cruiseButton, airToAirButton, bomb]);
    }

    private static Button Hold(Button button, string virtualButton)
    {
        button.VirtualButton = virtualButton;
        return button;
    }

    private static Button Counted(Button button, string caption, BattleInventory stock)
    {
        var label = button.Object.AddComponent<StockButtonLabel>();
        label.Caption = caption;
        label.Stock = stock;
        return button;
    }
}
