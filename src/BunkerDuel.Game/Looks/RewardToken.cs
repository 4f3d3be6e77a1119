using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Looks;

/// <summary>Writes the reward just paid on the gold token that rises where an enemy fell, and on its shadow.</summary>
public sealed class RewardToken : Behaviour, IBattleReporter
{
    public BattleReport? Report { get; set; }

    protected override void OnStart()
    {
        if (Report is not { LastEarned: > 0 } report || GetComponent<Look>() is not { } look) return;
        string text = "+" + ReadableNumber.Of(report.LastEarned);
        for (int i = 0; i < look.Shapes.Count; i++)
            if (look.Shapes[i].Kind == ShapeKind.Text)
                look.Shapes[i] = look.Shapes[i] with { Text = text };
    }
}
