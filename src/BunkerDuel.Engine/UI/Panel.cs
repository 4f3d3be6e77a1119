using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Engine.UI;

/// <summary>A backdrop for other widgets; shown or hidden with its object.</summary>
public sealed class Panel : Widget
{
    public Colour Colour { get; set; } = Colour.FromHex("#1F2A36E6");
}
