/*
 * Draws the player's aircraft as side views made of flat shapes, chosen by kind number through one
 * public method. List order is depth: the exhaust and far-side parts come before the body, which
 * hides their inner ends, and the near wing comes after it. The two internal helpers at the end
 * also serve the enemy aircraft, bombs, missiles and spacecraft, so changing them reaches well
 * beyond these fighters.
 */
using System.Numerics;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// The player's fighters, nose towards +x, centred on their body: FA1 a straight-winged trainer, FA2 a swept-wing
/// fighter with twin fins, FA3 a heavy delta with canards. Each has a pointed nose and a glowing exhaust behind.
/// </summary>
public static class FighterSilhouettes
{
    /// <summary>
    /// Kinds outside 1 and 2 all fall through to FA3; nothing is rejected.
    /// </summary>
    public static Shape[] Of(int kind) => kind switch { 1 => FA1(), 2 => FA2(), _ => FA3() };

    /// <summary>
    /// The wing tapers from 0.5 long at the root to 0.18 at the tip, with little sweep; the dark
    /// tailplane precedes the body, which covers its root.
    /// </summary>
    private static Shape[] FA1()
    {
        var p = SidePalette.Player;
        return
        [
            Shape.Circle(-0.9f, 0f, 0.16f, Exhaust(p)),
            Shape.Polygon(p.Dark, V(-0.85f, -0.04f), V(-0.6f, -0.04f), V(-0.76f, -0.2f), V(-0.92f, -0.2f)),
            Shape.Polygon(p.Body, V(-0.85f, 0.08f), V(-0.55f, 0.08f), V(-0.78f, 0.4f), V(-0.92f, 0.4f)),
            Shape.Polygon(p.Body, V(-0.85f, -0.08f), V(0.45f, -0.12f), V(0.95f, -0.02f), V(0.45f, 0.12f), V(-0.85f, 0.1f)),
            Shape.Rect(-0.2f, 0f, 0.8f, 0.05f, p.Highlight),
            Shape.Polygon(p.Highlight, V(0.72f, -0.07f), V(0.98f, -0.01f), V(0.72f, 0.06f)),
            Shape.Polygon(p.Glass, V(0.08f, 0.1f), V(0.46f, 0.1f), V(0.3f, 0.22f), V(0.14f, 0.22f)),
            Shape.Polygon(p.Dark, V(-0.3f, -0.04f), V(0.2f, -0.04f), V(-0.18f, -0.3f), V(-0.36f, -0.3f)),
        ];
    }

    /// <summary>
    /// The far wing and far fin are darker, smaller and listed before the body, which gives depth.
    /// The near wing's front edge falls back from x = 0.25 to -0.35, making the sweep.
    /// </summary>
    private static Shape[] FA2()
    {
        var p = SidePalette.Player;
        return
        [
            Shape.Circle(-0.97f, 0f, 0.18f, Exhaust(p)),
            Shape.Polygon(p.Dark, V(-0.1f, 0.06f), V(0.2f, 0.06f), V(-0.32f, 0.3f), V(-0.46f, 0.3f)),
            Shape.Polygon(p.Dark, V(-0.82f, 0.08f), V(-0.62f, 0.08f), V(-0.8f, 0.38f), V(-0.9f, 0.38f)),
            Shape.Polygon(p.Body, V(-0.95f, 0.08f), V(-0.68f, 0.08f), V(-0.9f, 0.46f), V(-1.02f, 0.46f)),
            Shape.Polygon(p.Body, V(-0.95f, -0.1f), V(0.5f, -0.13f), V(1.08f, -0.01f), V(0.5f, 0.13f), V(-0.95f, 0.11f)),
            Shape.Rect(-0.25f, -0.02f, 1f, 0.05f, p.Highlight),
            Shape.Polygon(p.Highlight, V(0.8f, -0.07f), V(1.08f, -0.01f), V(0.8f, 0.06f)),
            Shape.Polygon(p.Glass, V(0.2f, 0.1f), V(0.6f, 0.1f), V(0.42f, 0.24f), V(0.25f, 0.24f)),
            Shape.Polygon(p.Dark, V(-0.2f, -0.04f), V(0.25f, -0.04f), V(-0.35f, -0.42f), V(-0.56f, -0.42f)),
        ];
    }

    /// <summary>
    /// Wing and canard are triangles whose rear edge is vertical, as the lowest point shares the
    /// rear point's x: -0.88 and 0.5. The canard starts 0.12 ahead of the wing's front point.
    /// </summary>
    private static Shape[] FA3()
    {
        var p = SidePalette.Player;
        return
        [
            Shape.Circle(-1.02f, 0f, 0.24f, Exhaust(p)),
            Shape.Polygon(p.Body, V(-1f, 0.1f), V(-0.6f, 0.1f), V(-0.9f, 0.5f), V(-1.05f, 0.5f)),
            Shape.Polygon(p.Body, V(-1f, -0.12f), V(0.55f, -0.15f), V(1.12f, -0.01f), V(0.55f, 0.15f), V(-1f, 0.13f)),
            Shape.Rect(-0.45f, 0.05f, 0.9f, 0.04f, p.Highlight),
            Shape.Rect(-0.45f, -0.05f, 0.9f, 0.04f, p.Highlight),
            Shape.Polygon(p.Highlight, V(0.85f, -0.08f), V(1.12f, -0.01f), V(0.85f, 0.07f)),
            Shape.Polygon(p.Glass, V(0.3f, 0.12f), V(0.72f, 0.12f), V(0.52f, 0.27f), V(0.36f, 0.27f)),
            Shape.Polygon(p.Dark, V(-0.88f, -0.06f), V(0.38f, -0.06f), V(-0.88f, -0.5f)),
            Shape.Polygon(p.Dark, V(0.5f, -0.07f), V(0.74f, -0.07f), V(0.5f, -0.22f)),
        ];
    }

    /// <summary>
    /// Derived from the side's highlight, so each side's glow keeps its own tint; the alpha lets a
    /// little of the background through.
    /// </summary>
    internal static Colour Exhaust(SidePalette p) => p.Highlight.Mix(Colour.White, 0.4f).WithAlpha(0.85f);

    /// <summary>
    /// Shortens the point lists; internal so that the other silhouette classes can import it with a
    /// static using.
    /// </summary>
    internal static Vector2 V(float x, float y) => new(x, y);
}
