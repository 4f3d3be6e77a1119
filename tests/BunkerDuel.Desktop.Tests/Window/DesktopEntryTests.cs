/*
 * Installs the desktop entry and its icon under a temporary home folder and reads both back, then
 * checks how ThisProgram turns the running process's path into a command. The home folder is not
 * made beforehand, so Install has to create it, and Dispose must cope with its absence.
 */
using BunkerDuel.Desktop.Window;
using SkiaSharp;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class DesktopEntryTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "bunkerduel-entry-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(home)) Directory.Delete(home, recursive: true);
    }

    [Fact]
    public void The_entry_starts_this_program_with_the_icon_the_game_paints()
    {
        if (!OperatingSystem.IsLinux()) return;
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // The space in the path and the dollar sign in the argument are there to bring out the
        // quoting of the Exec line.
        int code = DesktopEntry.Install(home, ["/opt/Bunker Duel/BunkerDuel", "--data-dir", "my $HOME"], stdout, stderr);

        Assert.True(code == Launcher.Ok, stderr.ToString());
        var entry = File.ReadAllLines(Path.Combine(home, "applications", DesktopEntry.EntryName));
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Both are put in quotes and the dollar gets a backslash, while --data-dir needs neither.
        // The raw string cannot end in a quote right before its closing quotes, so it ends in a
        // space that TrimEnd takes off.
        Assert.Contains("""Exec="/opt/Bunker Duel/BunkerDuel" --data-dir "my \$HOME" """.TrimEnd(), entry);
        Assert.Contains("Icon=" + DesktopEntry.IconName, entry);
        Assert.Contains("Type=Application", entry);

        using var icon = SKBitmap.Decode(Path.Combine(home, "icons", "hicolor", "256x256", "apps", DesktopEntry.IconName + ".png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // Rounded corners over a transparent ground, the castle in the middle.
        Assert.Equal(0, icon.GetPixel(1, 1).Alpha);
        Assert.Equal(255, icon.GetPixel(128, 128).Alpha);
        Assert.Equal(2, stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void The_program_is_started_as_the_release_file_or_as_its_library_under_the_runtime()
    {
        // A path to the program's own file is the whole command.
        Assert.Equal(["/opt/BunkerDuel/BunkerDuel"], DesktopEntry.ThisProgram("/opt/BunkerDuel/BunkerDuel"));

        // Under dotnet the process is the runtime, so the command needs the library as its second
        // part.
        var underRuntime = DesktopEntry.ThisProgram("/usr/share/dotnet/dotnet");

        Assert.Equal("/usr/share/dotnet/dotnet", underRuntime[0]);
        Assert.Equal("BunkerDuel.dll", Path.GetFileName(underRuntime[1]));
        // The runtime's path above is only text, but the library's must be a real file, so it
        // cannot have been worked out from that path.
        Assert.True(File.Exists(underRuntime[1]), underRuntime[1]);
    }
}
