/*
 * Polls the battle's report each frame and rewrites a text only when its figure has changed. The
 * report is looked up once, at start; without one both texts stay as they are. The figures last
 * shown are kept in fields for the comparison.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Hud;

/// <summary>The short battle report on an end panel: units destroyed on each side and the ZAzuz earned.</summary>
public sealed class BattleSummaryLabel : Behaviour
{
    public Text? Destroyed;
    public Text? Earned;

    private BattleReport? report;
    /// <summary>
    /// Starting at -1 makes a first total of 0 count as a change, so it is written.
    /// </summary>
    private int shownEnemy = -1, shownPlayer = -1;
    private float shownEarned = float.NaN;

    protected override void OnStart() => report = BattleReport.Of(this);

    protected override void OnFrame()
    {
        if (report is null) return;
        int enemy = Total(report.Destroyed(BattleSide.Enemy)), player = Total(report.Destroyed(BattleSide.Player));
        if (enemy != shownEnemy || player != shownPlayer)
        {
            (shownEnemy, shownPlayer) = (enemy, player);
            if (Destroyed is not null)
                Destroyed.Value = "Enemy units destroyed: " + ReadableNumber.Of(enemy) + "    Yours lost: " + ReadableNumber.Of(player);
        }
        // The NaN start equals no real sum, so earnings of 0 are written too.
        if (report.ZAzuzEarned.Equals(shownEarned)) return;
        shownEarned = report.ZAzuzEarned;
        if (Earned is not null) Earned.Value = "ZAzuz earned: " + ReadableNumber.Of(shownEarned);
    }

    private static int Total(IReadOnlyDictionary<string, int> counts)
    {
        int sum = 0;
        foreach (var n in counts.Values) sum += n;
        return sum;
    }
}
