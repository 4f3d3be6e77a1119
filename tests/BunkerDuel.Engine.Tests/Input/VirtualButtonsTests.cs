/*
 * Checks in which frames a named button reads as down, up and held. A test starts a game whose
 * probe adds one line per frame to the shared list, presses or releases between runs, and compares
 * the whole list, so an edge in a wrong frame fails too. xUnit makes a new instance for each test,
 * so the list starts empty.
 */
namespace BunkerDuel.Engine.Tests.Input;

public sealed class VirtualButtonsTests
{
    private readonly List<string> seen = new();

    private Game GameWatching(string button) => TestGames.Start(scene =>
    {
        var p = scene.CreateObject("aircraft").AddComponent<Probe>();
        p.EveryFrame = q =>
        {
            var b = q.Game.Buttons;
            // The frame number is written even when nothing is reported, so a quiet frame reads
            // "2:".
            seen.Add($"{q.Time.FrameCount}:{(b.GetButtonDown(button) ? "down" : "")}{(b.GetButtonUp(button) ? "up" : "")}{(b.GetButton(button) ? "held" : "")}");
        };
    });

    [Fact]
    public void A_press_and_release_within_one_frame_is_both_down_and_up_in_that_frame_only()
    {
        var game = GameWatching("A_Up");
        game.Buttons.Press("A_Up");
        game.Buttons.Release("A_Up");
        game.Run(2);
        Assert.Equal(new[] { "1:downup", "2:" }, seen);
    }

    [Fact]
    public void A_tap_from_an_on_screen_control_counts_as_down_and_up()
    {
        var game = GameWatching("CruiseMissile");
        game.Buttons.Tap("CruiseMissile");
        game.Run(2);
        Assert.Equal(new[] { "1:downup", "2:" }, seen);
    }

    [Fact]
    public void A_held_button_went_down_once_and_went_up_when_released()
    {
        var game = GameWatching("A_Down");
        game.Buttons.Press("A_Down");
        game.Run(2);
        // A second press of a held button must not give another down: frame 3 reads only "held".
        game.Buttons.Press("A_Down");
        game.Run(1);
        game.Buttons.Release("A_Down");
        game.Run(1);
        Assert.Equal(new[] { "1:downheld", "2:held", "3:held", "4:up" }, seen);
    }

    [Fact]
    public void Names_are_compared_exactly()
    {
        var game = GameWatching("mainmenu");
        game.Buttons.Tap("MainMenu");
        game.Run(1);
        Assert.Equal(new[] { "1:" }, seen);
    }
}
