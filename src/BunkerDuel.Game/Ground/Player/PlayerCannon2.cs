using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's cannon kind 2; its level comes from the progress store.</summary>
public sealed class PlayerCannon2 : PlayerRootCannons
{
    public override void CannonSpeedDecider()
    {
        CannonLevel = TanksDataSaving.current?.Cannon2Level ?? CannonLevel;
        CannonNumber = 2;
        base.CannonSpeedDecider();
    }
}
