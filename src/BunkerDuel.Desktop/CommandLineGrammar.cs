/*
 * Builds the tree of commands the program is started with and turns the word after an option into
 * a typed value. Property initializers create the symbols through a few factories (Flag, Valued
 * and those built on it), and the constructor hangs them on their commands. When a value is
 * parsed, Valued screens the word and hands it to that option's own reader, which returns the
 * value or goes through Refuse, leaving an error on the parse result and a null. A caller
 * therefore has to look at the parse errors before it takes a null as "not given".
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using BunkerDuel.Desktop.Balance;
using BunkerDuel.Engine;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop;

/// <summary>
/// The commands and options of BunkerDuel as System.CommandLine symbols; each value is checked as it is read,
/// so that what it says is wrong names the option. Only the values' form is checked: nothing is opened here.
/// </summary>
internal sealed class CommandLineGrammar
{
    /// <summary>
    /// The first entry is the option's name, the rest its aliases. LooksLikeOption tests the same
    /// array, which is how it catches the one-dash "-h".
    /// </summary>
    private static readonly string[] HelpNames = ["--help", "-h"];

    /// <summary>
    /// Property initializers run before this body, so the symbols already exist when they are
    /// added. An option left out of these lists is not parsed.
    /// </summary>
    public CommandLineGrammar()
    {
        // A plain Command, not a RootCommand, which would bring help and version options of its
        // own.
        Root = new Command("BunkerDuel") { Help, DataDir, Headless, Seconds, Seed, Scene, Screenshot, Autoplay, Battles, Pilot, Record, Replay, Tour, Force };
        Show = new Command("show") { SaveFile, Json, ShowDataDir };
        Save = new Command("save") { Show };
        Balance = new Command("balance") { BalanceCampaign, BalanceSeeds, BalanceFirstSeed, BalanceProfiles, BalanceSeconds, BalanceOut, BalancePilots, BalanceOne, BalanceForce, BalanceSteps, BalanceAdvertWait };
        Root.Subcommands.Add(Save);
        Root.Subcommands.Add(Balance);
        Root.Subcommands.Add(DesktopEntry);
        // An action marks a command that runs on its own; "save" alone needs its subcommand. The launcher does the running.
        foreach (var command in new[] { Root, Show, Balance, DesktopEntry }) command.SetAction(static _ => { });
    }

    public Command Root { get; }
    public Command Save { get; }
    public Command Show { get; }
    public Command Balance { get; }
    public Command DesktopEntry { get; } = new("desktop-entry");

    /// <summary>
    /// Recursive lets this one option, added to the root alone, work after the subcommands too.
    /// </summary>
    public HelpOption Help { get; } = new(HelpNames[0], HelpNames[1..]) { Recursive = true };

    public Option<string?> DataDir { get; } = FolderOption("--data-dir");
    public Option<bool> Headless { get; } = Flag("--headless");
    public Option<double?> Seconds { get; } = SecondsOption();
    /// <summary>
    /// A leading minus gets through, so "-5" reads as -5: LooksLikeOption stops only two dashes and
    /// "-h". Spaces, separators and numbers beyond int fail the parse and get the message.
    /// </summary>
    public Option<int?> Seed { get; } = Valued("--seed", static (text, result) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? seed
            : Refuse<int?>(result, $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'"));
    public Option<string?> Scene { get; } = Valued("--scene", static (text, result) =>
        text.Length > 0 ? text : Refuse<string?>(result, "--scene needs a scene name"));
    public Option<string?> Screenshot { get; } = Valued("--screenshot", static (text, result) =>
        IsPath(text) && text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? text
            : Refuse<string?>(result, $"--screenshot needs a file name ending in .png, not '{text}'"));
    public Option<bool> Autoplay { get; } = Flag("--autoplay");
    public Option<int?> Battles { get; } = CountOption("--battles", "battles");

    // A battle without a fighter is the lab's measure; the armory the player goes through would switch one on.
    public Option<PilotKind?> Pilot { get; } = Valued("--pilot", static (text, result) =>
        NameOf<PilotKind>(text) is { } pilot && pilot != PilotKind.None
            ? pilot
            : Refuse<PilotKind?>(result, text == BalanceJob.Name(PilotKind.None)
                ? "--pilot none is the balance lab's: with --autoplay the player goes through the armory, which switches a fighter on"
                : $"--pilot needs one of {string.Join(", ", Enum.GetValues<PilotKind>().Where(static p => p != PilotKind.None).Select(BalanceJob.Name))}, not '{text}'"));
    public Option<string?> Record { get; } = FileOption("--record");
    public Option<string?> Replay { get; } = FileOption("--replay");
    public Option<string?> Tour { get; } = FolderOption("--tour");
    public Option<bool> Force { get; } = Flag(OutputPath.ForceOption);

    public Argument<string?> SaveFile { get; } = new("FILE")
    {
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = static result =>
        {
            string? text = result.Tokens is [var first, ..] ? first.Value : null;
            // Without this test a mistyped option such as "--jsn" would be taken as the file name.
            // A word with one dash, apart from "-h", still passes as a file.
            return text is not null && LooksLikeOption(text) ? Refuse<string?>(result, $"unknown option '{text}'") : text;
        },
    };
    public Option<bool> Json { get; } = Flag("--json");
    /// <summary>
    /// A separate instance from DataDir, though both are "--data-dir": the value given after "show"
    /// has to be read through this one. The root and balance double --seconds, --force and --pilot
    /// in the same way.
    /// </summary>
    public Option<string?> ShowDataDir { get; } = FolderOption("--data-dir");

    public Option<int?> BalanceSeeds { get; } = CountOption("--seeds", "seeds");

    // A minute at least: the campaign samples once a minute of play; a year at most, to keep the number sane.
    public Option<double?> BalanceCampaign { get; } = Valued("--campaign", static (text, result) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours)
        && double.IsFinite(hours) && hours >= 1 / 60.0 && hours <= 24 * 365
            ? hours
            : Refuse<double?>(result, $"--campaign needs hours of play, from 1/60 (a minute) to {24 * 365}, not '{text}'"));
    public Option<int?> BalanceFirstSeed { get; } = Valued("--first-seed", static (text, result) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? seed
            : Refuse<int?>(result, $"--first-seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'"));
    public Option<IReadOnlyList<BalanceProfile>?> BalanceProfiles { get; } = Valued("--profiles", static (text, result) =>
        ReadNames<BalanceProfile>("--profiles", text, result));
    public Option<double?> BalanceSeconds { get; } = SecondsOption();
    public Option<string?> BalanceOut { get; } = FolderOption("--out");
    public Option<bool> BalanceForce { get; } = Flag(OutputPath.ForceOption);
    public Option<bool> BalanceSteps { get; } = Flag("--steps");
    /// <summary>
    /// The Float style parses "Infinity" and "NaN" as numbers too, so IsFinite is asked beside the
    /// range.
    /// </summary>
    public Option<double?> BalanceAdvertWait { get; } = Valued("--advert-wait", static (text, result) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds) && seconds >= 0
            ? seconds
            : Refuse<double?>(result, $"--advert-wait needs seconds, 0 or more, not '{text}'"));
    /// <summary>
    /// Unlike the root's --pilot, this takes a comma list and accepts PilotKind.None.
    /// </summary>
    public Option<IReadOnlyList<PilotKind>?> BalancePilots { get; } = Valued("--pilot", static (text, result) =>
        ReadNames<PilotKind>("--pilot", text, result));
    public Option<BalanceJob?> BalanceOne { get; } = Valued("--one", static (text, result) =>
    {
        var parts = text.Split(':');
        // The length test comes first because the later ones index into parts. "new:auto:3" has
        // three parts and gives a job with a null step; a fourth part must be among the steps of
        // the profile just read. BalanceProfiles is qualified here because this class has a
        // property of that name.
        return parts.Length is 3 or 4 && NameOf<BalanceProfile>(parts[0]) is { } profile && NameOf<PilotKind>(parts[1]) is { } pilot
            && int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            && (parts.Length == 3 || Game.Balance.BalanceProfiles.StepsOf(profile).Contains(parts[3]))
            ? new BalanceJob(profile, pilot, seed, parts.Length == 4 ? parts[3] : null)
            : Refuse<BalanceJob?>(result, $"--one needs PROFILE:PILOT:SEED (new:auto:3), or PROFILE:PILOT:SEED:WEAPON with a step the profile has, not '{text}'");
    });

    /// <summary>A value that would be read as an option where it stands: --name, or -h.</summary>
    public static bool LooksLikeOption(string text) => text.StartsWith("--", StringComparison.Ordinal) || HelpNames.Contains(text);

    /// <summary>The lower-case command-line names of an enum's values, "a, b, c".</summary>
    public static string Names<T>() where T : struct, Enum => string.Join(", ", Enum.GetNames<T>().Select(static n => n.ToLowerInvariant()));

    /// <summary>
    /// Arity zero means that giving the option is the whole answer: the word after it is not taken
    /// as its value.
    /// </summary>
    private static Option<bool> Flag(string name) => new(name) { Arity = ArgumentArity.Zero };

    /// <summary>
    /// An option with one value, read by <paramref name="read"/>, which refuses a bad one. System.CommandLine gives an
    /// option the next word whatever it is, so a word that is an option itself is refused here, before it is read.
    /// </summary>
    private static Option<T> Valued<T>(string name, Func<string, ArgumentResult, T> read) => new(name)
    {
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            // No word or two: the arity's own error says so.
            if (result.Tokens.Count != 1) return default!;
            string text = result.Tokens[0].Value;
            return LooksLikeOption(text) ? Refuse<T>(result, $"{name} needs a value, not the option '{text}'") : read(text, result);
        },
    };

    // Less than a frame would be a run of no frames at all.
    private static Option<double?> SecondsOption() => Valued("--seconds", static (text, result) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
        && double.IsFinite(seconds) && seconds >= HeadlessHost.DefaultFrameSeconds
            ? seconds
            : Refuse<double?>(result, $"--seconds needs a number of seconds, at least one frame (1/60), not '{text}'"));

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5" and " 5" fail to parse, as does 2147483648, one
    /// past int's maximum; "0" parses but fails the range.
    /// </summary>
    private static Option<int?> CountOption(string name, string what) => Valued(name, (text, result) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1
            ? count
            : Refuse<int?>(result, $"{name} needs a whole number of {what}, 1 or more, not '{text}'"));

    private static Option<string?> FolderOption(string name) => Valued(name, (text, result) =>
        IsPath(text) ? text : Refuse<string?>(result, $"{name} needs a folder name, not '{text}'"));

    private static Option<string?> FileOption(string name) => Valued(name, (text, result) =>
        IsPath(text) ? text : Refuse<string?>(result, $"{name} needs a file name, not '{text}'"));

    /// <summary>
    /// Keeps the order typed and stops at the first name that is unknown or repeated, refusing the
    /// whole list. Nothing is trimmed, so the empty name in "a,,b" and the " b" in "a, b" match no
    /// value.
    /// </summary>
    private static IReadOnlyList<T>? ReadNames<T>(string option, string text, ArgumentResult result) where T : struct, Enum
    {
        var values = new List<T>();
        foreach (string name in text.Split(','))
        {
            if (NameOf<T>(name) is not { } value)
                return Refuse<IReadOnlyList<T>?>(result, $"{option} needs a comma list of {Names<T>()}, not '{text}'");
            if (values.Contains(value)) return Refuse<IReadOnlyList<T>?>(result, $"{option} names '{name}' twice");
            values.Add(value);
        }
        return values;
    }

    /// <summary>
    /// The cast to T? comes before FirstOrDefault so that no match gives null; without it the
    /// result would be the enum's zero value, which looks like a real match. The comparison is
    /// case-sensitive.
    /// </summary>
    private static T? NameOf<T>(string name) where T : struct, Enum =>
        Enum.GetValues<T>().Where(value => BalanceJob.Name(value) == name).Cast<T?>().FirstOrDefault();

    private static bool IsPath(string text)
    {
        if (text.Trim().Length == 0) return false;
        try
        {
            // Called only for the exceptions it throws on a malformed path; the path need not
            // exist. The result is dropped and callers keep the text as typed, so a relative path
            // stays relative.
            Path.GetFullPath(text);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>
    /// AddError is what makes the parse fail. The return value only lets a reader refuse within a
    /// conditional expression; it is null for the nullable types used here.
    /// </summary>
    private static T Refuse<T>(ArgumentResult result, string error)
    {
        result.AddError(error);
        return default!;
    }
}
