/*
 * Checks that reads and writes through SafeFile keep to regular files and leave alone whatever
 * another kind of entry leads to. HostileEntry places such an entry in one temporary folder with a
 * second folder outside it, and Harm is asked at the end whether damage was done. Further tests
 * cover the read limit, files that report no length, names with a nul character, and file
 * identity.
 */
using System.Diagnostics;
using BunkerDuel.Engine.Files;
using BunkerDuel.Tests;

namespace BunkerDuel.Engine.Tests.Files;

public sealed class SafeFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bunkerduel-safe-");
    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("bunkerduel-outside-");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        outside.Delete(recursive: true);
    }

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    public static TheoryData<string> Kinds() => new(HostileEntry.Kinds());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_is_not_a_file_of_its_own_is_never_read_nor_written_through(string how)
    {
        var entry = HostileEntry.Make(how, PathOf("game.dat"), outside.FullName);
        var clock = Stopwatch.StartNew();

        // A refused read returns null with a problem and a reason, whereas a refused append throws
        // with the path in its message. Callers have to handle both ways.
        Assert.Null(SafeFile.TryReadAll(entry.Path, 1024, out var problem, out var reason));
        Assert.Equal(FileProblem.NotAFile, problem);
        Assert.StartsWith("it is a", reason);
        var appending = Assert.Throws<RefusedFileException>(() => SafeFile.OpenAppend(entry.Path));
        Assert.Contains(entry.Path, appending.Message);

        // A folder is the one kind that is not cleared away to free the name, so both ways of
        // writing must refuse it.
        if (how == HostileEntry.Folder)
        {
            var refused = Assert.Throws<RefusedFileException>(() => SafeFile.CreateNew(entry.Path));
            Assert.Equal("a folder is in the way: " + entry.Path, refused.Message);
            Assert.Throws<RefusedFileException>(() => SafeFile.WriteReplacing(entry.Path, [1, 2], flushToDisk: false));
        }
        else
        {
            // The name is taken over by a new file; what it led to is left alone.
            using (var handle = SafeFile.CreateNew(entry.Path, out var removed))
            {
                // A non-null value tells the caller that something stood at the name and was
                // removed.
                Assert.NotNull(removed);
                RandomAccess.Write(handle, "new"u8, 0);
            }
            Assert.Equal("new"u8.ToArray(), File.ReadAllBytes(entry.Path));
        }
        // A pipe with nobody at its other end would have held any of these for ever.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Null(entry.Harm());
    }

    [Fact]
    public void A_write_through_the_temporary_name_replaces_a_link_there_and_renames_over_a_link_at_the_file()
    {
        // Links stand at both names the write uses: it fills settings.json.tmp and then renames
        // that over settings.json. Following either link would change a file in the outside
        // folder.
        var atFile = HostileEntry.Make(HostileEntry.LinkToFile, PathOf("settings.json"), outside.FullName);
        var atTemporary = HostileEntry.Make(HostileEntry.LinkToFile, PathOf("settings.json.tmp"), outside.FullName);

        SafeFile.WriteReplacing(atFile.Path, "{}"u8, flushToDisk: true);

        Assert.Equal(FileKind.Regular, SafeFile.KindAt(atFile.Path));
        Assert.Equal("{}"u8.ToArray(), File.ReadAllBytes(atFile.Path));
        // The rename moves the temporary file away, so nothing may be left at its name.
        Assert.False(File.Exists(atTemporary.Path));
        Assert.Null(atFile.Harm());
        Assert.Null(atTemporary.Harm());
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(100_000, false)]
    public void Reading_stops_at_its_limit(int size, bool read)
    {
        File.WriteAllBytes(PathOf("f"), new byte[size]);
        // The limit is inclusive: 100 bytes are read whole, while 101 give null and TooLarge, not
        // the first 100 bytes.
        var bytes = SafeFile.TryReadAll(PathOf("f"), 100, out var problem, out _);
        Assert.Equal(read, bytes is not null);
        Assert.Equal(read ? FileProblem.None : FileProblem.TooLarge, problem);
        if (read) Assert.Equal(size, bytes!.Length);
    }

    // The length a file reports is not what it holds: the system's own files say 0 and hold more.
    [Fact]
    public void A_file_that_reports_no_length_is_read_to_its_end()
    {
        if (!File.Exists("/proc/self/status")) Assert.Skip("needs /proc");
        // The reader has to go on until no more bytes come. A buffer sized by the reported length
        // of 0 would give an empty result, without the "Pid:" line.
        var bytes = SafeFile.TryReadAll("/proc/self/status", 1 << 20, out _, out _);
        Assert.NotNull(bytes);
        Assert.Contains("Pid:", System.Text.Encoding.ASCII.GetString(bytes));
    }

    [Fact]
    public void A_name_with_a_nul_in_it_is_refused_and_no_shorter_name_is_made()
    {
        string shorter = PathOf("bad");
        // System calls end a name at its first nul, so without a refusal this would create "bad",
        // which the last check looks for.
        Assert.ThrowsAny<IOException>(() => SafeFile.CreateNew(shorter + "\0name"));
        Assert.Null(SafeFile.TryReadAll(shorter + "\0name", 10, out _, out _));
        Assert.False(File.Exists(shorter));
    }

    [Fact]
    public void The_identity_of_a_file_is_the_same_through_a_link_and_differs_from_another()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("identities are read on Linux");
        File.WriteAllBytes(PathOf("a"), [1]);
        File.WriteAllBytes(PathOf("b"), [1]);
        File.CreateSymbolicLink(PathOf("link"), PathOf("a"));
        // Both files hold the same single byte, so the identity cannot come from their contents.
        // The link is followed to its target here, unlike in the reads and writes above.
        Assert.Equal(SafeFile.IdentityOf(PathOf("a")), SafeFile.IdentityOf(PathOf("link")));
        Assert.NotEqual(SafeFile.IdentityOf(PathOf("a")), SafeFile.IdentityOf(PathOf("b")));
        // A missing file has no identity and gives null, not an exception.
        Assert.Null(SafeFile.IdentityOf(PathOf("none")));
    }
}
