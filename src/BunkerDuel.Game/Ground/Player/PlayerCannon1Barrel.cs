/*
 * Sets the PC1 row first; with Row null, base Decider falls back to 10 s intervals.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of PlayerCannon1.</summary>
public sealed class PlayerCannon1Barrel : PlayerRootCannonBarrels
{
    public override void Decider()
    {
        Row = Cannon1Barrel;
        base.Decider();
    }
}
