/*
 * Checks that the range each family reports for a stat column is exactly zero to the largest value
 * its sheet can write. The test runs the start hook at several levels with scaled factors, gathers
 * the slider values by family and column, and compares their maximum with the range obtained
 * through the Ranges visitor.
 */
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Armory;

/// <summary>The ranges the scenes give the stat sliders, computed from the sheet's rows and the managers' factors.</summary>
public sealed class StatRangeTests
{
    /// <summary>
    /// Accept calls Visit with the manager's concrete type, which StatRange needs and which the
    /// test, holding only a reflected Type, cannot name.
    /// </summary>
    private sealed class Ranges : IArmoryFamilyVisitor<(float Min, float Max)[]>
    {
        public (float Min, float Max)[] Visit<TManager>(TManager manager, ArmoryFamily<TManager> family)
            where TManager : ArmoryManager<TManager> =>
            Enumerable.Range(0, family.Stats.Length).Select(c => family.StatRange(manager, c)).ToArray();
    }

    // A factor tuned in the scene must widen its column, or a bar would clamp the stat that units read.
    [Theory]
    [InlineData(1f)]
    [InlineData(10f)]
    [InlineData(0.25f)]
    public void Each_columns_range_runs_from_zero_to_the_largest_value_the_sheet_writes_at_the_factors(float scale)
    {
        var written = new Dictionary<string, List<float>>();
        var ranges = new Dictionary<string, (float Min, float Max)[]>();
        // Level 0 stands for the row outside one to three. Its cells are mostly not multiplied, so
        // at a small scale they can be the largest of their column.
        foreach (int level in new[] { 1, 2, 3, 0 })
        {
            using var armory = new ArmoryScene();
            foreach (var facts in ArmoryFacts.Families.Values)
            {
                var manager = armory.Manager(facts.Manager);
                // Factors must be scaled before Start, because the start hook writes the sliders
                // with them.
                foreach (var factor in facts.Manager.GetFields().Where(f => f.Name.StartsWith("MultiplicationFactor", StringComparison.Ordinal)))
                    factor.SetValue(manager, (float)factor.GetValue(manager)! * scale);
                foreach (var weapon in facts.Weapons) armory.SetLevel(weapon, level);
            }
            armory.Start();
            foreach (var (key, facts) in ArmoryFacts.Families)
            {
                var manager = armory.Manager(facts.Manager);
                // Overwritten at each level; the last pass is compared, with the same factors as
                // the others.
                ranges[key] = ((IArmoryManager)manager).Accept(new Ranges());
                for (int column = 0; column < facts.Stats.Length; column++)
                {
                    var values = written.TryGetValue(key + column, out var list) ? list : written[key + column] = [];
                    // Sliders the sheet did not write, as for an aircraft at level 0, still hold
                    // the Untouched marker, which must not count towards the maximum.
                    values.AddRange(facts.Weapons.Select(w => ArmoryScene.SliderOf(manager, facts.Slider(w, column)).Value)
                        .Where(v => v != ArmoryScene.Untouched));
                }
            }
        }

        foreach (var (key, facts) in ArmoryFacts.Families)
            for (int column = 0; column < facts.Stats.Length; column++)
                Assert.Equal((0f, written[key + column].Max()), ranges[key][column]);
    }
}
