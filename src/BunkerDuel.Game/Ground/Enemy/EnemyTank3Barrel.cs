namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>The barrel of EnemyTank3: it fires with the power of the latest EnemyTank3, its own unit. Expected code "T3".</summary>
public sealed class EnemyTank3Barrel : EnemyRootBarrels
{
    public override void CastleFetcher()
    {
        tankPower = EnemyTank3.current?.Power ?? tankPower;
        base.CastleFetcher();
    }
}
