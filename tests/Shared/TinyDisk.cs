using System.Diagnostics;

namespace BunkerDuel.Tests;

/// <summary>A small tmpfs mounted over a folder, to be filled as a full disk is; mounting needs root.</summary>
public static class TinyDisk
{
    public static bool TryMount(string folder, out string? refused)
    {
        refused = OperatingSystem.IsLinux() ? Run("mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", folder) : "not Linux";
        return refused is null;
    }

    public static void Unmount(string folder) => Run("umount", folder);

    /// <summary>Writes until the disk says it is full.</summary>
    public static void Fill(string path)
    {
        var block = new byte[1024];
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1024, FileOptions.WriteThrough);
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static string? Run(string tool, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? null : err.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
