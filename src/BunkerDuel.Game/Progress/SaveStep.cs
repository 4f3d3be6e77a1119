namespace BunkerDuel.Game.Progress;

/// <summary>The steps of a save that change the disk, in order; tests stop a save or make it fail before each.</summary>
internal enum SaveStep
{
    /// <summary>What the save file holds goes into the temporary file, so that it can become the backup.</summary>
    WritingBackup,

    /// <summary>The temporary file replaces the backup; the old backup keeps the name ".bak.old".</summary>
    ReplacingBackup,

    /// <summary>The old backup becomes the temporary file, to be rewritten in place.</summary>
    RecyclingOldBackup,

    /// <summary>The new record goes into the temporary file.</summary>
    WritingFile,

    /// <summary>The temporary file replaces the save file; the old save file keeps the name ".old".</summary>
    ReplacingFile,

    /// <summary>The old save file becomes the temporary file, to be rewritten in place.</summary>
    RecyclingOldFile,
}
