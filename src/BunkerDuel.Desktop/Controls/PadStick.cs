namespace BunkerDuel.Desktop.Controls;

/// <summary>A direction of the gamepad's left stick that holds a control like a button.</summary>
internal enum PadStick
{
    None,
    Up,
    Down,
}
