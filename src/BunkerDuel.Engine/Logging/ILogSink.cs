/*
 * Takes log entries one at a time; each sink decides how to keep them, in a file or in memory.
 */
namespace BunkerDuel.Engine.Logging;

public interface ILogSink
{
    void Write(LogEntry entry);
}
