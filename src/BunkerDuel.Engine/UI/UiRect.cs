/*
 * Holds a laid-out rectangle as origin and size, deriving the far edges for its hit, containment
 * and overlap tests.
 */
namespace BunkerDuel.Engine.UI;

/// <summary>A rectangle in screen pixels, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>
    /// Far edges are excluded, so a zero-sized rectangle contains no point.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    /// <summary>
    /// Tolerates half a pixel of overhang per side.
    /// </summary>
    public bool Encloses(UiRect other) =>
        other.X >= X - 0.5f && other.Y >= Y - 0.5f && other.Right <= Right + 0.5f && other.Bottom <= Bottom + 0.5f;

    public bool Overlaps(UiRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
