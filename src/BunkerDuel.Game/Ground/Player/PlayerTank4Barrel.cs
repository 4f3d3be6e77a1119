/*
 * Selects the Tank4Barrel row first, then lets the base class's Decider run.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of PlayerTank4.</summary>
public sealed class PlayerTank4Barrel : PlayerRootBarrels
{
    public override void Decider()
    {
        Row = Tank4Barrel;
        base.Decider();
    }
}
