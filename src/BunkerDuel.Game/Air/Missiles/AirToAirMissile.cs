namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-air missile of the FA1.</summary>
public sealed class AirToAirMissile : PlayerRootWarriorAircraft_AirToAirMissiles, IDamageable
{
    public override void Essential_ATAMissiles()
    {
        TakeKind(1);
        base.Essential_ATAMissiles();
    }
}
