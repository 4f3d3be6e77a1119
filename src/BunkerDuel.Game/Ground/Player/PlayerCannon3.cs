using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's cannon kind 3; its level comes from the progress store.</summary>
public sealed class PlayerCannon3 : PlayerRootCannons
{
    public override void CannonSpeedDecider()
    {
        CannonLevel = TanksDataSaving.current?.Cannon3Level ?? CannonLevel;
        CannonNumber = 3;
        base.CannonSpeedDecider();
    }
}
