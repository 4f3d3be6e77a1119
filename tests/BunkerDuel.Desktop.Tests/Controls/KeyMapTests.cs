/*
 * Keeps the control table, the key map, the lines of the overlay and the README in step. The first
 * test checks that each virtual button can be reached and that no key or pad button is used twice.
 * The next compares the overlay with the table and the map, and the last looks for the overlay's
 * lines in the README, which is found by climbing from the test's output folder.
 */
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Game;
using Raylib_cs;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class KeyMapTests
{
    // A button the game watches but no key holds could only be reached with the mouse, or not at all.
    [Fact]
    public void Every_virtual_button_of_the_game_has_a_key_and_no_key_or_pad_button_does_two_things()
    {
        // Several keys may hold the same button, so repeats are dropped before the two sorted
        // lists are compared.
        Assert.Equal(VirtualButtonNames.All.Order(StringComparer.Ordinal),
            KeyMap.Bindings.Select(b => b.Button).Distinct().Order(StringComparer.Ordinal));
        var keys = ControlTable.Rows.SelectMany(r => r.Keys).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var pad = ControlTable.Rows.SelectMany(r => r.Pad).ToList();
        Assert.Equal(pad.Count, pad.Distinct().Count());
        Assert.Equal(ControlCommand.Fullscreen, KeyMap.CommandOf(KeyboardKey.F11));
        Assert.Null(KeyMap.ButtonOf(KeyboardKey.F11));
        Assert.Equal(ControlCommand.ShowControls, KeyMap.CommandOf('?'));
    }

    // What the overlay tells a player must be what the keys do: every key of the map is named on its button's line.
    [Fact]
    public void The_overlay_names_every_key_and_pad_button_on_the_line_of_what_it_does()
    {
        foreach (var row in ControlTable.Rows)
        {
            var line = Assert.Single(ControlLine.All, l => l.Does == row.Does);
            foreach (var key in row.Keys)
                Assert.Contains(Named(key), line.Keys.Split(", "));
            // In a row with more than one d-pad button, the line shows the shared hint in place of
            // each button's own name.
            foreach (var button in row.Pad)
                Assert.Contains(row.Pad.Count(ControlTable.IsDpad) > 1 ? ControlTable.PadHint(button) : ControlTable.PadName(button), line.Pad);
            foreach (char c in row.Characters) Assert.Contains(c.ToString(), line.Keys.Split(", "));
        }
        // The same check starting from the key map, so a key bound there but missing from its
        // overlay line is caught too.
        foreach (var (key, button) in KeyMap.Bindings)
            Assert.Contains(Named(key), ControlLine.All.Single(l => l.Does == ControlTable.RowOf(button)!.Does).Keys.Split(", "));
    }

    /// <summary>
    /// Digit keys are listed as a range: Five is looked for as "0-9", and Kp5 as "keypad 0-9".
    /// </summary>
    private static string Named(KeyboardKey key) =>
        key is >= KeyboardKey.Zero and <= KeyboardKey.Nine ? "0-9"
        : key is >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 ? "keypad 0-9"
        : ControlTable.KeyName(key);

    // The README's controls table is the overlay's, line for line.
    [Fact]
    public void The_readme_lists_every_line_of_the_overlay()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));

        foreach (var line in ControlLine.All)
            Assert.Contains($"| {line.Does} | {Or(line.Keys)} | {Or(line.Pad)} |", readme);
    }

    /// <summary>
    /// An empty cell is written as a dash in the README.
    /// </summary>
    private static string Or(string text) => text.Length == 0 ? "-" : text;

    private static string RepositoryRoot()
    {
        // The solution file marks the root; Parent is null above the top folder, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BunkerDuel.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no BunkerDuel.slnx above " + AppContext.BaseDirectory);
    }
}
