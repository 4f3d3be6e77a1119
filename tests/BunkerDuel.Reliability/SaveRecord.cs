using System.Formats.Nrbf;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Reliability;

/// <summary>
/// A save file as an independent reader sees it: System.Formats.Nrbf decodes the stream, and the record must be a
/// PlayerData with each of the 92 members of its type, holding only values the game writes.
/// </summary>
internal sealed class SaveRecord
{
    private readonly Dictionary<string, object> values;

    private SaveRecord(Dictionary<string, object> values, byte[] bytes)
    {
        this.values = values;
        Bytes = bytes;
    }

    public byte[] Bytes { get; }

    /// <summary>Play time: it only grows, so it orders the saves of a run.</summary>
    public float PlayTime => (float)values["UTC_ValueInPlayerData"];

    public object this[string member] => values[member];

    public static IEnumerable<string> Members => SaveRecordFormat.Members.Select(m => m.Name);

    /// <summary>The record in the file, or null with what is wrong with it.</summary>
    public static SaveRecord? Read(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }
        return Read(bytes, out problem);
    }

    public static SaveRecord? Read(byte[] bytes, out string? problem)
    {
        ClassRecord record;
        try
        {
            if (NrbfDecoder.Decode(new MemoryStream(bytes)) is not ClassRecord root)
            {
                problem = "its root is not a class record";
                return null;
            }
            record = root;
        }
        catch (Exception e)
        {
            problem = "the standard reader refuses it: " + e.Message;
            return null;
        }
        if (record.TypeName.FullName != "PlayerData")
        {
            problem = "its class is " + record.TypeName.FullName + ", not PlayerData";
            return null;
        }
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            try
            {
                values[name] = type switch
                {
                    SaveRecordFormat.Int32 => record.GetInt32(name),
                    SaveRecordFormat.Boolean => record.GetBoolean(name),
                    _ => record.GetSingle(name),
                };
            }
            catch (Exception e)
            {
                problem = "member " + name + " cannot be read as the game writes it: " + e.Message;
                return null;
            }
            if (Untrusted(name, values[name]) is { } why)
            {
                problem = "member " + name + " holds " + why;
                return null;
            }
        }
        problem = null;
        return new SaveRecord(values, bytes);
    }

    // What the game never writes: a weapon level outside 0 to 3, an amount that is negative, infinite or not a number.
    private static string? Untrusted(string name, object value) => value switch
    {
        int level when name.EndsWith("LevelInPlayerData", StringComparison.Ordinal) && level is < 0 or > 3 => "level " + level,
        float amount when !float.IsFinite(amount) || amount < 0 => "amount " + amount,
        _ => null,
    };

    /// <summary>The members whose values differ between two records.</summary>
    public IEnumerable<string> Differences(SaveRecord other) =>
        Members.Where(m => !Equals(values[m], other.values[m]));
}
