namespace BunkerDuel.Engine.Drawing;

/// <summary>What part of the world the window shows: centred on the object, so many world units high.</summary>
public sealed class CameraView : Component
{
    public float Height { get; set; } = 20f;

    /// <summary>World units the view shows across at least; a narrow window shows more height instead. 0 for none.</summary>
    public float MinWidth { get; set; }

    public Colour SkyTop { get; set; } = Colour.Black;
    public Colour SkyBottom { get; set; } = Colour.Black;
}
