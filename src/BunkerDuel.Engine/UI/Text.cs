using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Engine.UI;

/// <summary>A text label. Text that is too wide for its box is drawn smaller rather than spilling out.</summary>
public sealed class Text : Widget
{
    public string Value { get; set; } = "";

    /// <summary>Design pixels at 720 lines.</summary>
    public float FontSize { get; set; } = 20f;

    public Colour Colour { get; set; } = Colour.White;
    public TextAlign Align { get; set; } = TextAlign.Left;
}
