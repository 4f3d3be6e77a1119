using BunkerDuel.Engine.Input;
using BunkerDuel.Game;
using BunkerDuel.Game.Hud;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// The controls overlay stops a running battle while it is open, so nothing is lost under it: it presses the pause key
/// as the player would (a replay hears it), and on closing resumes only the pause it made, never the player's own.
/// </summary>
internal sealed class OverlayPause
{
    private bool shown;
    private PauseControl? pausedBy;

    /// <summary>Once a frame, after the window's controls: whether the overlay is open now, and the battle on screen.</summary>
    public void Follow(bool overlayShown, Engine.Game game)
    {
        if (overlayShown == shown) return;
        shown = overlayShown;
        var battle = game.Scene?.FindObjectOfType<PauseControl>();
        if (shown)
        {
            if (battle is not { CanPause: true }) return;
            Tap(game.Input);
            pausedBy = battle;
        }
        else
        {
            if (pausedBy is not null && pausedBy == battle && battle.IsPaused) Tap(game.Input);
            pausedBy = null;
        }
    }

    private static void Tap(PlayerInput input)
    {
        input.KeyDown(VirtualButtonNames.Pause);
        input.KeyUp(VirtualButtonNames.Pause);
    }
}
