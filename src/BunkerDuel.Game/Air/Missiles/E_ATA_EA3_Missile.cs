namespace BunkerDuel.Game.Air.Missiles;

/// <summary>The air-to-air missile of the EA3. It cannot be damaged: it strikes on every new contact until its target is gone.</summary>
public sealed class E_ATA_EA3_Missile : EnemyRootAircraft_AirToAirMissiles
{
    public override void Essential_StartFunction()
    {
        TakeKind(3);
        base.Essential_StartFunction();
    }
}
