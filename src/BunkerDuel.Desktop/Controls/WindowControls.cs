using System.Numerics;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// The player's hands on the window, one frame at a time: keys, the mouse and the gamepad go into the game's input, as
/// the control table binds them; the program's own keys (fullscreen, the controls overlay) stay here. While the overlay
/// is open it takes the pointer, and Back closes it instead of reaching the game.
/// </summary>
internal sealed class WindowControls
{
    // Further than a hand trembles: the mouse is being used.
    private const float MouseMoved = 3;

    private readonly KeyboardFeed keys = new();
    private readonly PadFeed pad = new();
    private readonly List<string> pressed = new();
    private readonly Func<string, bool> isHeld;
    private readonly Func<float, float, Button?> buttonAt;
    private FrameReading? reading;
    private IReadOnlyList<PlacedWidget> placed = [];
    private Func<float, float, bool> covered = static (_, _) => false;
    private PadFrame? padFrame;
    private Vector2 mouseBefore;

    public WindowControls()
    {
        isHeld = IsHeld;
        buttonAt = ButtonAt;
    }

    public Highlight Highlight { get; } = new();
    public InputDevice Device { get; private set; }
    public bool ControlsShown { get; private set; }

    /// <summary>F11 this frame: the window goes fullscreen or back.</summary>
    public bool FullscreenAsked { get; private set; }

    /// <param name="placed">The layout the player saw.</param>
    /// <param name="covered">Whether the adverts take the pointer at a point.</param>
    /// <param name="onAdvertSkip">Whether a point lies on the skip control of the advert on screen.</param>
    /// <param name="advertShowing">A full-screen advert plays: the gamepad's press skips it.</param>
    public void Apply(FrameReading now, PlayerInput input, IReadOnlyList<PlacedWidget> placed, float width, float height,
        Func<float, float, bool> covered, Func<float, float, bool> onAdvertSkip, bool advertShowing)
    {
        (reading, this.placed, this.covered) = (now, placed, covered);
        FullscreenAsked = false;
        pressed.Clear();
        bool toggleControls = false;
        foreach (var key in now.KeysPressed)
        {
            switch (KeyMap.CommandOf(key))
            {
                case ControlCommand.Fullscreen: FullscreenAsked = true; break;
                case ControlCommand.ShowControls: toggleControls = true; break;
                default:
                    if (KeyMap.ButtonOf(key) is { } name) pressed.Add(name);
                    break;
            }
        }
        foreach (char c in now.Typed)
            if (KeyMap.CommandOf(c) == ControlCommand.ShowControls) toggleControls = true;

        Highlight.Read(placed, width, height, covered);
        padFrame = pad.Read(now.Pad, Highlight.Reaches(VirtualButtonNames.A_Up));
        pressed.AddRange(padFrame.Pressed);
        toggleControls |= padFrame.ShowControls;

        if (padFrame.Used) Device = InputDevice.Gamepad;
        if (now.KeysPressed.Count > 0 || now.Pointer.Count > 0 || Vector2.Distance(now.Mouse, mouseBefore) > MouseMoved)
            Device = InputDevice.KeyboardAndMouse;
        mouseBefore = now.Mouse;

        // Back closes the overlay first, and never reaches the game while it is open.
        bool back = pressed.Remove(VirtualButtonNames.Back);
        if (ControlsShown && back) toggleControls = true;
        else if (back) pressed.Add(VirtualButtonNames.Back);
        if (toggleControls) ControlsShown = !ControlsShown;

        keys.Feed(input, input.KeysHeld, pressed, isHeld);

        if (ControlsShown)
        {
            // A click anywhere closes it, and so does the pad's press.
            foreach (var e in now.Pointer)
                if (!e.Down) ControlsShown = false;
            if (padFrame.Press) ControlsShown = false;
            Highlight.Settle(keep: false);
            return;
        }
        PointerFeed.Feed(input, now.Pointer, buttonAt, onAdvertSkip);

        Highlight.Settle(keep: Device == InputDevice.Gamepad);
        foreach (var (x, y) in padFrame.Moves)
        {
            if (y == 0 && Highlight.Reaches(VirtualButtonNames.A_Up)) Highlight.Step(x);
            else Highlight.Move(x, y);
        }
        if (!padFrame.Press) return;
        if (advertShowing) input.SkipAdvert();
        else Highlight.Press(input);
    }

    private Button? ButtonAt(float x, float y) => covered(x, y) ? null : UiTree.ButtonAt(placed, x, y);

    private bool IsHeld(string name) =>
        (reading is { } r && KeyMap.AnyKeyDown(name, r.KeyIsDown)) || (padFrame?.Held.Contains(name) ?? false);
}
