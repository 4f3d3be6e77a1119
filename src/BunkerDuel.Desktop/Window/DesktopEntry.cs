using BunkerDuel.Engine.Logging;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// Puts the game into the Linux desktop's application menu for this user: a desktop entry that starts this very
/// program, and the game's icon painted into the icon theme's folder. Removing the two files takes it out again.
/// </summary>
internal static class DesktopEntry
{
    public const string EntryName = "bunkerduel.desktop", IconName = "bunkerduel";
    private const int IconSize = 256;

    /// <summary>The user's data home, where desktops look for entries and icons: $XDG_DATA_HOME, or ~/.local/share.</summary>
    public static string DataHome() =>
        Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { } home && Path.IsPathRooted(home)
            ? home
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");

    /// <summary>The command line that starts this program: the release's own file, or the runtime with the program's library.</summary>
    public static string[] ThisProgram(string host)
    {
        // Under the runtime the program is its library beside this one; a single-file release has no library path.
        string library = Path.Combine(AppContext.BaseDirectory, typeof(DesktopEntry).Assembly.GetName().Name + ".dll");
        return Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, library] : [host];
    }

    public static int Install(string dataHome, IReadOnlyList<string> command, TextWriter stdout, TextWriter stderr)
    {
        if (!OperatingSystem.IsLinux())
        {
            stderr.WriteLine("BunkerDuel: desktop-entry is for Linux desktops; elsewhere start BunkerDuel as it is.");
            return Launcher.Failed;
        }
        string entry = Path.Combine(dataHome, "applications", EntryName);
        string icon = Path.Combine(dataHome, "icons", "hicolor", IconSize + "x" + IconSize, "apps", IconName + ".png");
        var log = new Log();
        log.AddSink(new ConsoleLogSink(stderr));
        RaylibTraceLog.Attach(log);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
            Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
            var image = IconImage.Of(IconSize);
            bool written = Raylib.ExportImage(image, icon);
            Raylib.UnloadImage(image);
            if (!written) throw new IOException("the picture could not be written");
            File.WriteAllText(entry, Text(command));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"BunkerDuel: the desktop entry could not be written ({e.Message}).");
            return Launcher.Failed;
        }
        stdout.WriteLine("desktop-entry: wrote " + entry);
        stdout.WriteLine("desktop-entry: wrote " + icon);
        return Launcher.Ok;
    }

    public static string Text(IReadOnlyList<string> command) => $"""
        [Desktop Entry]
        Type=Application
        Name=BunkerDuel
        Comment=Defend the castle, win the duel
        Exec={string.Join(' ', command.Select(Quoted))}
        Icon={IconName}
        Terminal=false
        Categories=Game;StrategyGame;

        """;

    // As the desktop entry format quotes an argument: in double quotes, with its four special characters escaped.
    private static string Quoted(string argument)
    {
        if (argument.Length > 0 && !argument.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'' or '\\' or '$' or '`' or '%' or ';'))
            return argument;
        var escaped = argument.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("`", "\\`").Replace("$", "\\$");
        return "\"" + escaped.Replace("%", "%%") + "\"";
    }
}
