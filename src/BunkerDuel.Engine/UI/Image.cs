using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Engine.UI;

/// <summary>A coloured rectangle, with shapes drawn inside it when it stands for an icon.</summary>
public sealed class Image : Widget
{
    private List<Shape> shapes = new();

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Shapes in a unit box (-0.5 to 0.5 each way, y up) scaled to the image's rectangle.</summary>
    public List<Shape> Shapes => shapes;

    internal override void OnCopied() => shapes = new List<Shape>(shapes);
}
