using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Feeds keys and the pointer to the game: keys hold virtual buttons, the pointer presses and clicks on-screen
/// buttons. A virtual button held both by a key and by an on-screen control is released when the last one lets go.
/// </summary>
internal sealed class InputRouter(VirtualButtons buttons)
{
    private readonly HashSet<string> heldByKeys = new(StringComparer.Ordinal);
    private readonly List<string> letGo = new();
    private string? heldByPointer;

    /// <summary>The on-screen button under a pointer that is still down, if it went down on one.</summary>
    public Button? Pressed { get; private set; }

    /// <param name="pressed">Virtual buttons whose keys went down since the last frame, in order.</param>
    /// <param name="isHeld">Whether any key of a virtual button is down now.</param>
    public void Keys(IReadOnlyList<string> pressed, Func<string, bool> isHeld)
    {
        for (int i = 0; i < pressed.Count; i++)
        {
            heldByKeys.Add(pressed[i]);
            buttons.Press(pressed[i]);
        }
        // Checked after the presses, so a key pressed and let go within one frame counts as both.
        letGo.Clear();
        foreach (var name in heldByKeys)
            if (!isHeld(name)) letGo.Add(name);
        for (int i = 0; i < letGo.Count; i++)
        {
            heldByKeys.Remove(letGo[i]);
            if (letGo[i] != heldByPointer) buttons.Release(letGo[i]);
        }
        letGo.Clear();
    }

    /// <summary>The pointer went down on this button, or on none.</summary>
    public void PointerDown(Button? under)
    {
        PointerUp(null);
        if (under is null || !under.IsClickable) return;
        Pressed = under;
        if (under.VirtualButton is { } name)
        {
            heldByPointer = name;
            buttons.Press(name);
        }
    }

    /// <summary>The pointer came up over this button, or over none: a click if it went down on the same one.</summary>
    public void PointerUp(Button? under)
    {
        var pressed = Pressed;
        Pressed = null;
        if (heldByPointer is { } name)
        {
            heldByPointer = null;
            if (!heldByKeys.Contains(name)) buttons.Release(name);
        }
        if (pressed is not null && pressed == under) pressed.Click();
    }
}
