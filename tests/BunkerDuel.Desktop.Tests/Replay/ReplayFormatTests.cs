/*
 * Pins the replay format from both sides: a run written by ReplayWriter must come back from
 * ReplayReader unchanged, and damaged, foreign or malformed files must give null and a message. A
 * file is a version line, a Brotli-compressed body and a 32-byte SHA-256 over the two. Body, Start
 * and Frames build bodies by hand, Compress packs them and Sealed adds a right check, so that a
 * test gets past the check and reaches the parsing behind it.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using BunkerDuel.Desktop.Replay;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;

namespace BunkerDuel.Desktop.Tests.Replay;

public sealed class ReplayFormatTests
{
    /// <summary>
    /// Static fields are set in the order they are written. VersionLine is built from this one and
    /// WithFiles from Bare, so each must stay below the one it uses.
    /// </summary>
    private static readonly string Build = ReplayFormat.Build;

    // Edge cases in one run: frames without acts, repeated and changing durations at both ends of the clock's range,
    // the pointer on nothing and on a path that is empty, a skip, and an outcome with neither battle nor save file.
    private static readonly RecordedRun Bare = new(-7, "MainMenu", [],
    [
        new ReplayFrame(1 / 60f, []),
        new ReplayFrame(1 / 60f, [new(InputActKind.PointerDown), new(InputActKind.PointerUp)]),
        new ReplayFrame(0, [new(InputActKind.KeyDown, Key: "A_Up"), new(InputActKind.PointerDown, Target: "Canvas/Main/Buy#2"), new(InputActKind.SkipAdvert)]),
        new ReplayFrame(0, []),
        new ReplayFrame(GameClock.MaxFrameSeconds, [new(InputActKind.KeyUp, Key: "A_Up"), new(InputActKind.PointerUp, Target: "")]),
        new ReplayFrame(0.0171234f, []),
    ], new ReplayOutcome(null, null));

    /// <summary>
    /// Holds what Bare lacks: start files, a battle report and a save file's hash. The é takes two
    /// bytes in UTF-8, so a length counted in characters would come out one short.
    /// </summary>
    private static readonly RecordedRun WithFiles = Bare with
    {
        // Out of load order and one of them empty: the reader gives them in the order loading tries them.
        StartFiles = [new StartFile("TanksData.sst.tmp", [9, 8, 7]), new StartFile("TanksData.sst", [])],
        Frames = [],
        Outcome = new ReplayOutcome("{\"score\":1,\"name\":\"Zé\"}", Convert.ToHexStringLower(SHA256.HashData([1, 2, 3]))),
    };

    public static TheoryData<string> Runs => ["bare", "with files"];

    /// <summary>
    /// Any name but "bare" gives WithFiles, so a third name in Runs needs a branch of its own here.
    /// </summary>
    private static RecordedRun RunNamed(string name) => name == "bare" ? Bare : WithFiles;

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_reader_gives_back_what_the_writer_wrote(string name)
    {
        var run = RunNamed(name);

        var read = ReplayReader.TryRead(ReplayWriter.Write(run, Build), Build, out var problem);

        Assert.Null(problem);
        Assert.NotNull(read);
        Assert.Equal(run.Seed, read.Seed);
        Assert.Equal(run.Scene, read.Scene);
        // Sorting by the length of the name puts TanksData.sst (13 characters) before
        // TanksData.sst.tmp (17). This works for these two only: a .bak name is 17 long as well
        // and would tie with .tmp.
        Assert.Equal(run.StartFiles.OrderBy(f => f.Name.Length).Select(f => (f.Name, Convert.ToHexString(f.Bytes))),
            read.StartFiles.Select(f => (f.Name, Convert.ToHexString(f.Bytes))));
        Assert.Equal(run.Frames.Select(Text), read.Frames.Select(Text));
        Assert.Equal(run.Outcome, read.Outcome);
    }

    [Fact]
    public void Every_changed_byte_and_every_cut_is_refused()
    {
        var file = ReplayWriter.Write(WithFiles, Build);
        for (int at = 0; at < file.Length; at++)
        {
            var changed = (byte[])file.Clone();
            // XOR with a value other than zero changes the byte whatever it was. In the version
            // line it turns a letter into its other case, as B into b, so the text stays readable
            // and must still be refused.
            changed[at] ^= 0x20;
            Assert.Null(ReplayReader.TryRead(changed, Build, out var problem));
            // Damage to the opening words can make the file look like no replay at all, so either
            // message is right.
            Assert.True(problem!.StartsWith("is damaged or cut short") || problem.StartsWith("is not a BunkerDuel replay"), $"byte {at}: {problem}");
        }
        // Goes through each shorter length, from the empty file to one that lacks just its last
        // byte.
        for (int length = 0; length < file.Length; length++)
        {
            Assert.Null(ReplayReader.TryRead(file.AsSpan(0, length), Build, out var problem));
            Assert.NotNull(problem);
        }
        // One byte more shifts which 32 bytes stand last, where the check belongs, so the check no
        // longer fits.
        Assert.Null(ReplayReader.TryRead([.. file, 0], Build, out var longer));
        Assert.StartsWith("is damaged or cut short", longer);
    }

    [Fact]
    public void A_replay_of_another_build_or_format_is_refused_by_name()
    {
        // The file is whole and its check is right; only the build it names differs from the one
        // the reader is told.
        Assert.Null(ReplayReader.TryRead(ReplayWriter.Write(Bare, "engine 00 game 11"), Build, out var otherBuild));
        Assert.StartsWith("was recorded by another build of the game (engine 00 game 11; this is " + Build + ")", otherBuild);

        var body = ReplayWriter.Write(Bare, Build).AsSpan();
        // One past the newline, so that body[line..^32] is the compressed body alone, without the
        // version line before it or the check after it.
        int line = body.IndexOf((byte)'\n') + 1;
        // Sealed anew over the changed line. With the old check the file would be refused as
        // damaged, and the format number would not be what is tested.
        var nextFormat = Sealed(Encoding.ASCII.GetBytes("BunkerDuel replay 2 " + Build + "\n"), body[line..^32]);
        Assert.Null(ReplayReader.TryRead(nextFormat, Build, out var otherFormat));
        Assert.Equal("is in replay format 2, and this build plays format 1", otherFormat);

        Assert.Null(ReplayReader.TryRead("TanksData\n"u8, Build, out var stranger));
        Assert.StartsWith("is not a BunkerDuel replay", stranger);
    }

    // Files whose check is right but whose body the writer never writes: every claim is bounded before it is used.
    public static TheoryData<string, byte[]> HostileBodies => new()
    {
        { "a count of 6000001 is more than 6000000", Body(b => Start(b, files: 0).Write7BitEncodedInt(ReplayFormat.MaxFrames + 1)) },
        { "it ends inside frame 1", Body(b => Start(b, files: 0).Write7BitEncodedInt(ReplayFormat.MaxFrames)) },
        { "its scene: a count of 1025 is more than 1024", Body(b => { b.Write(1); b.Write7BitEncodedInt(1025); b.Write(new byte[1025]); }) },
        { "its scene: a count runs over 5 bytes", Body(b => { b.Write(1); b.Write(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 }); }) },
        { "its scene is not UTF-8 text", Body(b => { b.Write(1); b.Write7BitEncodedInt(2); b.Write(new byte[] { 0xC3, 0x28 }); }) },
        { "it names 5 start files; there are at most 4", Body(b => Start(b, files: 5)) },
        { "start file 2 is marked 0, not a start file in order", Body(b => { Start(b, files: 2); b.Write((byte)1); b.Write7BitEncodedInt(0); b.Write((byte)0); }) },
        { "start file 2 is marked 1, not a start file in order", Body(b => { Start(b, files: 2); b.Write((byte)1); b.Write7BitEncodedInt(0); b.Write((byte)1); }) },
        { "start file 1 is marked 4, not a start file in order", Body(b => { Start(b, files: 1); b.Write((byte)4); }) },
        { "TanksData.sst: a count of 4194305 is more than 4194304", Body(b => { Start(b, files: 1); b.Write((byte)0); b.Write7BitEncodedInt(ReplayFormat.MaxStartFileBytes + 1); }) },
        { "it ends inside TanksData.sst.bak", Body(b => { Start(b, files: 1); b.Write((byte)1); b.Write7BitEncodedInt(100); b.Write(new byte[99]); }) },
        { "frame 1: a count of 2002 is more than 2001", Body(b => Frames(b, 1).Write7BitEncodedInt(2 * ReplayFormat.MaxActsPerFrame + 2)) },
        { "its first frame is marked as lasting as long as the one before", Body(b => Frames(b, 1).Write7BitEncodedInt(1)) },
        { "frame 1 lasts NaN s, not 0 to 0.33333334", Body(b => { Frames(b, 1).Write7BitEncodedInt(0); b.Write(float.NaN); }) },
        { "frame 1 lasts -0.01 s", Body(b => { Frames(b, 1).Write7BitEncodedInt(0); b.Write(-0.01f); }) },
        { "frame 1 lasts 0.34 s", Body(b => { Frames(b, 1).Write7BitEncodedInt(0); b.Write(0.34f); }) },
        { "frame 1 holds an act of kind 9, which no input makes", Body(b => { Frames(b, 1).Write7BitEncodedInt(2); b.Write(0.01f); b.Write((byte)9); }) },
        { "its save file's check is marked 2, not 0 or 1", Body(b => { Frames(b, 0).Write7BitEncodedInt(0); b.Write((byte)2); }) },
        { "it ends inside its save file's check", Body(b => { Frames(b, 0).Write7BitEncodedInt(0); b.Write((byte)1); b.Write(new byte[31]); }) },
        { "1 bytes follow its end", Body(b => { Frames(b, 0).Write7BitEncodedInt(0); b.Write((byte)0); b.Write((byte)0); }) },
    };

    /// <summary>
    /// Each body is well formed up to the one thing it breaks, so that reading gets that far. A
    /// count of 6000000 frames, for example, is within the limit and fails only because no frame
    /// follows, while 6000001 is refused for the count itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileBodies))]
    public void A_body_the_writer_never_writes_is_refused_with_what_is_wrong(string expected, byte[] body)
    {
        var file = Sealed(VersionLine, Compress(body, CompressionLevel.Optimal));

        Assert.Null(ReplayReader.TryRead(file, Build, out var problem));

        Assert.StartsWith("is damaged: ", problem);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_body_that_does_not_unpack_or_unpacks_too_far_is_refused()
    {
        // These bytes are no Brotli data. Just the start of the message is compared, so the
        // wording for a failed unpacking stays free.
        Assert.Null(ReplayReader.TryRead(Sealed(VersionLine, [1, 2, 3, 4, 5, 6, 7, 8]), Build, out var garbage));
        Assert.StartsWith("is damaged: ", garbage);

        // A single byte over the limit. Zeros pack down to very little, so the size of the file
        // gives no hint and the limit must be kept on what comes out.
        var bomb = Compress(new byte[ReplayFormat.MaxBodyBytes + 1], CompressionLevel.Fastest);
        Assert.Null(ReplayReader.TryRead(Sealed(VersionLine, bomb), Build, out var tooFar));
        Assert.Equal("is damaged: it unpacks to more than 64 MiB", tooFar);
    }

    private static readonly byte[] VersionLine = Encoding.ASCII.GetBytes(ReplayFormat.VersionLine(Build));

    /// <summary>
    /// The duration goes in as its raw bits, so it must come back exactly, not nearly. A missing
    /// key or target shows as "-" and an empty one as nothing: PointerUp/-/- pointed at nothing,
    /// PointerUp/-/ at an empty path.
    /// </summary>
    private static string Text(ReplayFrame frame) =>
        BitConverter.SingleToInt32Bits(frame.Seconds) + ":" + string.Join(",", frame.Acts.Select(a => $"{a.Kind}/{a.Key ?? "-"}/{a.Target ?? "-"}"));

    private static byte[] Body(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)) write(writer);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes the valid opening of a body: the seed 1 as four bytes, the scene "S" with its length
    /// before it, and the number of start files. The files themselves are left to the caller, who
    /// can chain the next write to the returned writer.
    /// </summary>
    private static BinaryWriter Start(BinaryWriter body, byte files)
    {
        body.Write(1);
        body.Write7BitEncodedInt(1);
        body.Write((byte)'S');
        body.Write(files);
        return body;
    }

    /// <summary>
    /// Stops after the frame count, so the caller writes what comes next. For a frame that is a
    /// number whose lowest bit says "as long as the one before" and whose rest counts the acts: 0
    /// is no acts and a duration to follow, 1 no acts and no duration, 2 one act and a duration.
    /// After a count of 0 the outcome comes next.
    /// </summary>
    private static BinaryWriter Frames(BinaryWriter body, int count)
    {
        Start(body, files: 0).Write7BitEncodedInt(count);
        return body;
    }

    private static byte[] Compress(byte[] body, CompressionLevel level)
    {
        using var stream = new MemoryStream();
        // Brotli writes the end of its data when the stream is disposed, so this inner using must
        // be over before the bytes are taken; otherwise the body would be cut short.
        using (var brotli = new BrotliStream(stream, level, leaveOpen: true)) brotli.Write(body);
        return stream.ToArray();
    }

    /// <summary>
    /// The check covers the line and the body together, so a change to either needs a new call.
    /// </summary>
    private static byte[] Sealed(ReadOnlySpan<byte> line, ReadOnlySpan<byte> compressedBody)
    {
        byte[] unsealed = [.. line, .. compressedBody];
        return [.. unsealed, .. SHA256.HashData(unsealed)];
    }
}
