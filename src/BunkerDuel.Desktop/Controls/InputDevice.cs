namespace BunkerDuel.Desktop.Controls;

/// <summary>What the player used last: the on-screen buttons name its keys.</summary>
internal enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
