namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-air missile of the EA1.</summary>
public sealed class E_ATA_EA1_Missile : EnemyRootAircraft_AirToAirMissiles, IDamageable
{
    public override void Essential_StartFunction()
    {
        TakeKind(1);
        base.Essential_StartFunction();
    }
}
