using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Input;

/// <summary>
/// The one road from the player's hands into the game, for the window, the built-in player and a replay alike: keys
/// hold virtual buttons, the pointer presses and clicks on-screen buttons, the skip control ends an advert. A virtual
/// button held both by a key and by an on-screen control is released when the last one lets go. The listener hears
/// every act that reached the game, in order, so that a run can be recorded and played again.
/// </summary>
public sealed class PlayerInput(VirtualButtons buttons, IAdverts adverts) : IPlayerInput
{
    private readonly HashSet<string> heldByKeys = new(StringComparer.Ordinal);
    private string? heldByPointer;

    /// <summary>The on-screen button under a pointer that is still down, if it went down on one.</summary>
    public Button? Pressed { get; private set; }

    /// <summary>Virtual buttons held by keys now.</summary>
    public IReadOnlyCollection<string> KeysHeld => heldByKeys;

    public Action<InputAct>? Listener { get; set; }

    public void KeyDown(string button)
    {
        // A second key of a button already held changes nothing.
        if (!heldByKeys.Add(button)) return;
        buttons.Press(button);
        Listener?.Invoke(new InputAct(InputActKind.KeyDown, button));
    }

    public void KeyUp(string button)
    {
        if (!heldByKeys.Remove(button)) return;
        if (button != heldByPointer) buttons.Release(button);
        Listener?.Invoke(new InputAct(InputActKind.KeyUp, button));
    }

    public void PointerDown(Button? under)
    {
        Listener?.Invoke(new InputAct(InputActKind.PointerDown, Target: under));
        LetGo();
        if (under is null || !under.IsClickable) return;
        Pressed = under;
        if (under.VirtualButton is { } name)
        {
            heldByPointer = name;
            buttons.Press(name);
        }
    }

    public void PointerUp(Button? under)
    {
        Listener?.Invoke(new InputAct(InputActKind.PointerUp, Target: under));
        var pressed = LetGo();
        if (pressed is not null && pressed == under) pressed.Click();
    }

    public void SkipAdvert()
    {
        Listener?.Invoke(new InputAct(InputActKind.SkipAdvert));
        adverts.Skip();
    }

    /// <summary>Applies a recorded act again, as the player did it.</summary>
    public void Apply(InputAct act)
    {
        switch (act.Kind)
        {
            case InputActKind.KeyDown: KeyDown(act.Button!); break;
            case InputActKind.KeyUp: KeyUp(act.Button!); break;
            case InputActKind.PointerDown: PointerDown(act.Target); break;
            case InputActKind.PointerUp: PointerUp(act.Target); break;
            case InputActKind.SkipAdvert: SkipAdvert(); break;
        }
    }

    // The pointer lets go of what it pressed, without a click.
    private Button? LetGo()
    {
        var pressed = Pressed;
        Pressed = null;
        if (heldByPointer is { } name)
        {
            heldByPointer = null;
            if (!heldByKeys.Contains(name)) buttons.Release(name);
        }
        return pressed;
    }
}
