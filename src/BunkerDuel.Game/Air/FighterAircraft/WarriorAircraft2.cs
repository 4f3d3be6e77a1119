/*
 * Flies the shared fighter as kind 2; the inherited Damage fulfils IDamageable, through which hits
 * find it.
 */
namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>The player's fighter aircraft FA2.</summary>
public sealed class WarriorAircraft2 : PlayerRootFighterAircrafts, IDamageable
{
    public override void AircraftVariableDecider()
    {
        TakeStats(2);
        base.AircraftVariableDecider();
    }
}
