using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Enemy;

/// <summary>Enemy cannon kind 1. The latest one created is <see cref="current"/>; its barrel and shells read it.</summary>
public sealed class EnemyCannon1 : EnemyRootCannons, IDamageable
{
    private static readonly PerGame<EnemyCannon1> Latest = new();
    public static EnemyCannon1? current { get => Latest.Value; set => Latest.Value = value; }

    protected override void OnCreate() => current = this;

    public override void Essential_StartFunction()
    {
        CannonNumber = 1;
        base.Essential_StartFunction();
    }
}
