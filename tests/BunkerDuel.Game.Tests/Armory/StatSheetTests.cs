/*
 * Checks the numbers that the armory managers write into the stat sliders for each weapon and
 * level. A case usually sets levels in the store, and sometimes factors on the manager, then calls
 * Start, whose hook takes over the stored levels and writes the sheet. Results are compared with
 * the rows in ArmoryFacts, or with a second run whose factors were scaled. Sliders, levels and
 * factors are reached by field name, so a renamed field breaks the tests at run time.
 */
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Armory;

public sealed class StatSheetTests
{
    public static TheoryData<string, int> SheetCases()
    {
        var data = new TheoryData<string, int>();
        foreach (var (weapon, level) in ArmoryFacts.SheetCases()) data.Add(weapon, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(SheetCases))]
    public void The_start_hook_writes_the_row_of_the_stored_level(string weapon, int level)
    {
        using var armory = new ArmoryScene();
        // The level has to be in the store before Start, since the hook reads it there.
        armory.SetLevel(weapon, level);
        armory.Start();

        var family = ArmoryFacts.FamilyOf(weapon);
        var expected = ArmoryFacts.Sheet(weapon, level)!;
        var actual = Enumerable.Range(0, family.Stats.Length)
            .Select(c => NumberText.Of(ArmoryScene.SliderOf(armory.Manager(family.Manager), family.Slider(weapon, c)).Value));
        // Compared as text, column by column, because ArmoryFacts gives its rows as formatted
        // strings.
        Assert.Equal(expected, actual);
        Assert.Equal(level, ArmoryScene.Number(armory.Manager(family.Manager), weapon + "Level"));
        Assert.Empty(armory.Errors);
    }

    /// <summary>
    /// One level just below the range, one just above and one negative, each on a different
    /// aircraft.
    /// </summary>
    [Theory]
    [InlineData("FA1", 0)]
    [InlineData("FA2", 4)]
    [InlineData("FA3", -1)]
    public void An_aircraft_level_outside_one_to_three_is_an_error_and_keeps_that_aircrafts_sliders(string bad, int level)
    {
        using var armory = new ArmoryScene();
        armory.SetLevel(bad, level);
        armory.Start();

        var family = ArmoryFacts.Families["Aircraft"];
        // Exactly one error: the two other aircraft stay at level 1 and raise none.
        Assert.Equal(["Data Assignment Error"], armory.Errors);
        foreach (var weapon in family.Weapons)
        {
            var values = Enumerable.Range(0, family.Stats.Length)
                .Select(c => ArmoryScene.SliderOf(armory.Aircraft, family.Slider(weapon, c)).Value).ToArray();
            // The bad aircraft writes no cell at all, and its failure does not stop the others
            // from getting their rows, whichever of the three it is.
            if (weapon == bad) Assert.All(values, v => Assert.Equal(ArmoryScene.Untouched, v));
            else Assert.Equal(ArmoryFacts.Sheet(weapon, 1)!, values.Select(NumberText.Of));
        }
    }

    [Theory]
    [InlineData(1, "Bunker Level 1")]
    [InlineData(2, "Bunker Level 2")]
    [InlineData(3, "Bunker Level 3")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void The_bunker_sheet_tells_its_level_only_for_levels_one_to_three(int level, string? message)
    {
        using var armory = new ArmoryScene();
        armory.SetLevel("Bunker1", level);
        armory.Start();

        // The prefix, compared ordinally, leaves out messages such as \"Bunker1Level 2\", which
        // come from an upgrade and not from the sheet.
        var told = armory.Infos.Where(m => m.StartsWith("Bunker Level", StringComparison.Ordinal));
        Assert.Equal(message is null ? [] : [message], told);
    }

    // Each family's factors in the order of its sheet columns.
    private static readonly Dictionary<string, string[]> FactorsByColumn = new()
    {
        ["Tanks"] =
        [
            "MultiplicationFactorForTanksHealth", "MultiplicationFactorForTanksSpeed", "MultiplicationFactorForTanksBarrelPower",
            "MultiplicationFactorForTanksDamage", "MultiplicationFactorForTanksBodyWeight",
        ],
        ["Cannons"] =
        [
            "MultiplicationFactorForCannonsHealth", "MultiplicationFactorForCannonsSpeed", "MultiplicationFactorForCannonsBarrelPower",
            "MultiplicationFactorForCannonsDamage", "MultiplicationFactorForCannonsBodyWeight",
        ],
        ["Aircraft"] =
        [
            "MultiplicationFactorForFigherAircraftHealth", "MultiplicationFactorForFighterAircraftSpeed",
            "MultiplicationFactorForFighterAircraftATAMissileSpeed", "MultiplicationFactorForFighterAircraftBombDamage",
            "MultiplicationFactorForFighterAircraftATGMissileSpeed",
        ],
    };

    /// <summary>
    /// Pairs each weapon of the three families that have factors with levels 1, 2, 3 and 0. A level
    /// for which ArmoryFacts has no row is skipped, as there is nothing to compare.
    /// </summary>
    public static TheoryData<string, string, int> MultipliedFamilyCases()
    {
        var data = new TheoryData<string, string, int>();
        foreach (var family in FactorsByColumn.Keys)
            foreach (var weapon in ArmoryFacts.Families[family].Weapons)
                foreach (var level in new[] { 1, 2, 3, 0 })
                    if (ArmoryFacts.Sheet(weapon, level) is not null)
                        data.Add(family, weapon, level);
        return data;
    }

    // Each column's factor is scaled by its own power of two, so a column read with another column's factor shows.
    [Theory]
    [MemberData(nameof(MultipliedFamilyCases))]
    public void Each_factor_scales_the_multiplied_cells_of_its_column_only(string family, string weapon, int level)
    {
        float[] plain = SheetValues(family, weapon, level, scale: false);
        float[] scaled = SheetValues(family, weapon, level, scale: true);

        for (int column = 0; column < plain.Length; column++)
        {
            // At level 0 a tank changes only in column 1, by 4, and its other cells stay put; at
            // levels 1 to 3 every column changes by its own scale.
            float expected = IsPlain(weapon, level, column) ? plain[column] : plain[column] * ColumnScale(column);
            // Exact equality holds because multiplying a float by a small power of two changes
            // only its exponent and rounds nothing.
            Assert.Equal(expected, scaled[column]);
        }
    }

    [Fact]
    public void A_sheet_operation_reads_the_factors_and_the_managers_own_levels_at_each_run()
    {
        using var armory = new ArmoryScene();
        armory.Start();
        // Set on the manager after Start and not in the store, so the result shows which of the
        // two the sheet operation reads.
        armory.Tanks.Tank2Level = 3;
        armory.Tanks.MultiplicationFactorForTanksHealth = 20f;
        armory.Tanks.TanksDataDisplayManager();

        // Level 3 gives 3 * 20 = 60 and Tank1 at level 1 gives 20; the store still says 1, so
        // running the sheet writes no level back.
        Assert.Equal(60f, armory.Tanks.Tank2Health!.Value);
        Assert.Equal(20f, armory.Tanks.Tank1Health!.Value);
        Assert.Equal(1, armory.Store.Tank2Level);
    }

    [Fact]
    public void The_four_battle_managers_register_their_instance_at_creation()
    {
        using var armory = new ArmoryScene();

        // Start has not been called here, so the static fields must already be set once the scene
        // is built.
        Assert.Same(armory.Tanks, TanksUpdater.current);
        Assert.Same(armory.Cannons, CannonUpgradeManager.current);
        Assert.Same(armory.Aircraft, FighterAircraftsUpgradeManager.current);
        Assert.Same(armory.Bunker, BunkerUpgradeManager.current);
    }

    /// <summary>
    /// Builds a fresh armory for each call, so that scaled factors never carry over into the plain
    /// run.
    /// </summary>
    private static float[] SheetValues(string familyName, string weapon, int level, bool scale)
    {
        var family = ArmoryFacts.Families[familyName];
        using var armory = new ArmoryScene();
        var manager = armory.Manager(family.Manager);
        if (scale)
        {
            var factors = FactorsByColumn[familyName];
            for (int column = 0; column < factors.Length; column++)
            {
                // Looked up by the exact field name, misspellings included; factor i must belong
                // to stat column i, or the scale lands on the wrong column.
                var field = manager.GetType().GetField(factors[column])!;
                field.SetValue(manager, (float)field.GetValue(manager)! * ColumnScale(column));
            }
        }
        armory.SetLevel(weapon, level);
        armory.Start();
        return Enumerable.Range(0, family.Stats.Length).Select(c => ArmoryScene.SliderOf(manager, family.Slider(weapon, c)).Value).ToArray();
    }

    /// <summary>
    /// Columns 0 to 4 get 2, 4, 8, 16 and 32. The exponent starts at one because a scale of 1 in
    /// column 0 would change nothing and prove nothing.
    /// </summary>
    private static float ColumnScale(int column) => MathF.Pow(2, column + 1);

    // The row "other" holds plain numbers, except the tanks' Speed, which stays a multiple of its factor.
    private static bool IsPlain(string weapon, int level, int column) =>
        level is < 1 or > 3 && !(weapon.StartsWith("Tank", StringComparison.Ordinal) && column == 1);
}
