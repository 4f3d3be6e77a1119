namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>The barrel of EnemyTank1: it fires with the power of the latest EnemyTank1, its own unit. Expected code "T1".</summary>
public sealed class EnemyTank1Barrel : EnemyRootBarrels
{
    public override void CastleFetcher()
    {
        tankPower = EnemyTank1.current?.Power ?? tankPower;
        base.CastleFetcher();
    }
}
