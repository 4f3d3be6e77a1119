namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>The barrel of EnemyCannon2: it fires with the power of the latest EnemyCannon2, its own unit. Expected code "C2".</summary>
public sealed class EnemyCannon2Barrel : EnemyRootBarrels
{
    public override void CastleFetcher()
    {
        tankPower = EnemyCannon2.current?.Power ?? tankPower;
        base.CastleFetcher();
    }
}
