namespace BunkerDuel.Engine.UI;

/// <summary>Which point of the parent a widget hangs from; the widget's own matching point sits there.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    /// <summary>Fills the parent, inset by the offset on each side.</summary>
    Stretch,
}
