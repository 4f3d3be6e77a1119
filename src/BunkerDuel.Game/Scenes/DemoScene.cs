/*
 * Builds the demo scene in code: camera, hills, ground, trigger zone, dropper and controls. Build
 * creates the zone before the dropper, because the dropper reads its count, and calls BuildUi
 * last, because the widgets are wired to the finished dropper. After that the scene runs through
 * DemoDropper and DemoZone, which share the zone's inside count and the virtual button names A_Up
 * and A_Down. The private helpers only create an object or component, set its fields and hand it
 * back.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Scenes;

/// <summary>
/// A stand-in scene that exercises the window until the game's own scenes exist: falling bodies, a trigger
/// zone that lights up while something is inside, and buttons.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Colour Steel = Colour.FromHex("#3B6EA8");
    private static readonly Colour LightBlue = Colour.FromHex("#8EC5FF");
    private static readonly Colour Rust = Colour.FromHex("#B5482F");
    private static readonly Colour Amber = Colour.FromHex("#F2A541");
    private static readonly Colour Ground = Colour.FromHex("#6B8F4E");
    private static readonly Colour GroundEdge = Colour.FromHex("#4E6B38");
    private static readonly Colour Hills = Colour.FromHex("#A9C6A0");
    private static readonly Colour Confirm = Colour.FromHex("#3FA36B");
    private static readonly Colour Danger = Colour.FromHex("#C8493A");

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 7, 0);
        camera.AddComponent<CameraView>().Height = 18;

        var hills = scene.CreateObject("Hills");
        hills.AddComponent<Look>().Add(Shape.Polygon(Hills, new(-22, 0), new(-12, 0), new(-16, 5)))
            .Add(Shape.Polygon(Hills, new(-14, 0), new(2, 0), new(-5, 7)))
            .Add(Shape.Polygon(Hills, new(0, 0), new(22, 0), new(12, 6))).Order = -10;

        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        // The box is 2 high and centred at y = -1, so its top edge, where bodies land, lies at y =
        // 0.
        ground.Transform.Position = new Vector3(0, -1, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(44, 2);
        // The edge strip is placed relative to the ground's centre: 0.9 with height 0.2 covers 0.8
        // to 1.0, which ends flush with the collider's top.
        ground.AddComponent<Look>().Add(Shape.Rect(0, 0, 44, 2, Ground)).Add(Shape.Rect(0, 0.9f, 44, 0.2f, GroundEdge));

        var zoneObject = scene.CreateObject("Zone");
        // A 4 by 4 zone centred here covers x 2 to 6 and y 0 to 4, so it rests on the ground. The
        // height equals DemoZone.Lowest; starting lower would make it jump up on the first move.
        zoneObject.Transform.Position = new Vector3(4, 2, 0);
        var zoneCollider = zoneObject.AddComponent<BoxCollider2D>();
        zoneCollider.Size = new Vector2(4, 4);
        // DemoZone counts bodies in its trigger callbacks, so the collider has to be a trigger for
        // the zone to light up.
        zoneCollider.IsTrigger = true;
        var zoneLook = zoneObject.AddComponent<Look>();
        // The fill is a quarter opaque, so what lies behind the zone stays visible. Its size must
        // match the collider's for the picture to show where bodies are counted.
        zoneLook.Add(new Shape { Kind = ShapeKind.Rectangle, Size = new(4, 4), Fill = Amber.WithAlpha(0.25f), Outline = Amber, Thickness = 0.08f })
            .Add(Shape.Label(0, 1.5f, 0.6f, "ZONE", Colour.FromHex("#1F2A36")));
        zoneLook.Order = 5;
        var zone = zoneObject.AddComponent<DemoZone>();

        var dropper = scene.CreateObject("Dropper").AddComponent<DemoDropper>();
        // These two are patterns for DemoDropper.Drop, which instantiates a body from one of them
        // for each drop.
        dropper.boxTemplate = BodyTemplate("DemoBox", circle: false);
        dropper.ballTemplate = BodyTemplate("DemoBall", circle: true);
        dropper.zone = zone;
        dropper.click = Sound(dropper.Object, "CS2", 0.6f, loop: false);
        // Quiet and looping, because the dropper starts it once in OnStart and never again; the
        // click is replayed at each drop.
        dropper.hum = Sound(dropper.Object, "AF1", 0.15f, loop: true);

        BuildUi(scene, dropper);
    }

    /// <summary>
    /// The samples are synthesised from the name, and the clip must be given SoundSynth's own
    /// sample rate, or pitch and length would change.
    /// </summary>
    private static AudioSource Sound(SceneObject o, string name, float volume, bool loop)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, SoundSynth.Make(name), SoundSynth.SampleRate);
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Made with the constructor rather than scene.CreateObject, since it serves as a pattern to
    /// copy and not as a body of its own. Collider and look are chosen together so that balls roll
    /// and boxes tumble as drawn.
    /// </summary>
    private static SceneObject BodyTemplate(string name, bool circle)
    {
        var template = new SceneObject(name);
        template.AddComponent<Rigidbody2D>();
        var look = template.AddComponent<Look>();
        if (circle)
        {
            template.AddComponent<CircleCollider2D>().Radius = 0.5f;
            look.Add(Shape.Circle(0, 0, 1, Rust)).Add(Shape.Circle(0.2f, 0.2f, 0.3f, Amber));
        }
        else
        {
            template.AddComponent<BoxCollider2D>().Size = Vector2.One;
            look.Add(new Shape { Kind = ShapeKind.Rectangle, Fill = Steel, Outline = LightBlue, Thickness = 0.08f })
                .Add(Shape.Polygon(LightBlue, new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0, 0.35f)));
        }
        return template;
    }

    private static void BuildUi(Scene scene, DemoDropper dropper)
    {
        // Two panels rather than one bar across the top, so that narrow windows still fit them.
        var left = Bar(scene, "TitleBar", Anchor.TopLeft, new(24, 14));
        var title = Child<Text>(left, "Title", Anchor.Left, new(16, 0), new(300, 40));
        title.Value = "BunkerDuel engine demo";
        title.FontSize = 28;
        var icon = Child<Image>(left, "Icon", Anchor.Right, new(-16, 0), new(56, 40));
        icon.Colour = Colour.FromHex("#2C3A48");
        icon.Shapes.Add(Shape.Rect(0, -0.15f, 0.8f, 0.3f, Steel));
        icon.Shapes.Add(Shape.Rect(-0.05f, 0.12f, 0.35f, 0.25f, LightBlue));
        icon.Shapes.Add(Shape.Line(new(0.1f, 0.15f), new(0.45f, 0.3f), 0.07f, LightBlue));

        var right = Bar(scene, "StatusBar", Anchor.TopRight, new(-24, 14));
        // The dropper writes this text every frame, so a value set here would be overwritten.
        dropper.status = Child<Text>(right, "Status", Anchor.Top, new(0, 6), new(360, 24));
        dropper.status.Align = TextAlign.Centre;
        dropper.fill = Child<Slider>(right, "Fill", Anchor.Bottom, new(0, -8), new(360, 20));
        // The slider shows the number of queued bodies, so a full bar means the cap of 30 is
        // reached and the next drop removes the oldest.
        dropper.fill.MaxValue = DemoDropper.MaxBodies;

        // The bottom row steps by 184: a button's width of 168 plus a gap of 16, giving 24, 208,
        // 392 and 576. A change of width in Control needs new offsets here.
        var drop = Control(scene, "Drop", Anchor.BottomLeft, new(24, -24), "Drop", "Space", Confirm);
        drop.AddListener(dropper.DropBox);
        var clear = Control(scene, "Clear", Anchor.BottomLeft, new(208, -24), "Clear", "Esc", Danger);
        clear.AddListener(dropper.Clear);
        var advert = Control(scene, "Advert", Anchor.BottomLeft, new(392, -24), "Advert", null, Steel);
        // The lambda looks up Game when the button is pressed, not while the scene is being built.
        advert.AddListener(() => dropper.Game.Adverts.Show("rewardedVideo"));
        var locked = Control(scene, "Locked", Anchor.BottomLeft, new(576, -24), "Locked", null, Steel);
        locked.Interactable = false;

        // Stacked above the Zone down button: 92 is 24 plus the button height of 52 plus a gap of
        // 16.
        var up = Control(scene, "Up", Anchor.BottomRight, new(-24, -92), "Zone up", "W", Steel);
        // No listener is added: DemoZone polls this name every frame, so the zone moves for as
        // long as the button is held. The spelling must match there.
        up.VirtualButton = "A_Up";
        var down = Control(scene, "Down", Anchor.BottomRight, new(-24, -24), "Zone down", "S", Steel);
        down.VirtualButton = "A_Down";
    }

    /// <summary>
    /// Shared size of both top panels; the 360 wide status widgets leave 20 free on either side of
    /// the 400.
    /// </summary>
    private static SceneObject Bar(Scene scene, string name, Anchor anchor, Vector2 offset)
    {
        var bar = scene.CreateObject(name);
        var panel = bar.AddComponent<Panel>();
        panel.Anchor = anchor;
        panel.Offset = offset;
        panel.Size = new Vector2(400, 64);
        return bar;
    }

    /// <summary>
    /// A null key leaves the button without a hint.
    /// </summary>
    private static Button Control(Scene scene, string name, Anchor anchor, Vector2 offset, string label, string? key, Colour colour)
    {
        var button = scene.CreateObject(name).AddComponent<Button>();
        button.Anchor = anchor;
        button.Offset = offset;
        button.Size = new Vector2(168, 52);
        button.Label = label;
        button.KeyHint = key;
        button.Colour = colour;
        return button;
    }

    private static T Child<T>(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size) where T : Widget, new()
    {
        var widget = parent.CreateChild(name).AddComponent<T>();
        widget.Anchor = anchor;
        widget.Offset = offset;
        widget.Size = size;
        return widget;
    }
}
