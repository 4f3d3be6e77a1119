namespace BunkerDuel.Desktop.Controls;

/// <summary>What the gamepad did in one frame, as the control table reads it.</summary>
internal sealed class PadFrame
{
    /// <summary>Virtual buttons whose pad button or stick direction went down this frame, in table order.</summary>
    public List<string> Pressed { get; } = new();

    /// <summary>Virtual buttons the pad holds now.</summary>
    public HashSet<string> Held { get; } = new(StringComparer.Ordinal);

    /// <summary>Steps of the highlight asked for this frame: (-1, 0) left, (0, 1) down and so on.</summary>
    public List<(int X, int Y)> Moves { get; } = new();

    public bool Press { get; set; }
    public bool ShowControls { get; set; }

    /// <summary>Any button went down or the stick left its middle: the pad is the device in use.</summary>
    public bool Used { get; set; }

    public void Clear()
    {
        Pressed.Clear();
        Held.Clear();
        Moves.Clear();
        Press = ShowControls = Used = false;
    }
}
