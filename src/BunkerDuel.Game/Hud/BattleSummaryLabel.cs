/*
 * Polls the battle report every frame and rewrites an end-panel text only when its numbers differ
 * from those last shown, which the private fields remember.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Hud;

/// <summary>The short battle report on an end panel: units destroyed on each side and the ZAzuz earned.</summary>
public sealed class BattleSummaryLabel : Behaviour, IBattleReporter
{
    public Text? Destroyed;
    public Text? Earned;

    public BattleReport? Report { get; set; }
    /// <summary>
    /// Starting at -1 makes a first total of 0 count as a change, so it gets written.
    /// </summary>
    private int shownEnemy = -1, shownPlayer = -1;
    private float shownEarned = float.NaN;

    protected override void OnFrame()
    {
        if (Report is null) return;
        int enemy = Total(Report.Destroyed(BattleSide.Enemy)), player = Total(Report.Destroyed(BattleSide.Player));
        if (enemy != shownEnemy || player != shownPlayer)
        {
            (shownEnemy, shownPlayer) = (enemy, player);
            if (Destroyed is not null)
                Destroyed.Value = "Enemy units destroyed: " + ReadableNumber.Of(enemy) + "    Yours lost: " + ReadableNumber.Of(player);
        }
        // Equals treats NaN as equal to NaN, unlike ==; the NaN start still differs from any
        // number, so earnings of 0 are written once.
        if (Report.ZAzuzEarned.Equals(shownEarned)) return;
        shownEarned = Report.ZAzuzEarned;
        if (Earned is not null) Earned.Value = "ZAzuz earned: " + ReadableNumber.Of(shownEarned);
    }

    private static int Total(IReadOnlyDictionary<string, int> counts)
    {
        // Counts of 2 and 3 give 5; an empty dictionary gives 0.
        int sum = 0;
        foreach (var n in counts.Values) sum += n;
        return sum;
    }
}
