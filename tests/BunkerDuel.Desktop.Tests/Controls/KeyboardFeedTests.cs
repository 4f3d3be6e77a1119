/*
 * Feeds key presses by hand into a KeyboardFeed over a game with an empty scene, and reads the
 * outcome back through the game's virtual buttons. Keys stands for one frame's poll: the pressed
 * names are passed in, and keysDown answers which keys are still down. A test that spans frames
 * must call game.Frame between polls, or the edges of the last poll would still show.
 */
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Game;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class KeyboardFeedTests
{
    private readonly Engine.Game game = DesktopTestGame.Start(_ => { });
    private readonly KeyboardFeed feed = new();
    private readonly HashSet<string> keysDown = new();

    private void Keys(params string[] pressed) => feed.Feed(game.Input, game.Input.KeysHeld, pressed, keysDown.Contains);

    private (bool Down, bool Held, bool Up) State(string name) =>
        (game.Buttons.GetButtonDown(name), game.Buttons.GetButton(name), game.Buttons.GetButtonUp(name));

    [Fact]
    public void A_key_tapped_within_one_frame_goes_down_and_up_in_that_frame()
    {
        // keysDown stays empty, so the key has already been let go when it is polled: both edges
        // must show, with Held false.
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

        Keys(VirtualButtonNames.A_Up); // the second key goes down while the first is held
        Assert.Equal((false, true, false), State(VirtualButtonNames.A_Up));
        game.Frame(1 / 60f);

        keysDown.Clear();
        Keys();
        Assert.Equal((false, false, true), State(VirtualButtonNames.A_Up));
    }
}
