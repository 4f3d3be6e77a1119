using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Enemy tank kind 1. The latest one created is <see cref="current"/>; its barrel and bullets read it.</summary>
public sealed class EnemyTank1 : EnemyRoot, IDamageable
{
    private static readonly PerGame<EnemyTank1> Latest = new();
    public static EnemyTank1? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate()
    {
        current = this;
        TankNumber = 1;
    }
}
