using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// Turns the mouse button's presses and releases of one frame, in the order they happened, into pointer acts: a press
/// and a release that both fell between two frames still make a click, and two taps make two.
/// </summary>
internal static class PointerFeed
{
    /// <param name="buttonAt">The button that takes the pointer at a point, or null (nothing there, or covered).</param>
    /// <param name="onAdvertSkip">Whether a point lies on the skip control of the advert on screen.</param>
    public static void Feed(IPlayerInput input, IReadOnlyList<PointerEvent> events, Func<float, float, Button?> buttonAt,
        Func<float, float, bool> onAdvertSkip)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Down)
            {
                input.PointerDown(buttonAt(e.X, e.Y));
                continue;
            }
            input.PointerUp(buttonAt(e.X, e.Y));
            if (onAdvertSkip(e.X, e.Y)) input.SkipAdvert();
        }
    }
}
