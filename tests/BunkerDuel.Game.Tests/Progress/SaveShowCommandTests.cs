/*
 * Runs the save show command inside the test process, on a folder of its own, and checks its three
 * results: exit code, standard output and standard error. The code is 0 when the record is shown,
 * 1 when the game could not use the file, and 2 for wrong arguments. Values go to standard output,
 * as lines or with --json as one object, while messages and warnings go to standard error. A
 * record with values out of range gives both: its members are printed and the code is still 1.
 */
using System.Globalization;
using System.Text.Json;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

public sealed class SaveShowCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the folder and both writers start out
    /// empty.
    /// </summary>
    private readonly string folder = ProgressGame.NewFolder();
    private readonly StringWriter stdout = new();
    private readonly StringWriter stderr = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Joined with a slash and not with Path.Combine, because the messages are compared as text
    /// with the path the game builds in just this way.
    /// </summary>
    private string SavePath => folder + "/TanksData.sst";

    /// <summary>
    /// Output adds up in the writers when a test runs the command more than once.
    /// </summary>
    private int Run(params string[] args) => SaveShowCommand.Run(args, stdout, stderr, folder);

    /// <summary>
    /// Puts values into the record that are easily lost on the way through text, over a base in
    /// which Distinct fills the members.
    /// </summary>
    private static PlayerData Sample()
    {
        var data = PlayerDataBits.Distinct(4);
        data.ZAzuzInPlayerData = 0.1f;
        // Negative zero equals zero in a comparison, so only its sign shows whether it survived.
        // It also counts as in range.
        data.HighScoreInPlayerData = -0f;
        data.UTC_ValueInPlayerData = float.Epsilon;
        // This is 2 to the 24th plus 1, which a float cannot hold; the stored value is 16777216,
        // the number the output must show.
        data.UZazuz_ValueInPlayerData = 16777217f;
        return data;
    }

    [Fact]
    public void Prints_the_92_members_in_record_order_with_round_trip_values()
    {
        var data = Sample();
        File.WriteAllBytes(SavePath, NrbfPlayerDataWriter.Write(data).ToArray());

        Assert.Equal(0, Run());

        var lines = stdout.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Cuts each line at its first equals sign. The comparison also fixes the number of lines,
        // on which the indexing of Members below relies.
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Name), lines.Select(l => l[..l.IndexOf('=')]));
        Assert.Contains("ZAzuzInPlayerData=0.1", lines);
        Assert.Contains("HighScoreInPlayerData=-0", lines);
        Assert.Contains("UTC_ValueInPlayerData=1E-45", lines);
        Assert.Contains("UZazuz_ValueInPlayerData=16777216", lines);
        for (int i = 0; i < lines.Length; i++)
        {
            var (name, type) = SaveRecordFormat.Members[i];
            string text = lines[i][(name.Length + 1)..];
            // Brings the text back to the 32 bits it stands for, so that values are compared
            // exactly: -0 and 0 differ here, though they are equal as floats. An Int32 keeps its
            // bit pattern, so -1 would become 0xFFFFFFFF.
            uint bits = type switch
            {
                SaveRecordFormat.Int32 => unchecked((uint)int.Parse(text, CultureInfo.InvariantCulture)),
                SaveRecordFormat.Boolean => bool.Parse(text) ? 1u : 0u,
                _ => BitConverter.SingleToUInt32Bits(float.Parse(text, CultureInfo.InvariantCulture)),
            };
            uint expected = PlayerDataBits.Get(data, name);
            // Text keeps every value exactly, except that all NaNs read back as the one NaN.
            if (type == SaveRecordFormat.Single && float.IsNaN(BitConverter.UInt32BitsToSingle(expected)))
                Assert.Equal("NaN", text);
            else
                Assert.True(expected == bits, lines[i]);
        }
        Assert.Empty(stderr.ToString());
    }

    [Fact]
    public void Json_is_one_object_of_the_members_in_record_order()
    {
        var data = Sample();
        // The lowest Int32 checks the sign and full width in JSON. The exit code 0 below shows
        // that this member is not held to a range of levels.
        data.UPBL_ValueInPlayerData = int.MinValue;
        // Nothing is written to the default path, so the run can succeed only by reading the file
        // named in the arguments.
        var path = Path.Combine(folder, "elsewhere.sst");
        File.WriteAllBytes(path, NrbfPlayerDataWriter.Write(data).ToArray());

        Assert.Equal(0, Run(path, "--json"));

        using var json = JsonDocument.Parse(stdout.ToString());
        var members = json.RootElement.EnumerateObject().ToList();
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Name), members.Select(m => m.Name));
        Assert.Equal(int.MinValue, json.RootElement.GetProperty("UPBL_ValueInPlayerData").GetInt32());
        Assert.Equal(0.1f, json.RootElement.GetProperty("ZAzuzInPlayerData").GetSingle());
        Assert.True(float.IsNegative(json.RootElement.GetProperty("HighScoreInPlayerData").GetSingle()));
        Assert.Equal(float.Epsilon, json.RootElement.GetProperty("UTC_ValueInPlayerData").GetSingle());
        Assert.Equal(data.Tank2ActiveInGameInPlayerData, json.RootElement.GetProperty("Tank2ActiveInGameInPlayerData").GetBoolean());
    }

    /// <summary>A record with values the game never writes, as twenty flipped bytes might leave it.</summary>
    private static byte[] OutOfRange()
    {
        var data = Sample();
        data.ZAzuzInPlayerData = float.NaN;
        data.HighScoreInPlayerData = float.NegativeInfinity;
        // This is 2 to the 29th plus 3: a valid level 3 with one high bit set.
        data.Bunker1LevelInPlayerData = 536870915;
        // A bool property cannot hold 7, so this byte is patched into the finished stream.
        return NrbfPlayerDataReaderTests.WithValue(NrbfPlayerDataWriter.Write(data).ToArray(), "Tank3ActiveInGameInPlayerData", 7);
    }

    [Fact]
    public void Values_the_game_never_writes_are_marked_out_of_range_and_the_file_counts_as_unreadable()
    {
        File.WriteAllBytes(SavePath, OutOfRange());

        Assert.Equal(1, Run());

        var lines = stdout.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The remark follows the value, so the name before the first equals sign can still be read
        // from a marked line.
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Name), lines.Select(l => l[..l.IndexOf('=')]));
        // The marked lines come in record order, not in the order OutOfRange sets them.
        Assert.Equal(
        [
            "Tank3ActiveInGameInPlayerData=7 (out of range: the game writes 0 or 1)",
            "Bunker1LevelInPlayerData=536870915 (out of range: the game writes a level from 0 to 3)",
            "ZAzuzInPlayerData=NaN (out of range: the game writes a finite number from 0 up)",
            "HighScoreInPlayerData=-Infinity (out of range: the game writes a finite number from 0 up)",
        ], lines.Where(l => l.Contains("out of range")));
        Assert.Contains("UTC_ValueInPlayerData=1E-45", lines);
        Assert.Equal(
            ["save show: the game cannot use the save file " + SavePath + ": 4 members hold values the game never writes: " +
             "Tank3ActiveInGameInPlayerData=7 (0 or 1), Bunker1LevelInPlayerData=536870915 (a level from 0 to 3), " +
             "ZAzuzInPlayerData=NaN (a finite number from 0 up), HighScoreInPlayerData=-Infinity (a finite number from 0 up)"],
            stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Json_gives_values_the_game_never_writes_as_strings_that_say_so()
    {
        File.WriteAllBytes(SavePath, OutOfRange());

        Assert.Equal(1, Run("--json"));

        using var json = JsonDocument.Parse(stdout.ToString());
        var root = json.RootElement;
        Assert.Equal(SaveRecordFormat.Members.Select(m => m.Name), root.EnumerateObject().Select(m => m.Name));
        // JSON has no number for NaN or infinity, and 7 is no Boolean, so marked values become
        // strings; members in range keep their own JSON type, as the check of
        // UTC_ValueInPlayerData shows.
        Assert.Equal("7 (out of range: the game writes 0 or 1)", root.GetProperty("Tank3ActiveInGameInPlayerData").GetString());
        Assert.Equal("536870915 (out of range: the game writes a level from 0 to 3)", root.GetProperty("Bunker1LevelInPlayerData").GetString());
        Assert.Equal("NaN (out of range: the game writes a finite number from 0 up)", root.GetProperty("ZAzuzInPlayerData").GetString());
        Assert.Equal("-Infinity (out of range: the game writes a finite number from 0 up)", root.GetProperty("HighScoreInPlayerData").GetString());
        Assert.Equal(float.Epsilon, root.GetProperty("UTC_ValueInPlayerData").GetSingle());
        Assert.Contains("the game cannot use the save file", stderr.ToString());
    }

    /// <summary>
    /// A null content means that no file is written. The last case holds the right members under
    /// another class name, so only the name can give it away.
    /// </summary>
    public static TheoryData<string, byte[]?> Unreadable() => new()
    {
        { "missing", null },
        { "damaged", [0, 1, 0, 0, 0, 0xFF] },
        { "another class", ForeignNrbfWriter.Write(ForeignNrbfWriter.MembersOf(new PlayerData()), className: "Settings") },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_it_cannot_read_gives_a_message_on_stderr_exit_code_1_and_stays_as_it_was(string label, byte[]? content)
    {
        if (content is not null) File.WriteAllBytes(SavePath, content);
        // Contents and write times are recorded because showing a file must not alter it, unlike
        // loading, which moves an unreadable file aside. With no file at all, the empty list
        // proves that none is created.
        var before = Directory.GetFiles(folder).Select(f => (f, File.ReadAllBytes(f), File.GetLastWriteTimeUtc(f))).ToList();

        Assert.True(Run() == 1, label);

        Assert.Empty(stdout.ToString());
        Assert.Contains(SavePath, stderr.ToString());
        var after = Directory.GetFiles(folder).Select(f => (f, File.ReadAllBytes(f), File.GetLastWriteTimeUtc(f))).ToList();
        Assert.Equal(before.Count, after.Count);
        for (int i = 0; i < before.Count; i++)
        {
            Assert.Equal(before[i].f, after[i].f);
            Assert.Equal(before[i].Item2, after[i].Item2);
            Assert.Equal(before[i].Item3, after[i].Item3);
        }
    }

    [Fact]
    public void A_folder_is_named_as_a_folder_not_as_a_missing_file()
    {
        Directory.CreateDirectory(SavePath);
        string other = Path.Combine(folder, "saves");
        Directory.CreateDirectory(other);

        // The first run meets a folder at the default path, the second one at a path given as an
        // argument.
        Assert.Equal(1, Run());
        Assert.Equal(1, Run(other));

        Assert.Equal(
            ["save show: " + SavePath + " is a folder, not a save file", "save show: " + other + " is a folder, not a save file"],
            stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(stdout.ToString());
    }

    [Fact]
    public void A_file_read_as_a_standard_reader_reads_it_is_shown_with_its_warnings_on_stderr()
    {
        var bytes = NrbfPlayerDataWriter.Write(Sample()).ToArray();
        // Two bytes after a complete record are only worth a warning, so the exit code stays 0.
        File.WriteAllBytes(SavePath, [.. bytes, 11, 11]);

        Assert.Equal(0, Run());

        Assert.Contains("ZAzuzInPlayerData=0.1", stdout.ToString());
        Assert.Equal(
            ["save show: The save file " + SavePath + " has 2 bytes after the end of its record; they were ignored."],
            stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_says_so_and_why()
    {
        // A link that points to itself cannot be opened by any user, root included, which file
        // modes would not ensure.
        File.CreateSymbolicLink(SavePath, SavePath);

        Assert.Equal(1, Run());

        Assert.Empty(stdout.ToString());
        var message = stderr.ToString().TrimEnd();
        Assert.StartsWith("save show: cannot open the save file " + SavePath + ": ", message);
        // The reason is worded by the system, so the test only requires that some text follows the
        // prefix.
        Assert.True(message.Length > ("save show: cannot open the save file " + SavePath + ": ").Length, message);
        Assert.Equal(SavePath, new FileInfo(SavePath).LinkTarget);
    }

    [Fact]
    public void The_usage_line_shows_the_data_folder_option()
    {
        Assert.Equal(2, Run("--bogus"));
        Assert.Contains("usage: BunkerDuel save show [FILE] [--json] [--data-dir DIR]", stderr.ToString());
    }

    [Theory]
    [InlineData("--xml")]
    [InlineData("a.sst", "b.sst")]
    public void Unknown_arguments_are_a_usage_error(params string[] args)
    {
        Assert.Equal(2, Run(args));
        Assert.Contains(SaveShowCommand.UsageText, stderr.ToString());
    }
}
