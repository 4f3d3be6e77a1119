using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The controls at the bottom corners: the aircraft's up and down on the left, its launches, the bomb and the
/// strike console on the right, each with its key; and the strike console's keypad.
/// </summary>
public static class HudControlsBuilder
{
    private const float Margin = 64, Bottom = 40, Row = 56;
    private static readonly Vector2 Steer = new(132, 48), Launch = new(236, 48), Small = new(150, 48);

    public static HudControls Build(Stage1Context ctx, SceneObject root, BattleInventory cruise, BattleInventory airToAir)
    {
        var scene = ctx.Scene;
        Hold(Button(scene, root, "UpButton", "Up", Anchor.BottomLeft, new Vector2(Margin, -Bottom - Row), Steer, keyHint: "W"),
            VirtualButtonNames.A_Up);
        Hold(Button(scene, root, "DownButton", "Down", Anchor.BottomLeft, new Vector2(Margin, -Bottom), Steer, keyHint: "S"),
            VirtualButtonNames.A_Down);

        Counted(Hold(Button(scene, root, "CruiseMissileButton", "Cruise", Anchor.BottomRight, new Vector2(-Margin, -Bottom - Row), Launch,
            Palette.Gold.Mix(Engine.Drawing.Colour.Black, 0.45f), "M"), VirtualButtonNames.CruiseMissile), "Cruise missile", cruise);
        Counted(Hold(Button(scene, root, "AirToAirMissileButton", "Air-to-air", Anchor.BottomRight, new Vector2(-Margin, -Bottom), Launch,
            keyHint: "Space"), VirtualButtonNames.AirToAirMissile), "Air-to-air", airToAir);
        Hold(Button(scene, root, "BombButton", "Bomb", Anchor.BottomRight, new Vector2(-Margin - Launch.X - 12, -Bottom - Row), Small,
            Palette.Disabled, "B"), VirtualButtonNames.DropBomb);
        var consoleButton = Button(scene, root, "StrikeConsoleButton", "Strike", Anchor.BottomRight,
            new Vector2(-Margin - Launch.X - 12, -Bottom), Small, Palette.Danger, "K");

        var console = Panel(scene, root, "StrikeConsole", Anchor.Right, new Vector2(-Margin, -10), new Vector2(312, 440), Palette.PanelSolid,
            DialogOrder - 1).Object;
        Label(scene, console, "StrikeConsoleTitle", "Strike console", Anchor.Top, new Vector2(0, 12), new Vector2(280, 32), Heading,
            TextAlign.Centre, Palette.Gold);
        var display = Label(scene, console, "ConsoleL1", "", Anchor.Top, new Vector2(0, 52), new Vector2(280, 36), Heading, TextAlign.Centre,
            Palette.Confirm);
        var digits = new Button[10];
        for (int d = 0; d < 10; d++)
        {
            // A phone's keypad: 1 to 9 in three rows, 0 under the middle column.
            int slot = d == 0 ? 10 : d - 1;
            var at = new Vector2(-92 + slot % 3 * 92, 98 + slot / 3 * 52);
            digits[d] = Button(scene, console, "Digit" + d, d.ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Top, at,
                new Vector2(80, 44));
            digits[d].Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.Digits[d];
        }
        string[] sst = ["SST1", "SST2", "SST3", "Clear"];
        var choices = new Button[sst.Length];
        for (int i = 0; i < sst.Length; i++)
            choices[i] = Button(scene, console, "Sst" + i, sst[i], Anchor.Bottom, new Vector2(-111 + i * 74, -86), new Vector2(68, 40),
                Palette.Disabled, fontSize: UiKit.Small);
        var fire = Button(scene, console, "StrikeFire", "Fire", Anchor.Bottom, new Vector2(-70, -24), new Vector2(150, 44), Palette.Danger);
        var toggle = root.AddComponent<PanelToggle>();
        toggle.Panel = console;
        toggle.VirtualButton = VirtualButtonNames.StrikeConsole;
        consoleButton.AddListener(toggle.Toggle);
        Button(scene, console, "StrikeClose", "Close", Anchor.Bottom, new Vector2(82, -24), new Vector2(110, 44), Palette.Disabled, "K")
            .AddListener(toggle.Toggle);
        console.SetActive(false);
        return new HudControls(consoleButton, display.Object, digits, choices, fire);
    }

    private static Button Hold(Button button, string virtualButton)
    {
        button.VirtualButton = virtualButton;
        return button;
    }

    private static void Counted(Button button, string caption, BattleInventory stock)
    {
        var label = button.Object.AddComponent<StockButtonLabel>();
        label.Caption = caption;
        label.Stock = stock;
    }
}
