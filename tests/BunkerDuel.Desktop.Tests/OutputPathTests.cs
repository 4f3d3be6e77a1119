/*
 * Checks which paths a command-line option may write to, by building real files, links and pipes
 * in a temporary folder and asking OutputPath.Problem about them. The constructor puts a data
 * folder with a small save file there before each case, and Dispose deletes the whole tree. The
 * first string of a case in Cases both names it and selects the branch that builds it. A second
 * test covers OutputPath.Target, which follows a link to the file it leads to.
 */
using BunkerDuel.Tests;

namespace BunkerDuel.Desktop.Tests;

public sealed class OutputPathTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("bunkerduel-output-");

    private string Data => Path.Combine(root.FullName, "data");
    private string At(string name) => Path.Combine(root.FullName, name);

    public OutputPathTests()
    {
        Directory.CreateDirectory(Data);
        // The save file has to exist before a link can lead to it, and its known bytes let the
        // theory show afterwards that it was left alone.
        File.WriteAllBytes(Path.Combine(Data, "TanksData.sst"), [1, 2, 3]);
    }

    public void Dispose() => root.Delete(recursive: true);

    // Each case makes the path and says what the check must answer: a part of its message, or null for "go ahead".
    public static TheoryData<string, bool, string?> Cases() => new()
    {
        { "a link to the save file", false, "is the game's own file in its data folder" },
        { "a hard link to the save file", false, "is the game's own file in its data folder" },
        { "a link to the data folder, then settings.json", false, "is the game's own file in its data folder" },
        { "a link to the data folder, then the log", false, "is the game's own file in its data folder" },
        { "a file that is not a replay", false, "is there and is not a replay; give --force as well to write over it" },
        { "a file that is not a replay", true, null },
        { "a link to a file that is not a replay", false, "is there and is not a replay" },
        { "a replay", false, null },
        { "an empty file", false, null },
        { "a named pipe", true, "is a named pipe, not a file" },
        { "nothing yet", false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_to_write_is_known_by_what_it_is_not_by_how_it_is_spelled(string what, bool force, string? problem)
    {
        // The skip goes by the word "link" in the case's name, so a new case that makes a link
        // needs that word in it.
        if (OperatingSystem.IsWindows() && what.Contains("link", StringComparison.Ordinal)) Assert.Skip("links need rights on Windows");
        string path = At("out.replay");
        string save = Path.Combine(Data, "TanksData.sst");
        // "nothing yet" has no branch here: its path stays free, and the check must accept that
        // too.
        switch (what)
        {
            case "a link to the save file": File.CreateSymbolicLink(path, save); break;
            case "a hard link to the save file": Hard(save, path); break;
            // The data folder holds no settings.json, so there is no file to compare with. Only
            // following the folder elsewhere to data shows whose file it would be.
            case "a link to the data folder, then settings.json":
                Directory.CreateSymbolicLink(At("elsewhere"), Data);
                path = Path.Combine(At("elsewhere"), "settings.json");
                break;
            case "a link to the data folder, then the log":
                Directory.CreateSymbolicLink(At("elsewhere"), Data);
                path = Path.Combine(At("elsewhere"), "BunkerDuel.log");
                break;
            case "a file that is not a replay": File.WriteAllText(path, "my notes"); break;
            case "a link to a file that is not a replay":
                File.WriteAllText(At("notes"), "my notes");
                File.CreateSymbolicLink(path, At("notes"));
                break;
            // Just the opening of a replay, with no body and no check, so acceptance can rest only
            // on how the file starts.
            case "a replay": File.WriteAllText(path, "BunkerDuel replay 1 engine x game y\n"); break;
            case "an empty file": File.WriteAllBytes(path, []); break;
            case "a named pipe": HostileEntry.Make(HostileEntry.Pipe, path, root.FullName); break;
        }

        string? found = OutputPath.Problem("--record", path, Data, force, "a replay", OutputPath.ReplayStart);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
        // Holds with force as well: asking about a path must not touch the file, even when the
        // path is a link to it.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(save));
    }

    [Fact]
    public void Writing_through_a_link_the_player_made_writes_the_file_it_leads_to()
    {
        File.WriteAllText(At("real.png"), "");
        File.CreateSymbolicLink(At("shot.png"), At("real.png"));
        Assert.Equal(At("real.png"), OutputPath.Target(At("shot.png")));
        Assert.Equal(At("none.png"), OutputPath.Target(At("none.png")));
    }

    private static void Hard(string existing, string link)
    {
        // Without -s, ln makes a hard link: a second name for the same file, with no target to
        // follow, so resolving links cannot find it out.
        using var p = System.Diagnostics.Process.Start("ln", [existing, link]);
        p.WaitForExit();
    }
}
