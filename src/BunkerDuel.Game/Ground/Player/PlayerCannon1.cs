using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's cannon kind 1; its level comes from the progress store.</summary>
public sealed class PlayerCannon1 : PlayerRootCannons
{
    public override void CannonSpeedDecider()
    {
        CannonLevel = TanksDataSaving.current?.Cannon1Level ?? CannonLevel;
        CannonNumber = 1;
        base.CannonSpeedDecider();
    }
}
