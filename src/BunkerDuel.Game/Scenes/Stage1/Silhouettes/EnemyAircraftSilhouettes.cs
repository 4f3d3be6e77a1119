/*
 * Draws the enemy's aircraft as side views made of flat shapes, chosen by kind number through one
 * public method. Each private method lists its shapes back to front: exhaust first, so that the
 * body or engine can overlap it, and the near wing after the body. Points and exhaust colour come
 * from the player's fighter class through the static using, so a change to those helpers shows on
 * both sides.
 */
using BunkerDuel.Engine.Drawing;
using static BunkerDuel.Game.Scenes.Stage1.Silhouettes.FighterSilhouettes;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// The enemy's fighters, drawn nose towards +x like every silhouette (their root is mirrored, so they fly left):
/// EA1 with forward-swept wings, EA2 twin-engined with a long straight wing, EA3 a heavy attacker with two nacelles.
/// </summary>
public static class EnemyAircraftSilhouettes
{
    /// <summary>
    /// Any kind other than 1 or 2, even 0 or a negative number, gives EA3 rather than an error.
    /// This method also hides the Of that the static using brings in.
    /// </summary>
    public static Shape[] Of(int kind) => kind switch { 1 => EA1(), 2 => EA2(), _ => EA3() };

    /// <summary>
    /// The forward sweep comes from the wing's last two points: the front edge runs from x = 0 at
    /// the root to 0.24 at the tip, the rear edge from -0.42 to 0.04.
    /// </summary>
    private static Shape[] EA1()
    {
        var p = SidePalette.Enemy;
        return
        [
            Shape.Circle(-0.9f, 0f, 0.16f, Exhaust(p)),
            Shape.Polygon(p.Body, V(-0.85f, 0.1f), V(-0.55f, 0.1f), V(-0.76f, 0.38f), V(-0.92f, 0.38f)),
            Shape.Polygon(p.Body, V(-0.85f, -0.1f), V(0.5f, -0.12f), V(0.98f, -0.03f), V(0.5f, 0.12f), V(-0.85f, 0.12f)),
            Shape.Rect(-0.25f, 0f, 0.7f, 0.05f, p.Highlight),
            Shape.Rect(0.6f, 0f, 0.08f, 0.2f, p.Highlight),
            Shape.Polygon(p.Glass, V(0.1f, 0.1f), V(0.44f, 0.1f), V(0.3f, 0.22f), V(0.15f, 0.22f)),
            Shape.Polygon(p.Dark, V(-0.42f, -0.04f), V(0f, -0.04f), V(0.24f, -0.38f), V(0.04f, -0.38f)),
        ];
    }

    /// <summary>
    /// The body ends at x = -0.5; a thin boom from -0.97 to -0.47 overlaps it and carries the fin,
    /// so these parts must move together. The exhaust sits at y = -0.2, in line with the engine
    /// instead of the body.
    /// </summary>
    private static Shape[] EA2()
    {
        var p = SidePalette.Enemy;
        return
        [
            Shape.Circle(-0.62f, -0.2f, 0.16f, Exhaust(p)),
            Shape.Rect(-0.72f, 0.03f, 0.5f, 0.08f, p.Dark),
            Shape.Polygon(p.Body, V(-1f, 0f), V(-0.72f, 0f), V(-0.86f, 0.42f), V(-1.02f, 0.42f)),
            Shape.Polygon(p.Body, V(-0.5f, -0.1f), V(0.6f, -0.12f), V(1.08f, -0.02f), V(0.6f, 0.14f), V(-0.5f, 0.12f)),
            Shape.Rect(-0.05f, -0.2f, 0.9f, 0.13f, p.Dark),
            Shape.Rect(0.4f, -0.2f, 0.1f, 0.13f, p.Highlight),
            Shape.Polygon(p.Highlight, V(0.82f, -0.08f), V(1.08f, -0.02f), V(0.82f, 0.07f)),
            Shape.Polygon(p.Glass, V(0.22f, 0.12f), V(0.58f, 0.12f), V(0.44f, 0.25f), V(0.28f, 0.25f)),
            Shape.Polygon(p.Dark, V(-0.35f, -0.05f), V(0.15f, -0.05f), V(0f, -0.46f), V(-0.3f, -0.46f)),
        ];
    }

    /// <summary>
    /// Each chevron's fourth point notches its back edge, and the second chevron is the first moved
    /// 0.25 forward. The two nacelles come last because they lie on the wing, which would otherwise
    /// cover them.
    /// </summary>
    private static Shape[] EA3()
    {
        var p = SidePalette.Enemy;
        return
        [
            Shape.Circle(-1.12f, 0f, 0.24f, Exhaust(p)),
            Shape.Polygon(p.Body, V(-1.1f, 0.12f), V(-0.75f, 0.12f), V(-1f, 0.52f), V(-1.16f, 0.52f)),
            Shape.Polygon(p.Body, V(-1.1f, -0.16f), V(0.6f, -0.18f), V(1.22f, -0.03f), V(0.6f, 0.18f), V(-1.1f, 0.16f)),
            Shape.Polygon(p.Highlight, V(-0.5f, 0.1f), V(-0.3f, 0f), V(-0.5f, -0.1f), V(-0.4f, 0f)),
            Shape.Polygon(p.Highlight, V(-0.25f, 0.1f), V(-0.05f, 0f), V(-0.25f, -0.1f), V(-0.15f, 0f)),
            Shape.Polygon(p.Highlight, V(0.92f, -0.1f), V(1.22f, -0.03f), V(0.92f, 0.06f)),
            Shape.Polygon(p.Glass, V(0.3f, 0.14f), V(0.72f, 0.14f), V(0.55f, 0.3f), V(0.36f, 0.3f)),
            Shape.Polygon(p.Dark, V(-0.52f, -0.06f), V(0.25f, -0.06f), V(-0.1f, -0.5f), V(-0.56f, -0.5f)),
            Shape.Circle(-0.05f, -0.3f, 0.22f, p.Track),
            Shape.Circle(-0.38f, -0.38f, 0.2f, p.Track),
        ];
    }
}
