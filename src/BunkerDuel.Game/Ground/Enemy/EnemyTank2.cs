namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Enemy tank kind 2. The latest one created is <see cref="current"/>; its barrel and bullets read it.</summary>
public sealed class EnemyTank2 : EnemyRoot, IDamageable
{
    public static EnemyTank2? current;

    protected override void OnCreate()
    {
        current = this;
        TankNumber = 2;
    }
}
