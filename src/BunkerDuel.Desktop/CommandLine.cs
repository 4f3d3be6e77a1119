using System.Globalization;

namespace BunkerDuel.Desktop;

/// <summary>Reads the arguments of BunkerDuel. Checks only their form; nothing is opened or written here.</summary>
internal static class CommandLine
{
    public const int UsageExitCode = 2;

    public const string Usage = """
        usage: BunkerDuel [options]
               BunkerDuel save show [FILE] [--json] [--data-dir DIR]

        With no options the game opens its window on the first scene.

          --data-dir DIR     keep saves and the log in DIR instead of the per-user data folder
          --headless         run without a window or sound, 1/60 s per frame, as fast as possible;
                             needs --seconds and ends with a one-line JSON summary on stdout
          --seconds S        stop after S seconds of frames, whatever the game's time scale
          --seed N           seed the game's random source (a whole number)
          --scene NAME       start on the named scene instead of the first one
          --screenshot FILE  (window only) write a PNG of the last frame to FILE before exiting
          --help             show this text

          save show          print the save file's fields (FILE, or the save in the data folder);
                             --json prints them as one JSON object
        """;

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && args[0] == "save") return ParseSave(args);

        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h") return new ParsedCommandLine(CommandKind.Help);
            if (!IsOption(arg))
                return Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            if (!seen.Add(arg)) return Fail($"{arg} is given twice");
            if (arg == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }
            if (arg == "--autoplay")
            {
                options = options with { Autoplay = true };
                continue;
            }
            if (i + 1 >= args.Count) return Fail($"{arg} needs a value");
            string value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    if (!IsPath(value)) return Fail($"--data-dir needs a folder name, not '{value}'");
                    options = options with { DataDir = value };
                    break;
                case "--seconds":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                        || !double.IsFinite(seconds) || seconds <= 0)
                        return Fail($"--seconds needs a number of seconds above 0, not '{value}'");
                    options = options with { Seconds = seconds };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'");
                    options = options with { Seed = seed };
                    break;
                case "--battles":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int battles) || battles < 1)
                        return Fail($"--battles needs a whole number of battles from 1, not '{value}'");
                    options = options with { Battles = battles };
                    break;
                case "--scene":
                    if (value.Length == 0) return Fail("--scene needs a scene name");
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    if (!IsPath(value) || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot needs a file name ending in .png, not '{value}'");
                    options = options with { Screenshot = value };
                    break;
            }
        }
        if (options.Headless && options.Screenshot is not null) return Fail("--screenshot needs the window; it cannot go with --headless");
        if (options.Headless && options.Seconds is null) return Fail("--headless needs --seconds S to know when to stop");
        return new ParsedCommandLine(CommandKind.Run) { Options = options };
    }

    private static ParsedCommandLine ParseSave(IReadOnlyList<string> args)
    {
        if (args.Count < 2 || args[1] != "show")
            return Fail(args.Count < 2 ? "save needs a subcommand: save show" : $"unknown save subcommand '{args[1]}'");
        var rest = new List<string>();
        string? dataDir = null;
        for (int i = 2; i < args.Count; i++)
        {
            if (args[i] != "--data-dir")
            {
                rest.Add(args[i]);
                continue;
            }
            if (dataDir is not null) return Fail("--data-dir is given twice");
            if (i + 1 >= args.Count || !IsPath(args[i + 1])) return Fail("--data-dir needs a folder name");
            dataDir = args[++i];
        }
        return new ParsedCommandLine(CommandKind.SaveShow) { Options = new LaunchOptions { DataDir = dataDir }, SubcommandArgs = rest };
    }

    private static bool IsOption(string arg) =>
        arg is "--data-dir" or "--headless" or "--seconds" or "--seed" or "--scene" or "--screenshot" or "--autoplay" or "--battles";

    private static bool IsPath(string value)
    {
        if (value.Trim().Length == 0) return false;
        try
        {
            Path.GetFullPath(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private static ParsedCommandLine Fail(string error) => new(CommandKind.Error) { Error = error };
}
