using System.Numerics;

namespace BunkerDuel.Engine.UI;

/// <summary>
/// A piece of screen-space UI. Sizes and offsets are in design pixels of a 720-line screen and scale with the
/// window's height; the rectangle hangs from the parent widget's rectangle, or from the screen.
/// </summary>
public abstract class Widget : Component
{
    public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>Design pixels from the anchor point, x right and y down (the inset for <see cref="UI.Anchor.Stretch"/>).</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100, 40);

    /// <summary>Top-level widgets with a higher order are drawn later and take clicks first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The first widget of the nearest object above this one that has one: the rectangle this one hangs from.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var p = Object.Parent; p is not null; p = p.Parent)
                if (FirstOn(p) is { } w) return w;
            return null;
        }
    }

    /// <summary>The widget an object's children hang from: its first.</summary>
    public static Widget? FirstOn(SceneObject o) => o.GetComponent<Widget>();
}
