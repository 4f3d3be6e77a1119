namespace BunkerDuel.Game.Progress;

/// <summary>Why a save file yielded no record.</summary>
internal enum SaveFileProblem
{
    None,

    /// <summary>Nothing at the path.</summary>
    Missing,

    /// <summary>Something is there but cannot be opened or read (permissions, a folder, an I/O error); it is left alone.</summary>
    CannotOpen,

    /// <summary>It was read but is not a save record (cut short, changed, too large); it is moved aside.</summary>
    Damaged,
}
