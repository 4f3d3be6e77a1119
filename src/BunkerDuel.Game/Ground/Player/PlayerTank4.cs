using BunkerDuel.Engine.Logging;

namespace BunkerDuel.Game.Ground.Player;

/// <summary>The player's tank kind 4; its level comes from the save file, or is 1 when there is none.</summary>
public sealed class PlayerTank4 : PlayerRootTanks, IDamageable
{
    public const string NoSaveMessage = "Warning! 4";

    public override void TankLevelFetcher()
    {
        TankLevel = SavedLevel(d => d.Tank4LevelInPlayerData, LogLevel.Error, NoSaveMessage);
        TankNumber = 4;
        base.TankLevelFetcher();
    }
}
