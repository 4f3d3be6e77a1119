
namespace BunkerDuel.Engine.UI;

/// <summary>A widget with its rectangle in window pixels for this frame.</summary>
public readonly record struct PlacedWidget(Widget Widget, UiRect Rect);
