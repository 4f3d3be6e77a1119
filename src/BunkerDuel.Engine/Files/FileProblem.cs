namespace BunkerDuel.Engine.Files;

/// <summary>Why a file yielded no bytes.</summary>
public enum FileProblem
{
    None,

    /// <summary>Nothing at the path.</summary>
    Missing,

    /// <summary>Something that is not a file of its own is there (a link, a pipe, a device, a folder); it is not opened.</summary>
    NotAFile,

    /// <summary>Larger than the reader takes; it was not read to its end.</summary>
    TooLarge,

    /// <summary>A file that cannot be opened or read (permissions, an I/O error).</summary>
    Unreadable,
}
