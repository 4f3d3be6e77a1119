using BunkerDuel.Engine.Input;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// Turns the keyboard of one frame into key acts: every virtual button whose key went down, then every held one whose
/// keys are all up now. In that order, so a key pressed and let go within one frame counts as both; a button with two
/// keys stays held until both are let go.
/// </summary>
internal sealed class KeyboardFeed
{
    private readonly List<string> letGo = new();

    /// <param name="pressed">Virtual buttons whose keys went down since the last frame, in order.</param>
    /// <param name="isHeld">Whether any key of a virtual button is down now.</param>
    public void Feed(IPlayerInput input, IReadOnlyCollection<string> held, IReadOnlyList<string> pressed, Func<string, bool> isHeld)
    {
        for (int i = 0; i < pressed.Count; i++) input.KeyDown(pressed[i]);
        foreach (var name in held)
            if (!isHeld(name)) letGo.Add(name);
        for (int i = 0; i < letGo.Count; i++) input.KeyUp(letGo[i]);
        letGo.Clear();
    }
}
