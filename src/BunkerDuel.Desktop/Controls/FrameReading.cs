using System.Numerics;
using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>Everything the player's hands did since the last frame, as the window read it.</summary>
internal sealed class FrameReading
{
    /// <summary>Keys that went down, in order; a key pressed and let go within the frame is here too.</summary>
    public List<KeyboardKey> KeysPressed { get; } = new();

    public List<char> Typed { get; } = new();

    /// <summary>Whether a key is down now.</summary>
    public Func<KeyboardKey, bool> KeyIsDown { get; set; } = static _ => false;

    public List<PointerEvent> Pointer { get; } = new();
    public Vector2 Mouse { get; set; }
    public PadState Pad { get; set; }

    public void Clear()
    {
        KeysPressed.Clear();
        Typed.Clear();
        Pointer.Clear();
    }
}
