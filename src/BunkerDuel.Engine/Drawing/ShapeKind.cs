namespace BunkerDuel.Engine.Drawing;

public enum ShapeKind
{
    /// <summary>A rectangle of Size around Centre, turned by Rotation.</summary>
    Rectangle,
    /// <summary>A circle of diameter Size.X around Centre.</summary>
    Circle,
    /// <summary>A convex polygon through Points (counter-clockwise), relative to Centre.</summary>
    Polygon,
    /// <summary>A line from Centre to Centre + Size, Thickness wide.</summary>
    Line,
    /// <summary>Text centred on Centre, Size.Y high.</summary>
    Text,
}
