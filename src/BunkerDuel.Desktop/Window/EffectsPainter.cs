using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Draws the drawn-only effects in the world's camera (y flipped): the clouds behind everything of the field, the
/// particles over it. Flat shapes in the field's own colours, no outlines.
/// </summary>
internal static class EffectsPainter
{
    // A cloud of scale 1: four puffs over a flat base from the left puff's centre to the right one's, its bottom at -0.45.
    private static readonly (Vector2 At, float Radius)[] Puffs =
        [(new(0, 0.1f), 0.55f), (new(-0.62f, -0.05f), 0.4f), (new(0.62f, -0.05f), 0.4f), (new(0.22f, 0.35f), 0.45f)];

    /// <param name="viewSize">How much of the world the view shows across and up.</param>
    public static void Clouds(DriftingClouds clouds, CameraView view, Vector2 viewSize, Vector2 shake)
    {
        var viewCentre = new Vector2(view.Transform.Position.X, view.Transform.Position.Y);
        foreach (var c in clouds.All)
        {
            // The far ones share less of the shake: they are farther away.
            var centre = viewCentre + new Vector2(c.X * viewSize.X, c.Y * viewSize.Y) - shake * (1 - c.Depth);
            // Solid, mixed with the sky behind it: puffs that overlap would show their seams if they were see-through.
            var sky = view.SkyTop.Mix(view.SkyBottom, 0.5f - c.Y);
            var colour = Paint.Of(Palette.Cloud.Mix(sky, 0.55f - 0.4f * c.Depth));
            float s = c.Scale;
            foreach (var (at, radius) in Puffs) Raylib.DrawCircleV(Screen(centre + at * s), radius * s, colour);
            Raylib.DrawRectangleV(Screen(centre + new Vector2(-0.62f, -0.05f) * s), new Vector2(1.24f, 0.4f) * s, colour);
        }
    }

    public static void Particles(ReadOnlySpan<Particle> particles)
    {
        foreach (var p in particles)
        {
            var colour = Paint.Of(p.Colour.WithAlpha(p.Colour.A / 255f * p.Opacity));
            var at = Screen(p.At);
            float size = p.SizeNow;
            switch (p.Shape)
            {
                case ParticleShape.Dot:
                    Raylib.DrawCircleV(at, size, colour);
                    break;
                case ParticleShape.Ring:
                    Raylib.DrawRing(at, MathF.Max(0, size - 0.06f), size, 0, 360, 24, colour);
                    break;
                case ParticleShape.Streak:
                {
                    var back = p.Velocity * 0.035f;
                    Raylib.DrawLineEx(at, Screen(p.At - back), size, colour);
                    break;
                }
                case ParticleShape.Flash:
                {
                    var tip = Screen(p.At + p.Direction * size * 2.6f);
                    Raylib.DrawLineEx(at, tip, size * 1.1f, colour);
                    Raylib.DrawCircleV(at, size * 0.75f, colour);
                    Raylib.DrawCircleV(at, size * 0.4f, Paint.Of(Colour.White.WithAlpha(p.Opacity)));
                    break;
                }
            }
        }
    }

    private static Vector2 Screen(Vector2 world) => new(world.X, -world.Y);
}
