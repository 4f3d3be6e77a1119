using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's tank kind 2; its level comes from the save file, or is 1 when there is none.</summary>
public sealed class PlayerTank2 : PlayerRootTanks, IDamageable
{
    public const string NoSaveMessage = "Warning! 1";

    public override void TankLevelFetcher()
    {
        TankLevel = SavedLevel(d => d.Tank2LevelInPlayerData, LogLevel.Info, NoSaveMessage);
        TankNumber = 2;
        base.TankLevelFetcher();
    }
}
