namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-air missile of the FA2.</summary>
public sealed class ATASSTW2Missile_PlayerAircraft2 : PlayerRootWarriorAircraft_AirToAirMissiles, IDamageable
{
    public override void Essential_ATAMissiles()
    {
        TakeKind(2);
        base.Essential_ATAMissiles();
    }
}
