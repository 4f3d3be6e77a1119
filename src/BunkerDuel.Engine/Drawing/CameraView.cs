using System.Numerics;

namespace BunkerDuel.Engine.Drawing;

/// <summary>What part of the world the window shows: centred on the object, so many world units high.</summary>
public sealed class CameraView : Component
{
    public float Height { get; set; } = 20f;

    /// <summary>World units the view shows across at least; a narrow window shows more height instead. 0 for none.</summary>
    public float MinWidth { get; set; }

    public Colour SkyTop { get; set; } = Colour.Black;
    public Colour SkyBottom { get; set; } = Colour.Black;

    /// <summary>Window pixels per world unit: tall enough for the view's height and wide enough for its width, whichever needs more room.</summary>
    public float PixelsPerUnit(float width, float height) =>
        MathF.Min(height / MathF.Max(Height, 0.01f), MinWidth > 0 ? width / MinWidth : float.MaxValue);

    /// <summary>Where a world point is drawn in a window of this size, in pixels from its top left, y down.</summary>
    public Vector2 ToScreen(Vector2 world, float width, float height)
    {
        float zoom = PixelsPerUnit(width, height);
        var at = Transform.Position;
        return new Vector2(width / 2 + (world.X - at.X) * zoom, height / 2 - (world.Y - at.Y) * zoom);
    }
}
