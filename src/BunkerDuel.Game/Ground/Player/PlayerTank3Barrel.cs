/*
 * Selects the Tank3Barrel row first, then lets the base class's Decider run.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of PlayerTank3.</summary>
public sealed class PlayerTank3Barrel : PlayerRootBarrels
{
    public override void Decider()
    {
        Row = Tank3Barrel;
        base.Decider();
    }
}
