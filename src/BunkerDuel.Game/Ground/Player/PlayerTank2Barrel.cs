/*
 * Selects the Tank2Barrel row first, then lets the base class's Decider run.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of PlayerTank2.</summary>
public sealed class PlayerTank2Barrel : PlayerRootBarrels
{
    public override void Decider()
    {
        Row = Tank2Barrel;
        base.Decider();
    }
}
