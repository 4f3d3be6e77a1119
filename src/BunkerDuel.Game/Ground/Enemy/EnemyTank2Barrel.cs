namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>The barrel of EnemyTank2: it fires with the power of the latest EnemyTank2, its own unit. Expected code "T2".</summary>
public sealed class EnemyTank2Barrel : EnemyRootBarrels
{
    public override void CastleFetcher()
    {
        tankPower = EnemyTank2.current?.Power ?? tankPower;
        base.CastleFetcher();
    }
}
