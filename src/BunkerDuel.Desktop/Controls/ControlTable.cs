using BunkerDuel.Game;
using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// Every control of the program in one table: the key map, the gamepad's map and the controls overlay are all read
/// from it, so what the overlay tells the player is what the keys do. The README's controls table mirrors it.
/// </summary>
internal static class ControlTable
{
    public static readonly IReadOnlyList<ControlRow> Rows =
    [
        new("Fly the fighter up (hold)", VirtualButtonNames.A_Up)
            { Keys = [KeyboardKey.Up, KeyboardKey.W], Pad = [GamepadButton.LeftFaceUp], Stick = PadStick.Up },
        new("Fly the fighter down (hold)", VirtualButtonNames.A_Down)
            { Keys = [KeyboardKey.Down, KeyboardKey.S], Pad = [GamepadButton.LeftFaceDown], Stick = PadStick.Down },
        new("Launch an air-to-air missile", VirtualButtonNames.AirToAirMissile) { Keys = [KeyboardKey.Space], Pad = [GamepadButton.RightTrigger2] },
        new("Launch a cruise missile", VirtualButtonNames.CruiseMissile)
            { Keys = [KeyboardKey.M, KeyboardKey.Enter, KeyboardKey.KpEnter], Pad = [GamepadButton.RightTrigger1] },
        new("Drop a bomb", VirtualButtonNames.DropBomb) { Keys = [KeyboardKey.B], Pad = [GamepadButton.LeftTrigger1, GamepadButton.LeftTrigger2] },
        new("Open and close the strike console", VirtualButtonNames.StrikeConsole) { Keys = [KeyboardKey.K], Pad = [GamepadButton.RightFaceUp] },
        .. Enumerable.Range(0, 10).Select(d => new ControlRow(DigitsDo, VirtualButtonNames.Digits[d])
            { Keys = [KeyboardKey.Zero + d, KeyboardKey.Kp0 + d] }),
        new("Pause and resume the battle", VirtualButtonNames.Pause) { Keys = [KeyboardKey.P], Pad = [GamepadButton.MiddleRight] },
        new("Back: close what is open (in a battle: pause)", VirtualButtonNames.Back)
            { Keys = [KeyboardKey.Escape], Pad = [GamepadButton.RightFaceRight] },
        new("Main menu, from the battle's panel on screen", VirtualButtonNames.Leave) { Keys = [KeyboardKey.Q] },
        new("Skip the guide of the first battles", VirtualButtonNames.SkipGuide) { Keys = [KeyboardKey.G] },
        new("Press an on-screen button", Command: ControlCommand.Press)
            { Mouse = "Left mouse button", Pad = [GamepadButton.RightFaceDown], PadNote = "on the highlighted button" },
        // Up and down too where no fighter flies: the fighter's rows hold them.
        new("Move the highlight between on-screen buttons", Command: ControlCommand.MoveHighlight)
            { Pad = [GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight], PadNote = "in a battle: left and right" },
        new("Fullscreen on and off", Command: ControlCommand.Fullscreen) { Keys = [KeyboardKey.F11] },
        new("Show and hide these controls", Command: ControlCommand.ShowControls)
            { Keys = [KeyboardKey.F1], Characters = ['?'], Pad = [GamepadButton.MiddleLeft] },
        // Raylib's own: it takes the picture itself, so no map of ours holds the key.
        new("Take a screenshot") { Keys = [KeyboardKey.F12] },
    ];

    private const string DigitsDo = "Key a digit into the open strike console";

    private static readonly Dictionary<KeyboardKey, string> KeyNames = new()
    {
        [KeyboardKey.Up] = "Up arrow",
        [KeyboardKey.Down] = "Down arrow",
        [KeyboardKey.Space] = "Space",
        [KeyboardKey.Enter] = "Enter",
        [KeyboardKey.KpEnter] = "keypad Enter",
        [KeyboardKey.Escape] = "Esc",
    };

    private static readonly Dictionary<GamepadButton, string> PadNames = new()
    {
        [GamepadButton.LeftFaceUp] = "D-pad up",
        [GamepadButton.LeftFaceDown] = "D-pad down",
        [GamepadButton.LeftFaceLeft] = "D-pad left",
        [GamepadButton.LeftFaceRight] = "D-pad right",
        [GamepadButton.RightFaceDown] = "A",
        [GamepadButton.RightFaceRight] = "B",
        [GamepadButton.RightFaceLeft] = "X",
        [GamepadButton.RightFaceUp] = "Y",
        [GamepadButton.LeftTrigger1] = "LB",
        [GamepadButton.LeftTrigger2] = "LT",
        [GamepadButton.RightTrigger1] = "RB",
        [GamepadButton.RightTrigger2] = "RT",
        [GamepadButton.MiddleLeft] = "Back",
        [GamepadButton.MiddleRight] = "Start",
    };

    public static string KeyName(KeyboardKey key) => KeyNames.TryGetValue(key, out var name) ? name
        : key is >= KeyboardKey.Zero and <= KeyboardKey.Nine ? ((char)key).ToString()
        : key is >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 ? "keypad " + (key - KeyboardKey.Kp0)
        : key.ToString();

    public static string PadName(GamepadButton button) => PadNames.TryGetValue(button, out var name) ? name : button.ToString();

    /// <summary>The short name a button's corner shows: the d-pad's four as one.</summary>
    public static string PadHint(GamepadButton button) => IsDpad(button) ? "D-pad" : PadName(button);

    public static bool IsDpad(GamepadButton button) => button is >= GamepadButton.LeftFaceUp and <= GamepadButton.LeftFaceLeft;

    public static string StickName(PadStick stick) => stick == PadStick.Up ? "left stick up" : "left stick down";

    /// <summary>The row of a virtual button, or null.</summary>
    public static ControlRow? RowOf(string button)
    {
        for (int i = 0; i < Rows.Count; i++)
            if (Rows[i].Button == button) return Rows[i];
        return null;
    }

    /// <summary>The row one of whose keys is named so ("P", "Esc"), as an on-screen button's corner names it; or null.</summary>
    public static ControlRow? RowOfKeyName(string name) => ByKeyName.GetValueOrDefault(name);

    // After the names it is made from.
    private static readonly Dictionary<string, ControlRow> ByKeyName = Rows
        .SelectMany(row => row.Keys.Select(key => (Name: KeyName(key), Row: row)))
        .DistinctBy(k => k.Name, StringComparer.OrdinalIgnoreCase)
        .ToDictionary(k => k.Name, k => k.Row, StringComparer.OrdinalIgnoreCase);
}
