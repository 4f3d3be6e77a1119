namespace BunkerDuel.Engine.Files;

/// <summary>What a name in a folder stands for.</summary>
public enum FileKind
{
    Regular,
    Folder,
    SymbolicLink,
    Pipe,
    Socket,
    Device,
}
