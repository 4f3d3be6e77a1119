using System.Diagnostics;

namespace BunkerDuel.Tests;

/// <summary>
/// What someone else can put at one of the game's names in a folder they can write to: links out of the folder, a link
/// to an endless device, a named pipe, a device node, a folder. Each knows how to check that nothing reached through
/// it was touched.
/// </summary>
public sealed class HostileEntry
{
    public const string LinkToFile = "a link to a file outside";
    public const string LinkToZero = "a link to /dev/zero";
    public const string DanglingLink = "a link to nothing";
    public const string Pipe = "a named pipe";
    public const string Device = "a device node";
    public const string Folder = "a folder";

    private static readonly byte[] OutsideBytes = "outside, not the game's"u8.ToArray();

    private HostileEntry(string how, string path, string? outside)
    {
        How = how;
        Path = path;
        Outside = outside;
    }

    public string How { get; }
    public string Path { get; }

    /// <summary>The file outside the folder a link leads to, if it does.</summary>
    public string? Outside { get; }

    /// <summary>The kinds this machine can make: pipes and device nodes need Unix, device nodes root.</summary>
    public static IEnumerable<string> Kinds()
    {
        yield return LinkToFile;
        yield return DanglingLink;
        yield return Folder;
        if (OperatingSystem.IsWindows()) yield break;
        yield return LinkToZero;
        yield return Pipe;
        if (Environment.UserName == "root") yield return Device;
    }

    /// <summary>Puts it at <paramref name="path"/>; <paramref name="outsideFolder"/> holds what a link leads to.</summary>
    public static HostileEntry Make(string how, string path, string outsideFolder)
    {
        string? outside = null;
        switch (how)
        {
            case LinkToFile:
                outside = System.IO.Path.Combine(outsideFolder, "outside-" + Guid.NewGuid().ToString("N"));
                File.WriteAllBytes(outside, OutsideBytes);
                File.CreateSymbolicLink(path, outside);
                break;
            case DanglingLink:
                outside = System.IO.Path.Combine(outsideFolder, "not-there-" + Guid.NewGuid().ToString("N"));
                File.CreateSymbolicLink(path, outside);
                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Pipe:
                Run("mkfifo", path);
                break;
            case Device:
                // The same device as /dev/null: reading it ends at once, writing it swallows everything.
                Run("mknod", path, "c", "1", "3");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllBytes(System.IO.Path.Combine(path, "inside"), OutsideBytes);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
        return new HostileEntry(how, path, outside);
    }

    /// <summary>What is wrong with what it leads to after the game had its go, or null: a file outside written or made, a folder's content changed.</summary>
    public string? Harm()
    {
        switch (How)
        {
            case LinkToFile when !File.ReadAllBytes(Outside!).AsSpan().SequenceEqual(OutsideBytes):
                return "the file outside " + Outside + " was written";
            case DanglingLink when File.Exists(Outside):
                return "a file was made outside, at " + Outside;
            case Folder when !File.Exists(System.IO.Path.Combine(Path, "inside"))
                             || !File.ReadAllBytes(System.IO.Path.Combine(Path, "inside")).AsSpan().SequenceEqual(OutsideBytes):
                return "the folder's content was changed";
            default:
                return null;
        }
    }

    /// <summary>Removes it and what it led to.</summary>
    public void Remove()
    {
        if (Directory.Exists(Path) && How == Folder) Directory.Delete(Path, recursive: true);
        else if (File.Exists(Path) || new FileInfo(Path).LinkTarget is not null || How is Pipe or Device) File.Delete(Path);
        if (Outside is not null && File.Exists(Outside)) File.Delete(Outside);
    }

    private static void Run(string tool, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException(tool + " failed: " + err);
    }
}
