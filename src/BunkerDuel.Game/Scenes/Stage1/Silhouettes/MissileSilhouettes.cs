using BunkerDuel.Engine.Drawing;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.FighterSilhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// Missiles, small and bright, drawn along the axis they fly: the aircraft missiles along ±x (the enemy's fly against
/// their axis, so their nose is at −x), the air-defense missiles along +y. A kind shows as one to three bands.
/// Air-to-air missiles are slim and light, surface missiles heavier, with wings; the player's cruise missiles are gold.
/// </summary>
public static class MissileSilhouettes
{
    /// <summary>The fire and smoke of the effects, for trails.</summary>
    public static readonly Colour Flame = Colour.FromHex("#FFB347");
    public static readonly Colour Smoke = Colour.FromHex("#A3A7AC");

    public static Shape[] AirToAir(int kind, SidePalette side, bool noseAtMinusX) =>
        Along(0.5f + 0.06f * kind, 0.07f + 0.005f * kind, side.Highlight.Mix(Colour.White, 0.5f), side.Highlight, side.Dark, kind,
            noseAtMinusX, wings: false);

    public static Shape[] AirToSurface(int kind, SidePalette side, bool noseAtMinusX)
    {
        var body = side == SidePalette.Player ? Palette.Gold : side.Body;
        return Along(0.7f + 0.07f * kind, 0.1f + 0.01f * kind, body, side.Highlight, side.Dark, kind, noseAtMinusX, wings: true);
    }

    /// <summary>An air-defense missile, nose up.</summary>
    public static Shape[] AirDefense(int kind, SidePalette side)
    {
        float length = 0.5f + 0.06f * kind, width = 0.08f + 0.01f * kind, h = length / 2, w = width / 2;
        var body = side.Highlight.Mix(Colour.White, 0.35f);
        var shapes = new List<Shape>
        {
            Shape.Polygon(side.Dark, V(-w, -h + 0.12f), V(-w - 0.08f, -h - 0.02f), V(-w, -h)),
            Shape.Polygon(side.Dark, V(w, -h + 0.12f), V(w + 0.08f, -h - 0.02f), V(w, -h)),
            Shape.Rect(0, 0, width, length, body),
            Shape.Polygon(side.Highlight, V(-w, h), V(0, h + 0.1f), V(w, h)),
        };
        for (int i = 0; i < kind; i++) shapes.Add(Shape.Rect(0, h - 0.12f - i * 0.07f, width, 0.035f, side.Dark));
        return shapes.ToArray();
    }

    /// <summary>The strike weapon: a long red missile with a gold nose and broad fins.</summary>
    public static Shape[] Astra()
    {
        var red = Palette.Danger;
        var dark = red.Mix(Colour.Black, 0.45f);
        return
        [
            Shape.Polygon(dark, V(-0.55f, 0.1f), V(-0.3f, 0.1f), V(-0.62f, 0.3f)),
            Shape.Polygon(dark, V(-0.55f, -0.1f), V(-0.3f, -0.1f), V(-0.62f, -0.3f)),
            Shape.Rect(0f, 0f, 1.2f, 0.22f, red),
            Shape.Rect(0.1f, 0f, 0.9f, 0.05f, Palette.Gold),
            Shape.Polygon(Palette.Gold, V(0.6f, 0.11f), V(0.85f, 0f), V(0.6f, -0.11f)),
            Shape.Polygon(dark, V(-0.05f, -0.11f), V(0.2f, -0.11f), V(-0.02f, -0.24f)),
        ];
    }

    /// <summary>One puff of a trail: a soft round of smoke or, for the newest, flame.</summary>
    public static Shape[] Puff(float diameter, Colour colour) => [Shape.Circle(0, 0, diameter, colour)];

    private static Shape[] Along(float length, float width, Colour body, Colour nose, Colour fins, int bands, bool noseAtMinusX, bool wings)
    {
        float d = noseAtMinusX ? -1 : 1, h = length / 2, w = width / 2;
        var shapes = new List<Shape>
        {
            Shape.Polygon(fins, V(-h * d, w), V((-h + 0.12f) * d, w), V((-h - 0.03f) * d, w + 0.08f)),
            Shape.Polygon(fins, V(-h * d, -w), V((-h + 0.12f) * d, -w), V((-h - 0.03f) * d, -w - 0.08f)),
            Shape.Rect(0, 0, length, width, body),
            Shape.Polygon(nose, V(h * d, w), V((h + 0.1f) * d, 0), V(h * d, -w)),
        };
        if (wings) shapes.Add(Shape.Polygon(fins, V(-0.05f * d, -w), V(0.12f * d, -w), V(-0.02f * d, -w - 0.12f)));
        for (int i = 0; i < bands; i++) shapes.Add(Shape.Rect((h - 0.12f - i * 0.07f) * d, 0, 0.035f, width, fins));
        return shapes.ToArray();
    }
}
