using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's first tank; its level comes from the progress store.</summary>
public sealed class Tank1 : PlayerRootTanks, IDamageable
{
    public override void TankLevelFetcher()
    {
        TankLevel = TanksDataSaving.current?.Tank1Level ?? TankLevel;
        TankNumber = 1;
        base.TankLevelFetcher();
    }
}
