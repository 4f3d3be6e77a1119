namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Enemy tank kind 3. The latest one created is <see cref="current"/>; its barrel and bullets read it.</summary>
public sealed class EnemyTank3 : EnemyRoot, IDamageable
{
    public static EnemyTank3? current;

    protected override void OnCreate()
    {
        current = this;
        TankNumber = 3;
    }
}
