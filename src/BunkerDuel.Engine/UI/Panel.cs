using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Engine.UI;

/// <summary>A backdrop for other widgets; shown or hidden with its object.</summary>
public sealed class Panel : Widget
{
    /// <summary>A panel that is not fully transparent takes the pointer from the buttons beneath it.</summary>
    public Colour Colour { get; set; } = Colour.FromHex("#404040E6");
}
