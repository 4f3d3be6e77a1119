/*
 * Gathers one summary from four components found in the scene. The battle report decides whether
 * there is anything to read; the score, high score and pool size come from the other three.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>Reads the battle report of a running battle scene, with its score, high score and pool size.</summary>
public static class BattleReportReader
{
    /// <summary>The report of the scene, or null when the scene is no battle.</summary>
    public static BattleSummary? Read(Scene scene)
    {
        if (scene.FindObjectOfType<BattleReport>() is not { } report) return null;
        var hud = scene.FindObjectOfType<UIManager>();
        var store = scene.FindObjectOfType<TanksDataSaving>();
        var pools = scene.FindObjectOfType<NewObjectPoolerScript>();
        // Only the report is required: a scene without a HUD, store or pool still gets a summary,
        // with 0 in that place.
        return new BattleSummary(
            Sides(report.Deployed),
            Sides(report.Destroyed),
            new BySide<int>(report.Shots(BattleSide.Player), report.Shots(BattleSide.Enemy)),
            new BySide<int>(report.Missiles(BattleSide.Player), report.Missiles(BattleSide.Enemy)),
            report.ZAzuzEarned,
            hud?.CurrentScore ?? 0,
            store?.HighScore ?? 0,
            report.BunkerFalls,
            report.CastleFalls,
            report.Continues,
            pools?.MemberCount ?? 0);
    }

    private static BySide<IReadOnlyDictionary<string, int>> Sides(Func<BattleSide, IReadOnlyDictionary<string, int>> counts) =>
        new(Sorted(counts(BattleSide.Player)), Sorted(counts(BattleSide.Enemy)));

    /// <summary>
    /// Copies the counts, so later changes to the report's dictionary do not reach the summary.
    /// Ordinal order makes the listing independent of culture and of insertion: "Zeta" comes before
    /// "alpha", as capitals sort first.
    /// </summary>
    private static SortedDictionary<string, int> Sorted(IReadOnlyDictionary<string, int> counts) =>
        new SortedDictionary<string, int>(counts.ToDictionary(p => p.Key, p => p.Value), StringComparer.Ordinal);
}
