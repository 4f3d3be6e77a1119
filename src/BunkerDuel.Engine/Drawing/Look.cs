namespace BunkerDuel.Engine.Drawing;

/// <summary>
/// How an object is drawn, without knowing who draws it: shapes in local units, drawn with the object's
/// position, rotation and scale. Higher orders are drawn later (on top).
/// </summary>
public sealed class Look : Component
{
    private List<Shape> shapes = new();

    public List<Shape> Shapes => shapes;
    public int Order { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>Mixed over every shape's fill, for hit flashes and fades; alpha 0 means none.</summary>
    public Colour Tint { get; set; } = Colour.Transparent;

    public float Opacity { get; set; } = 1f;

    public Look Add(Shape shape)
    {
        shapes.Add(shape);
        return this;
    }

    internal override void OnCopied() => shapes = new List<Shape>(shapes);
}
