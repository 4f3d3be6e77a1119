/*
 * Counts messages per level, then hands each one as a LogEntry to the sinks in the order they were
 * added.
 */
namespace BunkerDuel.Engine.Logging;

/// <summary>The debug log with its three levels; every message goes to every sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();
    /// <summary>
    /// Indexed by the numeric value of LogLevel, so a fourth level needs a longer array.
    /// </summary>
    private readonly int[] counts = new int[3];

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public int Count(LogLevel level) => counts[(int)level];

    public void Write(LogLevel level, string message)
    {
        counts[(int)level]++;
        var entry = new LogEntry(level, message);
        foreach (var sink in sinks) sink.Write(entry);
    }
}
