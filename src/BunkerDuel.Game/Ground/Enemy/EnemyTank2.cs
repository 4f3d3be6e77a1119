using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Enemy tank kind 2. The latest one created is <see cref="current"/>; its barrel and bullets read it.</summary>
public sealed class EnemyTank2 : EnemyRoot, IDamageable
{
    private static readonly PerGame<EnemyTank2> Latest = new();
    public static EnemyTank2? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate()
    {
        current = this;
        TankNumber = 2;
    }
}
