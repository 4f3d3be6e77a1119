/*
 * Turns the program's arguments into one ParsedCommandLine, or into an Error result with a message
 * to show. Parse first refuses glued values, lets System.CommandLine read the words against
 * CommandLineGrammar, answers help, and asks FirstError for mistakes in form. Only then does it
 * hand the result to Run, SaveShow or Balance, which fill in defaults and refuse options that do
 * not go together. Those three rely on that order, because they read values without checking again
 * that they parsed. Mistakes found here come back through Fail as results, not as exceptions.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using BunkerDuel.Desktop.Balance;
using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop;

/// <summary>Reads the arguments of BunkerDuel. Checks only their form; nothing is opened or written here.</summary>
internal static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Parse hands this text out for help in place of the library's generated one. It is written by
    /// hand, so a change to the grammar, a default or a check in Run has to be made here too. The
    /// closing quotes set the left margin: the indent before them is cut from the lines.
    /// </summary>
    public const string Usage = """
        usage: BunkerDuel [options]
               BunkerDuel save show [FILE] [--json] [--data-dir DIR]
               BunkerDuel balance [options]      (see BunkerDuel balance --help)
               BunkerDuel desktop-entry

        With no options the game opens its window on the first scene.

          --data-dir DIR     keep saves and the log in DIR instead of the per-user data folder
          --headless         run without a window or sound, 1/60 s per frame, as fast as possible;
                             needs --seconds (or --replay) and ends with a one-line JSON summary on stdout
          --seconds S        stop after S seconds of frames (at least one frame, 1/60 s),
                             whatever the game's time scale
          --seed N           seed the game's random source (a whole number)
          --scene NAME       start on the named scene instead of the first one
          --screenshot FILE  (window only) write a PNG of the last frame to FILE before exiting
          --autoplay         a built-in player plays the whole game: menu, armory and battles
          --battles N        with --autoplay: battles it plays before going back to the main menu
                             (a whole number, 1 or more; 3 unless given)
          --pilot NAME       with --autoplay: who flies in its battles, auto (flies well, unless given),
                             idle (touches nothing), strike (auto, and keys the strike code) or human
                             (a person's pace and eyes: what the screen shows, a quarter second late)
          --record FILE      write a replay of the run to FILE
          --replay FILE      play the replay in FILE back, in the window or with --headless; the replay
                             holds its player, seed, scene and length, so it goes without --autoplay,
                             --record, --seed and --scene, and --headless needs no --seconds with it
          --force            let --record and --screenshot write over a file that is not a replay or a
                             PNG picture (the data folder's own files are never written over)
          --tour DIR         (window only) the built-in player plays a game of its own, halfway through the
                             campaign, and the pictures of five screens are written to DIR: main-menu.png,
                             armory.png, battle.png, pause.png and game-over.png (takes a few minutes)
          --help             show this text

          save show          print the save file's fields (FILE, or the save in the data folder);
                             --json prints them as one JSON object
          balance            play headless battles over several seeds and progress profiles, for tuning
          desktop-entry      (Linux) put BunkerDuel with its icon into the desktop's application menu
        """;

    /// <summary>
    /// Handed out when help is asked of the balance command. The defaults named here, such as 8
    /// seeds, 600 seconds and the folder balance, repeat the initial values in BalanceOptions and
    /// must follow them.
    /// </summary>
    public const string BalanceUsage = """
        usage: BunkerDuel balance [--seeds N] [--first-seed N] [--profiles new,mid,late] [--seconds S]
                                  [--out DIR] [--pilot auto,idle,strike,human,none] [--steps] [--advert-wait S] [--force]
               BunkerDuel balance --campaign HOURS [--pilot human|auto|...] [--seeds N] [--first-seed N]
                                  [--out DIR] [--advert-wait S] [--force]

        Plays headless battles for the game's makers, each seed with each progress profile and pilot,
        as many at once as there are processor cores, and writes a table (balance.md, balance.csv),
        every battle (battles.csv) and a chart (balance.png) to DIR.

          --seeds N          how many seeds (a whole number, 1 or more; 8 unless given)
          --first-seed N     the seeds run from N up (a whole number; 1 unless given), so a run's battles can be
                             played again or others added
          --profiles LIST    the progress profiles to start from, a comma list of distinct names
                             among new, mid and late (all three, in that order, unless given)
          --seconds S        game seconds a battle may last at most; one still going then is cut (600 unless given)
          --out DIR          the folder the results go to (balance, in the current folder, unless given)
          --pilot LIST       who plays the player's side, a comma list of distinct names among auto (flies
                             well), idle (touches nothing), strike (flies well and keys the strike
                             console's code whenever it will fire), human (a person's pace and eyes: flies
                             as auto on what the screen shows, five looks a second, a quarter second late)
                             and none (every fighter switched off, nobody at the controls) (auto unless given)
          --steps            beside each profile, the profile with one step more of each weapon that has one (its
                             next level, or its purchase), and a table of what each step does to ZAzuz a minute
          --advert-wait S    the wait after each advert, in seconds of play, in place of the game's own 120
          --force            write over files in DIR with the lab's names that the lab did not make
          --campaign HOURS   instead of battles from the profiles, play each seed's whole campaign from a new
                             game for HOURS of play (menu, the menu's advert whenever one is ready, armory,
                             battles, at a person's pace) and write campaign.md, campaign.csv and campaign.png:
                             ZAzuz held and earned from battles and from adverts, both universal levels and
                             the armory over play time; one pilot (auto unless given)
          --one P:PILOT:N    play one battle (with --campaign: one campaign) here and print its record as one
                             line of JSON: how the lab runs each of its battles
          --help             show this text
        """;

    // No response files (@FILE would read a file) and no bundling of one-letter options: the words mean what they say.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null, EnablePosixBundling = false };

    /// <summary>
    /// The order of the steps decides which message a line with several mistakes gets, since the
    /// first one found is returned.
    /// </summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        // System.CommandLine also takes "--seconds=5" and "--seconds:5"; this program has one way to write a value.
        if (args.FirstOrDefault(IsGlued) is { } glued)
        {
            // Cuts at the first mark only, so "--seconds=5" is answered with "write it as
            // --seconds 5", and later marks stay in the value.
            int at = glued.IndexOfAny(['=', ':']);
            return Fail($"unknown option '{glued}' (write it as {glued[..at]} {glued[(at + 1)..]})");
        }

        var grammar = new CommandLineGrammar();
        var result = grammar.Root.Parse(args, Configuration);
        // This is the innermost command named: for "save show" it is show, and with no subcommand
        // it is the root.
        var command = result.CommandResult.Command;
        // Help comes before the error check, so a line read as a request for help gets the text
        // and not a complaint about its other words.
        if (result.Action is HelpAction)
            return new ParsedCommandLine(CommandKind.Help) { HelpText = command == grammar.Balance ? BalanceUsage : Usage };
        // Must stay ahead of the dispatch below: GetValue throws on a value that could not be
        // converted, and a bare "save" would otherwise fall through to Run and start the game.
        if (FirstError(result, grammar) is { } error) return Fail(error);

        if (command == grammar.Show) return SaveShow(result, grammar);
        if (command == grammar.Balance) return Balance(result, grammar);
        if (command == grammar.DesktopEntry) return new ParsedCommandLine(CommandKind.DesktopEntry);
        return Run(result, grammar);
    }

    /// <summary>
    /// Builds the options of a game run, then refuses combinations that make no sense together.
    /// Battles and Pilot have their defaults filled in by then, so the checks on them ask Given
    /// whether the user typed them; the options alone can no longer tell.
    /// </summary>
    private static ParsedCommandLine Run(ParseResult result, CommandLineGrammar grammar)
    {
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(grammar.DataDir),
            Headless = result.GetValue(grammar.Headless),
            Seconds = result.GetValue(grammar.Seconds),
            Seed = result.GetValue(grammar.Seed),
            Scene = result.GetValue(grammar.Scene),
            Screenshot = result.GetValue(grammar.Screenshot),
            Autoplay = result.GetValue(grammar.Autoplay),
            Battles = result.GetValue(grammar.Battles) ?? AutoplaySettings.DefaultBattles,
            Pilot = result.GetValue(grammar.Pilot) ?? PilotKind.Auto,
            Record = result.GetValue(grammar.Record),
            Replay = result.GetValue(grammar.Replay),
            Tour = result.GetValue(grammar.Tour),
            Force = result.GetValue(grammar.Force),
        };
        // A tour sets up its own game, so whatever would steer an ordinary run is refused by name.
        // --seed and --force are not in the list and may go with it.
        if (options.Tour is not null)
            foreach (var other in new Option[] { grammar.Headless, grammar.Seconds, grammar.Scene, grammar.Screenshot, grammar.Autoplay,
                         grammar.Battles, grammar.Pilot, grammar.Record, grammar.Replay, grammar.DataDir })
                if (Given(result, other))
                    return Fail($"--tour cannot go with {other.Name}: it plays a game of its own, in a folder of its own");
        if (options.Headless && options.Screenshot is not null) return Fail("--screenshot needs the window; it cannot go with --headless");
        // Without a window nobody can close the run, so it needs an end: either --seconds or a
        // replay, which holds its own length.
        if (options.Headless && options.Seconds is null && options.Replay is null)
            return Fail("--headless needs --seconds S to know when to stop");
        if (Given(result, grammar.Battles) && !options.Autoplay) return Fail("--battles needs --autoplay");
        // A headless second is 60 frames, so --seconds 100 asks for 6000. Seconds may still be
        // null here when a replay is given; the comparison is then false and the clash of --record
        // with --replay is reported further down.
        if (options.Record is not null && options.Headless && options.Seconds * 60 > Replay.ReplayFormat.MaxFrames)
            return Fail($"--record holds at most {Replay.ReplayFormat.MaxFrames / 60} seconds of a headless run ({Replay.ReplayFormat.MaxFrames} frames); --seconds asks for more");
        if (Given(result, grammar.Pilot) && !options.Autoplay) return Fail("--pilot needs --autoplay");
        // These four would contradict what the replay already holds. --seconds is left out of the
        // list, so a replay may be given a time to stop.
        if (options.Replay is not null)
            foreach (var other in new Option[] { grammar.Autoplay, grammar.Record, grammar.Seed, grammar.Scene })
                if (Given(result, other))
                    return Fail($"--replay cannot go with {other.Name}: the replay holds its own");
        return new ParsedCommandLine(CommandKind.Run) { Options = options };
    }

    /// <summary>
    /// Repacks the parsed values as plain words for the subcommand: the file first, if there is
    /// one, then the JSON switch. "save show a.sav --json" becomes the two words a.sav and --json.
    /// The data folder travels in Options instead, read from show's own ShowDataDir and not from
    /// the root's DataDir.
    /// </summary>
    private static ParsedCommandLine SaveShow(ParseResult result, CommandLineGrammar grammar)
    {
        var rest = new List<string>();
        if (result.GetValue(grammar.SaveFile) is { } file) rest.Add(file);
        if (result.GetValue(grammar.Json)) rest.Add(grammar.Json.Name);
        return new ParsedCommandLine(CommandKind.SaveShow)
        {
            Options = new LaunchOptions { DataDir = result.GetValue(grammar.ShowDataDir) },
            SubcommandArgs = rest,
        };
    }

    /// <summary>
    /// Reads the lab's options, taking what was not typed from a fresh BalanceOptions so that the
    /// defaults live in one place. A campaign narrows what may be given, and those checks run
    /// before the result is built.
    /// </summary>
    private static ParsedCommandLine Balance(ParseResult result, CommandLineGrammar grammar)
    {
        var defaults = new BalanceOptions();
        int seeds = result.GetValue(grammar.BalanceSeeds) ?? defaults.Seeds, first = result.GetValue(grammar.BalanceFirstSeed) ?? defaults.FirstSeed;
        // The sum is done in long because in int it would wrap round and pass. Seed 2147483647
        // with 1 seed fits; with 2 seeds it is refused here, where Enumerable.Range in CampaignLab
        // would throw.
        if ((long)first + seeds - 1 > int.MaxValue)
            return Fail($"--first-seed {first} with {seeds} seeds runs past the largest seed, {int.MaxValue}");
        var campaign = result.GetValue(grammar.BalanceCampaign);
        var pilots = result.GetValue(grammar.BalancePilots) ?? defaults.Pilots;
        // These limits hold for campaigns only; battles may take a list of pilots, and none among
        // them.
        if (campaign is not null)
        {
            // Given is asked, not the value, because the defaults for profiles and seconds would
            // otherwise look like a clash.
            foreach (var other in new Option[] { grammar.BalanceProfiles, grammar.BalanceSeconds, grammar.BalanceSteps })
                if (Given(result, other))
                    return Fail($"--campaign cannot go with {other.Name}: a campaign starts from a new game and plays for its hours");
            // CampaignLab plays Pilots[0] alone, so further names would be ignored without a word.
            if (pilots.Count > 1) return Fail("--campaign takes one pilot, not a list");
            if (pilots[0] == PilotKind.None) return Fail("--campaign cannot fly --pilot none: its player goes through the armory, which switches a fighter on");
        }
        // CampaignHours stays null unless --campaign was typed. CampaignLab.Run reads its Value
        // unchecked, so it may only be reached with the hours set.
        return new ParsedCommandLine(CommandKind.Balance)
        {
            Balance = new BalanceOptions
            {
                CampaignHours = campaign,
                Seeds = seeds,
                FirstSeed = first,
                Profiles = result.GetValue(grammar.BalanceProfiles) ?? defaults.Profiles,
                Seconds = result.GetValue(grammar.BalanceSeconds) ?? defaults.Seconds,
                Out = result.GetValue(grammar.BalanceOut) ?? defaults.Out,
                Pilots = pilots,
                One = result.GetValue(grammar.BalanceOne),
                Force = result.GetValue(grammar.BalanceForce),
                Steps = result.GetValue(grammar.BalanceSteps),
                AdvertWait = result.GetValue(grammar.BalanceAdvertWait),
            },
        };
    }

    /// <summary>The first thing wrong, in this program's words; System.CommandLine's own only for what they do not cover.</summary>
    private static string? FirstError(ParseResult result, CommandLineGrammar grammar)
    {
        // Walks from the innermost command up to the root, since options typed before a subcommand
        // belong to a level above it. Implicit results, which the parser adds for defaults, are
        // passed over because the user did not type them.
        for (SymbolResult? level = result.CommandResult; level is CommandResult commandResult; level = level.Parent)
            foreach (var option in commandResult.Children.OfType<OptionResult>().Where(static o => !o.Implicit))
            {
                string name = option.Option.Name;
                // Counts how often the name itself was typed, so "--seed 1 --seed 2" is refused
                // instead of one value being picked.
                if (option.IdentifierTokenCount > 1) return $"{name} is given twice";
                // Catches a name with nothing after it, such as "--seconds" at the end of the
                // line. Switches whose arity asks for no value pass.
                if (option.Tokens.Count < option.Option.Arity.MinimumNumberOfValues) return $"{name} needs a value";
                // An option found above the innermost command was typed too early: "--seed 5 save
                // show" gives "--seed cannot come before 'save show'". Help is exempt.
                if (commandResult != result.CommandResult && option.Option is not HelpOption)
                    return $"{name} cannot come before '{CommandPath(result.CommandResult)}'";
            }
        // Bad values before stray words: an option that took the next option as its value leaves that one's value stray.
        if (result.Errors.FirstOrDefault(static e => e.SymbolResult is not CommandResult) is { } valueError) return valueError.Message;

        var command = result.CommandResult.Command;
        // Only the first stray word is named. After "save" it is taken for a mistyped subcommand;
        // elsewhere a leading dash decides whether it is called an option or an argument.
        if (result.UnmatchedTokens is [var stray, ..])
        {
            if (command == grammar.Save) return $"unknown save subcommand '{stray}'";
            return stray.StartsWith('-') ? $"unknown option '{stray}'" : $"unexpected argument '{stray}'";
        }
        // Save does nothing by itself. This stands before the last line so that its own wording
        // wins over the library's error for a missing subcommand.
        if (command == grammar.Save) return "save needs a subcommand: save show";
        // Whatever the checks above did not cover is reported in the library's words; null tells
        // Parse that the line is well formed.
        return result.Errors is [var first, ..] ? first.Message : null;
    }

    /// <summary>"save show": the subcommand's words, without the program's name.</summary>
    private static string CommandPath(CommandResult command)
    {
        var words = new List<string>();
        // Climbing from the inside out, each name goes in at the front, so show and then save read
        // "save show". The root has no parent, which ends the loop before its name is added.
        for (var level = command; level.Parent is CommandResult parent; level = parent) words.Insert(0, level.Command.Name);
        return string.Join(' ', words);
    }

    /// <summary>
    /// True only when the user typed the option. An absent option has no result and one filled from
    /// a default is implicit, so both give false.
    /// </summary>
    private static bool Given(ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <summary>
    /// The mark must come after at least one character of the name, hence more than 2. Values such
    /// as new:human:3 or a path with a colon do not start with two dashes and pass.
    /// </summary>
    private static bool IsGlued(string arg) => arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOfAny(['=', ':']) > 2;

    /// <summary>
    /// The one place an Error result is made, so a refusal carries its message in Error and the
    /// methods above can simply return it.
    /// </summary>
    private static ParsedCommandLine Fail(string error) => new(CommandKind.Error) { Error = error };
}
