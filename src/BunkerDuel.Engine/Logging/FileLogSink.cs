using System.Globalization;
using System.Text;

namespace BunkerDuel.Engine.Logging;

/// <summary>
/// Appends to a log file; a file that cannot be opened turns the sink off instead of failing the game. A write that
/// fails (a full disk) closes the file, and the next line opens it again, saying first how many lines were lost, so a
/// disk that fills for a while does not silence the log for the rest of the run.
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
            writer = Open(FileMode.Create);
            OpenError = null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            OpenError = e.Message;
        }
    }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string? OpenError { get; }

    public void Write(LogEntry entry)
    {
        if (OpenError is not null || disposed) return;
        string line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{ConsoleLogSink.Label(entry.Level)}] {entry.Message}";
        try
        {
            if (writer is null)
            {
                writer = Open(FileMode.Append);
                if (lost > 0)
                    writer.WriteLine(lost.ToString(CultureInfo.InvariantCulture) + (lost == 1 ? " line" : " lines") + " could not be written to this file before this one.");
                lost = 0;
            }
            writer.WriteLine(line);
        }
        catch (Exception e) when (IsFileError(e))
        {
            lost++;
            Close();
        }
    }

    private StreamWriter Open(FileMode mode) =>
        new(new FileStream(path, mode, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };

    // The writer may still hold the line that failed; dropping it must not fail too.
    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Already counted as lost.
        }
        writer = null;
    }

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    public void Dispose()
    {
        disposed = true;
        Close();
    }
}
