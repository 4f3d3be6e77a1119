/*
 * Checks how mouse presses and releases become clicks on a screen with two buttons, and how raw
 * mouse events are queued. Events are handed to a frame as an ordered list, so several can fall
 * within one frame, while a press can also wait for its release in a later one.
 */
using System.Numerics;
using BunkerDuel.Desktop.Controls;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class PointerTests
{
    private readonly ControlScreen screen = new((_, add) =>
    {
        add("Play", new Vector2(100, 100));
        add("Armory", new Vector2(100, 300));
    });

    // A touchpad's tap: press and release both arrive between two frames.
    [Theory]
    [InlineData(new[] { true, false }, 1)]
    [InlineData(new[] { true, false, true, false }, 2)]
    [InlineData(new[] { false }, 0)]
    [InlineData(new[] { true }, 0)]
    public void Presses_and_releases_within_one_frame_click_as_often_as_they_were_made(bool[] downs, int clicks)
    {
        screen.Click("Play", downs);

        Assert.Equal(Enumerable.Repeat("Play", clicks), screen.Clicks);
    }

    [Fact]
    public void A_press_held_over_frames_clicks_once_on_its_release()
    {
        screen.Click("Play", true);
        screen.Frame();
        Assert.Empty(screen.Clicks);

        screen.Click("Play", false);
        Assert.Equal(["Play"], screen.Clicks);
    }

    [Fact]
    public void A_press_on_one_button_released_on_another_clicks_neither()
    {
        var play = screen.Centre("Play");
        var armory = screen.Centre("Armory");
        // Both events go into one frame, in order, so the release finds a press that began on the
        // other button.
        screen.Frame(r => r.Pointer.AddRange([new PointerEvent(true, play.X, play.Y), new PointerEvent(false, armory.X, armory.Y)]));

        Assert.Empty(screen.Clicks);
    }

    // Nobody reads the events while the window is gone: they stop piling up rather than grow without end.
    [Fact]
    public void Unread_mouse_events_stop_at_the_capacity_and_keep_their_order()
    {
        var arrived = new List<PointerEvent>();
        // X carries the event's index and even indexes are presses, so what is kept can be told
        // from what is dropped.
        for (int i = 0; i < 1000; i++) MouseButtonEvents.Record(arrived, i % 2 == 0, i, 0);

        // At least 2 because both are looked at below; at most 999 shows that some of the 1000
        // were dropped.
        Assert.InRange(arrived.Count, 2, 999);
        // The kept X values must run 0, 1, 2 and on: the earliest events stay and later ones are
        // turned away.
        Assert.Equal(Enumerable.Range(0, arrived.Count).Select(i => (float)i), arrived.Select(e => e.X));
        Assert.True(arrived[0].Down);
        Assert.False(arrived[1].Down);
    }
}
