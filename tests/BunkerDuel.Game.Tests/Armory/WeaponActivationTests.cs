/*
 * Checks how a condition text changes the weapons' active-in-game flags in the store. One test
 * walks a table of known texts and compares every listed weapon's flag with the table's row; the
 * other feeds texts outside the table and expects one warning and an unchanged store. Both start
 * the scene before they set or record state, so only ActivateFunction can account for a
 * difference.
 */
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Armory;

public sealed class WeaponActivationTests
{
    /// <summary>
    /// Bunker1 appears in no row below, so it is only ever checked for staying as it was.
    /// </summary>
    private static readonly string[] AllWeapons =
    [
        "Tank1", "Tank2", "Tank3", "Tank4", "Cannon1", "Cannon2", "Cannon3", "FA1", "FA2", "FA3",
        "ADSS1", "ADSS2", "ADSS3", "MG1", "MS1", "MG2", "MS2", "Bunker1",
    ];

    /// <summary>Each condition and the active flags it writes (+ on, - off); every other flag stays.</summary>
    public static TheoryData<string, string> Conditions() => new()
    {
        { "Tank1Active", "+Tank1" },
        { "Tank2Active", "+Tank2" },
        { "Tank3Active", "+Tank3" },
        { "Tank4Active", "+Tank4" },
        { "Cannon1Active", "+Cannon1" },
        { "Cannon2Active", "+Cannon2" },
        { "Cannon3Active", "+Cannon3" },
        { "FA1Active", "+FA1" },
        { "FA1NotActive", "-FA1" },
        { "FA2Active", "-FA1 +FA2 -FA3" },
        { "FA2NotActive", "-FA2 +FA1" },
        { "FA3Active", "-FA1 -FA2 +FA3" },
        { "FA3NotActive", "-FA3 +FA1" },
        { "ADSS1Active", "+ADSS1 -ADSS2 -ADSS3" },
        { "ADSS1NotActive", "-ADSS1" },
        { "ADSS2Active", "-ADSS1 +ADSS2 -ADSS3" },
        { "ADSS2NotActive", "-ADSS2" },
        { "ADSS3Active", "-ADSS1 -ADSS2 +ADSS3" },
        { "ADSS3NotActive", "-ADSS3" },
        { "MG1Active", "+MG1 -MS1 -MG2 -MS2" },
        { "MG1NotActive", "-MG1" },
        { "MS1Active", "-MG1 +MS1 -MG2 -MS2" },
        { "MS1NotActive", "-MS1" },
        { "MG2Active", "-MG1 -MS1 +MG2 -MS2" },
        { "MG2NotActive", "-MG2" },
        { "MS2Active", "-MG1 -MS1 -MG2 +MS2" },
        { "MS2NotActive", "-MS2" },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_condition_writes_its_rows_flags_and_leaves_every_other_flag(string condition, string writes)
    {
        // "-FA2 +FA1" becomes FA2 false and FA1 true; a weapon missing here is expected to keep
        // its initial value.
        var changes = writes.Split(' ').ToDictionary(w => w[1..], w => w[0] == '+');
        // Both starting values are needed: a flag switched on shows only from false, one switched
        // off only from true, and the same goes for a stray write to another flag.
        foreach (bool initial in new[] { false, true })
        {
            using var armory = new ArmoryScene();
            armory.Start();
            foreach (var weapon in AllWeapons) armory.SetFlag(weapon + "ActiveInGame", initial);

            armory.Activation.ActivateFunction(condition);

            foreach (var weapon in AllWeapons)
                Assert.True(armory.Flag(weapon + "ActiveInGame") == changes.GetValueOrDefault(weapon, initial), $"{weapon} after {condition} from {initial}");
            Assert.Empty(armory.Warnings);
        }
    }

    /// <summary>
    /// Matching is exact in case and spacing, and the last three are well-formed names that simply
    /// have no row.
    /// </summary>
    [Theory]
    [InlineData("tank1active")]
    [InlineData("FA2active")]
    [InlineData("fa2Active")]
    [InlineData("ADSS1NOTACTIVE")]
    [InlineData("Tank1Active ")]
    [InlineData("")]
    [InlineData("Tank1NotActive")]
    [InlineData("Cannon2NotActive")]
    [InlineData("Bunker1Active")]
    public void A_text_not_in_the_table_warns_and_changes_nothing(string condition)
    {
        using var armory = new ArmoryScene();
        armory.Start();
        var before = armory.StoreSnapshot();

        armory.Activation.ActivateFunction(condition);

        Assert.Equal(["WeaponActivationManagement Default case is Called!"], armory.Warnings);
        Assert.Equal(before, armory.StoreSnapshot());
    }
}
