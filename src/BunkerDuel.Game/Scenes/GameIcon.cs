using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;

namespace BunkerDuel.Game.Scenes;

/// <summary>
/// The program's icon: the castle on its ground under the sky, on a dark card with rounded corners, in the square from
/// (-<see cref="HalfSide"/>, -<see cref="HalfSide"/>) to (<see cref="HalfSide"/>, <see cref="HalfSide"/>), y up.
/// </summary>
public static class GameIcon
{
    public const float HalfSide = 5f;
    private const float Corner = 1.2f, Border = 0.45f, GroundTop = -2.6f;

    // The castle stands on the ground, a little to the left of the middle so that its flag fits, at this share of its size.
    private static readonly Vector2 CastleAt = new(-0.35f, GroundTop);
    private const float CastleScale = 0.7f;

    public static Shape[] Shapes()
    {
        var shapes = new List<Shape>();
        float inner = HalfSide - Border, corner = Corner - Border, skyLow = inner - corner;
        RoundedSquare(shapes, HalfSide, Corner, Palette.PanelSolid);
        // The ground fills the card; the sky covers it down to the ground's top.
        RoundedSquare(shapes, inner, corner, Palette.Ground);
        shapes.Add(Shape.Rect(0, (GroundTop + skyLow) / 2, 2 * inner, skyLow - GroundTop, Palette.SkyTop));
        shapes.Add(Shape.Rect(0, skyLow + corner / 2, 2 * skyLow, corner, Palette.SkyTop));
        shapes.Add(Shape.Circle(-skyLow, skyLow, 2 * corner, Palette.SkyTop));
        shapes.Add(Shape.Circle(skyLow, skyLow, 2 * corner, Palette.SkyTop));
        shapes.Add(Shape.Rect(0, GroundTop - 0.12f, 2 * inner, 0.24f, Palette.GroundEdge));
        foreach (var s in BaseSilhouettes.Castle())
            shapes.Add(s with
            {
                Centre = s.Centre * CastleScale + CastleAt,
                Size = s.Size * CastleScale,
                Points = s.Points?.Select(p => p * CastleScale).ToArray(),
                Thickness = s.Thickness * CastleScale,
            });
        return shapes.ToArray();
    }

    // A square of rectangles and four corner circles.
    private static void RoundedSquare(List<Shape> into, float half, float corner, Colour fill)
    {
        into.Add(Shape.Rect(0, 0, 2 * half, 2 * (half - corner), fill));
        into.Add(Shape.Rect(0, 0, 2 * (half - corner), 2 * half, fill));
        foreach (var (x, y) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            into.Add(Shape.Circle(x * (half - corner), y * (half - corner), 2 * corner, fill));
    }
}
