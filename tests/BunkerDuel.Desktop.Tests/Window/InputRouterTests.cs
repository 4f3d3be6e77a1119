/*
 * Checks how InputRouter turns key presses and pointer events into virtual button states and
 * clicks. The constructor starts a game with three buttons, one plain, one tied to A_Up and one
 * not interactable, which share a click counter. A test feeds input, reads the state, then calls
 * NextFrame, because the down and up flags last for a single frame.
 */
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class InputRouterTests
{
    private readonly Engine.Game game;
    private readonly InputRouter input;
    private readonly Button plain;
    private readonly Button thumb;
    private readonly Button locked;
    private int clicks;

    public InputRouterTests()
    {
        // The scene callback fills these locals because C# does not let a lambda assign readonly
        // fields, even inside a constructor.
        Button? p = null, t = null, l = null;
        game = DesktopTestGame.Start(scene =>
        {
            p = scene.CreateObject("Plain").AddComponent<Button>();
            t = scene.CreateObject("Thumb").AddComponent<Button>();
            t.VirtualButton = VirtualButtonNames.A_Up;
            l = scene.CreateObject("Locked").AddComponent<Button>();
            l.Interactable = false;
        });
        (plain, thumb, locked) = (p!, t!, l!);
        plain.AddListener(() => clicks++);
        thumb.AddListener(() => clicks++);
        locked.AddListener(() => clicks++);
        input = new InputRouter(game.Buttons);
    }

    /// <summary>
    /// Holds names of virtual buttons, not of keys, so a name stays here while either of its two
    /// keys is down. Keys does not update it: a test sets it before calling.
    /// </summary>
    private readonly HashSet<string> keysDown = new();

    /// <summary>
    /// The arguments are the presses of this frame; the set answers whether a button still has a
    /// key down.
    /// </summary>
    private void Keys(params string[] pressed) => input.Keys(pressed, keysDown.Contains);

    private (bool Down, bool Held, bool Up) State(string name) =>
        (game.Buttons.GetButtonDown(name), game.Buttons.GetButton(name), game.Buttons.GetButtonUp(name));

    private void NextFrame() => game.Frame(1 / 60f);

    [Fact]
    public void A_key_tapped_within_one_frame_goes_down_and_up_in_that_frame()
    {
        // The set stays empty, so the press is already over when the router asks: down and up are
        // both true and held is false.
        Keys(VirtualButtonNames.AirToAirMissile);

        Assert.Equal((true, false, true), State(VirtualButtonNames.AirToAirMissile));
    }

    [Fact]
    public void A_button_with_two_keys_stays_held_until_both_are_let_go()
    {
        keysDown.UnionWith([VirtualButtonNames.A_Up]);
        Keys(VirtualButtonNames.A_Up);
        Assert.Equal((true, true, false), State(VirtualButtonNames.A_Up));
        NextFrame();

        Keys(VirtualButtonNames.A_Up); // the second key goes down while the first is held
        // Down stays false, since another key on a button already held is not a new press.
        Assert.Equal((false, true, false), State(VirtualButtonNames.A_Up));
        NextFrame();

        keysDown.Clear();
        Keys();
        Assert.Equal((false, false, true), State(VirtualButtonNames.A_Up));
    }

    [Fact]
    public void An_on_screen_thumb_control_holds_its_virtual_button_until_the_pointer_comes_up()
    {
        input.PointerDown(thumb);
        Assert.Equal((true, true, false), State(VirtualButtonNames.A_Up));
        NextFrame();

        Keys(); // no key of A_Up is down, but the pointer still holds it
        Assert.Equal((false, true, false), State(VirtualButtonNames.A_Up));
        NextFrame();

        input.PointerUp(null); // let go somewhere else: released, but no click
        Assert.Equal((false, false, true), State(VirtualButtonNames.A_Up));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_key_let_go_while_the_pointer_holds_the_same_button_does_not_release_it()
    {
        keysDown.Add(VirtualButtonNames.A_Up);
        Keys(VirtualButtonNames.A_Up);
        input.PointerDown(thumb);
        NextFrame();

        keysDown.Clear();
        Keys();
        // The pointer is still a holder, so losing the key gives no up flag; that comes only with
        // PointerUp below.
        Assert.Equal((false, true, false), State(VirtualButtonNames.A_Up));

        input.PointerUp(thumb);
        Assert.Equal((false, false, true), State(VirtualButtonNames.A_Up));
    }

    [Theory]
    [InlineData("Plain", "Plain", 1)]
    [InlineData("Plain", null, 0)]      // dragged off before letting go
    [InlineData(null, "Plain", 0)]      // went down elsewhere
    [InlineData("Locked", "Locked", 0)] // not interactable
    [InlineData("Thumb", "Thumb", 1)]   // a thumb control clicks too
    public void A_click_is_a_press_and_release_on_the_same_clickable_button(string? down, string? up, int expected)
    {
        // A null name gives no button, which stands for the pointer being over empty space.
        Button? Find(string? name) => name switch { "Plain" => plain, "Thumb" => thumb, "Locked" => locked, _ => null };

        input.PointerDown(Find(down));
        // Pressed takes only a button that can be clicked, so a press on the locked one or on
        // nothing leaves it null.
        Assert.Equal(down is "Plain" or "Thumb" ? Find(down) : null, input.Pressed);
        input.PointerUp(Find(up));

        Assert.Equal(expected, clicks);
        // The release forgets the pressed button even when no click came of it, so the next
        // release cannot click it by mistake.
        Assert.Null(input.Pressed);
    }
}
