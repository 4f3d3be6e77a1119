using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's tank kind 3; its level comes from the save file, or is 1 when there is none.</summary>
public sealed class PlayerTank3 : PlayerRootTanks, IDamageable
{
    public const string NoSaveMessage = "Warning! 1";

    public override void TankLevelFetcher()
    {
        TankLevel = SavedLevel(d => d.Tank3LevelInPlayerData, LogLevel.Info, NoSaveMessage);
        TankNumber = 3;
        base.TankLevelFetcher();
    }
}
