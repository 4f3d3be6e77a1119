using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// One thing the player can do, and every key, mouse button and gamepad button that does it: a virtual button of the
/// game held while the control is, or a command of the program.
/// </summary>
internal sealed record ControlRow(string Does, string? Button = null, ControlCommand Command = ControlCommand.None)
{
    public IReadOnlyList<KeyboardKey> Keys { get; init; } = [];

    /// <summary>Typed characters that also do it, whatever key the keyboard's layout puts them on ("?").</summary>
    public IReadOnlyList<char> Characters { get; init; } = [];

    public string? Mouse { get; init; }
    public IReadOnlyList<GamepadButton> Pad { get; init; } = [];
    public PadStick Stick { get; init; }

    /// <summary>When the gamepad's buttons do it only in some places, where.</summary>
    public string? PadNote { get; init; }
}
