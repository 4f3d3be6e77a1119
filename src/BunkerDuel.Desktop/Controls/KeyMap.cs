/*
 * Flattens the control table's rows once, at type initialization, into lists that the lookups scan
 * in row order, the first match winning. A key whose row has neither button nor command, such as
 * F12, lands in no list and looks up as null or None.
 */
using Raylib_cs;

namespace BunkerDuel.Desktop.Controls;

/// <summary>The keyboard, as the control table binds it: which keys hold which virtual buttons, and the program's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// One pair per key: the cruise missile's row yields three, for M, Enter and KpEnter.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, string Button)> Bindings =
        ControlTable.Rows.Where(r => r.Button is not null).SelectMany(r => r.Keys.Select(k => (k, r.Button!))).ToArray();

    /// <summary>
    /// The Press and MoveHighlight rows list no keys, so they add nothing here; F11 and F1 do.
    /// </summary>
    private static readonly (KeyboardKey Key, ControlCommand Command)[] Commands =
        ControlTable.Rows.Where(r => r.Command != ControlCommand.None).SelectMany(r => r.Keys.Select(k => (k, r.Command))).ToArray();

    private static readonly (char Character, ControlCommand Command)[] CharacterCommands =
        ControlTable.Rows.SelectMany(r => r.Characters.Select(c => (c, r.Command))).ToArray();

    public static string? ButtonOf(KeyboardKey key)
    {
        for (int i = 0; i < Bindings.Count; i++)
            if (Bindings[i].Key == key) return Bindings[i].Button;
        return null;
    }

    public static ControlCommand CommandOf(KeyboardKey key)
    {
        foreach (var (k, command) in Commands)
            if (k == key) return command;
        return ControlCommand.None;
    }

    public static ControlCommand CommandOf(char typed)
    {
        foreach (var (c, command) in CharacterCommands)
            if (c == typed) return command;
        return ControlCommand.None;
    }

    /// <summary>Whether any key of this virtual button is down, as <paramref name="isDown"/> tells.</summary>
    public static bool AnyKeyDown(string button, Func<KeyboardKey, bool> isDown)
    {
        // A key that is up does not end the scan: with W released and Up still down, A_Up still
        // gives true.
        for (int i = 0; i < Bindings.Count; i++)
            if (Bindings[i].Button == button && isDown(Bindings[i].Key)) return true;
        return false;
    }
}
