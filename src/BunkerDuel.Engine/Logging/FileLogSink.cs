using System.Globalization;
using System.Text;
using BunkerDuel.Engine.Files;

namespace BunkerDuel.Engine.Logging;

/// <summary>
/// Writes a run's log to a file of its own, made new at the start (whatever was at its name, a link included, is
/// replaced, never written through); a file that cannot be made turns the sink off instead of failing the game. A
/// write that fails (a full disk) closes the file, and the next line opens it again, saying first how many lines were
/// lost, so a disk that fills for a while does not silence the log for the rest of the run.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private StreamWriter? writer;
    private int lost;
    private bool disposed;

    public FileLogSink(string path)
    {
        this.path = path;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var handle = SafeFile.CreateNew(path, out var removed);
            writer = Writer(new FileStream(handle, FileAccess.Write, bufferSize: 0));
            if (removed is { } kind) Replaced = path + " was " + SafeFile.Describe(kind) + "; it was replaced by a new log file, and nothing was written through it";
            OpenError = null;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            OpenError = e.Message;
        }
    }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string? OpenError { get; }

    /// <summary>What stood at the log's name and was not a file (a link, a pipe), in a sentence for the log; null when nothing such.</summary>
    public string? Replaced { get; }

    public void Write(LogEntry entry)
    {
        if (OpenError is not null || disposed) return;
        string line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{ConsoleLogSink.Label(entry.Level)}] {entry.Message}";
        try
        {
            if (writer is null)
            {
                writer = Writer(SafeFile.OpenAppend(path));
                if (lost > 0)
                    writer.WriteLine(lost.ToString(CultureInfo.InvariantCulture) + (lost == 1 ? " line" : " lines") + " could not be written to this file before this one.");
                lost = 0;
            }
            writer.WriteLine(line);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            lost++;
            Close();
        }
    }

    private static StreamWriter Writer(FileStream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };

    // The writer may still hold the line that failed; dropping it must not fail too.
    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            // Already counted as lost.
        }
        writer = null;
    }

    public void Dispose()
    {
        disposed = true;
        Close();
    }
}
