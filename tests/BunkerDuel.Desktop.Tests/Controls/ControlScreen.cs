using System.Numerics;
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Tests.Controls;

/// <summary>
/// A screen of on-screen buttons laid out at 1280x720 and the window's controls over it: tests hand it what the hands
/// did in a frame, and read the clicks.
/// </summary>
internal sealed class ControlScreen
{
    public const float Width = 1280, Height = 720;

    private readonly UiTree tree = new();
    private readonly Dictionary<string, Button> buttons = new();

    public ControlScreen(Action<Scene, Func<string, Vector2, Button>> build)
    {
        Game = DesktopTestGame.Start(scene => build(scene, (name, at) => Add(scene, name, at)));
        Layout();
    }

    public Engine.Game Game { get; }
    public WindowControls Controls { get; } = new();
    public FrameReading Reading { get; } = new();
    public List<string> Clicks { get; } = new();
    public HashSet<Raylib_cs.KeyboardKey> KeysDown { get; } = new();
    public bool AdvertShowing { get; set; }

    public Button this[string name] => buttons[name];

    private Button Add(Scene scene, string name, Vector2 at)
    {
        var b = UiKit.Button(scene, UiKit.Object(scene, null, name + "Holder"), name, name, Anchor.TopLeft, at, new Vector2(120, 48));
        b.AddListener(() => Clicks.Add(name));
        buttons[name] = b;
        return b;
    }

    public void Layout() => tree.Layout(Game.Scene, Width, Height);

    public Vector2 Centre(string name)
    {
        var r = tree.Placed.Single(p => p.Widget == buttons[name]).Rect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>One frame: the hands' acts go in, then the game runs the frame.</summary>
    public void Frame(Action<FrameReading>? hands = null)
    {
        Reading.Clear();
        Reading.KeyIsDown = KeysDown.Contains;
        hands?.Invoke(Reading);
        Controls.Apply(Reading, Game.Input, tree.Placed, Width, Height, static (_, _) => false, static (_, _) => false, AdvertShowing);
        Game.Frame(1 / 60f);
        Layout();
    }

    public void Click(string name, params bool[] downs)
    {
        var at = Centre(name);
        Frame(r => r.Pointer.AddRange(downs.Select(d => new PointerEvent(d, at.X, at.Y))));
    }
}
