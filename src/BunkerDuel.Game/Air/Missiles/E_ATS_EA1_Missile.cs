namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-surface missile of the EA1.</summary>
public sealed class E_ATS_EA1_Missile : EnemyRootAircraft_AirToSurfaceMissiles, IDamageable
{
    public override void Essential_Start_Function()
    {
        TakeKind(1);
        base.Essential_Start_Function();
    }
}
