using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.SilhouetteKit;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// The cannons of both sides: low carriages with long barrels, drawn facing +x around the hull's centre and
/// standing on its bottom. The barrel turns about the cradle at the pivot; it is drawn beneath the carriage.
/// </summary>
public static class CannonSilhouettes
{
    /// <summary>The field gun: one big spoked wheel, a trail leg to the ground behind, a small shield, a long tube.</summary>
    public static GroundUnitLook PlayerCannon1(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        Shape[] body =
        [
            Shape.Line(new Vector2(pivot.X, pivot.Y - 0.04f), new Vector2(-0.52f, b + 0.04f), 0.1f, p.Dark),
            Box(-0.52f, b + 0.03f, 0.1f, 0.06f, p.Track, p),
            Plate(p.Body, p, new(0.16f, b + 0.18f), new(0.3f, b + 0.18f), new(0.3f, pivot.Y + 0.2f), new(0.2f, pivot.Y + 0.24f)),
            .. Wheel(0.02f, b, 0.44f, p),
            Shape.Circle(pivot.X, pivot.Y, 0.2f, p.Body) with { Outline = p.Dark, Thickness = Edge },
            Stripe(0.23f, pivot.Y, 0.05f, 0.2f, p),
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.075f, 0f, p), Shape.Rect(0.12f, 0f, 0.26f, 0.13f, p.Body.Mix(p.Dark, 0.3f))];
        return new(body, barrel);
    }

    /// <summary>The heavy gun: a long carriage on four wheels, a mount box, a thick tube with its recoil cylinder.</summary>
    public static GroundUnitLook PlayerCannon2(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        var body = new List<Shape>
        {
            Box(0.02f, b + 0.24f, 1.24f, 0.12f, p.Body, p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.26f, b + 0.28f), new(0.26f, b + 0.28f), new(0.18f, pivot.Y + 0.08f),
                new(-0.2f, pivot.Y + 0.08f)),
            Stripe(0.02f, b + 0.24f, 0.9f, 0.04f, p),
        };
        foreach (float x in new[] { -0.44f, -0.15f, 0.18f, 0.47f }) body.AddRange(Wheel(x, b, 0.28f, p));
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.1f, 0f, p), Shape.Rect(0.32f, 0.075f, 0.5f, 0.05f, p.Track)];
        return new([.. body], barrel);
    }

    /// <summary>The gun on tracks: a low tracked hull with an open casemate and a very long tube.</summary>
    public static GroundUnitLook PlayerCannon3(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        Shape[] body =
        [
            .. Tracks(1.5f, 0.26f, b, 5, p),
            Plate(p.Body, p, new(-0.76f, b + 0.24f), new(0.74f, b + 0.24f), new(0.64f, b + 0.4f), new(-0.74f, b + 0.4f)),
            Stripe(0.1f, b + 0.32f, 0.9f, 0.05f, p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.6f, b + 0.4f), new(0.12f, b + 0.4f), new(0.02f, b + 0.68f),
                new(-0.56f, b + 0.68f)),
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.085f, 0f, p), Shape.Rect(0.1f, 0f, 0.22f, 0.13f, p.Dark)];
        return new(body, barrel);
    }

    /// <summary>The enemy's light gun: two wheels under a box carriage, a trail leg, a short thick tube.</summary>
    public static GroundUnitLook EnemyCannon1(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        Shape[] body =
        [
            Shape.Line(new Vector2(pivot.X - 0.1f, pivot.Y - 0.06f), new Vector2(-0.54f, b + 0.04f), 0.09f, p.Dark),
            Box(0f, b + 0.27f, 0.62f, 0.14f, p.Body, p),
            .. Wheel(-0.2f, b, 0.3f, p),
            .. Wheel(0.22f, b, 0.3f, p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.14f, b + 0.33f), new(0.14f, b + 0.33f), new(0.1f, pivot.Y + 0.1f),
                new(-0.1f, pivot.Y + 0.1f)),
            Stripe(0f, b + 0.27f, 0.46f, 0.04f, p),
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.1f, 0f, p, brake: false), Shape.Rect(length - 0.05f, 0f, 0.1f, 0.14f, p.Track)];
        return new(body, barrel);
    }

    /// <summary>The enemy's heavy gun: two big wheels, a tall angled shield, a box trail, a long tube.</summary>
    public static GroundUnitLook EnemyCannon2(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        Shape[] body =
        [
            Plate(p.Body.Mix(p.Dark, 0.25f), p, new(-0.7f, b), new(-0.56f, b), new(pivot.X, pivot.Y - 0.02f), new(pivot.X - 0.1f, pivot.Y + 0.04f)),
            Plate(p.Body, p, new(0.18f, b + 0.16f), new(0.34f, b + 0.16f), new(0.3f, pivot.Y + 0.3f), new(0.18f, pivot.Y + 0.36f)),
            .. Wheel(-0.22f, b, 0.42f, p),
            .. Wheel(0.24f, b, 0.42f, p),
            Shape.Circle(pivot.X, pivot.Y, 0.22f, p.Body) with { Outline = p.Dark, Thickness = Edge },
            Stripe(0.26f, pivot.Y + 0.1f, 0.05f, 0.3f, p),
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.1f, 0f, p), Shape.Rect(0.14f, 0f, 0.3f, 0.15f, p.Body.Mix(p.Dark, 0.3f))];
        return new(body, barrel);
    }
}
