/*
 * Checks how key, pointer and advert acts turn into button states, clicks and a record that can be
 * played back. The constructor builds three buttons, an ordinary one, one tied to a virtual button
 * and one not interactable, and counts their clicks together. Tests feed PlayerInput directly and
 * read the outcome through State. NextFrame ends the one-frame down and up signals, so where it is
 * called decides what State sees.
 */
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests.Input;

public sealed class PlayerInputTests
{
    private const string Up = "A_Up";
    private const string Fire = "AirToAirMissile";

    private readonly Game game;
    private readonly PlayerInput input;
    private readonly ScriptedAdverts adverts = new();
    private readonly List<InputAct> heard = new();
    private readonly Button plain;
    private readonly Button thumb;
    private readonly Button locked;
    private int clicks;

    public PlayerInputTests()
    {
        // Locals carry the buttons out of the lambda, since readonly fields can be assigned only
        // in the constructor's own body.
        Button? p = null, t = null, l = null;
        game = TestGames.Start(scene =>
        {
            p = scene.CreateObject("Plain").AddComponent<Button>();
            t = scene.CreateObject("Thumb").AddComponent<Button>();
            t.VirtualButton = Up;
            l = scene.CreateObject("Locked").AddComponent<Button>();
            l.Interactable = false;
        }, adverts);
        (plain, thumb, locked) = (p!, t!, l!);
        plain.AddListener(() => clicks++);
        thumb.AddListener(() => clicks++);
        locked.AddListener(() => clicks++);
        input = game.Input;
        // Attached last, so the record holds only what a test itself does.
        input.Listener = heard.Add;
    }

    private (bool Down, bool Held, bool Up) State(string name) =>
        (game.Buttons.GetButtonDown(name), game.Buttons.GetButton(name), game.Buttons.GetButtonUp(name));

    private void NextFrame() => game.Frame(1 / 60f);

    [Fact]
    public void A_key_tapped_within_one_frame_goes_down_and_up_in_that_frame()
    {
        input.KeyDown(Fire);
        input.KeyUp(Fire);

        // Both edges are reported though the button is no longer held, so a tap shorter than a
        // frame is not lost to code that asks only once a frame.
        Assert.Equal((true, false, true), State(Fire));
    }

    [Fact]
    public void A_second_key_of_a_held_button_changes_nothing_and_is_not_heard()
    {
        input.KeyDown(Up);
        Assert.Equal((true, true, false), State(Up));
        NextFrame();

        input.KeyDown(Up); // the second key goes down while the first is held
        Assert.Equal((false, true, false), State(Up));
        NextFrame();

        // Two presses are matched by two releases. Together they give one up signal and one KeyUp
        // in the record, just as the presses gave one KeyDown.
        input.KeyUp(Up);
        input.KeyUp(Up);
        Assert.Equal((false, false, true), State(Up));
        Assert.Equal([new InputAct(InputActKind.KeyDown, Up), new InputAct(InputActKind.KeyUp, Up)], heard);
    }

    [Fact]
    public void An_on_screen_thumb_control_holds_its_virtual_button_until_the_pointer_comes_up()
    {
        input.PointerDown(thumb);
        Assert.Equal((true, true, false), State(Up));
        NextFrame();

        Assert.Equal((false, true, false), State(Up)); // no key of A_Up is down, but the pointer still holds it
        NextFrame();

        input.PointerUp(null); // let go somewhere else: released, but no click
        Assert.Equal((false, false, true), State(Up));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_key_let_go_while_the_pointer_holds_the_same_button_does_not_release_it()
    {
        input.KeyDown(Up);
        input.PointerDown(thumb);
        NextFrame();

        input.KeyUp(Up);
        // Key and pointer hold the button independently, and it comes up when the last holder lets
        // go.
        Assert.Equal((false, true, false), State(Up));

        input.PointerUp(thumb);
        Assert.Equal((false, false, true), State(Up));
    }

    [Theory]
    [InlineData("Plain", "Plain", 1)]
    [InlineData("Plain", null, 0)]      // dragged off before letting go
    [InlineData(null, "Plain", 0)]      // went down elsewhere
    [InlineData("Locked", "Locked", 0)] // not interactable
    [InlineData("Thumb", "Thumb", 1)]   // a thumb control clicks too
    public void A_click_is_a_press_and_release_on_the_same_clickable_button(string? down, string? up, int expected)
    {
        Button? Find(string? name) => name switch { "Plain" => plain, "Thumb" => thumb, "Locked" => locked, _ => null };

        input.PointerDown(Find(down));
        // A press on a locked button or on nothing is not remembered, so the later release has
        // nothing to match.
        Assert.Equal(down is "Plain" or "Thumb" ? Find(down) : null, input.Pressed);
        input.PointerUp(Find(up));

        Assert.Equal(expected, clicks);
        // The release clears the press whether or not it made a click, so it cannot pair with a
        // later one.
        Assert.Null(input.Pressed);
    }

    [Fact]
    public void Every_act_that_reaches_the_game_is_heard_in_order_and_applied_again_does_the_same()
    {
        input.KeyDown(Up);
        input.PointerDown(plain);
        input.PointerUp(plain);
        input.KeyUp(Up);
        // Recorded even though no advert is showing.
        input.SkipAdvert();
        Assert.Equal(
        [
            new InputAct(InputActKind.KeyDown, Up), new InputAct(InputActKind.PointerDown, Target: plain),
            new InputAct(InputActKind.PointerUp, Target: plain), new InputAct(InputActKind.KeyUp, Up),
            new InputAct(InputActKind.SkipAdvert),
        ], heard);
        Assert.Equal(1, clicks);

        // Needs its own list: Apply reports to the listener, which adds to heard, and adding to a
        // list during a loop over it would throw.
        var again = heard.ToList();
        heard.Clear();
        // Starts a new frame, so the signals of the first round do not mix with the replay.
        NextFrame();
        foreach (var act in again) input.Apply(act);
        Assert.Equal(again, heard);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Skipping_ends_the_advert_on_screen_with_a_skipped_result()
    {
        AdResult? result = null;
        adverts.Show("rewardedVideo", r => result = r);

        input.SkipAdvert();
        // The result is checked only after one more frame, which gives the callback the chance to
        // arrive.
        NextFrame();

        Assert.Equal(AdResult.Skipped, result);
    }
}
