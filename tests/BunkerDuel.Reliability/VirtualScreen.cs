using System.Diagnostics;
using System.Globalization;

namespace BunkerDuel.Reliability;

/// <summary>An X server of its own (Xvfb) on a free display, and the X tools run against it. Ends with the object.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    private VirtualScreen(string display, Process server)
    {
        Display = display;
        this.server = server;
    }

    public string Display { get; }

    /// <summary>The first of the tools that is not installed, or null.</summary>
    public static string? Missing(params string[] tools) =>
        tools.Prepend("Xvfb").FirstOrDefault(tool => !(Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool))));

    public static VirtualScreen Start(int width, int height)
    {
        string display = FreeDisplay();
        var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", width + "x" + height + "x24", "-noreset"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var screen = new VirtualScreen(display, server);
        // Ready when it answers.
        for (var clock = Stopwatch.StartNew(); screen.Tool("xdotool", "getdisplaygeometry") is null && clock.Elapsed < TimeSpan.FromSeconds(10);)
            Thread.Sleep(50);
        return screen;
    }

    /// <summary>The tool's output, or null when it failed.</summary>
    public string? Tool(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        string text = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? text : null;
    }

    /// <summary>The first window whose name holds this, waiting up to the timeout while the process runs.</summary>
    /// <param name="except">Windows of that name already there, of other processes: the one waited for comes after them.</param>
    public string? WaitForWindow(string name, Process owner, TimeSpan timeout, int except = 0)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < timeout && !owner.HasExited; Thread.Sleep(100))
            if (Tool("xdotool", "search", "--name", name)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) is { } windows && windows.Length > except)
                return windows[^1];
        return null;
    }

    private static string FreeDisplay()
    {
        for (int n = 40; ; n++)
            if (!File.Exists("/tmp/.X11-unix/X" + n) && !File.Exists("/tmp/.X" + n + "-lock")) return ":" + n.ToString(CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
