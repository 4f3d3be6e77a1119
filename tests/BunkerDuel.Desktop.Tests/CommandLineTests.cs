/*
 * Checks how the command line is read, for a plain run, for save show and for balance. Good lines
 * go straight to CommandLine.Parse, and the options that come back are compared with expected ones
 * as a whole. Bad lines go through Launcher.Run, which must answer with the usage exit code, a
 * message on stderr, nothing on stdout and no data folder. The constructor points the data home at
 * a folder that does not exist, and Dispose puts the old value back, because the environment
 * belongs to the whole process.
 */
using BunkerDuel.Desktop;
using BunkerDuel.Desktop.Balance;
using BunkerDuel.Desktop.Tests.Window;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Tests;

// A bad line is read through the launcher, for its exit code; a line wrongly taken for good would start a game.
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The XDG variable for the place where a user's data files are kept.
    /// </summary>
    private const string DataHome = "XDG_DATA_HOME";

    // Where the per-user data folder would be made, so that a line taken wrongly for good leaves no trace.
    private readonly string dataHome = Path.Combine(Path.GetTempPath(), "bunkerduel-cli-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null when the variable was not set. Field initialisers run before the constructor's body, so
    /// this reads the value before it is replaced.
    /// </summary>
    private readonly string? dataHomeBefore = Environment.GetEnvironmentVariable(DataHome);

    /// <summary>
    /// Runs anew for each case of each theory, so no case sees a folder left by the one before.
    /// </summary>
    public CommandLineTests() => Environment.SetEnvironmentVariable(DataHome, dataHome);

    /// <summary>
    /// Runs after each case, also when an assertion has failed.
    /// </summary>
    public void Dispose()
    {
        // A null here removes the variable again, so a machine that had none is left with none.
        Environment.SetEnvironmentVariable(DataHome, dataHomeBefore);
        // The folder exists only if some line was wrongly taken for good, so as a rule there is
        // nothing to delete.
        if (Directory.Exists(dataHome)) Directory.Delete(dataHome, recursive: true);
    }

    /// <summary>
    /// Each row names just the options its line changes; the others must keep their defaults, so a
    /// value that slips into the wrong option fails too. The rows also fix some edges: options may
    /// come in any order, 1e1 reads as 10, a negative seed is a value and not an option,
    /// int.MaxValue is still a seed, and .PNG counts as .png. --headless needs no --seconds beside
    /// --replay, though it does on its own, and a replay can still be cut short or photographed.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodRuns => new()
    {
        { [], new LaunchOptions() },
        { ["--headless", "--seconds", "60"], new LaunchOptions { Headless = true, Seconds = 60 } },
        { ["--seconds", "0.5", "--headless"], new LaunchOptions { Headless = true, Seconds = 0.5 } },
        { ["--seconds", "1e1"], new LaunchOptions { Seconds = 10 } },
        { ["--seconds", "0.0167"], new LaunchOptions { Seconds = 0.0167 } },
        { ["--seed", "-42"], new LaunchOptions { Seed = -42 } },
        { ["--seed", "2147483647"], new LaunchOptions { Seed = int.MaxValue } },
        { ["--scene", "Stage1", "--data-dir", "some dir"], new LaunchOptions { Scene = "Stage1", DataDir = "some dir" } },
        { ["--screenshot", "out/Shot.PNG", "--seconds", "3"], new LaunchOptions { Screenshot = "out/Shot.PNG", Seconds = 3 } },
        { ["--autoplay"], new LaunchOptions { Autoplay = true, Battles = 3 } },
        { ["--battles", "1", "--autoplay", "--headless", "--seconds", "900"], new LaunchOptions { Autoplay = true, Battles = 1, Headless = true, Seconds = 900 } },
        { ["--autoplay", "--pilot", "human"], new LaunchOptions { Autoplay = true, Pilot = PilotKind.Human } },
        { ["--record", "runs/a.replay", "--seed", "4", "--scene", "Stage1"], new LaunchOptions { Record = "runs/a.replay", Seed = 4, Scene = "Stage1" } },
        { ["--replay", "a.replay"], new LaunchOptions { Replay = "a.replay" } },
        { ["--headless", "--replay", "a.replay"], new LaunchOptions { Headless = true, Replay = "a.replay" } },
        { ["--replay", "a.replay", "--seconds", "4", "--screenshot", "end.png"], new LaunchOptions { Replay = "a.replay", Seconds = 4, Screenshot = "end.png" } },
        { ["--tour", "docs/screens", "--seed", "3"], new LaunchOptions { Tour = "docs/screens", Seed = 3 } },
    };

    /// <summary>
    /// Parse alone is called, so no game starts for these lines.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodRuns))]
    public void Reads_the_options_of_a_run(string[] args, LaunchOptions expected)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandKind.Run, parsed.Kind);
        // Compares the whole object at once, so an option added to LaunchOptions is covered
        // without a new assertion, as long as it takes part in its equality.
        Assert.Equal(expected, parsed.Options);
    }

    /// <summary>
    /// Each row pairs a line with a piece of the message it must give. A value is the next word,
    /// never joined by = or a colon, and a word that looks like an option is not taken as one:
    /// --seed --bogus lacks its value, while --seconds -3 is read as a number and then refused as
    /// too short. NaN and Infinity parse as numbers as well and fail the same range check.
    /// 2147483648 is one past the largest int, so it is no seed. A run takes one pilot, where
    /// balance takes a list.
    /// </summary>
    [Theory]
    // Form of the words
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "stage1" }, "unexpected argument 'stage1'")]
    [InlineData(new[] { "--seconds=5" }, "unknown option '--seconds=5'")]
    [InlineData(new[] { "--seconds:5" }, "unknown option '--seconds:5'")]
    [InlineData(new[] { "--headless", "true", "--seconds", "1" }, "unexpected argument 'true'")]
    [InlineData(new[] { "@args.txt" }, "unexpected argument '@args.txt'")]
    [InlineData(new[] { "--version" }, "unknown option '--version'")]
    [InlineData(new[] { "-?" }, "unknown option '-?'")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--headless", "--headless", "--seconds", "1" }, "--headless is given twice")]
    [InlineData(new[] { "--seconds" }, "--seconds needs a value")]
    // An option where a value should be
    // (--data-dir --headless: LauncherTests, which cleans up the folder a wrong reading would make here.)
    [InlineData(new[] { "--scene", "--seconds", "5" }, "--scene needs a value, not the option '--seconds'")]
    [InlineData(new[] { "--seconds", "--headless" }, "--seconds needs a value, not the option '--headless'")]
    [InlineData(new[] { "--seed", "--bogus" }, "--seed needs a value, not the option '--bogus'")]
    [InlineData(new[] { "--screenshot", "-h" }, "--screenshot needs a value, not the option '-h'")]
    [InlineData(new[] { "--record", "--replay", "a" }, "--record needs a value, not the option '--replay'")]
    [InlineData(new[] { "save", "show", "--data-dir", "--json" }, "--data-dir needs a value, not the option '--json'")]
    [InlineData(new[] { "save", "show", "--headless" }, "unknown option '--headless'")]
    [InlineData(new[] { "balance", "--out", "--seeds", "2" }, "--out needs a value, not the option '--seeds'")]
    // Values
    [InlineData(new[] { "--seconds", "soon" }, "not 'soon'")]
    [InlineData(new[] { "--seconds", "0" }, "at least one frame")]
    [InlineData(new[] { "--seconds", "-3" }, "at least one frame")]
    [InlineData(new[] { "--seconds", "1e-9" }, "at least one frame")]
    [InlineData(new[] { "--seconds", "NaN" }, "at least one frame")]
    [InlineData(new[] { "--seconds", "Infinity" }, "at least one frame")]
    [InlineData(new[] { "--seconds", "1,5" }, "not '1,5'")]
    [InlineData(new[] { "--seed", "1.5" }, "whole number")]
    [InlineData(new[] { "--seed", "2147483648" }, "whole number")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a scene name")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--data-dir", "a\0b" }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "ending in .png")]
    [InlineData(new[] { "--record", " " }, "--record needs a file name")]
    [InlineData(new[] { "--replay", "a\0b" }, "--replay needs a file name")]
    [InlineData(new[] { "--autoplay", "--battles", "0" }, "--battles needs a whole number of battles, 1 or more, not '0'")]
    [InlineData(new[] { "--autoplay", "--battles", "1.5" }, "not '1.5'")]
    [InlineData(new[] { "--autoplay", "--battles", "+2" }, "not '+2'")]
    // Options that need or exclude others
    [InlineData(new[] { "--headless" }, "--headless needs --seconds")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--screenshot", "a.png" }, "cannot go with --headless")]
    [InlineData(new[] { "--battles", "3" }, "--battles needs --autoplay")]
    [InlineData(new[] { "--pilot", "human" }, "--pilot needs --autoplay")]
    [InlineData(new[] { "--autoplay", "--pilot", "human,auto" }, "--pilot needs one of auto, idle, strike, human, not 'human,auto'")]
    [InlineData(new[] { "--autoplay", "--pilot", "none" }, "--pilot none is the balance lab's")]
    [InlineData(new[] { "--replay", "a", "--autoplay" }, "--replay cannot go with --autoplay")]
    [InlineData(new[] { "--record", "b", "--replay", "a" }, "--replay cannot go with --record")]
    [InlineData(new[] { "--replay", "a", "--seed", "1" }, "--replay cannot go with --seed")]
    [InlineData(new[] { "--scene", "Stage1", "--replay", "a" }, "--replay cannot go with --scene")]
    // The tour plays its own game from its own folder: nothing else of a run goes with it.
    [InlineData(new[] { "--tour", "d", "--autoplay" }, "--tour cannot go with --autoplay")]
    [InlineData(new[] { "--tour", "d", "--data-dir", "x" }, "--tour cannot go with --data-dir")]
    [InlineData(new[] { "--headless", "--seconds", "3", "--tour", "d" }, "--tour cannot go with --headless")]
    [InlineData(new[] { "--tour", "d", "--screenshot", "a.png" }, "--tour cannot go with --screenshot")]
    [InlineData(new[] { "--tour", "--seed", "1" }, "--tour needs a value, not the option '--seed'")]
    // Subcommands
    [InlineData(new[] { "save" }, "save needs a subcommand")]
    [InlineData(new[] { "save", "wipe" }, "unknown save subcommand 'wipe'")]
    [InlineData(new[] { "save", "show", "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "save", "show", "a.sst", "b.sst" }, "unexpected argument 'b.sst'")]
    [InlineData(new[] { "--seed", "3", "save", "show" }, "--seed cannot come before 'save show'")]
    [InlineData(new[] { "balance", "--seeds", "0" }, "--seeds needs a whole number of seeds, 1 or more")]
    [InlineData(new[] { "balance", "--seeds", "3", "--seeds", "4" }, "--seeds is given twice")]
    [InlineData(new[] { "balance", "--first-seed", "x" }, "--first-seed needs a whole number")]
    [InlineData(new[] { "balance", "--campaign", "0" }, "--campaign needs hours of play, from 1/60 (a minute)")]
    [InlineData(new[] { "balance", "--campaign", "3", "--profiles", "mid" }, "--campaign cannot go with --profiles")]
    [InlineData(new[] { "balance", "--campaign", "3", "--seconds", "60" }, "--campaign cannot go with --seconds")]
    [InlineData(new[] { "balance", "--campaign", "3", "--pilot", "auto,human" }, "--campaign takes one pilot")]
    [InlineData(new[] { "balance", "--campaign", "3", "--pilot", "none" }, "--campaign cannot fly --pilot none")]
    [InlineData(new[] { "balance", "--campaign", "3", "--steps" }, "--campaign cannot go with --steps")]
    [InlineData(new[] { "balance", "--advert-wait", "-1" }, "--advert-wait needs seconds, 0 or more")]
    [InlineData(new[] { "balance", "--one", "late:auto:1:Tank1" }, "or PROFILE:PILOT:SEED:WEAPON with a step the profile has")]
    [InlineData(new[] { "balance", "--first-seed", "2147483647", "--seeds", "2" }, "--first-seed 2147483647 with 2 seeds runs past the largest seed")]
    [InlineData(new[] { "balance", "--profiles", "new,new" }, "--profiles names 'new' twice")]
    [InlineData(new[] { "balance", "--profiles", "new,,mid" }, "a comma list of new, mid, late")]
    [InlineData(new[] { "balance", "--profiles", "Late" }, "a comma list of new, mid, late")]
    [InlineData(new[] { "balance", "--profiles", "" }, "a comma list of new, mid, late")]
    [InlineData(new[] { "balance", "--seconds", "0" }, "at least one frame")]
    [InlineData(new[] { "balance", "--out", " " }, "--out needs a folder name")]
    [InlineData(new[] { "balance", "--pilot", "manual" }, "--pilot needs a comma list of auto, idle, strike, human, none, not 'manual'")]
    [InlineData(new[] { "balance", "--pilot", "idle,idle" }, "--pilot names 'idle' twice")]
    [InlineData(new[] { "balance", "--one", "new:auto" }, "--one needs PROFILE:PILOT:SEED")]
    [InlineData(new[] { "balance", "--one", "new:fly:1" }, "--one needs PROFILE:PILOT:SEED")]
    [InlineData(new[] { "balance", "--headless" }, "unknown option '--headless'")]
    [InlineData(new[] { "balance", "--data-dir", "d" }, "unknown option '--data-dir'")]
    [InlineData(new[] { "balance", "now" }, "unexpected argument 'now'")]
    [InlineData(new[] { "desktop-entry", "now" }, "unexpected argument 'now'")]
    [InlineData(new[] { "desktop-entry", "--headless" }, "unknown option '--headless'")]
    [InlineData(new[] { "--headless", "desktop-entry" }, "--headless cannot come before 'desktop-entry'")]
    public void A_bad_command_line_says_what_is_wrong_and_exits_2(string[] args, string expected)
    {
        // Writers in memory take the place of the console, so that both streams can be read
        // afterwards.
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // Goes through the launcher and not Parse, because the exit code and the choice of stream
        // are decided there.
        int code = Launcher.Run(args, stdout, stderr, stderrIsTerminal: false, new ScriptedWindows());

        // The usage code sets a badly written line apart from a run that started and then failed.
        Assert.Equal(CommandLine.UsageExitCode, code);
        // A fragment is enough, so the wording around it may change. For options that exclude each
        // other, the message leads with the same one whichever was typed first: --replay a
        // --autoplay and --scene Stage1 --replay a both complain of --replay.
        Assert.Contains(expected, stderr.ToString());
        // Errors must stay off stdout, where a script reading the output would take them for
        // results.
        Assert.Equal("", stdout.ToString());
        // The line must be refused before anything is made on disk, even if it is wrong only in
        // its last word.
        Assert.False(Directory.Exists(dataHome), "a data folder was made");
    }

    /// <summary>
    /// Help is asked for in the middle of the line, between a good option and an unknown one;
    /// neither may start a run or raise an error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_the_rest_of_the_line(string help)
    {
        // Without the help option, --bogus would make this line an error.
        var parsed = CommandLine.Parse(["--seconds", "3", help, "--bogus"]);

        Assert.Equal(CommandKind.Help, parsed.Kind);
        // The text is handed back in the result and not printed here, so it can be compared whole.
        Assert.Equal(CommandLine.Usage, parsed.HelpText);
    }

    /// <summary>
    /// Help also wins over a bad value, as in --seeds 0. Balance has a usage text of its own, while
    /// save show falls back on the general one. Attribute arguments have to be constants, so both
    /// texts must stay const for these rows to compile.
    /// </summary>
    [Theory]
    [InlineData(new[] { "balance", "--help" }, CommandLine.BalanceUsage)]
    [InlineData(new[] { "balance", "--seeds", "0", "-h" }, CommandLine.BalanceUsage)]
    [InlineData(new[] { "save", "show", "--help" }, CommandLine.Usage)]
    public void Help_after_a_subcommand_shows_its_usage(string[] args, string usage)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandKind.Help, parsed.Kind);
        Assert.Equal(usage, parsed.HelpText);
    }

    /// <summary>
    /// Guards against an option that is added to the grammar and forgotten in the help.
    /// </summary>
    [Fact]
    public void The_usage_shows_every_option()
    {
        // The names come from the grammar itself, so there is no second list here to keep up to
        // date.
        var grammar = new CommandLineGrammar();

        // The space after the name ends the match there, so a longer option that begins the same
        // way does not count. It also means that the usage text must put a space, not a line break
        // or a comma, after the name at least once.
        foreach (var option in grammar.Root.Options) Assert.Contains(option.Name + " ", CommandLine.Usage);
        // Balance has its own options and its own text, so they are checked against each other and
        // not against the general usage.
        foreach (var option in grammar.Balance.Options) Assert.Contains(option.Name + " ", CommandLine.BalanceUsage);
    }

    /// <summary>
    /// The arguments come back in a fixed order, the file before --json, however they were typed.
    /// --data-dir is taken out of them and goes to the common options, where a plain run keeps it
    /// too; without it the folder is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "save", "show" }, new string[0], null)]
    [InlineData(new[] { "save", "show", "f.sst", "--json" }, new[] { "f.sst", "--json" }, null)]
    [InlineData(new[] { "save", "show", "--json", "f.sst" }, new[] { "f.sst", "--json" }, null)]
    [InlineData(new[] { "save", "show", "--data-dir", "d", "--json" }, new[] { "--json" }, "d")]
    public void Hands_save_show_its_own_arguments(string[] args, string[] expected, string? dataDir)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandKind.SaveShow, parsed.Kind);
        // Compares the items in order, so --json before the file would fail.
        Assert.Equal(expected, parsed.SubcommandArgs);
        Assert.Equal(dataDir, parsed.Options.DataDir);
    }

    /// <summary>
    /// The first row spells out the defaults: 8 seeds, all three profiles, 600 seconds, the folder
    /// "balance" and the auto pilot. Lists keep the order typed, as late,new shows. The last seed
    /// is the first plus the count less one, so 2147483647 with one seed just fits, while with two
    /// it would overflow and is refused among the bad lines. --one takes profile, pilot and seed,
    /// with a weapon as an optional fourth part, and its seed may be negative.
    /// </summary>
    public static TheoryData<string[], BalanceOptions> GoodBalances => new()
    {
        { ["balance"], new BalanceOptions { Seeds = 8, Profiles = [BalanceProfile.New, BalanceProfile.Mid, BalanceProfile.Late], Seconds = 600, Out = "balance", Pilots = [PilotKind.Auto] } },
        {
            ["balance", "--seeds", "3", "--profiles", "late,new", "--seconds", "90.5", "--out", "runs/a", "--pilot", "strike,auto"],
            new BalanceOptions { Seeds = 3, Profiles = [BalanceProfile.Late, BalanceProfile.New], Seconds = 90.5, Out = "runs/a", Pilots = [PilotKind.Strike, PilotKind.Auto] }
        },
        { ["balance", "--pilot", "idle", "--profiles", "mid"], new BalanceOptions { Profiles = [BalanceProfile.Mid], Pilots = [PilotKind.Idle] } },
        { ["balance", "--pilot", "human,none"], new BalanceOptions { Pilots = [PilotKind.Human, PilotKind.None] } },
        { ["balance", "--first-seed", "-3", "--seeds", "2"], new BalanceOptions { FirstSeed = -3, Seeds = 2 } },
        { ["balance", "--campaign", "3", "--pilot", "human"], new BalanceOptions { CampaignHours = 3, Pilots = [PilotKind.Human] } },
        { ["balance", "--steps", "--advert-wait", "60"], new BalanceOptions { Steps = true, AdvertWait = 60 } },
        { ["balance", "--one", "mid:human:7:Bunker1"], new BalanceOptions { One = new BalanceJob(BalanceProfile.Mid, PilotKind.Human, 7, "Bunker1") } },
        { ["balance", "--campaign", "0.5", "--one", "new:auto:4"], new BalanceOptions { CampaignHours = 0.5, One = new BalanceJob(BalanceProfile.New, PilotKind.Auto, 4) } },
        { ["balance", "--first-seed", "2147483647", "--seeds", "1"], new BalanceOptions { FirstSeed = int.MaxValue, Seeds = 1 } },
        // The lab's own child run.
        { ["balance", "--one", "late:strike:-4", "--seconds", "30"], new BalanceOptions { Seconds = 30, One = new BalanceJob(BalanceProfile.Late, PilotKind.Strike, -4) } },
    };

    /// <summary>
    /// The counterpart of the theory for plain runs, for the options that only the balance command
    /// has.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodBalances))]
    public void Reads_the_options_of_balance(string[] args, BalanceOptions expected)
    {
        var parsed = CommandLine.Parse(args);

        // Checked first, so that a line read as another command fails with its kind and not with a
        // puzzling difference in options.
        Assert.Equal(CommandKind.Balance, parsed.Kind);
        // The two objects are built separately, so this rests on BalanceOptions comparing by
        // value, with its lists compared item by item.
        Assert.Equal(expected, parsed.Balance);
    }
}
