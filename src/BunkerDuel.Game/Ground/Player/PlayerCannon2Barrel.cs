/*
 * Hands the PC2 row to base Decider, giving 0.7 s between shots at level 1.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of PlayerCannon2.</summary>
public sealed class PlayerCannon2Barrel : PlayerRootCannonBarrels
{
    public override void Decider()
    {
        Row = Cannon2Barrel;
        base.Decider();
    }
}
