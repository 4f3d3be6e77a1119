using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// Reads the gamepad through the control table, frame by frame: its buttons and the left stick hold virtual buttons as
/// keys do, the d-pad moves the highlight between on-screen buttons and A presses it. Where the fighter's controls are
/// on screen the d-pad's up and down fly it instead, and left and right step through the buttons in reading order.
/// </summary>
internal sealed class PadFeed
{
    // The stick holds a direction past the first and lets go of it inside the second, so it does not flutter.
    public const float StickOn = 0.5f, StickOff = 0.3f;

    private PadState before;
    private PadStick stickHeld;

    public PadFrame Frame { get; } = new();

    /// <param name="fighterFlies">Whether the fighter's own on-screen controls can be pressed now.</param>
    public PadFrame Read(PadState now, bool fighterFlies)
    {
        Frame.Clear();
        if (!now.Connected) now = PadState.None;
        var stickBefore = stickHeld;
        stickHeld = Stick(now.StickY, stickHeld);
        if (stickHeld != PadStick.None && stickHeld != stickBefore) Frame.Used = true;

        var rows = ControlTable.Rows;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            bool wentDown = row.Stick != PadStick.None && row.Stick == stickHeld && stickBefore != stickHeld;
            bool held = row.Stick != PadStick.None && row.Stick == stickHeld;
            for (int p = 0; p < row.Pad.Count; p++)
            {
                var button = row.Pad[p];
                if (row.Button is not null && !fighterFlies && IsUpOrDown(button)) continue;
                bool down = now.IsDown(button);
                held |= down;
                if (down && !before.IsDown(button)) wentDown = true;
            }
            if (row.Button is { } name)
            {
                if (held) Frame.Held.Add(name);
                if (wentDown) Frame.Pressed.Add(name);
            }
            else if (wentDown && row.Command == ControlCommand.Press) Frame.Press = true;
            else if (wentDown && row.Command == ControlCommand.ShowControls) Frame.ShowControls = true;
        }

        Step(now, GamepadButton.LeftFaceLeft, -1, 0);
        Step(now, GamepadButton.LeftFaceRight, 1, 0);
        if (!fighterFlies)
        {
            Step(now, GamepadButton.LeftFaceUp, 0, -1);
            Step(now, GamepadButton.LeftFaceDown, 0, 1);
        }
        if ((now.Down & ~before.Down) != 0) Frame.Used = true;
        before = now;
        return Frame;
    }

    private void Step(PadState now, GamepadButton button, int x, int y)
    {
        if (now.IsDown(button) && !before.IsDown(button)) Frame.Moves.Add((x, y));
    }

    private static bool IsUpOrDown(GamepadButton b) => b is GamepadButton.LeftFaceUp or GamepadButton.LeftFaceDown;

    private static PadStick Stick(float y, PadStick held) => held switch
    {
        PadStick.Up when y < -StickOff => PadStick.Up,
        PadStick.Down when y > StickOff => PadStick.Down,
        _ => y <= -StickOn ? PadStick.Up : y >= StickOn ? PadStick.Down : PadStick.None,
    };
}
