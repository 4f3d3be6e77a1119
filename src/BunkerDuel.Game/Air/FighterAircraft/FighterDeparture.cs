using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>
/// The fighter leaving play. Whichever way it goes the deployment is freed for the next one, one full interval from now;
/// shot down or crashed, it is also lost: its wreck, one aircraft less in the stock, and with the last one the battle
/// stops on the Oops panel.
/// </summary>
internal sealed class FighterDeparture(PlayerRootFighterAircrafts fighter)
{
    public void Lost()
    {
        if (fighter.OnDestroyEffect is { } wreck) fighter.Instantiate(wreck, fighter.Transform.Position, 0f);
        Released();
        AudioManager.instance?.Play(SoundNames.Blast);
        if (PlayerAircraftInventoryManager.current is { } stock)
        {
            stock.LiveAircrafts--;
            stock.DisplayLiveAircrafts();
        }
        if (fighter is IDamageable kind) fighter.Report?.CountDestroyed(BattleSide.Player, kind);
        fighter.Destroy(fighter.Object);
    }

    public void Released()
    {
        if (WeaponActivationCheckingManagement.current is { } deployment) deployment.Aircraft_Status = false;
        EngineHum.Stop();
        UIManager.InstanceFor(fighter)?.PseudoWarriorAircraft?.SetActive(true);
    }
}
