using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Files;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Desktop;

/// <summary>
/// A file the command line asks the program to write (a replay, a picture, the lab's results). It is known by what it
/// is, not by how it is spelled: through a link, a hard link or another folder's name it must never be one of the data
/// folder's own files, and an existing file that is not of its kind is written over only with --force.
/// </summary>
internal static class OutputPath
{
    public const string ForceOption = "--force";

    /// <summary>The start of a replay file and of a PNG: what a file of each kind begins with.</summary>
    public static readonly byte[] ReplayStart = "BunkerDuel replay "u8.ToArray(), PngStart = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The data folder's own names: the save's, the log, the settings, the adverts' wait, the lock, and their temporary files.</summary>
    private static readonly string[] OwnNames =
    [
        .. new[] { Launcher.LogFileName, SettingsFile.FileName, AdvertWaitFile.FileName, DataFolderLock.FileName }
            .Concat(SaveSystem.KeptFileNames)
            .SelectMany(static name => new[] { name, name + SafeFile.TemporarySuffix }),
    ];

    /// <summary>
    /// What is wrong with writing <paramref name="path"/>, in the command line's words, or null.
    /// </summary>
    /// <param name="kind">What the file is ("a replay"), for the message.</param>
    /// <param name="start">What a file of its kind begins with; an existing file that does not is refused unless <paramref name="force"/>.</param>
    /// <param name="folderMade">The writer makes the file's folder when it is missing.</param>
    public static string? Problem(string option, string path, string dataFolder, bool force, string kind, ReadOnlySpan<byte> start,
        bool folderMade = false)
    {
        if (Directory.Exists(path)) return $"{option}: '{path}' is a folder, not a file";
        string target = Target(path);
        if (IsOwn(path, target, dataFolder)) return $"{option}: '{path}' is the game's own file in its data folder";
        if (!folderMade && !Directory.Exists(Path.GetDirectoryName(target))) return $"{option}: the folder of '{path}' does not exist";
        if (SafeFile.KindAt(target) is not { } there) return null;
        if (there != FileKind.Regular) return $"{option}: '{path}' is {SafeFile.Describe(there)}, not a file";
        if (force || Begins(target, start)) return null;
        return $"{option}: '{path}' is there and is not {kind}; give {ForceOption} as well to write over it";
    }

    /// <summary>Where writing <paramref name="path"/> writes: the end of its links, so that a link the player made keeps leading to the file.</summary>
    public static string Target(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            return new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            // A loop of links: nothing to write through; the check of its kind refuses it.
            return full;
        }
    }

    private static bool IsOwn(string path, string target, string dataFolder)
    {
        // The same file under another name, a hard link included.
        if (SafeFile.IdentityOf(path) is { } identity && OwnNames.Any(name => SafeFile.IdentityOf(Path.Combine(dataFolder, name)) == identity))
            return true;
        // One of its names that is not there yet, reached through a link to the folder.
        string name = Path.GetFileName(target);
        if (!OwnNames.Contains(name) && !name.StartsWith(SaveSystem.FileNames[0] + ".damaged-", StringComparison.Ordinal)) return false;
        string folder = Path.GetDirectoryName(target)!;
        return SafeFile.IdentityOf(folder) is { } folderIdentity
            ? folderIdentity == SafeFile.IdentityOf(dataFolder)
            : Path.GetFullPath(folder) == Path.GetFullPath(dataFolder);
    }

    private static bool Begins(string path, ReadOnlySpan<byte> start)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            long length = RandomAccess.GetLength(handle);
            // Nothing to lose in an empty file.
            if (length == 0) return true;
            Span<byte> head = stackalloc byte[start.Length];
            return RandomAccess.Read(handle, head, 0) == start.Length && head.SequenceEqual(start);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            return false;
        }
    }
}
