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
    /// <summary>The field gun: one big spoked wheel, a trail leg to the ground behind, a shield before the cradle, a long tube.</summary>
    public static GroundUnitLook PlayerCannon1(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        Shape[] body =
        [
            Plate(p.Body.Mix(p.Dark, 0.3f), p, new(-0.58f, b), new(-0.46f, b), new(pivot.X + 0.06f, pivot.Y - 0.1f), new(pivot.X - 0.04f, pivot.Y + 0.02f)),
            Box(-0.05f, b + 0.28f, 0.5f, 0.16f, p.Body, p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(0.2f, b + 0.12f), new(0.38f, b + 0.12f), new(0.38f, pivot.Y + 0.3f), new(0.24f, pivot.Y + 0.36f)),
            Stripe(0.3f, pivot.Y + 0.08f, 0.06f, 0.3f, p),
            .. Wheel(0f, b, 0.5f, p),
            Shape.Circle(pivot.X, pivot.Y, 0.22f, p.Body) with { Outline = p.Dark, Thickness = Edge },
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.1f, 0f, p), Box(0.08f, 0f, 0.3f, 0.17f, p.Body.Mix(p.Dark, 0.3f), p)];
        return new(body, barrel);
    }

    /// <summary>The heavy gun: a long carriage on four wheels, a tall mount, a thick tube with its recoil cylinder.</summary>
    public static GroundUnitLook PlayerCannon2(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        var body = new List<Shape>
        {
            Box(0.02f, b + 0.27f, 1.3f, 0.16f, p.Body, p),
            Stripe(0.02f, b + 0.27f, 1.0f, 0.05f, p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.3f, b + 0.35f), new(0.3f, b + 0.35f), new(0.2f, pivot.Y + 0.12f),
                new(-0.22f, pivot.Y + 0.12f)),
        };
        foreach (float x in new[] { -0.46f, -0.15f, 0.18f, 0.49f }) body.AddRange(Wheel(x, b, 0.32f, p));
        body.Add(Shape.Circle(pivot.X, pivot.Y, 0.22f, p.Body) with { Outline = p.Dark, Thickness = Edge });
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.12f, 0f, p), Shape.Rect(0.36f, 0.09f, 0.56f, 0.07f, p.Track), Box(0.06f, 0f, 0.28f, 0.19f, p.Dark, p)];
        return new([.. body], barrel);
    }

    /// <summary>The gun on tracks: a low tracked hull with an open casemate and a very long tube.</summary>
    public static GroundUnitLook PlayerCannon3(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        Shape[] body =
        [
            .. Tracks(1.5f, 0.26f, b, 5, p),
            Plate(p.Body, p, new(-0.76f, b + 0.24f), new(0.74f, b + 0.24f), new(0.64f, b + 0.42f), new(-0.74f, b + 0.42f)),
            Stripe(0.1f, b + 0.33f, 0.9f, 0.05f, p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.62f, b + 0.42f), new(0.14f, b + 0.42f), new(0.04f, b + 0.72f),
                new(-0.58f, b + 0.72f)),
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.1f, 0f, p), Box(0.1f, 0f, 0.26f, 0.16f, p.Dark, p)];
        return new(body, barrel);
    }

    /// <summary>The enemy's light gun: a squat box carriage on two wheels, a trail leg, a short thick tube with a flared mouth.</summary>
    public static GroundUnitLook EnemyCannon1(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        Shape[] body =
        [
            Plate(p.Body.Mix(p.Dark, 0.3f), p, new(-0.6f, b), new(-0.46f, b), new(pivot.X - 0.02f, pivot.Y - 0.14f), new(pivot.X - 0.14f, pivot.Y)),
            Plate(p.Body, p, new(-0.42f, b + 0.14f), new(0.42f, b + 0.14f), new(0.32f, b + 0.44f), new(-0.34f, b + 0.44f)),
            Stripe(0f, b + 0.3f, 0.6f, 0.06f, p),
            .. Wheel(-0.22f, b, 0.36f, p),
            .. Wheel(0.24f, b, 0.36f, p),
            Shape.Circle(pivot.X, pivot.Y, 0.24f, p.Body.Mix(p.Highlight, 0.15f)) with { Outline = p.Dark, Thickness = Edge },
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.13f, 0f, p, brake: false), Shape.Rect(length - 0.06f, 0f, 0.12f, 0.19f, p.Track)];
        return new(body, barrel);
    }

    /// <summary>The enemy's heavy gun: two big wheels, a tall angled shield, a box trail, a long tube.</summary>
    public static GroundUnitLook EnemyCannon2(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var pivot = row.BarrelPivot;
        Shape[] body =
        [
            Plate(p.Body.Mix(p.Dark, 0.25f), p, new(-0.72f, b), new(-0.56f, b), new(pivot.X, pivot.Y - 0.04f), new(pivot.X - 0.12f, pivot.Y + 0.06f)),
            Box(0f, b + 0.3f, 0.7f, 0.16f, p.Body, p),
            Plate(p.Body.Mix(p.Highlight, 0.1f), p, new(0.2f, b + 0.14f), new(0.4f, b + 0.14f), new(0.36f, pivot.Y + 0.36f), new(0.2f, pivot.Y + 0.42f)),
            Stripe(0.3f, pivot.Y + 0.12f, 0.06f, 0.34f, p),
            .. Wheel(-0.22f, b, 0.46f, p),
            .. Wheel(0.26f, b, 0.46f, p),
            Shape.Circle(pivot.X, pivot.Y, 0.24f, p.Body) with { Outline = p.Dark, Thickness = Edge },
        ];
        float length = row.Muzzles[0].X;
        Shape[] barrel = [.. Tube(length, 0.12f, 0f, p), Box(0.12f, 0f, 0.32f, 0.19f, p.Body.Mix(p.Dark, 0.3f), p)];
        return new(body, barrel);
    }
}
