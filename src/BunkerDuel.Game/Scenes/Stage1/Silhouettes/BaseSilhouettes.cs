/*
 * Builds the flat shapes of both bases from rectangles, circles, lines and polygons in field
 * units, with x = 0 at the base's middle and y = 0 on the ground. Rectangles are placed by their
 * centre, so a part stands on the ground only when its y is half its height. Shapes are layered in
 * list order, so doors, slits and stripes come after the walls they lie on. Castle and CastleRuin
 * share the player's colours and the same ground plan, while Bunker uses the enemy's. Every call
 * returns a new array and keeps no state.
 */
using System.Numerics;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>The two bases, standing on the ground at their origin: the player's castle and the enemy's bunker.</summary>
public static class BaseSilhouettes
{
    public static Shape[] Castle()
    {
        var body = Palette.PlayerBody;
        var dark = body.Mix(Colour.Black, 0.35f);
        // Only slightly darker than the wall, so the towers stand out where they overlap it
        // between x = 1.5 and 2.2 on either side.
        var tower = body.Mix(Colour.Black, 0.1f);
        var shapes = new List<Shape>
        {
            Shape.Rect(0, 2.2f, 4.4f, 4.4f, body),
            Shape.Rect(-2.2f, 3f, 1.4f, 6f, tower),
            Shape.Rect(2.2f, 3f, 1.4f, 6f, tower),
        };
        // Each y is the top below plus half the block's height: the towers end at 6, so 6 + 0.25 =
        // 6.25. The wall's blocks likewise sit at 4.4 + 0.25 = 4.65.
        foreach (var x in new[] { -2.6f, -1.8f, 1.8f, 2.6f }) shapes.Add(Shape.Rect(x, 6.25f, 0.5f, 0.5f, body));
        foreach (var x in new[] { -1.2f, 0f, 1.2f }) shapes.Add(Shape.Rect(x, 4.65f, 0.6f, 0.5f, body));
        shapes.AddRange(
        [
            Shape.Rect(0, 0.9f, 1.4f, 1.8f, dark),
            Shape.Circle(0, 1.8f, 1.4f, dark),
            Shape.Rect(-2.2f, 4.6f, 0.4f, 0.8f, dark),
            Shape.Rect(2.2f, 4.6f, 0.4f, 0.8f, dark),
            Shape.Line(new Vector2(2.2f, 6.5f), new Vector2(2.2f, 8.2f), 0.08f, dark),
            Shape.Polygon(Palette.PlayerHighlight, new Vector2(2.25f, 8.2f), new Vector2(2.25f, 7.4f), new Vector2(3.4f, 7.8f)),
        ]);
        return shapes.ToArray();
    }

    /// <summary>
    /// The castle fallen: towers and the wall's ends broken off at uneven heights, rubble at their feet, the flag down;
    /// the middle of the wall still stands under the strike rail.
    /// </summary>
    public static Shape[] CastleRuin()
    {
        // The smoke is mixed in before the other two shades are derived, so the whole ruin greys
        // together.
        var body = Palette.PlayerBody.Mix(Palette.Smoke, 0.3f);
        var dark = body.Mix(Colour.Black, 0.35f);
        var tower = body.Mix(Colour.Black, 0.1f);
        // The towers keep the intact castle's x ranges, -2.9 to -1.5 and 1.5 to 2.9, and the
        // doorway its place, so both looks line up at one origin.
        return
        [
            Shape.Polygon(body, new Vector2(-2.2f, 0), new Vector2(2.2f, 0), new Vector2(2.2f, 2.4f), new Vector2(1.5f, 3.2f),
                new Vector2(0.8f, 3.7f), new Vector2(0.7f, 4.95f), new Vector2(-0.6f, 4.95f), new Vector2(-0.7f, 3.9f), new Vector2(-1.4f, 2.9f),
                new Vector2(-2.2f, 2.7f)),
            Shape.Polygon(tower, new Vector2(-2.9f, 0), new Vector2(-1.5f, 0), new Vector2(-1.5f, 3.3f), new Vector2(-1.9f, 2.8f),
                new Vector2(-2.3f, 3.6f), new Vector2(-2.9f, 3.1f)),
            Shape.Polygon(tower, new Vector2(1.5f, 0), new Vector2(2.9f, 0), new Vector2(2.9f, 1.9f), new Vector2(2.5f, 2.4f),
                new Vector2(2.1f, 1.7f), new Vector2(1.5f, 2.2f)),
            Shape.Rect(0, 0.9f, 1.4f, 1.8f, dark),
            Shape.Rect(-2.2f, 2.2f, 0.4f, 0.7f, dark),
            Shape.Rect(-3.5f, 0.25f, 0.9f, 0.5f, tower),
            Shape.Rect(3.4f, 0.2f, 0.7f, 0.4f, body),
            Shape.Rect(-1.1f, 0.2f, 0.6f, 0.4f, dark),
            Shape.Rect(1.0f, 0.25f, 0.8f, 0.5f, tower),
            Shape.Line(new Vector2(3.0f, 0.1f), new Vector2(4.5f, 0.6f), 0.08f, dark),
            Shape.Polygon(Palette.PlayerHighlight.Mix(Palette.Smoke, 0.4f), new Vector2(4.5f, 0.6f), new Vector2(4.3f, 0.05f), new Vector2(5.2f, 0.2f)),
        ];
    }

    public static Shape[] Bunker()
    {
        var body = Palette.EnemyBody;
        var dark = body.Mix(Colour.Black, 0.4f);
        // The dome's centre lies on the body's top edge at 2.8, so with a diameter of 3.2 it rises
        // to 4.4. The tilted barrel and the pennant point to -x, the castle's flag to +x.
        return
        [
            Shape.Polygon(body, new Vector2(-3.2f, 0), new Vector2(3.2f, 0), new Vector2(2.4f, 2.8f), new Vector2(-2.4f, 2.8f)),
            Shape.Circle(0.3f, 2.8f, 3.2f, body.Mix(Colour.Black, 0.12f)),
            Shape.Rect(0, 1.7f, 3.2f, 0.35f, Palette.EnemyHighlight),
            Shape.Rect(-2.6f, 3.6f, 2.8f, 0.35f, dark, -8f),
            Shape.Rect(0, 0.5f, 6.8f, 1f, dark),
            Shape.Line(new Vector2(1.2f, 4.2f), new Vector2(1.2f, 5.6f), 0.08f, dark),
            Shape.Polygon(Palette.EnemyHighlight, new Vector2(1.15f, 5.6f), new Vector2(1.15f, 4.9f), new Vector2(0.1f, 5.25f)),
        ];
    }
}
