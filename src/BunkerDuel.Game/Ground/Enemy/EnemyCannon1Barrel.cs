namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>The barrel of EnemyCannon1: it fires with the power of the latest EnemyCannon1, its own unit. Expected code "C1".</summary>
public sealed class EnemyCannon1Barrel : EnemyRootBarrels
{
    public override void CastleFetcher()
    {
        tankPower = EnemyCannon1.current?.Power ?? tankPower;
        base.CastleFetcher();
    }
}
