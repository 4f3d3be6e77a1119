/*
 * Tests the gamepad on two levels. The first tests give made-up pad states to a PadFeed and read
 * which virtual buttons are held or newly pressed; the feed remembers the last reading, so the
 * order of the reads matters. The later ones run whole frames on a ControlScreen with a menu or a
 * battle layout and check the highlight, the clicks and the device in use. The rest check the hint
 * that a button shows for each device.
 */
using System.Numerics;
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game;
using BunkerDuel.Game.Scenes;
using Raylib_cs;
using static Raylib_cs.GamepadButton;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class GamepadTests
{
    /// <summary>
    /// Each row gives the pad buttons that are down, the stick's position, whether a fighter is
    /// flying, and the virtual buttons that must be held. A negative stick value is up. In the last
    /// row the d-pad and the stick both ask for up, and A_Up must still be listed only once.
    /// </summary>
    public static TheoryData<GamepadButton[], float, bool, string[]> Holds => new()
    {
        { [RightTrigger2], 0, true, [VirtualButtonNames.AirToAirMissile] },
        { [RightTrigger1], 0, true, [VirtualButtonNames.CruiseMissile] },
        { [LeftTrigger1], 0, true, [VirtualButtonNames.DropBomb] },
        { [LeftTrigger2], 0, true, [VirtualButtonNames.DropBomb] },
        { [RightFaceUp], 0, true, [VirtualButtonNames.StrikeConsole] },
        { [MiddleRight], 0, false, [VirtualButtonNames.Pause] },
        { [RightFaceRight], 0, false, [VirtualButtonNames.Back] },
        { [], -0.8f, true, [VirtualButtonNames.A_Up] },
        { [], 0.8f, true, [VirtualButtonNames.A_Down] },
        // The stick flies wherever it is; a light touch does nothing.
        { [], -0.8f, false, [VirtualButtonNames.A_Up] },
        { [], 0.4f, true, [] },
        { [LeftFaceUp], 0, true, [VirtualButtonNames.A_Up] },
        { [LeftFaceDown], 0, true, [VirtualButtonNames.A_Down] },
        // Where no fighter flies the d-pad only moves the highlight; A presses it.
        { [LeftFaceUp], 0, false, [] },
        { [RightFaceDown], 0, true, [] },
        { [RightTrigger2, LeftFaceUp], -0.9f, true, [VirtualButtonNames.A_Up, VirtualButtonNames.AirToAirMissile] },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Pad_buttons_and_the_stick_hold_the_virtual_buttons_of_the_table(GamepadButton[] down, float stick, bool fighter, string[] held)
    {
        var feed = new PadFeed();
        // This is the feed's first reading, so whatever is held must also count as newly pressed.
        var frame = feed.Read(PadState.With(stick, down), fighter);

        Assert.Equal(held.Order(), frame.Held.Order());
        Assert.Equal(held.Order(), frame.Pressed.Order());
        // Anything held must mark the pad as used. Where nothing is held the row makes no claim,
        // since a button such as A may count as use without holding a virtual button.
        Assert.True(frame.Used || held.Length == 0);

        // The same state read again is a hold and not a new press; without that, a button kept
        // down would fire again on each frame.
        frame = feed.Read(PadState.With(stick, down), fighter);
        Assert.Equal(held.Order(), frame.Held.Order());
        Assert.Empty(frame.Pressed);
    }

    [Fact]
    public void The_stick_holds_up_until_it_is_nearly_back_in_the_middle()
    {
        // One feed is used for all four reads because the answer depends on the one before. At
        // -0.6 the hold starts, and at -0.4 it goes on. At -0.2 it ends, and a return to -0.4 is
        // not enough to start it again. So a stick that trembles around one value does not flicker
        // between held and released.
        var feed = new PadFeed();
        Assert.Contains(VirtualButtonNames.A_Up, feed.Read(PadState.With(-0.6f), true).Held);
        Assert.Contains(VirtualButtonNames.A_Up, feed.Read(PadState.With(-0.4f), true).Held);
        Assert.Empty(feed.Read(PadState.With(-0.2f), true).Held);
        Assert.Empty(feed.Read(PadState.With(-0.4f), true).Held);
    }

    [Fact]
    public void A_pad_that_goes_away_lets_go_of_everything_it_held()
    {
        var feed = new PadFeed();
        feed.Read(PadState.With(-0.9f, RightTrigger2), true);

        // The stick and the trigger were both held on the read before, so an empty set shows that
        // nothing is carried over once the pad is gone.
        Assert.Empty(feed.Read(PadState.None, true).Held);
    }

    // A menu of four buttons in a square, and one under a panel that covers it.
    private static ControlScreen Menu() => new((scene, add) =>
    {
        add("TopLeft", new Vector2(400, 200));
        add("TopRight", new Vector2(700, 200));
        add("BottomLeft", new Vector2(400, 400));
        add("BottomRight", new Vector2(700, 400));
        add("Covered", new Vector2(1000, 200));
        UiKit.Panel(scene, null, "Cover", Anchor.TopLeft, new Vector2(980, 180), new Vector2(200, 100), sortOrder: 5);
    });

    /// <summary>
    /// One full press: a frame with the buttons down, then a frame with them up. The second frame
    /// matters because a button still down would not count as a new press on the next call.
    /// </summary>
    private static void Pad(ControlScreen screen, params GamepadButton[] down)
    {
        screen.Frame(r => r.Pad = PadState.With(0, down));
        screen.Frame(r => r.Pad = PadState.With(0));
    }

    [Fact]
    public void The_d_pad_moves_the_highlight_to_the_nearest_button_that_way_and_A_presses_it()
    {
        var screen = Menu();
        // The first press highlights the button nearest the centre (bottom right), and moves from there.
        Pad(screen, LeftFaceLeft);
        Assert.Same(screen["BottomLeft"], screen.Controls.Highlight.Current);
        Pad(screen, LeftFaceUp);
        Assert.Same(screen["TopLeft"], screen.Controls.Highlight.Current);
        // No button lies to the left of TopLeft, so the highlight must stay where it is and not
        // wrap round.
        Pad(screen, LeftFaceLeft);
        Assert.Same(screen["TopLeft"], screen.Controls.Highlight.Current);
        Pad(screen, LeftFaceRight);
        Assert.Same(screen["TopRight"], screen.Controls.Highlight.Current);
        Pad(screen, LeftFaceDown);
        Assert.Same(screen["BottomRight"], screen.Controls.Highlight.Current);
        // Moving the highlight must not click anything; only the A button below does.
        Assert.Empty(screen.Clicks);

        Pad(screen, RightFaceDown);
        Assert.Equal(["BottomRight"], screen.Clicks);
    }

    [Fact]
    public void A_covered_button_is_never_highlighted_and_a_dialog_takes_the_highlight_from_what_it_covers()
    {
        var screen = Menu();
        // The highlight starts at BottomRight and goes up to TopRight. Covered is the only button
        // further right, so the four presses that follow would reach it if the panel over it were
        // ignored.
        Pad(screen, LeftFaceUp);
        for (int i = 0; i < 4; i++) Pad(screen, LeftFaceRight);
        Assert.Same(screen["TopRight"], screen.Controls.Highlight.Current);

        var scene = screen.Game.Scene!;
        var shade = UiKit.Shade(scene, UiKit.Object(scene, null, "Dialog"), "Dim", UiKit.DialogOrder);
        var confirm = UiKit.Button(scene, shade.Object, "Confirm", "Confirm", Anchor.Centre, Vector2.Zero, new Vector2(160, 48));
        confirm.AddListener(() => screen.Clicks.Add("Confirm"));
        // Frame gives the controls the positions from the last layout and lays out again only at
        // its end. The dialog was added between frames, so without this call the next press would
        // still see the old menu.
        screen.Layout();
        Pad(screen, LeftFaceLeft);
        Assert.Same(confirm, screen.Controls.Highlight.Current);

        Pad(screen, RightFaceDown);
        Assert.Equal(["Confirm"], screen.Clicks);
    }

    // The battle: the fighter's own controls on screen.
    private static ControlScreen Battle() => new((_, add) =>
    {
        add("Up", new Vector2(60, 560)).VirtualButton = VirtualButtonNames.A_Up;
        add("Down", new Vector2(60, 620)).VirtualButton = VirtualButtonNames.A_Down;
        add("Pause", new Vector2(1100, 40));
        add("Strike", new Vector2(900, 620));
    });

    [Fact]
    public void Where_the_fighter_flies_the_d_pad_flies_it_and_left_and_right_step_through_the_buttons_in_reading_order()
    {
        var screen = Battle();
        // This frame is run by hand and not through Pad, which would release the button before it
        // could be checked.
        screen.Frame(r => r.Pad = PadState.With(0, LeftFaceUp));
        Assert.True(screen.Game.Buttons.GetButton(VirtualButtonNames.A_Up));
        screen.Frame(r => r.Pad = PadState.With(0));
        Assert.False(screen.Game.Buttons.GetButton(VirtualButtonNames.A_Up));

        // There are four buttons and five presses, so the last press shows the wrap. Reading order
        // goes by height and then from left to right: Pause is at the top, Up follows, and Down
        // comes before Strike on the same line.
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Pad(screen, LeftFaceRight);
            seen.Add(screen.Controls.Highlight.Current!.Label);
        }
        // From the button nearest the centre (Strike) onwards, and round.
        Assert.Equal(["Pause", "Up", "Down", "Strike", "Pause"], seen);
    }

    [Fact]
    public void During_an_advert_the_pads_press_skips_it()
    {
        var screen = Battle();
        screen.AdvertShowing = true;
        int skipped = 0;
        screen.Game.Input.Listener = act => skipped += act.Kind == Engine.Input.InputActKind.SkipAdvert ? 1 : 0;

        Pad(screen, RightFaceDown);

        // Pad runs two frames, so exactly one skip shows that letting go of the button does not
        // skip again. The same press must not click the battle's buttons either.
        Assert.Equal(1, skipped);
        Assert.Empty(screen.Clicks);
    }

    /// <summary>
    /// Null in the last two columns means no hint. The two Play battle rows differ only in the
    /// highlight: with no virtual button and no key, the button names A only while it is
    /// highlighted, because A presses whatever the highlight is on. Pause has no virtual button
    /// either, yet it must still show Start.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, string?, string?> Hints => new()
    {
        // virtual button, key hint, highlighted?, keyboard's hint, gamepad's hint
        { "Up", VirtualButtonNames.A_Up, "W", false, "W", "D-pad" },
        { "Air-to-air", VirtualButtonNames.AirToAirMissile, "Space", false, "Space", "RT" },
        { "Cruise", VirtualButtonNames.CruiseMissile, "M", false, "M", "RB" },
        { "Pause", null, "P", false, "P", "Start" },
        { "Main menu", null, "Esc", false, "Esc", "B" },
        { "Strike", null, "K", false, "K", "Y" },
        { "Play battle", null, null, true, null, "A" },
        { "Play battle", null, null, false, null, null },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void On_screen_buttons_name_the_key_of_the_device_used_last(string label, string? virtualButton, string? keyHint, bool highlighted,
        string? keyboard, string? gamepad)
    {
        var button = new Button { Label = label, VirtualButton = virtualButton, KeyHint = keyHint };

        // The third argument is the highlighted button itself, or null when nothing is
        // highlighted.
        Assert.Equal(keyboard, ButtonHints.For(button, InputDevice.KeyboardAndMouse, highlighted ? button : null));
        Assert.Equal(gamepad, ButtonHints.For(button, InputDevice.Gamepad, highlighted ? button : null));
    }

    [Fact]
    public void The_highlight_shows_while_the_pad_is_in_use_and_goes_when_the_mouse_moves()
    {
        var screen = Menu();
        Pad(screen, LeftFaceUp);
        Assert.Equal(InputDevice.Gamepad, screen.Controls.Device);
        Assert.NotNull(screen.Controls.Highlight.Current);

        // Frame clears the reading first, so the mouse is the only thing moved in this frame.
        screen.Frame(r => r.Mouse = new Vector2(300, 300));

        Assert.Equal(InputDevice.KeyboardAndMouse, screen.Controls.Device);
        Assert.Null(screen.Controls.Highlight.Current);
    }
}
