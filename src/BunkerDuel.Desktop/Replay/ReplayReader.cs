/*
 * Turns the bytes of a replay file back into a RecordedRun, or into the reason why that cannot be
 * done. One TryRead loads the file and hands its bytes to the other, which checks the version
 * line, the closing SHA-256, the format number and the build in that order, and only then unpacks
 * the body. The nested Body walks the unpacked bytes with a single cursor that Take alone moves,
 * so its reads must come in exactly the order the fields were written. A fault Body finds is
 * thrown as InvalidDataException, which TryRead turns into its problem text.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// Reads a replay file written by <see cref="ReplayWriter"/> (the layout is in <see cref="ReplayFormat"/>). A replay
/// comes from outside: every count and length is bounded before it is used, and anything that is not exactly what
/// the writer writes is refused with what is wrong, in words.
/// </summary>
internal static class ReplayReader
{
    /// <summary>The run in the file, or null and why not: "the replay file ... " followed by the problem.</summary>
    public static RecordedRun? TryRead(string path, string build, out string? problem)
    {
        var file = SafeFile.TryReadAll(path, ReplayFormat.MaxFileBytes, out var found, out var reason);
        if (file is null)
        {
            problem = found == FileProblem.TooLarge ? $"is larger than {ReplayFormat.MaxFileBytes >> 20} MiB, more than any replay" : "cannot be read (" + reason + ")";
            return null;
        }
        return TryRead(file, build, out problem);
    }

    /// <summary>
    /// Gives either a run and a null problem, or null and a problem.
    /// </summary>
    public static RecordedRun? TryRead(ReadOnlySpan<byte> file, string build, out string? problem)
    {
        // The search stops after MaxVersionLineBytes, so a large file of another kind is not
        // scanned to its end. The split stops at four parts because the build itself holds spaces:
        // "BunkerDuel replay 1 engine X game Y" gives "BunkerDuel", "replay", "1" and "engine X
        // game Y".
        int lineEnd = file[..Math.Min(file.Length, ReplayFormat.MaxVersionLineBytes)].IndexOf((byte)'\n');
        string[] line = lineEnd < 0 ? [] : Encoding.ASCII.GetString(file[..lineEnd]).Split(' ', 4);
        if (line.Length < 4 || line[0] + " " + line[1] != ReplayFormat.Magic)
        {
            problem = $"is not a BunkerDuel replay (it does not begin with a line '{ReplayFormat.Magic} ...')";
            return null;
        }
        // The length comes first: it keeps the slices below inside the file and the check from
        // overlapping the version line. The hash covers the version line too, so a changed digit
        // there is reported as damage and not as another format.
        if (file.Length < lineEnd + 1 + ReplayFormat.CheckBytes
            || !SHA256.HashData(file[..^ReplayFormat.CheckBytes]).AsSpan().SequenceEqual(file[^ReplayFormat.CheckBytes..]))
        {
            problem = "is damaged or cut short: its check does not match what it holds";
            return null;
        }
        string version = ReplayFormat.Version.ToString(CultureInfo.InvariantCulture);
        if (line[2] != version)
        {
            problem = $"is in replay format {line[2]}, and this build plays format {version}";
            return null;
        }
        if (line[3] != build)
        {
            problem = $"was recorded by another build of the game ({line[3]}; this is {build}), and a replay repeats only on the "
                      + "build that recorded it";
            return null;
        }
        // A matching check shows only that the bytes are those that were hashed, not that they
        // obey the layout, so Body still tests each field.
        try
        {
            var body = Decompress(file[(lineEnd + 1)..^ReplayFormat.CheckBytes]);
            var run = new Body(body).Run();
            problem = null;
            return run;
        }
        catch (InvalidDataException e)
        {
            problem = "is damaged: " + e.Message;
            return null;
        }
    }

    private static byte[] Decompress(ReadOnlySpan<byte> compressed)
    {
        using var source = new MemoryStream(compressed.ToArray(), writable: false);
        using var brotli = new BrotliStream(source, CompressionMode.Decompress);
        using var body = new MemoryStream();
        var chunk = new byte[81920];
        // A small file can unpack to a huge one, so the bound is tested before each chunk is kept;
        // a body of exactly MaxBodyBytes still passes.
        for (int read; (read = brotli.Read(chunk)) > 0;)
        {
            if (body.Length + read > ReplayFormat.MaxBodyBytes)
                throw new InvalidDataException($"it unpacks to more than {ReplayFormat.MaxBodyBytes >> 20} MiB");
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    /// <summary>The body, read front to back; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    private sealed class Body(byte[] bytes)
    {
        /// <summary>
        /// Index of the next unread byte, from 0 to bytes.Length.
        /// </summary>
        private int at;

        private int Left => bytes.Length - at;

        public RecordedRun Run()
        {
            int seed = BinaryPrimitives.ReadInt32LittleEndian(Take(4, "its seed"));
            string scene = Text("its scene");
            var starts = StartFiles();
            var frames = Frames();
            string? battle = OptionalText("its battle report");
            string? save = Byte("its save file's check") switch
            {
                0 => null,
                1 => Convert.ToHexStringLower(Take(ReplayFormat.CheckBytes, "its save file's check")),
                var b => throw new InvalidDataException($"its save file's check is marked {b}, not 0 or 1"),
            };
            // A body that parses but has bytes left over was not laid out this way, so it is
            // refused instead of ignoring the rest.
            if (Left > 0) throw new InvalidDataException($"{Left} bytes follow its end");
            return new RecordedRun(seed, scene, starts, frames, new ReplayOutcome(battle, save));
        }

        private List<StartFile> StartFiles()
        {
            var names = StartFile.Names;
            int count = Byte("its start files");
            if (count > names.Count) throw new InvalidDataException($"it names {count} start files; there are at most {names.Count}");
            var files = new List<StartFile>(count);
            // Places must rise strictly, which rules out both duplicates and a wrong order: 0 then
            // 2 passes, 2 then 0 or 1 then 1 does not. Starting at -1 lets place 0 come first.
            int last = -1;
            for (int i = 0; i < count; i++)
            {
                int place = Byte("a start file");
                if (place >= names.Count || place <= last)
                    throw new InvalidDataException($"start file {i + 1} is marked {place}, not a start file in order");
                last = place;
                int length = Count(ReplayFormat.MaxStartFileBytes, names[place]);
                files.Add(new StartFile(names[place], Take(length, names[place]).ToArray()));
            }
            return files;
        }

        private List<ReplayFrame> Frames()
        {
            int count = Count(ReplayFormat.MaxFrames, "its frames");
            // Every frame takes a byte at least: no more room than the bytes left could fill.
            var frames = new List<ReplayFrame>(Math.Min(count, Left));
            // Kept across the loop: a frame marked as lasting as long as the one before reuses
            // this value.
            float seconds = 0;
            for (int i = 0; i < count; i++)
            {
                string frame = "frame " + (i + 1).ToString(CultureInfo.InvariantCulture);
                // The lowest bit says whether the duration repeats, the rest is the number of
                // acts: 5 means two acts and the same duration, 4 means two acts with a float32 to
                // read first, 1 is a whole frame in one byte.
                int head = Count(2 * ReplayFormat.MaxActsPerFrame + 1, frame);
                if ((head & 1) == 0) seconds = Seconds(frame);
                else if (i == 0) throw new InvalidDataException("its first frame is marked as lasting as long as the one before");
                var acts = head < 2 ? [] : new ReplayAct[head >> 1];
                for (int j = 0; j < acts.Length; j++) acts[j] = Act(frame);
                frames.Add(new ReplayFrame(seconds, acts));
            }
            return frames;
        }

        private float Seconds(string frame)
        {
            // Written as a negated range because NaN fails every comparison: "seconds < 0 ||
            // seconds > max" would let it through.
            float seconds = BinaryPrimitives.ReadSingleLittleEndian(Take(4, frame));
            // What the game's clock takes: never negative, never more than its longest frame.
            if (!(seconds >= 0 && seconds <= GameClock.MaxFrameSeconds))
                throw new InvalidDataException($"{frame} lasts {seconds.ToString(CultureInfo.InvariantCulture)} s, not 0 to {GameClock.MaxFrameSeconds.ToString(CultureInfo.InvariantCulture)}");
            return seconds;
        }

        private ReplayAct Act(string frame)
        {
            // The cast accepts any byte; the last arm of the switch is what refuses a value that
            // is no known kind.
            var kind = (InputActKind)Byte(frame);
            return kind switch
            {
                InputActKind.KeyDown or InputActKind.KeyUp => new ReplayAct(kind, Key: Text(frame)),
                InputActKind.PointerDown or InputActKind.PointerUp => new ReplayAct(kind, Target: OptionalText(frame)),
                InputActKind.SkipAdvert => new ReplayAct(kind),
                _ => throw new InvalidDataException($"{frame} holds an act of kind {(byte)kind}, which no input makes"),
            };
        }

        private string Text(string what) => Decode(Count(ReplayFormat.MaxTextBytes, what), what);

        private string? OptionalText(string what)
        {
            // The stored count is one more than the length, so none and empty stay apart: 0 gives
            // null, 1 gives "", 4 gives three bytes. The limit is one higher for the same reason.
            int count = Count(ReplayFormat.MaxTextBytes + 1, what);
            return count == 0 ? null : Decode(count - 1, what);
        }

        private string Decode(int length, string what)
        {
            var text = Take(length, what);
            try
            {
                return ReplayFormat.Utf8.GetString(text);
            }
            catch (DecoderFallbackException)
            {
                // Rethrown as the type TryRead catches; a DecoderFallbackException would escape
                // it.
                throw new InvalidDataException($"{what} is not UTF-8 text");
            }
        }

        private byte Byte(string what) => Take(1, what)[0];

        /// <summary>An unsigned LEB128 of at most 5 bytes, no more than <paramref name="max"/>.</summary>
        private int Count(int max, string what)
        {
            // Five groups of 7 bits make 35, more than an int holds, so the sum is kept in a long
            // until it has been compared with max. The low group comes first: 0xAC 0x02 is 44 + (2
            // << 7) = 300.
            long value = 0;
            for (int shift = 0; ; shift += 7)
            {
                // The shifts allowed are 0, 7, 14, 21 and 28; a sixth byte is refused before it is
                // read.
                if (shift > 28) throw new InvalidDataException($"{what}: a count runs over 5 bytes");
                byte b = Byte(what);
                value |= (long)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
            }
            if (value > max) throw new InvalidDataException($"{what}: a count of {value} is more than {max}");
            return (int)value;
        }

        /// <summary>
        /// Every read of the body passes through here, so this one test keeps them all within the
        /// array. The span is a view of the body, not a copy; what must outlive it is copied or
        /// converted by the caller.
        /// </summary>
        private ReadOnlySpan<byte> Take(int length, string what)
        {
            if (length > Left) throw new InvalidDataException($"it ends inside {what}");
            var span = bytes.AsSpan(at, length);
            at += length;
            return span;
        }
    }
}
