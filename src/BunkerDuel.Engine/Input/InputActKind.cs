/*
 * Names the player acts that PlayerInput reports and can replay.
 */
namespace BunkerDuel.Engine.Input;

public enum InputActKind : byte
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerUp,
    SkipAdvert,
}
