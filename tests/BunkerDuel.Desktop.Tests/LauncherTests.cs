/*
 * Calls the launcher in-process with whole command lines and checks its exit code, its two output
 * streams and what it leaves on disk. ScriptedWindows stands in for the display, the window and
 * the questions asked on screen, and records the calls made to it. Most paths lie under one
 * temporary root, so a test can prove that nothing was written by looking there. In these tests
 * exit code 0 is success, 1 a run that could not go on and 2 a bad command line.
 */
using System.Text.Json;
using BunkerDuel.Desktop.Tests.Window;
using BunkerDuel.Engine.Files;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Desktop.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so each starts with blank writers and a root path
/// of its own.
/// </summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// This is only a path. The folder is not made here, because several tests check that the
    /// launcher did not create it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "bunkerduel-launcher-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter stdout = new();
    private readonly StringWriter stderr = new();

    private string DataDir => Path.Combine(root, "data");

    public void Dispose()
    {
        // Tests that end with nothing written have no root, and deleting a missing folder would
        // throw.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private int Run(params string[] args) => Run(new ScriptedWindows(), args);

    /// <summary>
    /// Output goes to the fields and adds up over calls, so a test that runs the launcher twice
    /// reads both runs' text together.
    /// </summary>
    private int Run(ScriptedWindows windows, params string[] args) => Launcher.Run(args, stdout, stderr, stderrIsTerminal: false, windows);

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry placeholders that are swapped here
    /// for this instance's paths.
    /// </summary>
    private string[] Fill(string[] args) => args.Select(a => a.Replace("{data}", DataDir).Replace("{root}", root)).ToArray();

    // The report's keys are what scripts read: exactly these, and the ZAzuz the battle earned is in the save file after.
    [Fact]
    public void A_headless_battle_adds_its_report_and_saves_what_it_earned()
    {
        int code = Run("--headless", "--scene", "Stage1", "--seconds", "45", "--seed", "1", "--data-dir", DataDir);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(stdout.ToString());
        var battle = json.RootElement.GetProperty("battle");
        Assert.False(json.RootElement.TryGetProperty("autoplay", out _));
        Assert.Equal(
            ["deployed", "destroyed", "shots", "missiles", "zazuzEarned", "score", "highScore", "bunkerFalls", "castleFalls", "continues",
             "poolMembers"],
            battle.EnumerateObject().Select(p => p.Name));
        foreach (var side in new[] { "deployed", "destroyed", "shots", "missiles" })
            Assert.Equal(["player", "enemy"], battle.GetProperty(side).EnumerateObject().Select(p => p.Name));
        Assert.True(battle.GetProperty("deployed").GetProperty("player").GetProperty("Tank1").GetInt32() >= 1);
        Assert.True(battle.GetProperty("shots").GetProperty("enemy").GetInt32() > 0);
        // The data folder is new, so the balance saved at the end must equal the battle's earnings
        // exactly, with no tolerance. A profile that began with money would break this comparison.
        float earned = battle.GetProperty("zazuzEarned").GetSingle();
        Assert.True(earned > 0, "nothing was earned in 45 s");
        Assert.Equal(earned, SaveSystem.LoadPlayer(DataDir, new Engine.Logging.Log())!.ZAzuzInPlayerData);
    }

    // The built-in player's keys too; without --autoplay there is no such object.
    [Fact]
    public void A_headless_autoplay_run_adds_what_the_player_did()
    {
        int code = Run("--headless", "--autoplay", "--battles", "1", "--seconds", "60", "--seed", "1", "--data-dir", DataDir);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(stdout.ToString());
        var autoplay = json.RootElement.GetProperty("autoplay");
        Assert.Equal(["battles", "armoryVisits", "purchases", "upgrades", "continues", "aircraftLost", "battleSeconds", "zazuzEarned"],
            autoplay.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, autoplay.GetProperty("battles").GetInt32());
        Assert.Equal(1, autoplay.GetProperty("armoryVisits").GetInt32());
        // The battle is only a part of the 60-second run, which sets the upper bound.
        Assert.InRange(autoplay.GetProperty("battleSeconds").GetDouble(), 40, 60);
    }

    [Fact]
    public void A_headless_run_ends_with_a_one_line_summary()
    {
        int code = Run("--headless", "--seconds", "2", "--seed", "7", "--data-dir", DataDir);

        Assert.Equal(0, code);
        // Blank pieces are dropped, so the final newline does not count as a second line.
        var lines = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var summary = Assert.Single(lines);
        using var json = JsonDocument.Parse(summary);
        var s = json.RootElement;
        Assert.Equal(GameScenesFirst(), s.GetProperty("scene").GetString());
        // Game time is compared to three decimals because it is a sum of frame steps, while the
        // frame count below is exact: 2 x 60 = 120.
        Assert.Equal(2, s.GetProperty("gameSeconds").GetDouble(), 3);
        Assert.Equal(120, s.GetProperty("frames").GetInt64());
        // Wall time depends on the machine, so only its presence and sign can be checked.
        Assert.True(s.GetProperty("wallSeconds").GetDouble() >= 0);
        Assert.True(s.GetProperty("objectsAlive").GetInt32() > 0);
        Assert.Equal(7, s.GetProperty("seed").GetInt32());
        foreach (var level in new[] { "info", "warning", "error" })
            Assert.True(s.GetProperty("log").GetProperty(level).GetInt32() >= 0);
        Assert.True(File.Exists(Path.Combine(DataDir, Launcher.LogFileName)));
    }

    /// <summary>
    /// Each row pairs a command line with a fragment of the message expected for it. For example,
    /// 1e-9 seconds is far less than one frame of a sixtieth of a second, so it is refused although
    /// it is a positive number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus", "--data-dir", "{data}" }, "unknown option")]
    [InlineData(new[] { "--headless", "--data-dir", "{data}" }, "--headless needs --seconds")]
    [InlineData(new[] { "--headless", "--seconds", "1e-9", "--data-dir", "{data}" }, "at least one frame")]
    [InlineData(new[] { "--scene", "NoSuchScene", "--data-dir", "{data}" }, "there is no scene named 'NoSuchScene'")]
    [InlineData(new[] { "--screenshot", "{root}/missing/shot.png", "--data-dir", "{data}" }, "does not exist")]
    [InlineData(new[] { "--record", "{root}/missing/run.replay", "--data-dir", "{data}" }, "--record: the folder of")]
    [InlineData(new[] { "--record", "{data}/TanksData.sst", "--data-dir", "{data}" }, "is the game's own file in its data folder")]
    [InlineData(new[] { "--headless", "--seconds", "100001", "--record", "{root}/long.replay" }, "--record holds at most 100000 seconds of a headless run")]
    [InlineData(new[] { "--record", "{data}/TanksData.sst.bak", "--data-dir", "{data}" }, "is the game's own file in its data folder")]
    [InlineData(new[] { "--replay", "{root}/none.replay", "--data-dir", "{data}" }, "--replay: there is no file")]
    [InlineData(new[] { "--replay", "{root}", "--data-dir", "{data}" }, "is a folder, not a replay file")]
    [InlineData(new[] { "save", "wipe", "--data-dir", "{data}" }, "unknown save subcommand")]
    [InlineData(new[] { "balance", "--out", "{data}", "--seeds", "0" }, "--seeds needs a whole number")]
    public void A_bad_command_line_exits_2_with_a_message_and_writes_nothing(string[] args, string message)
    {
        // The line that names "{root}" as a folder needs it to exist; it stays empty.
        bool rootNeeded = args.Any(a => a.Contains("{root}"));
        if (rootNeeded) Directory.CreateDirectory(root);

        int code = Run(Fill(args));

        Assert.Equal(2, code);
        Assert.Contains(message, stderr.ToString());
        Assert.Contains("--help", stderr.ToString());
        Assert.Equal("", stdout.ToString());
        // The data folder lies inside the root, so a missing or empty root shows that no data
        // folder, log, save or recording was made.
        if (rootNeeded) Assert.Empty(Directory.GetFileSystemEntries(root));
        else Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void An_option_is_never_taken_for_the_data_folder()
    {
        // Were the option taken as a value, a folder named "--headless" would appear in the
        // current directory, outside the root that Dispose clears. The finally block therefore
        // removes it when the test fails.
        try
        {
            Assert.Equal(2, Run("--data-dir", "--headless", "--seconds", "5"));
            Assert.False(Directory.Exists("--headless"));
        }
        finally
        {
            if (Directory.Exists("--headless")) Directory.Delete("--headless", recursive: true);
        }
    }

    [Theory]
    [InlineData("no display is set (DISPLAY is empty)", null, new[] { "hold display" })]
    [InlineData(null, "the window or its OpenGL context could not be made", new[] { "hold display", "open window", "release display" })]
    public void A_window_that_cannot_open_fails_with_the_reason(string? displayFailure, string? windowFailure, string[] calls)
    {
        var windows = new ScriptedWindows(displayFailure, windowFailure ?? "");

        int code = Run(windows, "--seconds", "1", "--data-dir", DataDir);

        Assert.Equal(1, code);
        // The display is checked first, so its reason is the one reported when there is one. In
        // that case the recorded calls stop at "hold display", with nothing to open or release.
        Assert.Contains("The window cannot be opened: " + (displayFailure ?? windowFailure), stderr.ToString());
        // The display is held while the window opens, so that the probe's leaving cannot reset it under the window.
        Assert.Equal(calls, windows.Calls);
        Assert.Contains("The window cannot be opened", File.ReadAllText(Path.Combine(DataDir, Launcher.LogFileName)));
    }

    // One copy per data folder: the second says so, on screen too for a window run, and touches nothing of the first's.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_copy_on_a_data_folder_is_refused_and_leaves_the_first_ones_files_alone(bool headless)
    {
        Directory.CreateDirectory(DataDir);
        string logPath = Path.Combine(DataDir, Launcher.LogFileName);
        // Known text is planted so that the check at the end would notice the log being emptied as
        // well as being added to.
        File.WriteAllText(logPath, "the first copy's log\n");
        // The lock is held by this test until it returns, which is why the message expected below
        // names the test's own process as the one running.
        using var first = DataFolderLock.TryTake(DataDir, out _, out _, out _);
        Assert.NotNull(first);
        var windows = new ScriptedWindows();

        int code = headless ? Run(windows, "--headless", "--seconds", "1", "--data-dir", DataDir) : Run(windows, "--seconds", "1", "--data-dir", DataDir);

        string message = "BunkerDuel is already running with the data folder " + DataDir + " (process " + Environment.ProcessId + ")";
        Assert.Equal(1, code);
        Assert.Equal(message, stderr.ToString().Trim());
        // A headless run reports on stderr alone. A window run must also show the same message,
        // exactly once.
        Assert.Equal(headless ? [] : [message], windows.Asked.Select(a => a.Message));
        Assert.DoesNotContain("open window", windows.Calls);
        Assert.Equal("the first copy's log\n", File.ReadAllText(logPath));
        Assert.False(File.Exists(Path.Combine(DataDir, SaveSystem.FileNames[0])));
        Assert.Equal("", stdout.ToString());
    }

    // A save file that stays unopenable (here a pipe, which a careless open would wait on for ever) is never played over
    // with a new profile: headless stops with the reason, the window asks first.
    [Theory]
    [InlineData(true, null, 1)]
    [InlineData(false, null, 1)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 0, 1)]
    public void A_save_file_that_cannot_be_opened_at_start_is_never_played_over_unasked(bool headless, int? answer, int code)
    {
        if (OperatingSystem.IsWindows()) Assert.Skip("needs a named pipe in a folder");
        // The pipe takes the save file's place, so its folder has to exist before the launcher
        // runs.
        Directory.CreateDirectory(DataDir);
        string save = Path.Combine(DataDir, SaveSystem.FileNames[0]);
        var pipe = HostileEntry.Make(HostileEntry.Pipe, save, root);
        // The answer is an index into the choices checked below: 0 is "Play without saving" and 1
        // is "Quit". With null no choice is made, and the run must then stop just as it does for
        // "Quit".
        var windows = new ScriptedWindows(answer: answer);

        int exit = headless ? Run(windows, "--headless", "--seconds", "1", "--data-dir", DataDir) : Run(windows, "--seconds", "1", "--data-dir", DataDir);

        // The code is 1 even when the player agrees to go on, since the window then fails to open.
        // The recorded calls below are what tells the two outcomes apart.
        Assert.Equal(code, exit);
        Assert.Contains("The save file " + save + " cannot be opened (it is a named pipe, not a file)", stderr.ToString());
        if (headless) Assert.Empty(windows.Asked);
        else Assert.Equal(["Play without saving", "Quit"], Assert.Single(windows.Asked).Choices);
        // Agreed, the game goes on to its window (which tests have none of); refused, it never opens one.
        Assert.Equal(answer == 0, windows.Calls.Contains("open window"));
        // The entry must still be a pipe, which shows that no new save was put in its place.
        Assert.Equal(FileKind.Pipe, SafeFile.KindAt(save));
        pipe.Remove();
    }

    // A replay killed on the way leaves its folder; the next replay clears the ones nobody holds.
    [Fact]
    public void A_replay_clears_the_temporary_folders_that_killed_replays_left_behind()
    {
        // Three cases are set up: old and unheld, old but held, and new and unheld. Only the first
        // may be deleted, so a folder needs both age and the lack of a holder to be cleared.
        var stale = Directory.CreateTempSubdirectory("BunkerDuel-replay-");
        var held = Directory.CreateTempSubdirectory("BunkerDuel-replay-");
        var young = Directory.CreateTempSubdirectory("BunkerDuel-replay-");
        foreach (var old in new[] { stale, held }) old.LastWriteTimeUtc = DateTime.UtcNow.AddHours(-1);
        using var holding = DataFolderLock.TryTake(held.FullName, out _, out _, out _);
        // Taking the lock can write into the folder and renew its time, so the age is set back
        // again. Otherwise the folder might be kept for being new, and the lock would go untested.
        held.LastWriteTimeUtc = DateTime.UtcNow.AddHours(-1);
        string replay = Path.Combine(root, "run.replay");
        Directory.CreateDirectory(root);
        // The replay needs a real recording, so a short run of half a second makes one first.
        Assert.Equal(0, Run("--headless", "--seconds", "0.5", "--record", replay, "--data-dir", DataDir));

        Assert.Equal(0, Run("--headless", "--replay", replay));

        Assert.False(Directory.Exists(stale.FullName));
        Assert.True(Directory.Exists(held.FullName));
        Assert.True(Directory.Exists(young.FullName));
        // The lock is let go before its folder is deleted. The using declaration disposes it once
        // more at the end of the test, so the lock has to bear a second call.
        holding!.Dispose();
        held.Delete(recursive: true);
        young.Delete(recursive: true);
    }

    // Every battle's result is kept until the table is made: more than memory holds is refused before any is played.
    [Fact]
    public void A_balance_lab_larger_than_the_machine_holds_is_refused_at_once()
    {
        // The time limit checked below shows that the refusal comes before any battles are played,
        // as a lab of this size could not get far in five seconds.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.Equal(2, Run("balance", "--seeds", "2147483647", "--out", Path.Combine(root, "lab")));

        // Each seed makes three battles: 3 x 2147483647 = 6442450941. That is more than a 32-bit
        // integer holds, so the count must be made in a wider type to be reported correctly.
        Assert.Contains("--seeds: 2147483647 seeds make 6442450941 battles, and this machine's memory holds the results of at most ", stderr.ToString());
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), clock.Elapsed.ToString());
        Assert.False(Directory.Exists(Path.Combine(root, "lab")));
    }

    [Fact]
    public void A_tour_into_a_file_is_a_bad_argument()
    {
        Directory.CreateDirectory(root);
        string file = Path.Combine(root, "shots");
        File.WriteAllBytes(file, [1]);

        Assert.Equal(2, Run("--tour", file));
        Assert.Contains("--tour: '" + file + "' is a file, not a folder", stderr.ToString());
    }

    // Its game is played from a folder of its own, made for it and gone after, whatever became of the window.
    [Fact]
    public void A_tour_leaves_no_folder_of_its_own_behind_and_never_touches_a_data_folder()
    {
        int code = Run("--tour", Path.Combine(root, "shots"));

        Assert.Equal(1, code);
        Assert.Contains("no window in tests", stderr.ToString());
        // The folder's name is random, so it is read back from the run's own output before
        // checking that it is gone.
        var folder = TemporaryFolder.NamedIn(stderr.ToString());
        Assert.StartsWith(Path.GetTempPath(), folder);
        Assert.False(Directory.Exists(folder));
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// The rows reach the same check by three ways in: a headless run, a window run and a save
    /// subcommand.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--seconds", "1", "--data-dir", "{file}")]
    [InlineData("--data-dir", "{file}")]
    [InlineData("save", "show", "--data-dir", "{file}")]
    public void A_data_dir_that_names_a_file_is_a_bad_argument(params string[] args)
    {
        Directory.CreateDirectory(root);
        string file = Path.Combine(root, "not-a-folder");
        File.WriteAllBytes(file, [1, 2, 3]);

        int code = Run(args.Select(a => a.Replace("{file}", file)).ToArray());

        Assert.Equal(2, code);
        Assert.Contains("--data-dir: '" + file + "' is a file, not a folder", stderr.ToString());
        Assert.Equal("", stdout.ToString());
        // The file must still be the root's only entry, with its bytes unchanged, so neither a
        // lock nor a log was written beside it or over it.
        Assert.Equal([file], Directory.GetFileSystemEntries(root));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));
    }

    [Fact]
    public void Help_goes_to_stdout()
    {
        Assert.Equal(0, Run("--help"));
        Assert.StartsWith("usage: BunkerDuel", stdout.ToString());
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void Save_show_reads_the_save_file_of_the_data_folder()
    {
        // Neither the save nor its folder exists here. The command must name the path it looked
        // for and leave the folder unmade, since showing a save only reads.
        Assert.Equal(SaveShowCommand.Unreadable, Run("save", "show", "--data-dir", DataDir));
        Assert.Contains(Path.Combine(DataDir, "TanksData.sst"), stderr.ToString());
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// A run without --scene starts in the first registered scene, so the expected name is taken
    /// from the registry and stays right if the order changes.
    /// </summary>
    private static string GameScenesFirst() => Game.Scenes.GameScenes.Create().NameOf(0);
}
