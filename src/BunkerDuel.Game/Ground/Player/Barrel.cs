/*
 * Chooses the PT1 row before the base Decider copies its numbers out.
 */
namespace BunkerDuel.Game.Ground.Player;

/// <summary>The barrel of Tank1.</summary>
public sealed class Barrel : PlayerRootBarrels
{
    public override void Decider()
    {
        Row = Tank1Barrel;
        base.Decider();
    }
}
