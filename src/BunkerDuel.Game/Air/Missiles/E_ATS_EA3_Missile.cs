namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-surface missile of the EA3.</summary>
public sealed class E_ATS_EA3_Missile : EnemyRootAircraft_AirToSurfaceMissiles, IDamageable
{
    public override void Essential_Start_Function()
    {
        TakeKind(3);
        base.Essential_Start_Function();
    }
}
