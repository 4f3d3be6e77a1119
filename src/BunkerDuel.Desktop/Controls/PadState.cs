using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>A gamepad at one moment: the buttons down (one bit per Raylib button) and the left stick's height, -1 up to 1 down.</summary>
internal readonly record struct PadState(bool Connected, uint Down, float StickY)
{
    public static readonly PadState None;

    public bool IsDown(GamepadButton button) => (Down & Bit(button)) != 0;

    public static uint Bit(GamepadButton button) => 1u << (int)button;

    /// <summary>A connected pad with these buttons down.</summary>
    public static PadState With(float stickY, params GamepadButton[] down)
    {
        uint bits = 0;
        foreach (var b in down) bits |= Bit(b);
        return new PadState(true, bits, stickY);
    }
}
