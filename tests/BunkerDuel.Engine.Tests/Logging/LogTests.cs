/*
 * Tests the logger and its memory, file and console sinks. Each test writes entries to a Log or
 * straight to a sink, then reads back what arrived; the behaviour test sends its message through a
 * running game instead. Tests that read a log file back dispose the sink first, so the file is
 * complete and closed by then. Trouble with opening or writing is expected to show in OpenError,
 * in Replaced or in the file's own text, not as an exception.
 */
using BunkerDuel.Engine.Logging;
using BunkerDuel.Tests;

namespace BunkerDuel.Engine.Tests.Logging;

public sealed class LogTests
{
    [Fact]
    public void The_memory_sink_keeps_every_message_exactly_with_its_level()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);

        log.Info("Start");
        log.Warning("PC1 is Null !");
        log.Error("Null");
        log.Error("Error in TankSpeed Assignment");

        Assert.Equal(new[]
        {
            new LogEntry(LogLevel.Info, "Start"),
            new LogEntry(LogLevel.Warning, "PC1 is Null !"),
            new LogEntry(LogLevel.Error, "Null"),
            new LogEntry(LogLevel.Error, "Error in TankSpeed Assignment"),
        }, memory.Entries);
        Assert.Equal(new[] { "Null", "Error in TankSpeed Assignment" }, memory.Messages(LogLevel.Error));
        // The counts come from the log itself, not from the sink: one Info, one Warning and two
        // Errors were sent above.
        Assert.Equal((1, 1, 2), (log.Count(LogLevel.Info), log.Count(LogLevel.Warning), log.Count(LogLevel.Error)));
    }

    [Fact]
    public void A_behaviour_logs_through_its_game()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        var game = TestGames.Start(scene => scene.CreateObject("store").AddComponent<Probe>().WhenStarted = p => p.Log.Info("loaded"), log: log);
        // WhenStarted runs from the probe's OnStart, so a frame has to pass before the message
        // exists.
        game.Run(1);
        Assert.Equal(new[] { "loaded" }, memory.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_file_sink_writes_one_line_per_message()
    {
        var dir = Directory.CreateTempSubdirectory("bunkerduel-log-");
        try
        {
            // The logs folder does not exist yet, so a null OpenError also shows that the sink
            // creates the missing folder.
            var path = Path.Combine(dir.FullName, "logs", "game.log");
            using (var sink = new FileLogSink(path))
            {
                Assert.Null(sink.OpenError);
                sink.Write(new LogEntry(LogLevel.Warning, "low health"));
                sink.Write(new LogEntry(LogLevel.Info, "saved"));
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            // Only the end of each line is compared, which leaves open whatever the sink puts
            // before the level.
            Assert.EndsWith("[warning] low health", lines[0], StringComparison.Ordinal);
            Assert.EndsWith("[info] saved", lines[1], StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    // A tmpfs of 16 KB filled to the brim fails every write as a full disk does; emptied, it takes them again.
    [Fact]
    public void A_file_sink_whose_disk_fills_says_how_many_lines_were_lost_once_it_can_write_again()
    {
        var dir = Directory.CreateTempSubdirectory("bunkerduel-log-");
        if (!TinyDisk.TryMount(dir.FullName, out var refused))
        {
            // The try block below has not begun, so its clean-up will not run: the folder has to
            // go before Skip throws.
            dir.Delete();
            Assert.Skip("a tmpfs cannot be mounted here (" + refused + ")");
        }
        try
        {
            var path = Path.Combine(dir.FullName, "game.log");
            string filler = Path.Combine(dir.FullName, "filler");
            using (var sink = new FileLogSink(path))
            {
                Assert.Null(sink.OpenError);
                TinyDisk.Fill(filler);
                sink.Write(new LogEntry(LogLevel.Error, "lost one " + new string('x', 8192)));
                sink.Write(new LogEntry(LogLevel.Error, "lost two " + new string('x', 8192)));
                // Freeing the space lets the next write through, and that write must put the
                // notice about the 2 lost lines ahead of its own.
                File.Delete(filler);
                sink.Write(new LogEntry(LogLevel.Info, "written"));
                sink.Write(new LogEntry(LogLevel.Info, "and this"));
            }
            // Part of the first lost message may have reached the disk, so lines holding it are
            // dropped. The second is not filtered, so a line left by it would break the checks
            // below.
            var lines = File.ReadAllLines(path).Where(l => !l.Contains("lost one", StringComparison.Ordinal)).ToArray();
            Assert.Equal("2 lines could not be written to this file before this one.", lines[0]);
            Assert.EndsWith("[info] written", lines[1], StringComparison.Ordinal);
            Assert.EndsWith("[info] and this", lines[2], StringComparison.Ordinal);
            Assert.Equal(3, lines.Length);
        }
        finally
        {
            // The folder is a mount point until this call, and a mount point cannot be deleted.
            TinyDisk.Unmount(dir.FullName);
            dir.Delete(recursive: true);
        }
    }

    public static TheoryData<string> Kinds() => new(HostileEntry.Kinds());

    // The log is the run's own: whatever stood at its name is replaced, and what a link led to is not written.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_file_sink_replaces_what_stands_at_its_name_and_says_so(string how)
    {
        var dir = Directory.CreateTempSubdirectory("bunkerduel-log-");
        var outside = Directory.CreateTempSubdirectory("bunkerduel-outside-");
        try
        {
            var entry = HostileEntry.Make(how, Path.Combine(dir.FullName, "game.log"), outside.FullName);
            using (var sink = new FileLogSink(entry.Path))
            {
                sink.Write(new LogEntry(LogLevel.Info, "hello"));
                // A folder is left standing and given as the reason for not opening; the other
                // kinds are replaced, and Replaced says what was there.
                if (how == HostileEntry.Folder) Assert.Equal("a folder is in the way: " + entry.Path, sink.OpenError);
                else
                {
                    Assert.Null(sink.OpenError);
                    Assert.StartsWith(entry.Path + " was a ", sink.Replaced);
                }
            }
            if (how != HostileEntry.Folder) Assert.EndsWith("[info] hello", File.ReadAllText(entry.Path).Trim(), StringComparison.Ordinal);
            Assert.Null(entry.Harm());
        }
        finally
        {
            dir.Delete(recursive: true);
            outside.Delete(recursive: true);
        }
    }

    public static TheoryData<string> UnopenablePaths()
    {
        // Each path fails for its own reason: the first has a plain file where a folder is needed,
        // the second is itself a folder, and the third has a null character in its name.
        var blocker = Path.Combine(Path.GetTempPath(), "bunkerduel-not-a-folder");
        File.WriteAllText(blocker, "");
        return new TheoryData<string> { Path.Combine(blocker, "game.log"), Path.GetTempPath(), "bad\0name.log" };
    }

    [Theory]
    [MemberData(nameof(UnopenablePaths))]
    public void A_file_sink_that_cannot_open_reports_why_and_ignores_messages(string path)
    {
        var log = new Log();
        var sink = new FileLogSink(path);
        log.AddSink(sink);

        // An exception that got out of this call would fail the test, so no assertion is needed
        // for it.
        log.Error("still running");

        Assert.False(string.IsNullOrEmpty(sink.OpenError));
        sink.Dispose();
    }

    [Fact]
    public void The_console_sink_labels_levels_and_leaves_out_those_below_its_minimum()
    {
        var writer = new StringWriter();
        var sink = new ConsoleLogSink(writer, LogLevel.Warning);
        sink.Write(new LogEntry(LogLevel.Info, "quiet"));
        sink.Write(new LogEntry(LogLevel.Error, "loud"));
        Assert.Equal("[error] loud" + Environment.NewLine, writer.ToString());
    }
}
