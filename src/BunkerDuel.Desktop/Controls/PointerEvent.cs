namespace BunkerDuel.Desktop.Controls;

/// <summary>The left mouse button went down (or up) with the pointer at this point of the window.</summary>
internal readonly record struct PointerEvent(bool Down, float X, float Y);
