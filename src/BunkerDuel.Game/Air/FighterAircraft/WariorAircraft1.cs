/*
 * Flies the shared fighter as kind 1, so OnStart reads FA1's level, speed and health before
 * starting the gun timer.
 */
namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>The player's fighter aircraft FA1.</summary>
public sealed class WariorAircraft1 : PlayerRootFighterAircrafts, IDamageable
{
    public override void AircraftVariableDecider()
    {
        TakeStats(1);
        base.AircraftVariableDecider();
    }
}
