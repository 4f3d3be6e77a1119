using System.Text;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

public sealed class SaveSystemTests : IDisposable
{
    private readonly string folder = ProgressGame.NewFolder();
    private readonly Log log = new();
    private readonly MemoryLogSink sink = new();

    public SaveSystemTests() => log.AddSink(sink);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SavePath => folder + "/TanksData.sst";
    private string BackupPath => SavePath + ".bak";
    private IEnumerable<string> Errors => sink.Messages(LogLevel.Error);
    private string[] DamagedFiles(string name = "TanksData.sst") => Directory.GetFiles(folder, name + ".damaged-*");

    private bool Save(PlayerData data) => SaveSystem.Save(data, folder, log, flushToDisk: true);
    private static byte[] Bytes(PlayerData data) => NrbfPlayerDataWriter.Write(data).ToArray();

    private static void AssertSame(PlayerData expected, PlayerData? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(PlayerDataBits.All(expected), PlayerDataBits.All(actual));
    }

    [Fact]
    public void The_file_is_the_data_folder_followed_by_the_file_name()
    {
        Assert.Equal("/some/folder/TanksData.sst", SaveFile.PathIn("/some/folder"));
        Assert.Equal("C:\\Users\\p\\BunkerDuel/TanksData.sst", SaveFile.PathIn("C:\\Users\\p\\BunkerDuel"));
    }

    [Fact]
    public void A_save_writes_the_record_and_a_load_returns_it_unchanged()
    {
        var data = PlayerDataBits.Distinct();

        Assert.True(Save(data));

        Assert.Equal(Bytes(data), File.ReadAllBytes(SavePath));
        AssertSame(data, SaveSystem.LoadPlayer(folder, log));
        Assert.Empty(sink.Entries);
        Assert.Equal(["TanksData.sst"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_yields_no_data_and_logs_the_error()
    {
        Assert.Null(SaveSystem.LoadPlayer(folder, log));
        Assert.Equal([new LogEntry(LogLevel.Error, "Something Went Wrong!")], sink.Entries);
    }

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_as_the_backup()
    {
        var first = PlayerDataBits.Distinct(1);
        var second = PlayerDataBits.Distinct(2);
        var third = PlayerDataBits.Distinct(3);

        Save(first);
        Save(second);
        Assert.Equal(Bytes(second), File.ReadAllBytes(SavePath));
        Assert.Equal(Bytes(first), File.ReadAllBytes(BackupPath));

        Save(third);
        Assert.Equal(Bytes(third), File.ReadAllBytes(SavePath));
        Assert.Equal(Bytes(second), File.ReadAllBytes(BackupPath));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    public static TheoryData<string, byte[]> Unreadable() => new()
    {
        { "empty", [] },
        { "cut short", Bytes(PlayerDataBits.Distinct())[..1000] },
        { "text", Encoding.UTF8.GetBytes("not a save file") },
        { "another class", ForeignNrbfWriter.Write(ForeignNrbfWriter.MembersOf(new PlayerData()), className: "EnemyData") },
        { "too large", [.. Bytes(new PlayerData()), .. new byte[SaveFile.MaxFileBytes]] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_without_a_backup_is_moved_aside_and_yields_no_data(string label, byte[] content)
    {
        File.WriteAllBytes(SavePath, content);

        Assert.Null(SaveSystem.LoadPlayer(folder, log));

        Assert.False(File.Exists(SavePath), label);
        var damaged = Assert.Single(DamagedFiles());
        Assert.Equal(content, File.ReadAllBytes(damaged));
        Assert.Matches(@"TanksData\.sst\.damaged-\d{8}T\d{6}\.\d{3}Z$", damaged);
        var error = Assert.Single(Errors);
        Assert.Contains(SavePath, error);
        Assert.Contains(damaged, error);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_with_a_readable_backup_loads_and_restores_the_backup(string label, byte[] content)
    {
        var older = PlayerDataBits.Distinct(4);
        Save(older);
        Save(PlayerDataBits.Distinct(5));
        File.WriteAllBytes(SavePath, content);

        AssertSame(older, SaveSystem.LoadPlayer(folder, log));

        Assert.True(Bytes(older).SequenceEqual(File.ReadAllBytes(SavePath)), label);
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(DamagedFiles())));
        Assert.Single(Errors);
        Assert.Contains(BackupPath, Assert.Single(sink.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void An_unreadable_file_and_an_unreadable_backup_are_both_kept_aside()
    {
        File.WriteAllBytes(SavePath, [1, 2, 3]);
        File.WriteAllBytes(BackupPath, [4, 5]);

        Assert.Null(SaveSystem.LoadPlayer(folder, log));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(DamagedFiles())));
        Assert.Equal([4, 5], File.ReadAllBytes(Assert.Single(DamagedFiles("TanksData.sst.bak"))));
        Assert.Equal(2, Errors.Count());
    }

    [Fact]
    public void The_read_back_does_not_fall_back_to_the_backup()
    {
        Save(PlayerDataBits.Distinct(1));
        Save(PlayerDataBits.Distinct(2));
        File.WriteAllBytes(SavePath, [9]);

        Assert.Null(SaveSystem.ReadBack(folder, log));
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void Saving_over_an_unreadable_file_moves_it_aside_and_leaves_the_backup_alone()
    {
        var first = PlayerDataBits.Distinct(1);
        var third = PlayerDataBits.Distinct(3);
        Save(first);
        Save(PlayerDataBits.Distinct(2));
        File.WriteAllBytes(SavePath, [0, 1, 2]);

        Assert.True(Save(third));

        Assert.Equal(Bytes(third), File.ReadAllBytes(SavePath));
        Assert.Equal(Bytes(first), File.ReadAllBytes(BackupPath));
        Assert.Equal([0, 1, 2], File.ReadAllBytes(Assert.Single(DamagedFiles())));
        Assert.Single(Errors);
    }

    public static TheoryData<string> Blocks() => new() { "temporary file", "backup", "data folder" };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_failed_write_logs_the_reason_keeps_the_old_file_and_the_next_save_tries_again(string blocked)
    {
        var old = PlayerDataBits.Distinct(1);
        var next = PlayerDataBits.Distinct(2);
        string saveFolder = folder;
        if (blocked == "data folder")
        {
            // The data folder's path is taken by a file, so nothing can be created in it.
            saveFolder = Path.Combine(folder, "data");
            File.WriteAllBytes(saveFolder, [7]);
        }
        else
        {
            Save(old);
            string taken = blocked == "backup" ? BackupPath : SavePath + ".tmp";
            Directory.CreateDirectory(taken);
            File.WriteAllBytes(Path.Combine(taken, "x"), [1]);
        }
        string savePath = saveFolder + "/TanksData.sst";
        byte[]? before = File.Exists(savePath) ? File.ReadAllBytes(savePath) : null;

        Assert.False(SaveSystem.Save(next, saveFolder, log, flushToDisk: true));

        var error = Assert.Single(Errors);
        Assert.StartsWith("The save file " + savePath + " could not be written: ", error);
        Assert.True(error.Length > ("The save file " + savePath + " could not be written: ").Length);
        Assert.Equal(before, File.Exists(savePath) ? File.ReadAllBytes(savePath) : null);
        if (before is not null) Assert.Equal(Bytes(old), before);

        if (blocked == "data folder")
        {
            File.Delete(saveFolder);
        }
        else
        {
            Directory.Delete(blocked == "backup" ? BackupPath : SavePath + ".tmp", recursive: true);
        }
        Assert.True(SaveSystem.Save(next, saveFolder, log, flushToDisk: true));
        AssertSame(next, SaveSystem.LoadPlayer(saveFolder, log));
    }

    [Fact]
    public void A_missing_data_folder_is_created()
    {
        string nested = Path.Combine(folder, "a", "b");
        Assert.True(SaveSystem.Save(PlayerDataBits.Distinct(), nested, log, flushToDisk: false));
        AssertSame(PlayerDataBits.Distinct(), SaveSystem.LoadPlayer(nested, log));
    }

    [Fact]
    public void A_save_killed_before_its_rename_leaves_the_previous_file_readable()
    {
        var previous = PlayerDataBits.Distinct(1);
        var interrupted = PlayerDataBits.Distinct(2);
        Save(PlayerDataBits.Distinct(0));
        Save(previous);
        string snapshot = ProgressGame.NewFolder();
        try
        {
            // What a process killed at this instant leaves on disk: copy it before the save goes on.
            SaveFile.BeforeCommit = _ =>
            {
                foreach (var file in Directory.GetFiles(folder))
                    File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
            };
            Save(interrupted);
            SaveFile.BeforeCommit = null;

            Assert.Equal(Bytes(interrupted), File.ReadAllBytes(Path.Combine(snapshot, "TanksData.sst.tmp")));
            AssertSame(previous, SaveSystem.LoadPlayer(snapshot, log));
            Assert.Empty(sink.Entries);

            // Killed in the middle of writing the temporary file: only part of it is there.
            File.WriteAllBytes(Path.Combine(snapshot, "TanksData.sst.tmp"), Bytes(interrupted)[..700]);
            AssertSame(previous, SaveSystem.LoadPlayer(snapshot, log));
            Assert.True(SaveSystem.Save(interrupted, snapshot, log, flushToDisk: true));
            AssertSame(interrupted, SaveSystem.LoadPlayer(snapshot, log));
            AssertSame(previous, SaveSystem.TryReadFile(Path.Combine(snapshot, "TanksData.sst.bak"), out _));
            Assert.Empty(sink.Entries);
        }
        finally
        {
            SaveFile.BeforeCommit = null;
            Directory.Delete(snapshot, recursive: true);
        }
    }

    [Fact]
    public void A_file_set_aside_twice_in_the_same_millisecond_gets_a_counter()
    {
        var now = new DateTime(2025, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        File.WriteAllBytes(SavePath, [1]);
        Assert.True(SaveFile.TryMoveAside(SavePath, now, out var first, out _));
        File.WriteAllBytes(SavePath, [2]);
        Assert.True(SaveFile.TryMoveAside(SavePath, now, out var second, out _));

        Assert.Equal(SavePath + ".damaged-20250304T050607.890Z", first);
        Assert.Equal(first + "-2", second);
        Assert.Equal([2], File.ReadAllBytes(second));
    }
}
