/*
 * Sets up paths that exist but fail to open, for tests of how unreadable files are handled. Make,
 * AssertUntouched and Repair take the same path, kind and content, and are meant to be called in
 * that order with one of the three constants. ModesBind tells a test beforehand whether the mode
 * 000 kind has any effect on this machine.
 */
namespace BunkerDuel.Game.Tests.Progress;

/// <summary>Ways to put something at a path that exists but cannot be opened for reading.</summary>
internal static class UnopenableFile
{
    public const string ModeZero = "mode 000";
    public const string SymbolicLinkLoop = "a symbolic link to itself";
    public const string Folder = "a folder";

    /// <summary>Whether a file with mode 000 really cannot be opened here: not on Windows, not for root.</summary>
    public static readonly bool ModesBind = ProbeModes();

    public static void Make(string path, string how, byte[] content)
    {
        switch (how)
        {
            case ModeZero:
                File.WriteAllBytes(path, content);
                // The mode goes on after the bytes are written, since a file without permissions
                // could not be opened for writing.
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case SymbolicLinkLoop:
                // The link resolves only to itself, so opening it fails; this kind has nowhere to
                // hold the content.
                File.CreateSymbolicLink(path, path);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllBytes(Path.Combine(path, "inside"), content);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how));
        }
    }

    /// <summary>Asserts that what <see cref="Make"/> put there is still there, untouched.</summary>
    public static void AssertUntouched(string path, string how, byte[] content)
    {
        switch (how)
        {
            // Reading the bytes needs permission, so it is granted briefly and taken away again,
            // leaving the path as Make left it. On Windows no case matches and nothing is checked.
            case ModeZero when !OperatingSystem.IsWindows():
                Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path));
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                Assert.Equal(content, File.ReadAllBytes(path));
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case SymbolicLinkLoop:
                Assert.Equal(path, new FileInfo(path).LinkTarget);
                break;
            case Folder:
                Assert.Equal(content, File.ReadAllBytes(Path.Combine(path, "inside")));
                break;
        }
    }

    /// <summary>Makes the path an ordinary readable file again, holding <paramref name="content"/>.</summary>
    public static void Repair(string path, string how, byte[] content)
    {
        // The entry is removed rather than overwritten, because writing through it would fail just
        // as reading does. Deleting a link removes the link itself.
        if (how == Folder) Directory.Delete(path, recursive: true);
        else File.Delete(path);
        File.WriteAllBytes(path, content);
    }

    private static bool ProbeModes()
    {
        if (OperatingSystem.IsWindows()) return false;
        string probe = Path.Combine(Path.GetTempPath(), "bunkerduel-mode-probe-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(probe, [1]);
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            // Root ignores the mode bits, so the open succeeds and the answer is false; the
            // finally block deletes the probe either way.
            using (File.OpenRead(probe)) return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
