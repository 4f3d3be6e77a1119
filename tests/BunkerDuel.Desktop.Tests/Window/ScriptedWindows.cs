using BunkerDuel.Game.Settings;
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Desktop.Tests.Window;

/// <summary>A window system that fails where it is told to, and notes what was asked of it; it never opens a window.</summary>
internal sealed class ScriptedWindows(string? displayFailure = null, string windowFailure = "no window in tests", int? answer = null) : IWindowSystem
{
    public List<string> Calls { get; } = [];

    /// <summary>What was asked in a window of its own, and the choices offered.</summary>
    public List<(string Message, IReadOnlyList<string> Choices)> Asked { get; } = [];

    public int? Ask(string message, IReadOnlyList<string> choices, TimeSpan? timeout, Log log)
    {
        Asked.Add((message, choices));
        return answer;
    }

    public IDisposable? HoldDisplay(out string reason)
    {
        Calls.Add("hold display");
        reason = displayFailure ?? "";
        return displayFailure is null ? new Hold(Calls) : null;
    }

    public bool OpenWindow(int width, int height, string title, Antialiasing antialiasing, Log log, out string reason)
    {
        Calls.Add("open window");
        reason = windowFailure;
        return false;
    }

    private sealed class Hold(List<string> calls) : IDisposable
    {
        public void Dispose() => calls.Add("release display");
    }
}
