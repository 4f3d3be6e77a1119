using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Battle;

/// <summary>The reward for an enemy destroyed by damage: 20 times its full health, as ZAzuz, universal ZAzuz and score.</summary>
public static class KillBounty
{
    public const float PerHealth = 20f;

    public static void Pay(Component unit, float fullHealth, BattleReport? report)
    {
        float amount = fullHealth * PerHealth;
        if (TanksDataSaving.current is { } store)
        {
            store.ZAzuz += amount;
            store._UZazuz += amount;
        }
        if (UIManager.InstanceFor(unit) is { } hud) hud.CurrentScore += amount;
        report?.CountEarned(amount);
    }
}
