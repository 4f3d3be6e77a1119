namespace BunkerDuel.Engine.Files;

/// <summary>A file as the system knows it, whatever the name it is reached by: its device and its inode.</summary>
public readonly record struct FileIdentity(ulong Device, ulong Inode);
