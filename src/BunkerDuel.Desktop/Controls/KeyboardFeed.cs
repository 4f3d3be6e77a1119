using BunkerDuel.Engine.Input;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// Turns the keyboard into key acts, one press a frame in the order the keys went down: the game reads a frame's
/// presses as a set, so three digits typed within one frame would otherwise come out in the scene's order, not the
/// player's. A press waits its turn for a frame or two; a button stays held while a press of it waits. A held button
/// whose keys are all up is let go after that frame's press, so a key pressed and let go within one frame counts as
/// both; a button with two keys stays held until both are let go.
/// </summary>
internal sealed class KeyboardFeed
{
    private readonly Queue<(string Button, bool Again)> waiting = new();
    private readonly List<string> letGo = new();

    /// <param name="pressed">Virtual buttons whose keys went down since the last frame, in order.</param>
    /// <param name="isHeld">Whether any key of a virtual button is down now.</param>
    public void Feed(IPlayerInput input, IReadOnlyCollection<string> held, IReadOnlyList<string> pressed, Func<string, bool> isHeld)
    {
        // The same button again while a press of it waits: it was let go in between, so it must go up before it goes down.
        for (int i = 0; i < pressed.Count; i++) waiting.Enqueue((pressed[i], Waits(pressed[i])));
        if (waiting.TryDequeue(out var next))
        {
            if (next.Again) input.KeyUp(next.Button);
            input.KeyDown(next.Button);
        }
        foreach (var name in held)
            if (!isHeld(name) && !Waits(name)) letGo.Add(name);
        for (int i = 0; i < letGo.Count; i++) input.KeyUp(letGo[i]);
        letGo.Clear();
    }

    private bool Waits(string button)
    {
        foreach (var (name, _) in waiting)
            if (name == button) return true;
        return false;
    }
}
