using System.Text;
using System.Text.Json;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// "save show [FILE] [--json]": prints the members of a save file in record order, one "Name=value" line each
/// (floats in round-trip form), or one JSON object; a value the game never writes is marked as out of range, with
/// what the game writes there. Only reads the file.
/// </summary>
public static class SaveShowCommand
{
    public const int Ok = 0;
    public const int Unreadable = 1;
    public const int Usage = 2;

    public const string UsageText = "usage: BunkerDuel save show [FILE] [--json] [--data-dir DIR]";

    /// <param name="args">The arguments after "save show".</param>
    /// <param name="dataFolder">The data folder whose save file is shown when no FILE is given.</param>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, string dataFolder)
    {
        bool json = false;
        string? file = null;
        foreach (var arg in args)
        {
            if (arg == "--json") json = true;
            else if (arg.StartsWith("--", StringComparison.Ordinal) || file is not null)
            {
                stderr.WriteLine("save show: unexpected argument '" + arg + "'");
                stderr.WriteLine(UsageText);
                return Usage;
            }
            else file = arg;
        }

        string path = file ?? SaveFile.PathIn(dataFolder);
        if (Directory.Exists(path))
        {
            stderr.WriteLine("save show: " + path + " is a folder, not a save file");
            return Unreadable;
        }
        var data = SaveSystem.TryReadFile(path, out var problem, out var reason, out var notes);
        if (data is null)
        {
            stderr.WriteLine(problem switch
            {
                SaveFileProblem.Missing => "save show: no save file at " + path,
                SaveFileProblem.CannotOpen => "save show: cannot open the save file " + path + ": " + reason,
                _ => "save show: cannot read the save file " + path + ": " + reason,
            });
            return Unreadable;
        }
        foreach (var warning in SaveSystem.Warnings(path, notes)) stderr.WriteLine("save show: " + warning);
        // Values the game never writes are shown as held, each marked, and the file counts as unreadable: the game
        // would move it aside and go on from the backup.
        if (notes.OutOfRange is not null)
            stderr.WriteLine("save show: the game cannot use the save file " + path + ": " + reason);

        if (json) stdout.WriteLine(ToJson(data, notes));
        else
            foreach (var member in PlayerDataLayout.Members)
                stdout.WriteLine(member.Name + "=" + (notes.OutOfRangeHeldBy(member) is { } held ? OutOfRange(member, held) : member.FormatValue(data)));
        return notes.OutOfRange is null ? Ok : Unreadable;
    }

    /// <summary>One object, members in record order; a value the game never writes as a string that says so.</summary>
    internal static string ToJson(PlayerData data, PlayerDataReadNotes notes)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var member in PlayerDataLayout.Members)
            {
                if (notes.OutOfRangeHeldBy(member) is { } held) writer.WriteString(member.NameUtf8, OutOfRange(member, held));
                else member.WriteJson(data, writer);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static string OutOfRange(PlayerDataMember member, string held) => held + " (out of range: the game writes " + member.Allowed + ")";
}
