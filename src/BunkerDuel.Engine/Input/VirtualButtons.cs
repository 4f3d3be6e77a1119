namespace BunkerDuel.Engine.Input;

/// <summary>
/// Named buttons fed by keys and on-screen controls. A press and release inside one frame counts as both
/// "went down" and "went up" in that frame.
/// </summary>
public sealed class VirtualButtons
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> down = new(StringComparer.Ordinal);
    private readonly HashSet<string> up = new(StringComparer.Ordinal);

    public void Press(string name)
    {
        if (held.Add(name)) down.Add(name);
    }

    public void Release(string name)
    {
        if (held.Remove(name)) up.Add(name);
    }

    /// <summary>Down and up again within this frame, as a click of an on-screen control is.</summary>
    public void Tap(string name)
    {
        down.Add(name);
        up.Add(name);
    }

    public bool GetButtonDown(string name) => down.Contains(name);
    public bool GetButtonUp(string name) => up.Contains(name);
    public bool GetButton(string name) => held.Contains(name);

    internal void EndFrame()
    {
        down.Clear();
        up.Clear();
    }
}
