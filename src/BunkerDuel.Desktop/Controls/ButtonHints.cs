using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// The key an on-screen button names in its corner: its own key for the keyboard; for the gamepad, A on the
/// highlighted button, else the pad button that does the same (by the button's virtual button, or by the key its
/// corner names), or nothing when no pad button does.
/// </summary>
internal static class ButtonHints
{
    public static string? For(Button button, InputDevice device, Button? highlighted)
    {
        if (device == InputDevice.KeyboardAndMouse) return button.KeyHint;
        if (button == highlighted) return ControlTable.PadHint(PressButton);
        var row = button.VirtualButton is { } name ? ControlTable.RowOf(name)
            : button.KeyHint is { } hint ? ControlTable.RowOfKeyName(hint)
            : null;
        return row is { Pad.Count: > 0 } ? ControlTable.PadHint(row.Pad[0]) : null;
    }

    private static readonly Raylib_cs.GamepadButton PressButton =
        ControlTable.Rows.First(r => r.Command == ControlCommand.Press).Pad[0];
}
