using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>Reads the keyboard, the mouse and the first connected gamepad from Raylib, once before each frame.</summary>
internal static class RaylibHands
{
    private const int Pads = 4;
    private static readonly Func<KeyboardKey, bool> KeyIsDown = static key => Raylib.IsKeyDown(key);

    public static void Read(FrameReading into)
    {
        into.Clear();
        // Drained rather than polled, so a key pressed and let go within one frame still counts.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) into.KeysPressed.Add((KeyboardKey)key);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) into.Typed.Add((char)c);
        into.KeyIsDown = KeyIsDown;
        MouseButtonEvents.Read(into.Pointer);
        into.Mouse = Raylib.GetMousePosition();
        into.Pad = Pad();
    }

    private static PadState Pad()
    {
        for (int pad = 0; pad < Pads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            uint down = 0;
            for (var b = GamepadButton.LeftFaceUp; b <= GamepadButton.RightThumb; b++)
                if (Raylib.IsGamepadButtonDown(pad, b)) down |= PadState.Bit(b);
            return new PadState(true, down, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        }
        return PadState.None;
    }
}
