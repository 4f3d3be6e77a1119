using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Window;

/// <summary>A widget with its rectangle in window pixels for this frame.</summary>
internal readonly record struct PlacedWidget(Widget Widget, UiRect Rect);
