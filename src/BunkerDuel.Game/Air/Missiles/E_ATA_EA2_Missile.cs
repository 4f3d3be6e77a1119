namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-air missile of the EA2.</summary>
public sealed class E_ATA_EA2_Missile : EnemyRootAircraft_AirToAirMissiles, IDamageable
{
    public override void Essential_StartFunction()
    {
        TakeKind(2);
        base.Essential_StartFunction();
    }
}
