using BunkerDuel.Desktop;

namespace BunkerDuel.Desktop.Tests;

public sealed class CommandLineTests
{
    public static TheoryData<string[], LaunchOptions> GoodRuns => new()
    {
        { [], new LaunchOptions() },
        { ["--headless", "--seconds", "60"], new LaunchOptions { Headless = true, Seconds = 60 } },
        { ["--seconds", "0.5", "--headless"], new LaunchOptions { Headless = true, Seconds = 0.5 } },
        { ["--seconds", "1e1"], new LaunchOptions { Seconds = 10 } },
        { ["--seed", "-42"], new LaunchOptions { Seed = -42 } },
        { ["--seed", "2147483647"], new LaunchOptions { Seed = int.MaxValue } },
        { ["--scene", "Stage1", "--data-dir", "some dir"], new LaunchOptions { Scene = "Stage1", DataDir = "some dir" } },
        { ["--screenshot", "out/Shot.PNG", "--seconds", "3"], new LaunchOptions { Screenshot = "out/Shot.PNG", Seconds = 3 } },
    };

    [Theory]
    [MemberData(nameof(GoodRuns))]
    public void Reads_the_options_of_a_run(string[] args, LaunchOptions expected)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandKind.Run, parsed.Kind);
        Assert.Equal(expected, parsed.Options);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "stage1" }, "unexpected argument 'stage1'")]
    [InlineData(new[] { "--seconds" }, "--seconds needs a value")]
    [InlineData(new[] { "--seconds", "soon" }, "not 'soon'")]
    [InlineData(new[] { "--seconds", "0" }, "above 0")]
    [InlineData(new[] { "--seconds", "-3" }, "above 0")]
    [InlineData(new[] { "--seconds", "NaN" }, "above 0")]
    [InlineData(new[] { "--seconds", "Infinity" }, "above 0")]
    [InlineData(new[] { "--seconds", "1,5" }, "not '1,5'")]
    [InlineData(new[] { "--seed", "1.5" }, "whole number")]
    [InlineData(new[] { "--seed", "2147483648" }, "whole number")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a scene name")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--data-dir", "a\0b" }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "ending in .png")]
    [InlineData(new[] { "--headless" }, "--headless needs --seconds")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--screenshot", "a.png" }, "cannot go with --headless")]
    [InlineData(new[] { "--seconds=5" }, "unknown option '--seconds=5'")]
    [InlineData(new[] { "save" }, "save needs a subcommand")]
    [InlineData(new[] { "save", "wipe" }, "unknown save subcommand 'wipe'")]
    [InlineData(new[] { "save", "show", "--data-dir" }, "--data-dir needs a folder name")]
    public void Says_what_is_wrong_with_a_bad_command_line(string[] args, string expected)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandKind.Error, parsed.Kind);
        Assert.Contains(expected, parsed.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_the_rest_of_the_line(string help)
    {
        Assert.Equal(CommandKind.Help, CommandLine.Parse(["--seconds", "3", help, "--bogus"]).Kind);
    }

    [Theory]
    [InlineData(new[] { "save", "show" }, new string[0], null)]
    [InlineData(new[] { "save", "show", "f.sst", "--json" }, new[] { "f.sst", "--json" }, null)]
    [InlineData(new[] { "save", "show", "--data-dir", "d", "--json" }, new[] { "--json" }, "d")]
    [InlineData(new[] { "save", "show", "--headless" }, new[] { "--headless" }, null)]
    public void Hands_save_show_its_own_arguments(string[] args, string[] expected, string? dataDir)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandKind.SaveShow, parsed.Kind);
        Assert.Equal(expected, parsed.SubcommandArgs);
        Assert.Equal(dataDir, parsed.Options.DataDir);
    }
}
