/*
 * Holds each stock icon as a static array of filled shapes, built once when the class is first
 * used and shared by whoever reads it. Later shapes in an array overlap earlier ones in the same
 * colour, so the pieces read as one silhouette.
 */
using System.Numerics;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The HUD's stock icons, in a unit box (−0.5 to 0.5, y up).</summary>
public static class Icons
{
    /// <summary>
    /// Points right, with its nose at x 0.5; the second and third polygons are the wings, mirrored
    /// above and below the x axis.
    /// </summary>
    public static readonly Shape[] Aircraft =
    [
        Shape.Polygon(Palette.PlayerHighlight, new Vector2(0.5f, 0), new Vector2(-0.45f, 0.18f), new Vector2(-0.45f, -0.18f)),
        Shape.Polygon(Palette.PlayerHighlight, new Vector2(0.05f, 0.05f), new Vector2(-0.25f, 0.45f), new Vector2(-0.35f, 0.05f)),
        Shape.Polygon(Palette.PlayerHighlight, new Vector2(0.05f, -0.05f), new Vector2(-0.35f, -0.05f), new Vector2(-0.25f, -0.45f)),
    ];

    public static readonly Shape[] CruiseMissile = Missile(Palette.Gold);
    public static readonly Shape[] AirToAirMissile = Missile(Palette.PlayerHighlight);

    public static readonly Shape[] AirDefenseMissile =
    [
        Shape.Rect(0, 0, 0.2f, 0.75f, Palette.Confirm),
        Shape.Polygon(Palette.Confirm, new Vector2(0, 0.5f), new Vector2(-0.1f, 0.37f), new Vector2(0.1f, 0.37f)),
        Shape.Rect(0, -0.38f, 0.42f, 0.1f, Palette.Confirm),
    ];

    /// <summary>
    /// The body is centred at x −0.05 and 0.75 long, so it ends at 0.325, just past the nose's base
    /// at 0.32, and no gap shows between them.
    /// </summary>
    private static Shape[] Missile(Colour colour) =>
    [
        Shape.Rect(-0.05f, 0, 0.75f, 0.2f, colour),
        Shape.Polygon(colour, new Vector2(0.5f, 0), new Vector2(0.32f, 0.1f), new Vector2(0.32f, -0.1f)),
        Shape.Rect(-0.38f, 0, 0.1f, 0.42f, colour),
    ];
}
