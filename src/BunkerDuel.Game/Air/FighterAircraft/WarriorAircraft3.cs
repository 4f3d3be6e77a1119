namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>The player's fighter aircraft FA3.</summary>
public sealed class WarriorAircraft3 : PlayerRootFighterAircrafts, IDamageable
{
    public override void AircraftVariableDecider()
    {
        // Kind 3 reads StatSliders[2], and its level comes from the switch's default arm.
        TakeStats(3);
        base.AircraftVariableDecider();
    }
}
