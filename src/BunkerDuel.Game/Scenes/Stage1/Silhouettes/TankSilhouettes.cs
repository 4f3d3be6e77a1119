using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.SilhouetteKit;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// The tanks of both sides, drawn facing +x around the hull's centre, standing on the hull's bottom. Each kind has its
/// own outline: the player's are rounded with a light band along the hull, the enemy's angular with side skirts.
/// Barrels are drawn to the row's muzzles, so the shots leave where the tubes end.
/// </summary>
public static class TankSilhouettes
{
    /// <summary>The light starter tank: short hull, domed turret, one short barrel.</summary>
    public static GroundUnitLook PlayerTank1(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        Shape[] body =
        [
            .. Tracks(1.46f, 0.26f, b, 4, p),
            Plate(p.Body, p, new(-0.74f, b + 0.24f), new(0.72f, b + 0.24f), new(0.6f, b + 0.42f), new(-0.66f, b + 0.42f)),
            Stripe(-0.04f, b + 0.33f, 1.0f, 0.05f, p),
            Plate(p.Body.Mix(p.Highlight, 0.18f), p, new(-0.3f, b + 0.42f), new(0.3f, b + 0.42f), new(0.2f, b + 0.66f), new(-0.22f, b + 0.68f)),
            Shape.Rect(-0.06f, b + 0.7f, 0.16f, 0.05f, p.Dark),
        ];
        return new(body, [.. Tube(row.Muzzles[0].X, 0.09f, 0f, p)]);
    }

    /// <summary>The twin-barrel tank: longer hull, boxy turret with a bevelled front, two tubes side by side.</summary>
    public static GroundUnitLook PlayerTank2(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        Shape[] body =
        [
            .. Tracks(1.62f, 0.28f, b, 5, p),
            Plate(p.Body, p, new(-0.82f, b + 0.26f), new(0.8f, b + 0.26f), new(0.66f, b + 0.46f), new(-0.76f, b + 0.46f)),
            Stripe(-0.06f, b + 0.36f, 1.2f, 0.05f, p),
            Plate(p.Body.Mix(p.Highlight, 0.18f), p, new(-0.4f, b + 0.46f), new(0.3f, b + 0.46f), new(0.38f, b + 0.58f),
                new(0.3f, b + 0.76f), new(-0.4f, b + 0.76f)),
            Shape.Rect(-0.2f, b + 0.61f, 0.18f, 0.06f, p.Glass),
        ];
        var barrel = new List<Shape> { Box(0.05f, 0f, 0.16f, 0.24f, p.Body, p) };
        foreach (var m in row.Muzzles) barrel.InsertRange(0, Tube(m.X, 0.07f, m.Y, p));
        return new(body, [.. barrel]);
    }

    /// <summary>The long-barrel tank: low sloped hull, turret set well back, a long thin tube with a bulge halfway.</summary>
    public static GroundUnitLook PlayerTank3(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        float length = row.Muzzles[0].X;
        Shape[] body =
        [
            .. Tracks(1.66f, 0.26f, b, 6, p),
            Plate(p.Body, p, new(-0.82f, b + 0.24f), new(0.84f, b + 0.24f), new(0.56f, b + 0.43f), new(-0.78f, b + 0.43f)),
            Stripe(-0.14f, b + 0.33f, 1.1f, 0.05f, p),
            Plate(p.Body.Mix(p.Highlight, 0.18f), p, new(-0.52f, b + 0.43f), new(0.16f, b + 0.43f), new(0.08f, b + 0.72f),
                new(-0.46f, b + 0.72f)),
            Shape.Line(new Vector2(-0.44f, b + 0.72f), new Vector2(-0.58f, b + 1.02f), 0.025f, p.Dark),
        ];
        Shape[] barrel = [.. Tube(length, 0.07f, 0f, p), Shape.Rect(length * 0.5f, 0f, 0.14f, 0.11f, p.Dark)];
        return new(body, barrel);
    }

    /// <summary>The launcher tank: tall heavy hull on wide tracks, a box of three tubes that fires a spread.</summary>
    public static GroundUnitLook PlayerTank4(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        float front = row.Muzzles[0].X;
        Shape[] body =
        [
            .. Tracks(1.78f, 0.3f, b, 6, p),
            Plate(p.Body, p, new(-0.88f, b + 0.28f), new(0.86f, b + 0.28f), new(0.78f, b + 0.56f), new(-0.88f, b + 0.56f)),
            Stripe(-0.05f, b + 0.42f, 1.4f, 0.06f, p),
            Box(-0.1f, b + 0.62f, 0.56f, 0.14f, p.Body.Mix(p.Highlight, 0.18f), p),
        ];
        var barrel = new List<Shape> { Box((front - 0.2f) / 2, 0f, front + 0.2f, 0.3f, p.Body.Mix(p.Highlight, 0.1f), p) };
        foreach (var m in row.Muzzles) barrel.Add(Shape.Circle(m.X - 0.03f, m.Y, 0.07f, p.Track));
        barrel.Add(Stripe((front - 0.2f) / 2 - 0.15f, 0f, 0.08f, 0.26f, p));
        return new(body, [.. barrel]);
    }

    /// <summary>The enemy's light tank: a low wedge with a skirt over the tracks, a round turret, one barrel with a ball mantlet.</summary>
    public static GroundUnitLook EnemyTank1(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        Shape[] body =
        [
            .. Tracks(1.44f, 0.24f, b, 4, p),
            Plate(p.Body.Mix(p.Dark, 0.25f), p, new(-0.74f, b + 0.14f), new(0.7f, b + 0.14f), new(0.74f, b + 0.22f), new(-0.72f, b + 0.24f)),
            Plate(p.Body, p, new(-0.72f, b + 0.22f), new(0.76f, b + 0.22f), new(0.5f, b + 0.41f), new(-0.68f, b + 0.41f)),
            Shape.Circle(0.04f, b + 0.5f, 0.46f, p.Body.Mix(p.Highlight, 0.15f)) with { Outline = p.Dark, Thickness = Edge },
            Stripe(-0.1f, b + 0.3f, 0.9f, 0.045f, p),
        ];
        Shape[] barrel = [.. Tube(row.Muzzles[0].X, 0.08f, 0f, p, brake: false), Shape.Circle(0.04f, 0f, 0.14f, p.Dark)];
        return new(body, barrel);
    }

    /// <summary>The enemy's twin-barrel tank: a boxy hull with a full skirt, a wide angular turret with an antenna.</summary>
    public static GroundUnitLook EnemyTank2(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        var body = new List<Shape>(Tracks(1.6f, 0.28f, b, 5, p))
        {
            Plate(p.Body.Mix(p.Dark, 0.25f), p, new(-0.8f, b + 0.14f), new(0.8f, b + 0.14f), new(0.8f, b + 0.3f), new(-0.8f, b + 0.3f)),
            Plate(p.Body, p, new(-0.8f, b + 0.3f), new(0.82f, b + 0.3f), new(0.7f, b + 0.46f), new(-0.76f, b + 0.46f)),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.44f, b + 0.46f), new(0.26f, b + 0.46f), new(0.42f, b + 0.62f),
                new(0.2f, b + 0.78f), new(-0.44f, b + 0.78f)),
            Shape.Line(new Vector2(-0.38f, b + 0.78f), new Vector2(-0.3f, b + 1.15f), 0.025f, p.Dark),
            Stripe(0f, b + 0.38f, 1.1f, 0.045f, p),
        };
        for (int i = 0; i < 5; i++) body.Add(Shape.Circle(-0.64f + 0.32f * i, b + 0.22f, 0.05f, p.Highlight.Mix(p.Dark, 0.3f)));
        var barrel = new List<Shape> { Box(0.06f, 0f, 0.14f, 0.22f, p.Body, p) };
        foreach (var m in row.Muzzles) barrel.InsertRange(0, Tube(m.X, 0.065f, m.Y, p, brake: false));
        return new([.. body], [.. barrel]);
    }

    /// <summary>The enemy's long-barrel tank: a stepped hull with a raised engine deck at the back, a flat angular turret.</summary>
    public static GroundUnitLook EnemyTank3(GroundUnitRow row, SidePalette p)
    {
        float b = row.HullBottom;
        float length = row.Muzzles[0].X;
        Shape[] body =
        [
            .. Tracks(1.68f, 0.26f, b, 6, p),
            Plate(p.Body, p, new(-0.84f, b + 0.24f), new(0.86f, b + 0.24f), new(0.64f, b + 0.4f), new(-0.84f, b + 0.4f)),
            Box(-0.6f, b + 0.46f, 0.44f, 0.14f, p.Body.Mix(p.Dark, 0.25f), p),
            Plate(p.Body.Mix(p.Highlight, 0.15f), p, new(-0.34f, b + 0.4f), new(0.3f, b + 0.4f), new(0.22f, b + 0.66f),
                new(-0.3f, b + 0.66f)),
            Stripe(0.04f, b + 0.31f, 1.2f, 0.045f, p),
        ];
        Shape[] barrel = [.. Tube(length, 0.065f, 0f, p), Shape.Rect(0.08f, 0f, 0.2f, 0.13f, p.Dark)];
        return new(body, barrel);
    }
}
