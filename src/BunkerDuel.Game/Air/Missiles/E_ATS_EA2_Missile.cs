namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-surface missile of the EA2.</summary>
public sealed class E_ATS_EA2_Missile : EnemyRootAircraft_AirToSurfaceMissiles, IDamageable
{
    public override void Essential_Start_Function()
    {
        TakeKind(2);
        base.Essential_Start_Function();
    }
}
