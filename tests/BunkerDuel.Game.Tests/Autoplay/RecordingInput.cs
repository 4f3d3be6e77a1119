/*
 * Stands between the Autoplayer and the game's input: each call is noted with the current frame
 * number and the path of the button under the pointer, then passed on. ActsAgain needs both to
 * repeat the acts in another game, where the Button objects are different ones.
 */
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Autoplay;

/// <summary>Hands for the built-in player that write down every act with its frame, then pass it on to the game's input.</summary>
internal sealed class RecordingInput(Engine.Game game) : IPlayerInput
{
    public List<(long Frame, InputAct Act, string? Path)> Acts { get; } = new();

    public void KeyDown(string button) => Note(new InputAct(InputActKind.KeyDown, button), () => game.Input.KeyDown(button));
    public void KeyUp(string button) => Note(new InputAct(InputActKind.KeyUp, button), () => game.Input.KeyUp(button));
    public void PointerDown(Button? under) => Note(new InputAct(InputActKind.PointerDown, Target: under), () => game.Input.PointerDown(under));
    public void PointerUp(Button? under) => Note(new InputAct(InputActKind.PointerUp, Target: under), () => game.Input.PointerUp(under));
    public void SkipAdvert() => Note(new InputAct(InputActKind.SkipAdvert), game.Input.SkipAdvert);

    /// <summary>
    /// Noting comes before passing on, because the act itself may change the scene, and the path
    /// must describe the button's place as it was when pressed.
    /// </summary>
    private void Note(InputAct act, Action pass)
    {
        Acts.Add((game.Time.FrameCount, act, act.Target is { } b ? UiPath.Of(b.Object) : null));
        pass();
    }
}
