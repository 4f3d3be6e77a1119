using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>The parts every battle template is made of: its root, body, colliders by role, look and health bar.</summary>
public static class UnitParts
{
    public const float HealthBarHeight = 0.24f;

    /// <summary>A template root: an object kept out of every scene until it is instantiated.</summary>
    public static SceneObject Template(string name, string tag = "")
    {
        var o = new SceneObject(name) { Tag = tag };
        return o;
    }

    /// <summary>A child at a place on its parent, for barrels, muzzles, launch points and zones.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 at, float rotation = 0f)
    {
        var child = parent.CreateChild(name, new Vector3(at, 0));
        child.Transform.LocalRotation = rotation;
        return child;
    }

    public static Rigidbody2D Body(SceneObject o, BodyKind kind = BodyKind.Dynamic, float gravityScale = 1f, float mass = 1f,
        bool freezeRotation = false)
    {
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Kind = kind;
        rb.GravityScale = gravityScale;
        rb.Mass = mass;
        rb.FreezeRotation = freezeRotation;
        return rb;
    }

    /// <summary>A box whose role says what it meets and whether it is a trigger.</summary>
    public static BoxCollider2D Box(SceneObject o, CollisionRole role, Vector2 size, Vector2 offset = default)
    {
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = CollisionLayers.IsTrigger(role);
        return box.As(role);
    }

    public static CircleCollider2D Circle(SceneObject o, CollisionRole role, float radius, Vector2 offset = default)
    {
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = offset;
        circle.IsTrigger = CollisionLayers.IsTrigger(role);
        return circle.As(role);
    }

    public static Look Look(SceneObject o, int order, IEnumerable<Shape> shapes)
    {
        var look = o.AddComponent<Look>();
        look.Order = order;
        foreach (var shape in shapes) look.Add(shape);
        return look;
    }

    /// <summary>
    /// The level chevrons left of a unit's health bar (on a mirrored root, right of it), in the side's highlight with a
    /// dark edge; the unit's <see cref="IRanked"/> says how many.
    /// </summary>
    public static void LevelBadge(SceneObject unit, Vector2 barCentre, float barWidth, Colour highlight, Colour dark)
    {
        const float half = 0.15f, arm = 0.07f, rise = 0.1f;
        var badge = Child(unit, "LevelBadge", new Vector2(barCentre.X - barWidth / 2 - 0.3f, barCentre.Y + 0.05f));
        Look(badge, DrawOrder.HealthBarFill, []);
        // A chevron pointing up: two slanted bars meeting at its top.
        badge.AddComponent<LevelBadge>().Chevron =
        [
            Shape.Polygon(highlight, new Vector2(-half, -rise), new Vector2(0, 0), new Vector2(0, arm), new Vector2(-half, arm - rise))
                with { Outline = dark, Thickness = 0.025f },
            Shape.Polygon(highlight, new Vector2(0, 0), new Vector2(half, -rise), new Vector2(half, arm - rise), new Vector2(0, arm))
                with { Outline = dark, Thickness = 0.025f },
        ];
    }

    /// <summary>
    /// A health bar above a unit: a dark backing and a fill that the unit scales along x (1 is full) and that turns
    /// amber below half and red below a quarter. Returns the fill, which the unit's bar field takes. On a root
    /// mirrored along x (the enemy's ground units) the fill hangs from the other end, so both sides' bars empty
    /// towards the same screen side.
    /// </summary>
    public static SceneObject HealthBar(SceneObject unit, Vector2 centre, float width, Colour highlight, bool mirroredRoot = false,
        SceneObject? flashOnHit = null, Colour? flash = null)
    {
        var backing = Child(unit, "HealthBarBack", centre);
        Look(backing, DrawOrder.HealthBar, [Shape.Rect(0, 0, width + 0.08f, HealthBarHeight + 0.08f, Colour.FromHex("#1B2026CC"))]);
        var fill = Child(unit, "HealthBar", new Vector2(centre.X + (mirroredRoot ? width / 2 : -width / 2), centre.Y));
        Look(fill, DrawOrder.HealthBarFill, [Shape.Rect(width / 2, 0, width, HealthBarHeight, highlight)]);
        var tint = fill.AddComponent<HealthBarTint>();
        tint.Full = highlight;
        tint.Half = Palette.EnemyHighlight;
        tint.Low = Palette.Danger;
        if (highlight == Palette.EnemyHighlight) tint.Half = Palette.EnemyHighlight.Mix(Palette.Danger, 0.35f);
        var hitFlash = (flashOnHit ?? unit).AddComponent<HitFlash>();
        hitFlash.HealthBar = fill;
        if (flash is { } colour) hitFlash.Flash = colour;
        return fill;
    }
}
