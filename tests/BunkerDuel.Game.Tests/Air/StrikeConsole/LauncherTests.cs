/*
 * Drives the strike console through its keys and checks the entry slots, the display, the launch
 * and the reload that follows. Console builds a started rig with one launcher and its display, and
 * Key turns a string such as "7,4,2,S1,F" into calls on the launcher. The launcher's fields show
 * what has been entered, the display shows what the player reads, and the number of Astra objects
 * in the scene tells how often it launched.
 */
using System.Numerics;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Air.StrikeConsole;

public sealed class LauncherTests
{
    /// <summary>
    /// Set by the test itself, so finding it later proves that a key left the display alone.
    /// </summary>
    private const string Idle = "READY";
    private static readonly Vector3 ConsoleAt = new(2, 3, 0);

    /// <summary>
    /// The caller owns the returned rig and has to dispose it. The launcher and display are filled
    /// in by the scene callback, which the "!" on return relies on.
    /// </summary>
    private static (BattleRig Rig, Launcher Launcher, Text Display) Console()
    {
        Launcher? launcher = null;
        Text? display = null;
        var rig = new BattleRig((_, scene) =>
        {
            var panel = scene.CreateObject("StrikeConsole").At(ConsoleAt);
            launcher = panel.AddComponent<Launcher>();
            launcher.Console = panel.CreateChild("ConsoleL1", new Vector3(0, 1, 0));
            display = launcher.Console.AddComponent<Text>();
            display.Value = Idle;
            launcher.Astra = new Engine.SceneObject("Astra");
        });
        rig.Start();
        return (rig, launcher!, display!);
    }

    // Keys: a digit goes to CodeFetcher, S and an entry index to SstFetcher, F is fire.
    private static void Key(Launcher launcher, string keys)
    {
        foreach (var key in keys.Split(','))
        {
            if (key == "F") launcher.Fire();
            else if (key[0] == 'S') launcher.SstFetcher(int.Parse(key[1..]));
            else launcher.CodeFetcher(int.Parse(key));
        }
    }

    /// <summary>
    /// Zero marks an empty slot, so in "5,0,6" the 0 leaves the second slot open and the 6 takes
    /// it. A fourth digit is dropped. An entry index is one below its slot number, index 3 blanks
    /// the display and keeps the slot, and 4 or 7 changes nothing.
    /// </summary>
    [Theory]
    [InlineData("5,0,6", "56", 5, 6, 0, 0)]
    [InlineData("1,2,3,4", "123", 1, 2, 3, 0)]
    [InlineData("8,9,S1", "SST2: 890", 8, 9, 0, 2)]
    [InlineData("S0", "SST1: 000", 0, 0, 0, 1)]
    [InlineData("1,2,3,S2,S3", "", 1, 2, 3, 3)]
    [InlineData("1,S1,S7", "SST2: 100", 1, 0, 0, 2)]
    [InlineData("S4", Idle, 0, 0, 0, 0)]
    public void Keys_fill_the_first_empty_slot_and_the_selector_shows_the_slot_with_the_code(
        string keys, string display, int base1, int base2, int base3, int sst)
    {
        var (rig, launcher, text) = Console();
        using var _ = rig;
        Key(launcher, keys);

        Assert.Equal(display, text.Value);
        Assert.Equal((base1, base2, base3, sst), (launcher.Base1, launcher.Base2, launcher.Base3, launcher.SST));
    }

    /// <summary>
    /// The accepted entry is 742 with slot 2, which is index S1. The other rows each break one part
    /// of it: no slot, a wrong digit, the wrong slot, a missing digit.
    /// </summary>
    [Theory]
    [InlineData("7,4,2,S1,F", "Launched....", 1)]
    [InlineData("7,4,2,F", "742", 0)]
    [InlineData("7,4,3,S1,F", "SST2: 743", 0)]
    [InlineData("7,4,2,S0,F", "SST1: 742", 0)]
    [InlineData("7,4,S1,F", "SST2: 740", 0)]
    public void Fire_launches_only_on_the_accepted_code_and_slot_and_always_starts_the_entry_again(string keys, string display, int launched)
    {
        var (rig, launcher, text) = Console();
        using var _ = rig;
        Key(launcher, keys);

        Assert.Equal(display, text.Value);
        Assert.Equal((0, 0, 0, 0), (launcher.Base1, launcher.Base2, launcher.Base3, launcher.SST));
        var astras = rig.Named("Astra").ToList();
        Assert.Equal(launched, astras.Count);
        Assert.All(astras, a => Assert.Equal((ConsoleAt, 0f), (a.Transform.Position, a.Transform.Rotation)));

        // A key after firing must land in the first slot and replace the old text, whether or not
        // the launch took place.
        Key(launcher, "3");
        Assert.Equal("3", text.Value);
        Assert.Equal((3, 0, 0, 0), (launcher.Base1, launcher.Base2, launcher.Base3, launcher.SST));
    }

    [Fact]
    public void The_accepted_code_is_a_setting_of_the_console()
    {
        var (rig, launcher, _) = Console();
        using var __ = rig;
        (launcher.LaunchCode1, launcher.LaunchCode2, launcher.LaunchCode3, launcher.LaunchSST) = (1, 1, 9, 3);
        // The former code comes first, then 119 with S2, which selects slot 3 and so matches
        // LaunchSST.
        Key(launcher, "7,4,2,S1,F,1,1,9,S2,F");

        Assert.Single(rig.Named("Astra"));
    }

    // Seconds of battle after a launch, then whether the accepted code fires again and what the display says.
    [Theory]
    [InlineData(0, false, "Reloading 90 s")]
    [InlineData(30.5, false, "Reloading 60 s")]
    [InlineData(89.5, false, "Reloading 1 s")]
    [InlineData(90, true, "Launched....")]
    public void After_a_launch_the_console_reloads_for_ninety_seconds_of_battle_and_says_so_when_fired(double after, bool launches,
        string display)
    {
        var (rig, launcher, text) = Console();
        using var _ = rig;
        Key(launcher, "7,4,2,S1,F");
        // The seconds left are shown rounded up: after 30.5 s there are 59.5 left, shown as 60,
        // and after 89.5 s the last half second reads 1.
        rig.Seconds(after);
        Key(launcher, "7,4,2,S1,F");

        Assert.Equal(launches ? 2 : 1, rig.Named("Astra").Count());
        Assert.Equal(display, text.Value);
        // Fire empties the entry, locked or not.
        Assert.Equal((0, 0, 0, 0), (launcher.Base1, launcher.Base2, launcher.Base3, launcher.SST));
    }

    [Fact]
    public void The_reload_shown_on_the_display_counts_down_gives_way_to_keys_and_clears_when_the_console_is_ready()
    {
        var (rig, launcher, text) = Console();
        using var _ = rig;
        Key(launcher, "7,4,2,S1,F");
        rig.Seconds(10.5);
        // Firing with an empty entry is enough to bring up the countdown. 79.5 s remain, shown as
        // 80.
        Key(launcher, "F");
        Assert.Equal("Reloading 80 s", text.Value);
        rig.Seconds(5);
        Assert.Equal("Reloading 75 s", text.Value);

        // Keys work while it reloads; the display is theirs until the next fire.
        Key(launcher, "7,4");
        rig.Seconds(5);
        Assert.Equal("74", text.Value);
        Key(launcher, "F");
        // By now 100.5 s have passed since the launch, so the reload has run out and the display
        // has been cleared without another key.
        rig.Seconds(80);
        Assert.Equal("", text.Value);
        Assert.Equal(0f, launcher.ReloadLeft);
    }

    [Fact]
    public void A_pause_holds_the_reload_where_it_stands()
    {
        var (rig, launcher, text) = Console();
        using var _ = rig;
        Key(launcher, "7,4,2,S1,F");
        rig.Seconds(10.5);
        // A time scale of 0 stops battle time, so the 120 s that follow take nothing off the 79.5
        // s still to go.
        rig.Game.Time.TimeScale = 0f;
        rig.Seconds(120);
        Key(launcher, "7,4,2,S1,F");
        Assert.Equal("Reloading 80 s", text.Value);

        rig.Game.Time.TimeScale = 1f;
        // 79 s leave half a second of reload, so this attempt is refused; the next second carries
        // it past the end.
        rig.Seconds(79);
        Key(launcher, "7,4,2,S1,F");
        Assert.Single(rig.Named("Astra"));
        rig.Seconds(1);
        Key(launcher, "7,4,2,S1,F");
        Assert.Equal(2, rig.Named("Astra").Count());
    }
}
