namespace BunkerDuel.Engine.Files;

/// <summary>What a name or an open file is: its kind, its identity and how many names it has.</summary>
internal readonly record struct FileStatus(FileKind Kind, FileIdentity Identity, uint Links);
