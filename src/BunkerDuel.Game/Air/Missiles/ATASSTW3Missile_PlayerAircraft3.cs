namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-air missile of the FA3.</summary>
public sealed class ATASSTW3Missile_PlayerAircraft3 : PlayerRootWarriorAircraft_AirToAirMissiles, IDamageable
{
    public override void Essential_ATAMissiles()
    {
        TakeKind(3);
        base.Essential_ATAMissiles();
    }
}
