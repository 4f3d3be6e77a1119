using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>One line of the controls overlay: what is done, with which keys and mouse, with which gamepad buttons.</summary>
internal readonly record struct ControlLine(string Does, string Keys, string Pad)
{
    /// <summary>The table's rows as the overlay shows them: rows that do the same share a line, the digits read "0-9".</summary>
    public static IReadOnlyList<ControlLine> All { get; } = ControlTable.Rows
        .GroupBy(r => r.Does)
        .Select(g => new ControlLine(g.Key, KeysOf(g.ToList()), PadOf(g.ToList())))
        .ToArray();

    private static string KeysOf(IReadOnlyList<ControlRow> rows)
    {
        var keys = rows.SelectMany(r => r.Keys).ToList();
        var names = new List<string>();
        Run(keys, KeyboardKey.Zero, "0-9", names);
        Run(keys, KeyboardKey.Kp0, "keypad 0-9", names);
        names.AddRange(keys.Select(ControlTable.KeyName));
        names.AddRange(rows.SelectMany(r => r.Characters).Select(c => c.ToString()));
        names.AddRange(rows.Select(r => r.Mouse).OfType<string>());
        return string.Join(", ", names);
    }

    // Ten keys in a row from first, taken out of keys and named as one.
    private static void Run(List<KeyboardKey> keys, KeyboardKey first, string name, List<string> names)
    {
        var run = Enumerable.Range(0, 10).Select(d => first + d).ToArray();
        if (!run.All(keys.Contains)) return;
        keys.RemoveAll(run.Contains);
        names.Add(name);
    }

    private static string PadOf(IReadOnlyList<ControlRow> rows)
    {
        var names = new List<string>();
        foreach (var row in rows)
        {
            if (row.Stick != PadStick.None) names.Add(ControlTable.StickName(row.Stick));
            // The d-pad's directions of one row read as the d-pad.
            bool dpad = row.Pad.Count(ControlTable.IsDpad) > 1;
            names.AddRange(row.Pad.Select(b => dpad && ControlTable.IsDpad(b) ? ControlTable.PadHint(b) : ControlTable.PadName(b)));
        }
        string text = string.Join(", ", names.Distinct());
        var note = rows.Select(r => r.PadNote).OfType<string>().FirstOrDefault();
        return note is null || text.Length == 0 ? text : text + " (" + note + ")";
    }
}
