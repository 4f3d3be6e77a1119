namespace BunkerDuel.Desktop.Controls;

/// <summary>What a control does in the program itself, beside holding a virtual button of the game.</summary>
internal enum ControlCommand
{
    None,
    Fullscreen,
    ShowControls,

    /// <summary>Press the on-screen button under the pointer, or the highlighted one.</summary>
    Press,

    /// <summary>Move the highlight from one on-screen button to the next.</summary>
    MoveHighlight,
}
