namespace BunkerDuel.Engine.Files;

/// <summary>
/// A write refused because of what stands at one of its names: a folder in its way, or a link that is not followed.
/// The message names the file and what is there.
/// </summary>
public sealed class RefusedFileException(string path, FileKind kind, string message) : IOException(message)
{
    public string Path { get; } = path;
    public FileKind Kind { get; } = kind;
}
