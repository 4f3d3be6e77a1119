/*
 * Checks what SaveSystem leaves on disk, returns and logs when player data is saved or loaded,
 * through kills, failing steps, damaged files and names that are blocked. xUnit builds a new
 * instance for each test case, so the data folder, log and sink are not shared between cases, and
 * Dispose deletes the folders. A typical test brings the folder to a known state with one or more
 * saves, damages or blocks a name, calls SaveSystem again and compares files, records and log
 * entries. The order of saves matters: after saving A and then B, the file holds B and the backup
 * holds A.
 */
using System.Text;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Progress;
using BunkerDuel.Tests;

namespace BunkerDuel.Game.Tests.Progress;

public sealed class SaveSystemTests : IDisposable
{
    private readonly string folder = ProgressGame.NewFolder();
    private readonly Log log = new();
    private readonly MemoryLogSink sink = new();

    public SaveSystemTests() => log.AddSink(sink);

    public void Dispose()
    {
        // The snapshot list also takes folders that tests create outside the data folder, so
        // whatever is added to it is deleted here even when an assertion has thrown.
        foreach (var copy in snapshots.Append(folder)) Directory.Delete(copy, recursive: true);
    }

    /// <summary>
    /// Joined with a plain slash, as SaveFile.PathIn does, because several tests compare log
    /// messages with this exact string. Path.Combine would put a backslash there on Windows.
    /// </summary>
    private string SavePath => folder + "/TanksData.sst";
    private string BackupPath => SavePath + ".bak";
    private IEnumerable<string> Errors => sink.Messages(LogLevel.Error);
    /// <summary>
    /// The pattern begins with the full file name, so the default finds only the save file set
    /// aside. A damaged backup is named TanksData.sst.bak.damaged-... and needs its own name passed
    /// in.
    /// </summary>
    private string[] DamagedFiles(string name = "TanksData.sst") => Directory.GetFiles(folder, name + ".damaged-*");

    private bool Save(PlayerData data) => SaveSystem.Save(data, folder, log, flushToDisk: true);
    /// <summary>
    /// The exact bytes a save of this record should leave on disk. ToArray gives a new array, so
    /// tests may damage the result freely.
    /// </summary>
    private static byte[] Bytes(PlayerData data) => NrbfPlayerDataWriter.Write(data).ToArray();

    private static void AssertSame(PlayerData expected, PlayerData? actual)
    {
        Assert.NotNull(actual);
        // Compares the whole record, so a test using this also notices a member it did not think
        // of.
        Assert.Equal(PlayerDataBits.All(expected), PlayerDataBits.All(actual));
    }

    /// <summary>
    /// The second case shows that the path is not normalised: a Windows folder keeps its
    /// backslashes and still gets a forward slash before the file name.
    /// </summary>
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
        // A first save has nothing to replace, so neither a backup nor a temporary file may be
        // left beside it. Other tests count on those two names being free at this point.
        Assert.Equal(["TanksData.sst"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_yields_no_data_and_logs_the_error()
    {
        Assert.Null(SaveSystem.LoadPlayer(folder, log));
        // The load must log exactly this one entry, at any level. LogEntry is compared by value,
        // text included.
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

        // The third save is the first one that finds a backup already there, so it shows the
        // backup moving on from the first record to the second.
        Save(third);
        Assert.Equal(Bytes(third), File.ReadAllBytes(SavePath));
        Assert.Equal(Bytes(second), File.ReadAllBytes(BackupPath));

        // Besides the two, only the temporary file is left, for the next save to rewrite in place.
        Assert.Equal(["TanksData.sst", "TanksData.sst.bak", "TanksData.sst.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_save_that_changes_nothing_writes_nothing_once_the_backup_holds_the_same()
    {
        var first = PlayerDataBits.Distinct(1);
        var second = PlayerDataBits.Distinct(2);
        Save(first);
        Save(second);
        var steps = new List<SaveStep>();

        // The file already holds the second record but the backup still holds the first. The save
        // therefore brings only the backup up to date, and none of the steps that write or replace
        // the file itself may appear.
        Assert.True(SaveSystem.Save(second, folder, log, flushToDisk: true, steps.Add));
        Assert.Equal([SaveStep.WritingBackup, SaveStep.ReplacingBackup, SaveStep.RecyclingOldBackup], steps);
        Assert.Equal(Bytes(second), File.ReadAllBytes(BackupPath));

        // Without emptying the list, the steps of the save above would hide whether this one did
        // any work. File and backup now agree, so no step at all is expected.
        steps.Clear();
        Assert.True(SaveSystem.Save(second, folder, log, flushToDisk: true, steps.Add));
        Assert.Empty(steps);
        Assert.Equal(Bytes(second), File.ReadAllBytes(SavePath));
        Assert.Empty(sink.Entries);
    }

    /// <summary>
    /// A type of its own, so that it passes through SaveSystem.Save to the test. An IOException
    /// would be taken for a failed file operation and turned into a false result, and the save
    /// would then not stop as a killed one does.
    /// </summary>
    private sealed class Killed : Exception;

    private readonly List<string> snapshots = [];

    /// <summary>A copy of the data folder as it is now.</summary>
    private string Snapshot()
    {
        string copy = ProgressGame.NewFolder();
        snapshots.Add(copy);
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>
    /// Taken from the enum itself, so a step added to SaveStep is tested without a change here. The
    /// tests parse the name back into the value.
    /// </summary>
    public static TheoryData<string> Steps() => new(Enum.GetNames<SaveStep>());

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kill_at_any_step_loses_nothing_and_leaves_a_backup_of_the_last_or_the_one_before_last_save(string step)
    {
        var killedAt = Enum.Parse<SaveStep>(step);
        // Every other save is killed at the step: the exception stops it there, leaving the disk as a killed
        // process would, and the next saves go on in the same folder. A save is completed once the file holds it.
        var records = Enumerable.Range(0, 9).Select(PlayerDataBits.Distinct).ToArray();
        // Numbers of the saves whose record was seen in the file, in order. The last entry is what
        // the file must hold now, and the last two are what the backup may hold.
        var completed = new List<int>();
        for (int n = 0; n < records.Length; n++)
        {
            // Saves 1, 3, 5 and 7 are killed and 0, 2, 4, 6 and 8 run through, so each killed save
            // is followed by one that has to cope with what it left behind.
            bool kill = n % 2 == 1;
            bool killed = false;
            try
            {
                // The callback is told of a step before the step is carried out, so throwing here
                // leaves that step undone and the earlier ones done.
                Assert.True(SaveSystem.Save(records[n], folder, log, flushToDisk: false, at =>
                {
                    if (kill && at == killedAt) throw new Killed();
                }));
            }
            catch (Killed)
            {
                killed = true;
            }
            // The first two saves have no backup to replace, so not every step comes up.
            if (n >= 2) Assert.Equal(kill, killed);
            // TryReadFile reads just this one file, with no fallback to the backup. LoadPlayer
            // could hide a lost save file by returning the backup's record.
            var file = SaveSystem.TryReadFile(SavePath, out var fileProblem);
            Assert.True(file is not null, $"save {n}: {fileProblem}");
            // Decides from the disk, not from the exception, whether save n counts. If the file
            // does not hold record n it must still hold the last completed one; save 0 is never
            // killed, so there is one to compare with.
            if (PlayerDataBits.All(file).SequenceEqual(PlayerDataBits.All(records[n]))) completed.Add(n);
            else Assert.Equal(PlayerDataBits.All(records[completed[^1]]), PlayerDataBits.All(file));
            // A killed save may have reached the file only if it was stopped at RecyclingOldFile,
            // the one step that comes after the file is replaced. At any other step the new record
            // must not be visible yet.
            Assert.True(!killed || completed[^1] != n || killedAt == SaveStep.RecyclingOldFile, $"save {n} reached the file before its step {killedAt}");
            // With fewer than two completed saves there may be no backup yet. After that it must
            // always read. A completed save leaves the one before it there, while a kill between
            // replacing the backup and replacing the file leaves the backup equal to the file.
            if (completed.Count >= 2)
            {
                var backup = SaveSystem.TryReadFile(BackupPath, out var backupProblem);
                Assert.True(backup is not null, $"save {n}: {backupProblem}");
                Assert.Contains(PlayerDataBits.All(backup), completed[^2..].Select(i => PlayerDataBits.All(records[i])));
            }

            // The next start after a kill, on a copy: the file loads as it is, with nothing logged.
            AssertSame(file, SaveSystem.LoadPlayer(Snapshot(), log));
        }
        // A killed process cannot log, and the saves that follow must find nothing to complain
        // about, so the sink stays empty over all nine saves.
        Assert.Empty(sink.Entries);
        Assert.Empty(DamagedFiles());
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_save_that_fails_at_any_step_keeps_the_file_and_a_backup_and_the_next_save_succeeds(string step)
    {
        var failingAt = Enum.Parse<SaveStep>(step);
        var records = Enumerable.Range(0, 4).Select(PlayerDataBits.Distinct).ToArray();
        // Two saves put record 1 in the file and record 0 in the backup, so the steps that deal
        // with an existing backup come up as well.
        Save(records[0]);
        Save(records[1]);

        // A full disk, say: the step fails as its file operation would.
        bool saved = SaveSystem.Save(records[2], folder, log, flushToDisk: true, at =>
        {
            if (at == failingAt) throw new IOException("No space left on device");
        });

        // Keeping the replaced file as the next temporary file is not needed for the save to be complete.
        bool recycling = failingAt is SaveStep.RecyclingOldBackup or SaveStep.RecyclingOldFile;
        // The two recycling steps come after the replacement they belong to, so a failure there
        // costs only a reusable temporary file and the save still reports success. A failure at
        // any other step must return false.
        Assert.Equal(recycling, saved);
        if (saved)
        {
            Assert.Empty(sink.Entries);
        }
        else
        {
            var error = Assert.Single(Errors);
            Assert.StartsWith("The save file " + SavePath + " could not be written: ", error);
            Assert.Contains("No space left on device", error);
        }
        // Record 2 if the save got through, otherwise record 1, which was in the file before. The
        // backup is held to less: either of the two earlier records will do, since it may have
        // been replaced before the failure.
        AssertSame(records[saved ? 2 : 1], SaveSystem.TryReadFile(SavePath, out _));
        var backup = SaveSystem.TryReadFile(BackupPath, out _);
        Assert.NotNull(backup);
        Assert.Contains(PlayerDataBits.All(backup), records[..2].Select(PlayerDataBits.All));

        // Drops the error of the failed save, so that the last assertion speaks only for the save
        // that follows.
        sink.Clear();
        Assert.True(Save(records[3]));
        AssertSame(records[3], SaveSystem.TryReadFile(SavePath, out _));
        // The backup must be whatever the file held just before this save, so it depends on
        // whether the failing save counted.
        AssertSame(records[saved ? 2 : 1], SaveSystem.TryReadFile(BackupPath, out _));
        Assert.Empty(sink.Entries);
    }

    /// <summary>
    /// Contents that must be refused as a whole. Some are no record at all; others are well formed
    /// but have the wrong class name, a renamed member or a missing one. The oversized case is a
    /// valid record followed by MaxFileBytes zero bytes, so it is over the limit whatever the
    /// record's length, whereas a few extra bytes are tolerated.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable() => new()
    {
        { "empty", [] },
        { "cut short", Bytes(PlayerDataBits.Distinct())[..1000] },
        { "text", Encoding.UTF8.GetBytes("not a save file") },
        { "another class", ForeignNrbfWriter.Write(ForeignNrbfWriter.MembersOf(new PlayerData()), className: "EnemyData") },
        { "too large", [.. Bytes(new PlayerData()), .. new byte[SaveFile.MaxFileBytes]] },
        { "a member name changed", WithNameChanged(Bytes(PlayerDataBits.Distinct(6)), "ZAzuzInPlayerData") },
        { "a member missing", ForeignNrbfWriter.Write(ForeignNrbfWriter.MembersOf(PlayerDataBits.Distinct(6)).Where(m => m.Name != "UTC_ValueInPlayerData")) },
    };

    /// <summary>The stream with one byte of a member's name changed, so that the name no longer matches.</summary>
    private static byte[] WithNameChanged(byte[] bytes, string member)
    {
        // Points at the second letter of the name. Flipping bit 0x20 of an ASCII letter changes
        // its case, so ZAzuz becomes Zazuz. The length stays the same and the rest of the stream
        // can still be parsed, which leaves the name as the only thing wrong.
        int at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(member)) + 1;
        bytes[at] ^= 0x20;
        return bytes;
    }

    /// <summary>
    /// With no backup to turn to, the load gives null but must not destroy the evidence: the bytes
    /// are moved unchanged to a name carrying a UTC time down to the millisecond, and the one error
    /// names both paths.
    /// </summary>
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
        // At this point the backup holds record 4, because the save of record 5 moved it there.
        // Only the file is overwritten.
        File.WriteAllBytes(SavePath, content);

        AssertSame(older, SaveSystem.LoadPlayer(folder, log));

        // The backup's record is also written back to the save file's name, so the next start
        // finds a readable file. SequenceEqual inside Assert.True lets a failure show the label of
        // the case.
        Assert.True(Bytes(older).SequenceEqual(File.ReadAllBytes(SavePath)), label);
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(DamagedFiles())));
        Assert.Single(Errors);
        Assert.Contains(BackupPath, Assert.Single(sink.Messages(LogLevel.Warning)));
    }

    /// <summary>
    /// Each of the two files is set aside under its own name and reported by its own error, so
    /// neither overwrites the other.
    /// </summary>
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

    /// <summary>
    /// LoadPlayer would return record 1 from the backup here. ReadBack must return null instead, so
    /// that its caller cannot mistake an older record for the one just saved. The damaged file is
    /// still moved aside.
    /// </summary>
    [Fact]
    public void The_read_back_does_not_fall_back_to_the_backup()
    {
        Save(PlayerDataBits.Distinct(1));
        Save(PlayerDataBits.Distinct(2));
        File.WriteAllBytes(SavePath, [9]);

        Assert.Null(SaveSystem.ReadBack(folder, log));
        Assert.Single(DamagedFiles());
    }

    /// <summary>
    /// The save normally turns the current file into the backup. Here that would replace the
    /// readable record 1 with three meaningless bytes, so the damaged file is set aside instead.
    /// The save succeeds although it logs an error.
    /// </summary>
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

    /// <summary>
    /// The three places where a write can be stopped. The test turns each label into a real
    /// obstacle on disk, removes it again and expects the next save to work.
    /// </summary>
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
            // One save only, so that the names of the backup and the temporary file are still free
            // for the folder created below.
            Save(old);
            string taken = blocked == "backup" ? BackupPath : SavePath + ".tmp";
            Directory.CreateDirectory(taken);
            // The file inside keeps the folder from being replaced or removed as an empty one
            // would be.
            File.WriteAllBytes(Path.Combine(taken, "x"), [1]);
        }
        string savePath = saveFolder + "/TanksData.sst";
        // Null when the data folder itself is blocked, since no save file can exist then. The
        // later comparison works for that case too, as null against null.
        byte[]? before = File.Exists(savePath) ? File.ReadAllBytes(savePath) : null;

        Assert.False(SaveSystem.Save(next, saveFolder, log, flushToDisk: true));

        var error = Assert.Single(Errors);
        Assert.StartsWith("The save file " + savePath + " could not be written: ", error);
        // The message must go on after the prefix, so a failure without a stated reason does not
        // pass.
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

    /// <summary>
    /// Five names times each kind of entry: the save file, its backup, the temporary file and the
    /// two names ending in .old.
    /// </summary>
    public static TheoryData<string, string> HostilePlaces()
    {
        var data = new TheoryData<string, string>();
        foreach (var place in new[] { "", ".bak", ".tmp", ".old", ".bak.old" })
            foreach (var how in HostileEntry.Kinds())
                data.Add(place, how);
        return data;
    }

    // The data folder may be one someone else can write to: what they put at the save's names must never be written
    // through or block a save for another reason than its own, and the player is told which name is in the way.
    [Theory]
    [MemberData(nameof(HostilePlaces))]
    public void What_stands_at_a_save_files_name_is_never_written_through_and_a_failure_names_it(string place, string how)
    {
        // A folder apart from the data folder, given to the entry so that writing through it can
        // be noticed. It joins the snapshots only so that Dispose deletes it.
        var outside = ProgressGame.NewFolder();
        snapshots.Add(outside);
        var (first, second, third) = (PlayerDataBits.Distinct(1), PlayerDataBits.Distinct(2), PlayerDataBits.Distinct(3));
        Save(first);
        Save(second);
        string path = SavePath + place;
        // The two saves may have left a file at this name, and the entry cannot be created while
        // it is there.
        if (File.Exists(path)) File.Delete(path);
        var entry = HostileEntry.Make(how, path, outside);

        // This overload also returns a short reason for the player, which names the file without
        // its folder; the log gets the full path.
        bool saved = SaveSystem.Save(third, folder, log, flushToDisk: true, steps: null, out var failure);

        Assert.Null(entry.Harm());
        // The save file itself is left as it is found; elsewhere only a folder stands in the way.
        bool blocks = place == "" || how == HostileEntry.Folder;
        Assert.Equal(!blocks, saved);
        if (blocks)
        {
            // The switch applies to how alone, before the strings are joined. For a folder, the
            // constant itself is the wording, so the place .tmp gives TanksData.sst.tmp is,
            // followed by that constant.
            Assert.Equal("TanksData.sst" + place + " is " + how switch
            {
                HostileEntry.Device => "a device",
                HostileEntry.Pipe or HostileEntry.Folder => how,
                _ => "a symbolic link",
            }, failure);
            Assert.Contains(Errors, e => e.Contains(path, StringComparison.Ordinal));
        }
        else
        {
            AssertSame(third, SaveSystem.LoadPlayer(folder, log));
            // A link, pipe or device at the backup's or temporary file's name does not stop the
            // save, but it must be reported by a warning that starts with the full path.
            if (place is ".bak" or ".tmp") Assert.Contains(sink.Messages(LogLevel.Warning), w => w.StartsWith(path + " was ", StringComparison.Ordinal));
        }
        // Opening a pipe that nobody writes to can wait forever, so the load has to notice what it
        // is without opening it in that way. It returns null even though a readable backup exists.
        if (place == "")
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Assert.Null(SaveSystem.LoadPlayer(folder, log));
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10));
            Assert.Null(entry.Harm());
        }
        entry.Remove();
    }

    /// <summary>
    /// Two levels are missing, so the save has to create the parents as well as the last folder.
    /// </summary>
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
        // Two saves first, so that the interrupted one finds a backup to replace. The record in
        // the file at the time of the kill is number 1.
        Save(PlayerDataBits.Distinct(0));
        Save(previous);
        string snapshot = ProgressGame.NewFolder();
        try
        {
            // What a process killed at this instant leaves on disk: copy it before the save goes on.
            SaveSystem.Save(interrupted, folder, log, flushToDisk: true, step =>
            {
                // The callback comes just before the rename: the new record is complete in the
                // temporary file and the save file still holds the old one. Copying at another
                // step would capture a different state.
                if (step != SaveStep.ReplacingFile) return;
                foreach (var file in Directory.GetFiles(folder))
                    File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
            });

            Assert.Equal(Bytes(interrupted), File.ReadAllBytes(Path.Combine(snapshot, "TanksData.sst.tmp")));
            // The save file reads, so the temporary file is not consulted although it is newer,
            // and nothing is logged about it.
            AssertSame(previous, SaveSystem.LoadPlayer(snapshot, log));
            Assert.Empty(sink.Entries);

            // Killed in the middle of writing the temporary file: only part of it is there.
            File.WriteAllBytes(Path.Combine(snapshot, "TanksData.sst.tmp"), Bytes(interrupted)[..700]);
            AssertSame(previous, SaveSystem.LoadPlayer(snapshot, log));
            // The torn temporary file must neither block the next save nor end up in the backup,
            // which has to hold the record that was in the file.
            Assert.True(SaveSystem.Save(interrupted, snapshot, log, flushToDisk: true));
            AssertSame(interrupted, SaveSystem.LoadPlayer(snapshot, log));
            AssertSame(previous, SaveSystem.TryReadFile(Path.Combine(snapshot, "TanksData.sst.bak"), out _));
            Assert.Empty(sink.Entries);
        }
        finally
        {
            Directory.Delete(snapshot, recursive: true);
        }
    }

    /// <summary>
    /// Extra bytes after a complete record do not make the file damaged. The two rows check the
    /// plural and singular wording. {path} stands for the save path, which is known only once the
    /// test has its folder.
    /// </summary>
    public static TheoryData<string, byte[], string[]> Tolerated() => new()
    {
        {
            "bytes after the end", [.. Bytes(PlayerDataBits.Distinct(3)), 11, 0, 0],
            ["The save file {path} has 3 bytes after the end of its record; they were ignored."]
        },
        {
            "one byte after the end", [.. Bytes(PlayerDataBits.Distinct(3)), 0],
            ["The save file {path} has 1 byte after the end of its record; it was ignored."]
        },
    };

    private static byte[] WithValue(byte[] bytes, string member, uint bits) => NrbfPlayerDataReaderTests.WithValue(bytes, member, bits);

    [Theory]
    [MemberData(nameof(Tolerated))]
    public void A_file_a_standard_reader_accepts_is_read_as_it_reads_it_with_a_warning(string label, byte[] content, string[] warnings)
    {
        File.WriteAllBytes(SavePath, content);

        AssertSame(PlayerDataBits.Distinct(3), SaveSystem.LoadPlayer(folder, log));

        Assert.Equal(warnings.Select(w => w.Replace("{path}", SavePath)), sink.Messages(LogLevel.Warning));
        Assert.Empty(Errors);
        Assert.True(DamagedFiles().Length == 0, label);
        // Reading with a warning must not rewrite, shorten or move the file.
        Assert.Equal(content, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_tolerated_file_becomes_the_backup_of_the_next_save_without_a_warning()
    {
        byte[] content = [.. Bytes(PlayerDataBits.Distinct(3)), 11];
        File.WriteAllBytes(SavePath, content);

        Assert.True(Save(PlayerDataBits.Distinct(4)));

        // The extra byte 11 is still there: the backup is the old file byte for byte, not its
        // record written out afresh.
        Assert.Equal(content, File.ReadAllBytes(BackupPath));
        Assert.Equal(Bytes(PlayerDataBits.Distinct(4)), File.ReadAllBytes(SavePath));
        Assert.Empty(sink.Entries);
    }

    /// <summary>The last save with twenty of its value bytes flipped: the top bytes of two levels and eighteen others.</summary>
    private static byte[] Flipped(PlayerData saved)
    {
        // In hexadecimal the two values are 20000003 and 40000003, that is, level 3 with one bit
        // set in the top byte. They are far outside the levels 0 to 3, and the tests look for them
        // in the error text.
        var bytes = WithValue(WithValue(Bytes(saved), "Bunker1LevelInPlayerData", 536870915), "FA3LevelInPlayerData", 1073741827);
        var levels = new[] { "Bunker1LevelInPlayerData", "FA3LevelInPlayerData" }.Select(ValueAt).ToArray();
        // Leaves out the eight bytes of the two levels, so the random flips below cannot change
        // the numbers the tests expect to be reported.
        var others = Enumerable.Range(NrbfPlayerDataWriter.ValuesOffset, PlayerDataLayout.ValueBytes)
            .Where(at => !levels.Any(l => at >= l && at < l + 4)).ToArray();
        // The constant seed picks the same bytes in each run. Sorting by random keys and taking 18
        // gives 18 different positions, and XOR with a value other than zero changes each of them.
        var random = new Random(20);
        foreach (int at in others.OrderBy(_ => random.Next()).Take(18)) bytes[at] ^= 0x5A;
        return bytes;
    }

    private static int ValueAt(string member)
    {
        // Values lie one after another in member order without gaps, so the offset of a member is
        // the start of the area plus the sizes of those before it. An int followed by a bool puts
        // the third member 5 bytes in if those sizes are 4 and 1.
        int at = NrbfPlayerDataWriter.ValuesOffset;
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            if (name == member) return at;
            at += SaveRecordFormat.SizeOf(type);
        }
        throw new ArgumentException("No member " + member, nameof(member));
    }

    /// <summary>
    /// The stream is well formed here and only its values are wrong, so the load must judge the
    /// content. The error lists the offending members with value and allowed range, and the
    /// backup's record 4 takes the file's place.
    /// </summary>
    [Fact]
    public void A_file_holding_values_the_game_never_writes_is_moved_aside_and_the_backup_loads_with_the_members_named()
    {
        var older = PlayerDataBits.Distinct(4);
        Save(older);
        Save(PlayerDataBits.Distinct(5));
        var flipped = Flipped(PlayerDataBits.Distinct(5));
        File.WriteAllBytes(SavePath, flipped);

        AssertSame(older, SaveSystem.LoadPlayer(folder, log));

        Assert.Equal(flipped, File.ReadAllBytes(Assert.Single(DamagedFiles())));
        Assert.Equal(Bytes(older), File.ReadAllBytes(SavePath));
        var error = Assert.Single(Errors);
        Assert.Contains("members hold values the game never writes: ", error);
        Assert.Contains("FA3LevelInPlayerData=1073741827 (a level from 0 to 3)", error);
        Assert.Contains("Bunker1LevelInPlayerData=536870915 (a level from 0 to 3)", error);
        Assert.Equal(["Loaded the backup save file " + BackupPath], sink.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The counterpart for saving: without a check of the old file's values, the next save would
    /// copy them over the last readable backup.
    /// </summary>
    [Fact]
    public void A_file_holding_values_the_game_never_writes_never_becomes_the_backup()
    {
        var backup = PlayerDataBits.Distinct(4);
        Save(backup);
        Save(PlayerDataBits.Distinct(5));
        var flipped = Flipped(PlayerDataBits.Distinct(5));
        File.WriteAllBytes(SavePath, flipped);

        Assert.True(Save(PlayerDataBits.Distinct(6)));

        Assert.Equal(Bytes(backup), File.ReadAllBytes(BackupPath));
        Assert.Equal(Bytes(PlayerDataBits.Distinct(6)), File.ReadAllBytes(SavePath));
        Assert.Equal(flipped, File.ReadAllBytes(Assert.Single(DamagedFiles())));
    }

    /// <summary>
    /// One value just outside each kind of limit: a level one above the highest, a level below
    /// zero, a negative amount, and floats that are not finite. They are given as raw bits because
    /// the record's members differ in type.
    /// </summary>
    public static TheoryData<string, uint> UntrustedStoreValues() => new()
    {
        { "Tank1LevelInPlayerData", 4 },
        { "Bunker1LevelInPlayerData", unchecked((uint)-1) },
        { "ZAzuzInPlayerData", BitConverter.SingleToUInt32Bits(-7900f) },
        { "UTC_ValueInPlayerData", BitConverter.SingleToUInt32Bits(float.NaN) },
        { "HighScoreInPlayerData", BitConverter.SingleToUInt32Bits(float.PositiveInfinity) },
    };

    /// <summary>What the reader would take for damage is never written, so it can reach neither the file nor the backup.</summary>
    [Theory]
    [MemberData(nameof(UntrustedStoreValues))]
    public void A_record_holding_a_value_the_game_never_writes_is_not_saved(string member, uint bits)
    {
        var good = PlayerDataBits.Distinct(1);
        Save(PlayerDataBits.Distinct(0));
        Save(good);
        var bad = PlayerDataBits.Distinct(2);
        PlayerDataBits.Set(bad, member, bits);

        Assert.False(SaveSystem.Save(bad, folder, log, flushToDisk: true, steps: null, out var failure));

        // The player gets a general sentence, while the log entry names the member. Refusing the
        // record before anything is written keeps both the file and the backup as they were.
        Assert.Equal("the progress holds a value the game never writes", failure);
        var error = Assert.Single(Errors);
        Assert.StartsWith("The save file " + SavePath + " could not be written: the progress holds values the game never writes (the member " + member + " holds ", error);
        Assert.Equal(Bytes(good), File.ReadAllBytes(SavePath));
        Assert.Equal(Bytes(PlayerDataBits.Distinct(0)), File.ReadAllBytes(BackupPath));
    }

    [Fact]
    public void With_the_file_and_the_backup_damaged_the_temporary_file_loads_and_is_put_in_place()
    {
        var previous = PlayerDataBits.Distinct(1);
        Save(PlayerDataBits.Distinct(0));
        Save(previous);
        // After this third save the file holds record 2, and both the backup and the temporary
        // file hold record 1. The temporary file is therefore a last copy to fall back on once the
        // other two are damaged.
        Save(PlayerDataBits.Distinct(2));
        // The temporary file holds the save file from before the last save.
        AssertSame(previous, SaveSystem.TryReadFile(SavePath + ".tmp", out _));
        File.WriteAllBytes(SavePath, Flipped(PlayerDataBits.Distinct(2)));
        File.WriteAllBytes(BackupPath, [1, 2, 3]);

        AssertSame(previous, SaveSystem.LoadPlayer(folder, log));

        Assert.Equal(Bytes(previous), File.ReadAllBytes(SavePath));
        Assert.Single(DamagedFiles());
        Assert.Single(DamagedFiles("TanksData.sst.bak"));
        Assert.Equal(["Loaded the temporary save file " + SavePath + ".tmp: the save file and its backup could not be read"],
            sink.Messages(LogLevel.Warning));

        // The first new save keeps it: the file it puts in place becomes the backup.
        var next = PlayerDataBits.Distinct(3);
        Assert.True(Save(next));
        Assert.Equal(Bytes(next), File.ReadAllBytes(SavePath));
        Assert.Equal(Bytes(previous), File.ReadAllBytes(BackupPath));
    }

    /// <summary>
    /// Null means that no temporary file is created. The other two rows do exist but must be
    /// refused, one for its length and one for a level of 9 where 3 is the highest.
    /// </summary>
    public static TheoryData<string, byte[]?> TemporaryFilesNotLoaded() => new()
    {
        { "missing", null },
        { "cut short by a killed save", Bytes(PlayerDataBits.Distinct(1))[..700] },
        { "holding a value the game never writes", WithValue(Bytes(PlayerDataBits.Distinct(1)), "MS2LevelInPlayerData", 9) },
    };

    [Theory]
    [MemberData(nameof(TemporaryFilesNotLoaded))]
    public void With_the_file_and_the_backup_damaged_a_temporary_file_that_does_not_read_gives_no_data(string label, byte[]? content)
    {
        File.WriteAllBytes(SavePath, [1]);
        File.WriteAllBytes(BackupPath, [2]);
        if (content is not null) File.WriteAllBytes(SavePath + ".tmp", content);

        Assert.Null(SaveSystem.LoadPlayer(folder, log));

        Assert.False(File.Exists(SavePath), label);
        Assert.Empty(sink.Messages(LogLevel.Warning));
        // A missing temporary file is normal and is passed over in silence. One that exists but
        // does not read is mentioned once as information, not as a warning, since nothing was
        // loaded from it.
        var info = sink.Messages(LogLevel.Info).ToList();
        if (content is null) Assert.Empty(info);
        else Assert.StartsWith("The temporary save file " + SavePath + ".tmp cannot be read either (", Assert.Single(info));
    }

    public static TheoryData<string> Unopenable() => new() { UnopenableFile.SymbolicLinkLoop, UnopenableFile.Folder };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void A_save_file_that_cannot_be_opened_is_left_where_it_is_and_never_saved_over(string how) => CannotBeOpened(how);

    /// <summary>
    /// Mode 000 does not stop a privileged user such as root from reading, so this case runs under
    /// its own condition instead of being a row of the theory.
    /// </summary>
    [FactWhenFileModesBind]
    public void A_save_file_with_mode_000_is_left_where_it_is_and_never_saved_over() => CannotBeOpened(UnopenableFile.ModeZero);

    private void CannotBeOpened(string how)
    {
        var content = Bytes(PlayerDataBits.Distinct(8));
        Save(PlayerDataBits.Distinct(7));
        // Makes the only save the backup and frees the save file's name. A readable backup is
        // there, which proves below that it is left unused on purpose.
        File.Move(SavePath, BackupPath, overwrite: true);
        UnopenableFile.Make(SavePath, how, content);

        // A file that cannot be opened may still hold good progress. Loading the backup would put
        // it in that file's place, so the load gives no data and moves nothing.
        Assert.Null(SaveSystem.LoadPlayer(folder, log));
        var error = Assert.Single(Errors);
        Assert.StartsWith("The save file " + SavePath + " cannot be opened (", error);
        Assert.EndsWith("); it is left as it is.", error);
        // The brackets must contain a reason; an empty pair would have exactly the length compared
        // with.
        Assert.True(error.Length > ("The save file " + SavePath + " cannot be opened (); it is left as it is.").Length, error);
        if (how == UnopenableFile.Folder) Assert.Contains("is a folder", error);

        sink.Clear();
        Assert.False(Save(PlayerDataBits.Distinct(9)));
        Assert.StartsWith("The save file " + SavePath + " could not be written: it cannot be opened (", Assert.Single(Errors));

        UnopenableFile.AssertUntouched(SavePath, how, content);
        Assert.Empty(DamagedFiles());
        Assert.Empty(DamagedFiles("TanksData.sst.bak"));
        AssertSame(PlayerDataBits.Distinct(7), SaveSystem.TryReadFile(BackupPath, out _));
    }

    /// <summary>
    /// The time is passed in, so both moves ask for the same name. The first gets the plain time
    /// stamp and the second the same name with -2 added, and the file set aside earlier is not
    /// overwritten.
    /// </summary>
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
