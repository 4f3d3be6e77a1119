/*
 * Selects the PC3 row for base Decider; level 2 fire interval is 0.6 / 1.2 = 0.5 s.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of PlayerCannon3.</summary>
public sealed class PlayerCannon3Barrel : PlayerRootCannonBarrels
{
    public override void Decider()
    {
        Row = Cannon3Barrel;
        base.Decider();
    }
}
