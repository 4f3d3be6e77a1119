/*
 * Drives KeyboardFeed against a real game with an empty scene and checks which button states the
 * game then reports. Each test hands the feed the keys that went down since the last feed,
 * together with a lookup of the keys still physically down, and reads the result through the
 * game's buttons. Running a game frame between two feeds ends the down and up edges of the first,
 * so the order is feed, check, frame, feed again.
 */
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Game;
using BunkerDuel.Engine.Input;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class KeyboardFeedTests
{
    private readonly Engine.Game game = DesktopTestGame.Start(_ => { });
    private readonly KeyboardFeed feed = new();
    private readonly HashSet<string> keysDown = new();

    /// <summary>
    /// A name passed here but absent from keysDown counts as pressed and already let go, which is
    /// how a tap shorter than a frame is played. Calling it with no names still matters, since that
    /// is when releases and waiting presses are handled.
    /// </summary>
    private void Keys(params string[] pressed) => feed.Feed(game.Input, game.Input.KeysHeld, pressed, keysDown.Contains);

    private (bool Down, bool Held, bool Up) State(string name) =>
        (game.Buttons.GetButtonDown(name), game.Buttons.GetButton(name), game.Buttons.GetButtonUp(name));

    [Fact]
    public void A_key_tapped_within_one_frame_goes_down_and_up_in_that_frame()
    {
        Keys(VirtualButtonNames.AirToAirMissile);

        Assert.Equal((true, false, true), State(VirtualButtonNames.AirToAirMissile));
    }

    [Fact]
    public void A_button_with_two_keys_stays_held_until_both_are_let_go()
    {
        keysDown.Add(VirtualButtonNames.A_Up);
        Keys(VirtualButtonNames.A_Up);
        Assert.Equal((true, true, false), State(VirtualButtonNames.A_Up));
        game.Frame(1 / 60f);

        // The set holds the button's name once for both keys, so this repeated press must not give
        // a second down edge.
        Keys(VirtualButtonNames.A_Up); // the second key goes down while the first is held
        Assert.Equal((false, true, false), State(VirtualButtonNames.A_Up));
        game.Frame(1 / 60f);

        keysDown.Clear();
        Keys();
        Assert.Equal((false, false, true), State(VirtualButtonNames.A_Up));
    }

    public static TheoryData<string[], string[]> TypedWithinOneFrame => new()
    {
        { ["Digit7", "Digit4", "Digit2"], ["Digit7", "Digit4", "Digit2"] },
        { ["Digit2", "Digit4", "Digit7"], ["Digit2", "Digit4", "Digit7"] },
        // The same key twice: it goes up between the two presses, so both count.
        { ["Digit7", "Digit7", "Digit1"], ["Digit7", "Digit7", "Digit1"] },
    };

    // The game reads a frame's presses as a set: the strike code 7 4 2 typed within one frame came out as the scene's order.
    [Theory]
    [MemberData(nameof(TypedWithinOneFrame))]
    public void Keys_typed_within_one_frame_reach_the_game_one_a_frame_in_the_order_they_went_down(string[] typed, string[] expected)
    {
        var downs = new List<string>();
        // The listener keeps order and repeats, which GetButtonDown cannot show.
        game.Input.Listener = act =>
        {
            if (act.Kind == InputActKind.KeyDown) downs.Add(act.Button!);
        };
        Keys(typed);
        // Three typed keys give five rounds: one press a frame, then spare frames for the last
        // release, so that KeysHeld can be empty at the end.
        for (int frame = 0; frame < typed.Length + 2; frame++)
        {
            Assert.True(typed.Distinct().Count(game.Buttons.GetButtonDown) <= 1, "one press a frame");
            game.Frame(1 / 60f);
            Keys();
        }

        Assert.Equal(expected, downs);
        Assert.Empty(game.Input.KeysHeld);
    }

    [Fact]
    public void A_button_whose_press_waits_its_turn_is_held_until_it_has_had_it()
    {
        Keys(VirtualButtonNames.Digits[1], VirtualButtonNames.Digits[2]);
        Assert.Equal((true, false, true), State(VirtualButtonNames.Digits[1]));
        Assert.Equal((false, false, false), State(VirtualButtonNames.Digits[2]));
        game.Frame(1 / 60f);

        Keys();
        Assert.Equal((true, false, true), State(VirtualButtonNames.Digits[2]));
    }
}
