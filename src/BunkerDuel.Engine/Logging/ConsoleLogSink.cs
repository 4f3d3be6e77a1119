/*
 * Writes log entries of at least a minimum level to the given writer, each after its level's
 * label, which FileLogSink uses too.
 */
namespace BunkerDuel.Engine.Logging;

/// <summary>Writes to stderr so that stdout stays free for a headless run's summary.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter writer;
    private readonly LogLevel minimum;

    public ConsoleLogSink(TextWriter writer, LogLevel minimum = LogLevel.Info)
    {
        this.writer = writer;
        this.minimum = minimum;
    }

    public void Write(LogEntry entry)
    {
        // Levels compare by enum value; an entry exactly at the minimum is written.
        if (entry.Level < minimum) return;
        writer.WriteLine($"[{Label(entry.Level)}] {entry.Message}");
    }

    internal static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
