/*
 * Checks which keys the desktop controls keep for themselves and which they pass on to the game. A
 * ControlScreen with one button runs frame by frame, each frame's raw input being filled in by a
 * callback. What reached the game is seen from backs, the screen's Clicks and the keys its input
 * holds.
 */
using System.Numerics;
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Game;
using Raylib_cs;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class OverlayKeysTests
{
    private readonly ControlScreen screen = new((_, add) => add("Play", new Vector2(100, 100)));

    private int backs;

    /// <summary>
    /// Only the KeyDown of Back counts, so the release that follows an Escape does not make it two.
    /// </summary>
    public OverlayKeysTests() => screen.Game.Input.Listener = act => backs += act.Button == VirtualButtonNames.Back && act.Kind == Engine.Input.InputActKind.KeyDown ? 1 : 0;

    private void Key(KeyboardKey key) => screen.Frame(r => r.KeysPressed.Add(key));

    [Fact]
    public void F1_and_a_typed_question_mark_show_and_hide_the_controls()
    {
        Key(KeyboardKey.F1);
        Assert.True(screen.Controls.ControlsShown);
        screen.Frame(r => r.Typed.Add('?'));
        Assert.False(screen.Controls.ControlsShown);
        // The gamepad's middle left button toggles the same overlay, so the third input in a row
        // shows it again.
        screen.Frame(r => r.Pad = PadState.With(0, GamepadButton.MiddleLeft));
        Assert.True(screen.Controls.ControlsShown);
    }

    // Back closes the topmost thing on screen, and the overlay is over everything.
    [Fact]
    public void Esc_closes_the_open_overlay_without_reaching_the_game_and_reaches_it_once_the_overlay_is_gone()
    {
        Key(KeyboardKey.F1);
        Key(KeyboardKey.Escape);
        Assert.False(screen.Controls.ControlsShown);
        Assert.Equal(0, backs);

        Key(KeyboardKey.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void While_the_overlay_is_open_a_click_closes_it_and_presses_nothing_beneath()
    {
        Key(KeyboardKey.F1);
        screen.Click("Play", true, false);

        Assert.False(screen.Controls.ControlsShown);
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void F11_asks_for_fullscreen_and_holds_no_virtual_button()
    {
        Key(KeyboardKey.F11);

        Assert.True(screen.Controls.FullscreenAsked);
        Assert.Empty(screen.Game.Input.KeysHeld);
        // The request lasts for one frame: a frame without the key must clear it, or the window
        // would be asked again.
        screen.Frame();
        Assert.False(screen.Controls.FullscreenAsked);
    }
}
